/*
 * Lets code ask for vibration whether or not the device has it; LoggingVibrator reports no
 * hardware, records each request and mentions it through GameLog when one was given.
 */
namespace LittleHelpers.Engine.Platform;

/// <summary>The device's vibrator.</summary>
public interface IVibrator
{
    bool HasVibrator { get; }
    void Vibrate(long milliseconds);
    void Cancel();
}

/// <summary>Desktops have no vibrator: the request is counted and otherwise ignored.</summary>
public sealed class LoggingVibrator : IVibrator
{
    private readonly GameLog? _log;

    public LoggingVibrator(GameLog? log = null) { _log = log; }

    public bool HasVibrator => false;
    public int Requests { get; private set; }
    public long LastMilliseconds { get; private set; }

    public void Vibrate(long milliseconds)
    {
        Requests++;
        // Stored as given, with no range check, so zero or negative durations are kept too.
        LastMilliseconds = milliseconds;
        _log?.Once("vibrator-missing", LogLevel.Info, "Vibration is not available on this device; requests are ignored");
    }

    public void Cancel() { }
}
