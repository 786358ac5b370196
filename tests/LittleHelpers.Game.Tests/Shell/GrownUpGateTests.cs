/*
 * Checks the gate that lets an action run only after a grown-up holds a button for about three
 * seconds. Asked loads a shipped scene and calls GrownUpGate.Guard with an action that writes to a
 * list, so the list tells whether and how often the action ran. HoldFor then plays one press, wait
 * and release on the Hold button. The tests vary the hold, the ways of closing the card and the
 * scene, and read the list and the card's active state.
 */
using System.Numerics;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Shell.Gate;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

public class GrownUpGateTests
{
    private const string Hold = "/GrownUpGate/Card/Panel/Hold";

    /// <summary>
    /// The caller owns the returned host and must dispose it, which is why the tests bind it to a
    /// using variable.
    /// </summary>
    private static (HeadlessHost Host, List<string> Ran) Asked(string scene = "Home")
    {
        var host = ShippedContent.Host();
        host.Load(scene).Step(2);
        var ran = new List<string>();
        Assert.True(GrownUpGate.Guard(host.Runtime, "test", () => ran.Add("passed")));
        host.Step();
        return (host, ran);
    }

    private static void HoldFor(HeadlessHost host, float seconds)
    {
        host.PressAt(Hold);
        host.RunSeconds(seconds);
        host.Release();
        // The extra step lets the release be handled before a test reads the result or presses
        // again.
        host.Step();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.8f)]
    public void Taps_and_short_holds_leave_the_gate_asking(float seconds)
    {
        var (host, ran) = Asked();
        using var _ = host;
        if (seconds == 0) host.Tap(Hold);
        else HoldFor(host, seconds);

        Assert.Empty(ran);
        Assert.True(host.Object("/GrownUpGate/Card").ActiveSelf);
    }

    [Fact]
    public void A_full_hold_runs_the_action_once_and_the_ring_shows_the_hold_on_the_way()
    {
        var (host, ran) = Asked();
        using var _ = host;
        var ring = host.Get<Image>("/GrownUpGate/Card/Panel/RingFill");

        host.PressAt(Hold);
        host.RunSeconds(1.5f);
        // Half the ring after 1.5 s matches a full hold of about 3 s; the next 1.6 s bring the
        // press to 3.1 s, just past it.
        Assert.InRange(ring.fillAmount, 0.45f, 0.55f);
        host.RunSeconds(1.6f);
        host.Release();
        host.Step();

        Assert.Equal(new[] { "passed" }, ran);
        Assert.False(host.Object("/GrownUpGate/Card").ActiveSelf);
        // Passing a second time must find nothing left to run, so the list keeps its single entry.
        host.Get<GrownUpGate>("/GrownUpGate").Pass();
        Assert.Single(ran);
    }

    [Fact]
    public void A_paused_game_still_lets_a_grown_up_through()
    {
        var (host, ran) = Asked();
        using var _ = host;
        // With the time scale at zero, the hold completes only if it counts real time rather than
        // game time.
        host.Runtime.Clock.TimeScale = 0;
        HoldFor(host, 3.2f);
        Assert.Equal(new[] { "passed" }, ran);
    }

    [Fact]
    public void Short_holds_do_not_add_up_to_a_full_one()
    {
        var (host, ran) = Asked();
        using var _ = host;
        // Four holds of 2 s make 8 s in total, far more than a full hold, so progress kept across
        // a release would let the action run.
        for (int i = 0; i < 4; i++)
        {
            HoldFor(host, 2f);
            host.RunSeconds(0.5f);
        }
        Assert.Empty(ran);
    }

    [Fact]
    public void A_finger_sliding_off_the_button_stops_the_hold()
    {
        var (host, ran) = Asked();
        using var _ = host;
        host.PressAt(Hold);
        host.RunSeconds(1f);
        // The press is still down but off the button. Counting on would reach 1 + 2.5 = 3.5 s,
        // enough to pass.
        host.MoveTo(new Vector2(-5, -3));
        host.RunSeconds(2.5f);
        host.Release();
        host.Step();
        Assert.Empty(ran);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("back")]
    [InlineData("back routed")]
    [InlineData("scene change")]
    public void Closing_the_gate_drops_what_it_was_asked_for(string how)
    {
        var (host, ran) = Asked();
        using var _ = host;
        switch (how)
        {
            case "close": host.Tap("/GrownUpGate/Card/Panel/Close"); break;
            case "back": host.Back().Step(); break;
            // No step follows this call, so the card must already be closed when it returns true.
            case "back routed": Assert.True(BackKey.CloseTopCard(host.Runtime)); break;
            default: host.Runtime.LoadScene("menu"); host.Step(2); break;
        }
        Assert.False(host.Object("/GrownUpGate/Card").ActiveSelf);

        // A later full hold has nothing to run: the earlier ask is gone.
        host.Get<GrownUpGate>("/GrownUpGate").Pass();
        Assert.Empty(ran);
    }

    [Fact]
    public void The_gate_blocks_taps_on_the_scene_beneath_it()
    {
        var (host, ran) = Asked();
        using var _ = host;
        // Half a second gives a tap that got through to the grade button time to change the scene.
        host.Tap("/Canvas/Grades/Grade0");
        host.RunSeconds(0.5f);
        Assert.Equal("Home", host.SceneName);
        Assert.Empty(ran);
    }

    [Fact]
    public void One_gate_serves_the_run_across_scene_loads()
    {
        var (host, ran) = Asked();
        using var _ = host;
        var first = host.Get<GrownUpGate>("/GrownUpGate");
        // The scene change drops the first ask, so the later hold runs "again" and not "passed".
        host.Runtime.LoadScene("menu");
        host.Step(2);
        Assert.True(GrownUpGate.Guard(host.Runtime, "again", () => ran.Add("again")));
        host.Step();
        Assert.Same(first, GrownUpGate.Find(host.Runtime));
        // Inactive objects are counted too, so a second gate that is merely hidden would fail
        // here.
        Assert.Single(host.Runtime.FindObjectsOfType<GrownUpGate>(includeInactive: true));
        HoldFor(host, 3.2f);
        Assert.Equal(new[] { "again" }, ran);
    }
}
