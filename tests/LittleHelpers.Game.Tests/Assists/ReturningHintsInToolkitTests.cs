/*
 * Opens the park's sorting step and checks when its gliding hand returns and which piece and bin
 * it links. ParkSorting stores the preferences, loads the scene and taps the popup that leads to
 * the sorting. Most cases then drop a bottle into the paper bin, a wrong drop that brings the hand
 * back at once, and tap an empty place to put it away and begin a timed wait. HintedFrom and the
 * glide's target show which move is being suggested.
 */
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Assists;

/// <summary>The park's sorting step: its hand glides from the first piece to its bin until the first touch.</summary>
public sealed class ReturningHintsInToolkitTests
{
    private const string Bottle = "/Canvas/Rubbish/DragObjects-1-2";
    private const string FirstPiece = "/Canvas/Rubbish/DragObjects-0-0";
    private const string PaperBin = "/Canvas/0";
    private const string BottleBin = "/Canvas/1";

    /// <summary>
    /// Null leaves a preference unset. Both are written before the load, and the check at the end
    /// makes sure each test starts from a visible hand, even one with hints switched off.
    /// </summary>
    private static HeadlessHost ParkSorting(int? tutor = null, int? delay = null)
    {
        var host = ShippedContent.Host(seed: 20);
        if (tutor is { } t) host.Prefs.SetInt(SettingsManager.MiniTutorKey, t);
        if (delay is { } d) host.Prefs.SetInt(SettingsManager.HintDelayKey, d);
        host.Load("Park").RunSeconds(0.3f);
        host.Tap("/Canvas/Popups/Popup3").RunSeconds(1.2f);
        Assert.True(Showing(host), "the sorting step no longer shows its hand at once");
        return host;
    }

    private static Hand TheHand(HeadlessHost host) => host.Runtime.Singletons.Get<Hand>()!;
    private static bool Showing(HeadlessHost host) => TheHand(host).IsShowing;
    /// <summary>
    /// Null when the hand has no glide, so a hand that merely points fails the path checks.
    /// </summary>
    private static string? HintedFrom(HeadlessHost host) => TheHand(host).Glide?.From.Path;

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(12)]
    public void The_hand_comes_back_after_the_chosen_wait_without_a_touch(int delay)
    {
        using var host = ParkSorting(delay: delay);
        // The pause gives the bottle time to come home and the hand time to return after the wrong
        // drop. The tap then clears the hand, so what is timed below is the wait alone.
        host.Drag(Bottle, PaperBin, 0.6f).RunSeconds(1.5f);
        host.Tap(new System.Numerics.Vector2(0, -3.3f)).Step();
        Assert.False(Showing(host), "a touch should put the hand away");

        // For a delay of 3 the hand must be away at 2.5 s and showing at 3.5 s after the tap.
        host.RunSeconds(delay - 0.5f);
        Assert.False(Showing(host), $"the hand came back before {delay} s");
        host.RunSeconds(1f);
        Assert.True(Showing(host), $"the hand did not come back after {delay} s");
        // The hint still starts at the first piece, although the bottle was the last one touched.
        Assert.Equal(FirstPiece, HintedFrom(host));
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_wrong_drop_brings_the_hand_back_at_once()
    {
        using var host = ParkSorting();
        host.Drag(Bottle, PaperBin, 0.6f);
        // Polls for at most 1.5 s after the drop and does not touch anything, so the return is
        // owed to the wrong drop.
        Assert.True(host.RunUntil(() => Showing(host), 1.5f), "the bottle came back from the wrong bin but the hand did not");
        Assert.Equal(FirstPiece, HintedFrom(host));
    }

    [Fact]
    public void Once_the_hinted_piece_is_in_the_hand_shows_the_next_one_of_its_row()
    {
        using var host = ParkSorting();
        host.Drag(FirstPiece, PaperBin, 0.6f).RunSeconds(1f);
        Assert.False(host.Object(FirstPiece).ActiveInHierarchy);

        host.RunSeconds(HintDelays.Default + 0.5f);
        Assert.True(Showing(host));
        Assert.Equal("/Canvas/Rubbish/DragObjects-0-1", HintedFrom(host));
        Assert.Equal(PaperBin, TheHand(host).Glide?.To.Path);
    }

    [Fact]
    public void A_piece_of_the_other_bin_is_led_to_its_own_bin()
    {
        using var host = ParkSorting();
        // With both paper pieces binned, the next hint has to come from the other row.
        foreach (var piece in new[] { FirstPiece, "/Canvas/Rubbish/DragObjects-0-1" })
            host.Drag(piece, PaperBin, 0.6f).RunSeconds(0.8f);

        host.RunSeconds(HintDelays.Default + 0.5f);
        Assert.True(Showing(host));
        Assert.Equal(BottleBin, TheHand(host).Glide?.To.Path);
        // Only the row is checked, so the test does not depend on which of its pieces is chosen.
        Assert.StartsWith("/Canvas/Rubbish/DragObjects-1-", HintedFrom(host));
    }

    /// <summary>
    /// Either switch alone must be enough: the tutorial off with a normal delay, or the tutorial on
    /// with the delay at Off.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, HintDelays.Off)]
    public void Switched_off_the_hand_stays_away_after_a_wrong_drop_and_a_long_wait(int tutor, int delay)
    {
        using var host = ParkSorting(tutor, delay);
        host.Drag(Bottle, PaperBin, 0.6f).RunSeconds(1.5f);
        Assert.False(Showing(host));
        host.RunSeconds(20f);
        Assert.False(Showing(host));
    }

    [Fact]
    public void The_tutorial_toggle_in_the_popup_takes_effect_in_the_scene_at_once()
    {
        using var host = ParkSorting();
        host.Tap("/SettingPanel/Gear").RunSeconds(1f);
        host.Tap("/SettingPanel/Popup/Panel/TutorialToggle").Step();
        host.Tap("/SettingPanel/Gear").RunSeconds(1f);
        // The fallback of 1 makes a missing key fail, so this passes only if the toggle really
        // stored 0.
        Assert.Equal(0, host.Prefs.GetInt(SettingsManager.MiniTutorKey, 1));

        // The popup is closed again by now, so the drop reaches the room. The scene is not
        // reloaded, which is what shows that the toggle works at once.
        host.Drag(Bottle, PaperBin, 0.6f).RunSeconds(1.5f);
        Assert.False(Showing(host));
        host.RunSeconds(20f);
        Assert.False(Showing(host));
    }

    [Fact]
    public void A_returned_hand_goes_away_at_the_next_touch_and_comes_back_again_later()
    {
        using var host = ParkSorting(delay: 3);
        host.Drag(Bottle, PaperBin, 0.6f).RunSeconds(1.5f);
        host.Tap(new System.Numerics.Vector2(0, -3.3f)).Step();
        Assert.False(Showing(host));
        host.RunSeconds(3.5f);
        Assert.True(Showing(host));

        // Repeats the touch and the wait to show that the watcher starts over after a hint it
        // brought back itself.
        host.Tap(new System.Numerics.Vector2(0, -3.3f)).Step();
        Assert.False(Showing(host));
        host.RunSeconds(3.5f);
        Assert.True(Showing(host));
    }
}
