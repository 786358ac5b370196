/*
 * Plays the playroom up to its window, then carries the shower tool onto a dust spot and keeps it
 * pressed there without moving. PlayroomAtTheWindow sets the switch and replays the recorded
 * steps, and CarryAndHold leaves the pointer down so that each test can go on holding and then
 * release. The spot's alpha tells how much dust is left, and the two tests differ in the switch
 * alone.
 */
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Assists;

/// <summary>The playroom's window dust, wiped by a tool carried over it and then held still.</summary>
public sealed class HoldToRubTests
{
    private const string Tool = "/Canvas/Tools/0";
    private const string Spot = "/Canvas/WindowDust/Dust2";

    /// <summary>The playroom's own playthrough up to its first rub: the toys tidied, the shower tool out.</summary>
    private static HeadlessHost PlayroomAtTheWindow(bool easierHands)
    {
        var host = ShippedContent.Host(seed: 26);
        host.Prefs.SetInt(SettingsManager.TapToPlaceKey, easierHands ? 1 : 0);
        var file = PlaythroughReader.ReadFile(Path.Combine(ShippedContent.Playthroughs, "46-playroom.yaml"));
        var upToTheWindow = new Playthrough { File = file.File, Scene = file.Scene, Seed = file.Seed };
        // Copies the steps before the first rub, so the window is reached but still dusty. A rub
        // added earlier in the playthrough would end the setup sooner, which the check on the tool
        // below is there to catch.
        upToTheWindow.Steps.AddRange(file.Steps.TakeWhile(s => s.Kind != PlaythroughStepKind.Rub));
        new PlaythroughRunner(host).Run(upToTheWindow);
        Assert.True(host.Object(Tool).ActiveInHierarchy, "the playthrough no longer brings the tool out");
        return host;
    }

    /// <summary>Presses the tool, carries it onto the spot in a few frames and holds it there.</summary>
    private static void CarryAndHold(HeadlessHost host, float seconds)
    {
        // Both positions are read before the press, because the tool moves once it is carried.
        var from = host.Object(Tool).Transform.Position;
        var to = host.Object(Spot).Transform.Position;
        host.MoveTo(new System.Numerics.Vector2(from.X, from.Y)).Step();
        host.Press();
        host.Step();
        // Twelve moves of one frame each: i = 1 goes a twelfth of the way and i = 12 lands exactly
        // on the spot. The pointer is not released here, so the seconds that follow are a still
        // hold.
        for (int i = 1; i <= 12; i++)
            host.MoveTo(System.Numerics.Vector2.Lerp(new(from.X, from.Y), new(to.X, to.Y), i / 12f)).Step();
        host.RunSeconds(seconds);
    }

    [Fact]
    public void A_tool_held_still_on_the_dust_wipes_the_spot_away()
    {
        using var host = PlayroomAtTheWindow(easierHands: true);
        var spot = host.Get<CanvasGroup>(Spot);

        CarryAndHold(host, 0.3f);
        // Taken after the carry and a short hold, so that the wiping measured afterwards comes
        // from holding still and not from the way there.
        float before = spot.alpha;
        host.RunSeconds(4f);
        host.Release();
        host.Step();

        Assert.True(before > 0.5f, $"carrying the tool over already wiped the spot to {before}");
        Assert.True(spot.alpha < 0.05f, $"the spot is still at {spot.alpha}");
        host.RunSeconds(1f);
        Assert.False(host.Object(Tool).ActiveInHierarchy, "the window is wiped but its tool stays");
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void Switched_off_a_tool_held_still_leaves_the_dust()
    {
        using var host = PlayroomAtTheWindow(easierHands: false);
        var spot = host.Get<CanvasGroup>(Spot);

        CarryAndHold(host, 0.3f);
        float before = spot.alpha;
        host.RunSeconds(4f);
        host.Release();
        host.Step();

        // Exact equality is meant: four more seconds of holding must not change the alpha at all.
        Assert.Equal(before, spot.alpha);
        Assert.True(host.Object(Tool).ActiveInHierarchy);
    }
}
