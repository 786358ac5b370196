namespace LittleHelpers.Engine;

/// <summary>
/// The one clock of a runtime. The host advances it; nothing in the engine or game reads the system time.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds since start (stops while <see cref="TimeScale"/> is 0).</summary>
    public float Time { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float RealtimeSinceStartup => UnscaledTime;
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>Scaled time at the current physics step; equals <see cref="Time"/> between steps.</summary>
    public float FixedTime { get; internal set; }
    public bool InFixedStep { get; internal set; }
    public long FrameCount { get; private set; }
    /// <summary>Longest frame the clock accepts, so a stall does not teleport dragged objects.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    private float _timeScale = 1f;
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        if (realDelta > MaximumDeltaTime) realDelta = MaximumDeltaTime;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        DeltaTime = realDelta * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
