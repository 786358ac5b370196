/*
 * Brings the first repair room to its tools, lets the brush go in the wrong place and follows when
 * the pointing hand returns. Level1AtTheTools does the setup and confirms that the room's own hand
 * is showing, and MissWithTheBrush makes that hand go away. From there the hand can return in two
 * ways, soon after the miss or after a spell without touches, and the tests take these apart by
 * letting the first one pass before a tap starts the second.
 */
using System.Numerics;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Assists;

/// <summary>
/// The first repair room once the rubbish is in: its hand points at the brush in the tool column, placed
/// by the room itself (a point, not a glide), and goes away when the brush is picked up.
/// </summary>
public sealed class ReturningHintsInLevelTests
{
    private const string Brush = "/FirstTasks/Grid/SlotCleanBrush/CleanBrush";

    /// <summary>
    /// A null argument leaves that preference unset, so the game's default applies. Preferences are
    /// stored before the playthrough runs, and its steps are cut at the first capture, where the
    /// room points at its tools. The hand must show here even when hints are switched off, since
    /// this first showing is the room's own.
    /// </summary>
    private static HeadlessHost Level1AtTheTools(int? tutor = null, int? delay = null)
    {
        var host = ShippedContent.Host(seed: 5);
        if (tutor is { } t) host.Prefs.SetInt(SettingsManager.MiniTutorKey, t);
        if (delay is { } d) host.Prefs.SetInt(SettingsManager.HintDelayKey, d);
        var file = PlaythroughReader.ReadFile(Path.Combine(ShippedContent.Playthroughs, "Level1-room-from-bin-to-decoration.yaml"));
        var upToTheTools = new Playthrough { File = file.File, Scene = file.Scene, Seed = file.Seed };
        upToTheTools.Steps.AddRange(file.Steps.TakeWhile(s => s.Kind != PlaythroughStepKind.Capture));
        new PlaythroughRunner(host).Run(upToTheTools);
        Assert.True(Showing(host), "the room no longer points at its tools once the rubbish is in");
        return host;
    }

    private static bool Showing(HeadlessHost host) => host.Runtime.Singletons.Get<Hand>()!.IsShowing;

    /// <summary>The brush carried up to the top of the room and let go: it glides back to its slot.</summary>
    private static void MissWithTheBrush(HeadlessHost host) => host.Drag(Brush, new Vector2(3.5f, 2.5f), 0.6f);

    [Fact]
    public void A_brush_let_go_in_the_wrong_place_brings_the_hand_back_to_it()
    {
        using var host = Level1AtTheTools();
        var pointedAt = host.Runtime.Singletons.Get<Hand>()!.Transform.Position;
        MissWithTheBrush(host);
        Assert.False(Showing(host), "picking the brush up should put the room's hand away");

        // WatchSeconds is the longest a return after a miss may take, so a hand that came back
        // only through the longer wait would not count.
        Assert.True(host.RunUntil(() => Showing(host), ReturningHints.WatchSeconds), "the brush came home but the hand did not come back");
        Assert.Equal(pointedAt, host.Runtime.Singletons.Get<Hand>()!.Transform.Position);
        // The watcher must name the brush itself as its subject; the position alone would not tell
        // what the hint is about.
        Assert.Equal(Brush, host.Runtime.Singletons.Get<ReturningHints>()!.Current?.Subject?.Path);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void After_sitting_still_for_the_default_wait_the_hand_points_at_the_brush_again()
    {
        using var host = Level1AtTheTools();
        MissWithTheBrush(host);
        // Lets the return that follows a miss happen first. The tap then puts that hand away, and
        // the wait is counted from the tap.
        host.RunSeconds(ReturningHints.WatchSeconds);
        host.Tap(new Vector2(-5, 3)).Step();
        Assert.False(Showing(host));

        // Checks half a second before the default wait is over and half a second after it, which
        // leaves room for frame steps.
        host.RunSeconds(HintDelays.Default - 0.5f);
        Assert.False(Showing(host));
        host.RunSeconds(1f);
        Assert.True(Showing(host));
    }

    /// <summary>
    /// Two separate ways to switch hints off: the tutorial preference at 0 with the delay left at
    /// its default, and the tutorial on with the delay set to Off.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, HintDelays.Off)]
    public void Switched_off_the_room_keeps_its_hand_away(int tutor, int? delay)
    {
        using var host = Level1AtTheTools(tutor, delay);
        MissWithTheBrush(host);
        host.RunSeconds(20f);
        Assert.False(Showing(host));
    }

    [Fact]
    public void While_the_settings_popup_covers_the_room_the_hand_does_not_come_back()
    {
        using var host = Level1AtTheTools();
        MissWithTheBrush(host);
        host.RunSeconds(ReturningHints.WatchSeconds);
        // The tap clears the hand and starts a new wait, and the popup is opened while that wait
        // is still running.
        host.Tap(new Vector2(-5, 3)).Step();
        host.Tap("/SettingPanel/Gear").RunSeconds(1f);

        host.RunSeconds(20f);
        Assert.False(Showing(host), "the hand came back under the open popup");
    }
}
