using LittleHelpers.Engine;
using LittleHelpers.Engine.Platform;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// The device's vibrator for the cleaning tools, reached through the runtime's platform services.
/// Requests never block. The duration goes through as asked: the tools ask for ten seconds when a rub
/// starts and cancel on release, so the buzz lasts as long as the rubbing.
/// </summary>
public static class Vibration
{
    public const long DefaultMilliseconds = 200;

    public static void Vibrate(Runtime runtime, long milliseconds) =>
        runtime.Services.Vibrator.Vibrate(Math.Max(0, milliseconds));

    public static void Vibrate(Runtime runtime) => Vibrate(runtime, DefaultMilliseconds);

    /// <summary>
    /// A pattern of durations, off and on in turn, starting with off. Vibrators here take one duration,
    /// so the on parts are joined into one buzz; a repeat would never end and is left out.
    /// </summary>
    public static void Vibrate(Runtime runtime, long[] pattern, int repeat)
    {
        if (repeat >= 0)
            runtime.Log.Once("vibration-repeat", LogLevel.Info, "Vibration: repeating patterns are played once");
        long on = 0;
        for (int i = 1; i < pattern.Length; i += 2) on += Math.Max(0, pattern[i]);
        if (on > 0) Vibrate(runtime, on);
    }

    public static void Cancel(Runtime runtime) => runtime.Services.Vibrator.Cancel();

    /// <summary>The game only asks this before vibrating, and vibrating is safe everywhere, so: yes.</summary>
    public static bool HasVibrator() => true;

    public static bool isAndroid() => true;
}
