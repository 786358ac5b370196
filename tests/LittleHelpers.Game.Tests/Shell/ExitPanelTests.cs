/*
 * Exercises the quit dialog in the shipped game: Back brings it up, No parks it, and Yes leads to
 * a gate that must be held before the game quits. Booted starts from Boot and waits for the menu,
 * so the exit panel exists before a test moves to another scene. The panel outlives scene changes,
 * which is why several tests check that just one remains.
 */
using System.Numerics;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Shell.Panels;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

public class ExitPanelTests
{
    private const string Dialog = "/ExitPanel/Dialog";

    private static HeadlessHost Booted()
    {
        var host = ShippedContent.Host();
        // Stored so that the terms panel stays closed on Home; the test that needs that panel
        // deletes the key again.
        host.Prefs.SetInt("Term", 1);
        host.Load("Boot");
        // Boot moves on to the menu by itself, and the wait for it is limited to 4 seconds.
        Assert.True(host.RunUntil(() => host.SceneName == "menu", 4));
        return host;
    }

    private static Vector3 DialogAt(HeadlessHost host) => host.Object(Dialog).Transform.LocalPosition;

    [Theory]
    [InlineData("menu")]
    [InlineData("Home")]
    [InlineData("Selection")]
    [InlineData("Level1")]
    public void Back_brings_the_dialog_up_in_any_scene_and_No_parks_it_there(string scene)
    {
        using var host = Booted();
        host.Runtime.LoadScene(scene);
        host.RunSeconds(1.2f);

        host.Back().Step();
        Assert.True(host.Get<ExitPanel>("/ExitPanel").IsShowing);
        // A second Back while the dialog is showing neither closes nor moves it.
        host.Back().Step();
        Assert.Equal(Vector3.Zero, DialogAt(host));

        host.Tap(Dialog + "/Panel/No").Step();
        // No moves the dialog to ParkedPosition and leaves it active, so after a first showing its
        // position, not its active flag, tells whether it is away.
        Assert.True(host.Object(Dialog).ActiveSelf);
        Assert.Equal(ExitPanel.ParkedPosition, DialogAt(host));
        Assert.Equal(scene, host.SceneName);
        Assert.False(host.Runtime.QuitRequested);
        Assert.Single(host.Runtime.FindObjectsOfType<ExitPanel>(includeInactive: true));
    }

    [Fact]
    public void The_first_dialog_stays_for_the_run_and_a_later_copy_removes_itself()
    {
        using var host = Booted();
        var first = ExitPanel.Find(host.Runtime);
        // Loading Boot again brings in another exit panel, and two frames let it remove itself.
        // Inactive ones are counted too, so a copy that was merely hidden would fail.
        host.Runtime.LoadScene("Boot");
        host.Step(2);
        Assert.Same(first, ExitPanel.Find(host.Runtime));
        Assert.Single(host.Runtime.FindObjectsOfType<ExitPanel>(includeInactive: true));
    }

    /// <summary>
    /// At 0 the gate is never pressed, 1.5 seconds is too short and 3.2 is enough, so the required
    /// hold lies between the last two.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.5f, false)]
    [InlineData(3.2f, true)]
    public void Yes_quits_only_after_a_grown_up_has_held_the_gate(float held, bool quits)
    {
        using var host = Booted();
        host.Back().Step();
        host.Tap(Dialog + "/Panel/Yes").Step();
        if (held > 0)
        {
            host.PressAt("/GrownUpGate/Card/Panel/Hold").RunSeconds(held);
            host.Release();
        }
        host.Step(2);
        Assert.Equal(quits, host.Runtime.QuitRequested);
    }

    [Fact]
    public void Back_over_an_open_card_closes_the_card_and_leaves_the_dialog_away()
    {
        using var host = Booted();
        host.Prefs.DeleteKey("Term");
        host.Runtime.LoadScene("Home");
        host.Step();
        Assert.True(host.RunUntil(() => host.Object("/Canvas/TermsPanel").ActiveSelf, 3));
        host.RunSeconds(0.5f);

        // The open card uses up this Back; the next one finds no card and raises the dialog.
        host.Back().RunSeconds(1f);

        Assert.False(host.Object("/Canvas/TermsPanel").ActiveSelf);
        // The dialog has not been shown in this run, so it is still inactive and not parked.
        Assert.False(host.Object(Dialog).ActiveSelf);
        host.Back().Step();
        Assert.True(host.Get<ExitPanel>("/ExitPanel").IsShowing);
    }
}
