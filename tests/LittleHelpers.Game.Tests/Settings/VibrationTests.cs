/*
 * Runs Vibration over a LoggingVibrator to check which duration reaches the device for single
 * requests and for patterns.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Settings;

public class VibrationTests
{
    /// <summary>
    /// A negative duration is still passed on as one request, but raised to 0.
    /// </summary>
    [Theory]
    [InlineData(10000, 10000)]  // the cleaning tools' rub: cut short only by their cancel on release
    [InlineData(120, 120)]
    [InlineData(-5, 0)]
    public void A_request_reaches_the_vibrator_for_the_duration_asked(long asked, long expected)
    {
        var vibrator = new LoggingVibrator();
        var rt = new Runtime(new RuntimeServices { Vibrator = vibrator });

        Vibration.Vibrate(rt, asked);

        Assert.Equal(1, vibrator.Requests);
        Assert.Equal(expected, vibrator.LastMilliseconds);
    }

    [Fact]
    public void A_pattern_becomes_one_buzz_of_its_on_parts()
    {
        var vibrator = new LoggingVibrator();
        var rt = new Runtime(new RuntimeServices { Vibrator = vibrator });

        // The pattern alternates pauses and buzzes, starting with a pause: 50 and 30 are dropped,
        // and 100 + 80 give 180. The final 0 asks for a repeat, which is only logged.
        Vibration.Vibrate(rt, new long[] { 50, 100, 30, 80 }, 0);

        Assert.Equal(180, vibrator.LastMilliseconds);
        Assert.True(rt.Log.ContainsPart("repeating patterns are played once"));
    }
}
