using LittleHelpers.Engine.Storage;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Shell;

public sealed class HintDelaysTests
{
    [Theory]
    [InlineData(3, 6)]
    [InlineData(6, 12)]
    [InlineData(12, HintDelays.Off)]
    [InlineData(HintDelays.Off, 3)]
    // A value the popup cannot show steps on from the default.
    [InlineData(7, 12)]
    [InlineData(-1, 12)]
    public void The_clock_steps_round_quick_middle_slow_off(int now, int next) =>
        Assert.Equal(next, HintDelays.Next(now));

    [Theory]
    // no tutorial key, no delay key: the hand comes back after six seconds
    [InlineData(null, null, 6f)]
    [InlineData(1, 3, 3f)]
    [InlineData(1, 12, 12f)]
    [InlineData(1, HintDelays.Off, null)]
    [InlineData(0, 3, null)]
    [InlineData(0, null, null)]
    // a stored delay the popup never writes reads as the default
    [InlineData(1, 5, 6f)]
    [InlineData(1, 999, 6f)]
    public void The_tutorial_switch_and_the_stored_delay_decide_the_wait(int? tutor, int? delay, float? seconds)
    {
        var prefs = new MemoryPrefsStore();
        if (tutor is { } t) prefs.SetInt(SettingsManager.MiniTutorKey, t);
        if (delay is { } d) prefs.SetInt(SettingsManager.HintDelayKey, d);
        Assert.Equal(seconds, HintDelays.Seconds(prefs));
    }
}
