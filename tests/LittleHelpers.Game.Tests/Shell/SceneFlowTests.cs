/*
 * Covers the components that move the game between scenes: the start-up loader, the loading screen
 * with and without an ad panel, the level switcher and the grade chain. Scene changes go to a
 * recording provider, so tests step time to either side of a delay and look at the list of
 * requested names.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Ads;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Shell;

public class SceneFlowTests
{
    /// <summary>
    /// Runs whole frames of 1/60 second, with a margin so that rounding in the sum does not add a
    /// frame.
    /// </summary>
    private static void Run(Runtime rt, float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 60) rt.Step(1f / 60);
    }

    [Fact]
    public void The_start_up_loader_goes_to_the_menu_after_its_delay()
    {
        var rt = AnyScenes.NewRuntime(out var scenes);
        // The delay is set before the first step. At 0.9 of 1 second nothing may load; by 1.1 the
        // menu must have been requested.
        rt.CreateObject("Loader").AddComponent<LoadControl>().delay = 1f;

        Run(rt, 0.9f);
        Assert.Empty(scenes.Loaded);
        Run(rt, 0.2f);
        Assert.Equal(new[] { "menu" }, scenes.Loaded);
    }

    [Fact]
    public void Without_an_ad_panel_the_loading_screen_changes_scene_after_its_delay()
    {
        var rt = AnyScenes.NewRuntime(out var scenes);
        var load = rt.CreateObject("Loading").AddComponent<LoadSceneControl>();
        load.delayTime = 0.5f;
        rt.Step(1f / 60);

        load.LoadScene("Menu");
        Run(rt, 0.4f);
        Assert.Empty(scenes.Loaded);
        Run(rt, 0.2f);
        Assert.Equal(new[] { "Menu" }, scenes.Loaded);
        Assert.True(rt.Log.Contains("showing load Panel 2"));
    }

    [Fact]
    public void With_an_ad_panel_the_loading_screen_waits_for_the_player_to_close_it()
    {
        var rt = AnyScenes.NewRuntime(out var scenes);
        // Past the run's first scene and first minute, where the ad facade gives a break.
        rt.LoadSceneNow("Boot");
        rt.CreateObject("Ads").AddComponent<AdMobManager>();
        rt.LoadSceneNow("Home");
        Run(rt, AdFamilyRules.LaunchWindowSeconds + 1);
        // Drops whatever the setup recorded, so the later checks see just the loading screen's own
        // requests.
        scenes.Loaded.Clear();
        var load = rt.CreateObject("Loading").AddComponent<LoadSceneControl>();
        var panel = rt.CreateObject("LoadPanel");
        panel.SetActive(false);
        var ad = rt.CreateObject("AdPanel");
        // The ad object stays inactive while the two controls are linked to each other, as each
        // needs a reference to the other.
        ad.SetActive(false);
        load.loadPanel = panel;
        var adPanel = ad.AddComponent<AdPanelControl>();
        adPanel.loadCtrl = load;
        load.adPanelCtrl = adPanel;
        load.delayTime = 0.5f;
        rt.Step(1f / 60);

        // With an ad panel the call shows the loading panel and remembers the scene name.
        load.LoadScene("Menu");
        Assert.True(panel.ActiveSelf);
        Assert.Equal("Menu", load.toBeloadScene);
        load.LoadSceneAfterAdMobAd();
        Assert.False(panel.ActiveSelf);
        Assert.True(ad.ActiveSelf);
        // Six times the delay passes without a load, so closing the panel, not time, is what lets
        // the change go on.
        Run(rt, 3f);
        Assert.Empty(scenes.Loaded);

        adPanel.CloseAndLoadScene();
        Run(rt, 0.6f);
        Assert.Equal(new[] { "Menu" }, scenes.Loaded);
    }

    [Fact]
    public void The_scene_switcher_loads_its_level_after_the_click_and_reloads_the_current_one()
    {
        var rt = AnyScenes.NewRuntime(out var scenes);
        var sw = rt.CreateObject("Switch").AddComponent<SwitchSceneCS>();
        rt.Step(1f / 60);

        // The wait falls between 0.25 and 0.35 seconds after the call.
        sw.LoadLevel("L1");
        Run(rt, 0.25f);
        Assert.Empty(scenes.Loaded);
        Run(rt, 0.1f);
        Assert.Equal(new[] { "L1" }, scenes.Loaded);

        // By now L1 is the current scene, so a reload records it a second time, and a single frame
        // is enough.
        rt.CreateObject("Switch").AddComponent<SwitchSceneCS>().LoadCurrentScene();
        rt.Step(1f / 60);
        Assert.Equal(new[] { "L1", "L1" }, scenes.Loaded);
    }

    /// <summary>
    /// The last scene of the chain and a scene outside it both lead home.
    /// </summary>
    [Theory]
    [InlineData("L1", "L2")]
    [InlineData("L2", "HomeTitle")]
    [InlineData("Elsewhere", "HomeTitle")]
    public void The_chain_leads_from_scene_to_scene_and_then_home(string current, string next) =>
        Assert.Equal(next, GradeChain.Next(new[] { "L1", "L2" }, current));
}
