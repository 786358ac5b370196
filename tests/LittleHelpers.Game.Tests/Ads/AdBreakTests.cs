/*
 * Checks when an ad card may interrupt play and how the loading screen behaves with and without
 * such a break. The rules are tested directly through AdFamilyRules, then through
 * LoadSceneControl, whose scene change must happen in either case. LoadingScreen builds the shared
 * set-up, and AdRig.Run moves time on frame by frame, so every delay is checked a little before or
 * after it falls due.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Ads;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Shell;

namespace LittleHelpers.Game.Tests.Ads;

public class AdBreakTests
{
    /// <summary>
    /// Each row breaks at most one rule, so the reason is unambiguous: 100 seconds in the first
    /// scene is past the minute, and 281 - 100 = 181 seconds is just over the three-minute gap. A
    /// null reason means a card is allowed.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, null, "the run's first scene")]
    [InlineData(2, 59f, null, "the run's first minute")]
    [InlineData(2, 61f, null, null)]
    [InlineData(3, 200f, 100f, "a card showed less than three minutes ago")]
    [InlineData(3, 281f, 100f, null)]
    public void The_family_rules_hold_back_cards_in_the_first_scene_the_first_minute_and_for_three_minutes_after_one(
        int scenesLoaded, float seconds, float? lastCardAt, string? reason)
    {
        var rt = AnyScenes.NewRuntime(out _);
        for (int i = 0; i < scenesLoaded; i++) rt.LoadSceneNow("S" + i);
        var rules = AdFamilyRules.Of(rt);
        AdRig.Run(rt, seconds);
        rules.lastCardAt = lastCardAt;

        Assert.Equal(reason, rules.WhyNoCard());
        Assert.Same(rules, AdFamilyRules.Of(rt));
    }

    private sealed record Loading(Runtime Runtime, AnyScenes Scenes, LoadSceneControl Control, SceneObject LoadPanel, AdPanelControl Panel);

    /// <summary>
    /// Creates the facade in Boot, before the scene under test, so it has to survive a scene change
    /// to take part. The launch window is run down before the loading screen exists, and Loaded is
    /// cleared so that tests see only the change they ask for.
    /// </summary>
    private static Loading LoadingScreen(bool withFacade, bool pastLaunchWindow, string sceneName = "Home")
    {
        var rt = AdRig.NewRuntime(null, out var scenes);
        rt.LoadSceneNow("Boot");
        if (withFacade) rt.CreateObject("Ads").AddComponent<AdMobManager>();
        rt.LoadSceneNow(sceneName);
        if (pastLaunchWindow) AdRig.Run(rt, AdFamilyRules.LaunchWindowSeconds + 1);
        scenes.Loaded.Clear();
        var load = rt.CreateObject("LoadingScreen").AddComponent<LoadSceneControl>();
        load.delayTime = 0.5f;
        load.loadPanel = rt.CreateObject("Panel", load.SceneObject);
        load.loadPanel.SetActive(false);
        var panel = rt.CreateObject("AdPanel", load.SceneObject);
        // The object is switched off before its control is added, so the panel starts hidden until
        // a break shows it.
        panel.SetActive(false);
        load.adPanelCtrl = panel.AddComponent<AdPanelControl>();
        rt.Step(AdRig.Frame);
        return new Loading(rt, scenes, load, load.loadPanel, load.adPanelCtrl);
    }

    /// <summary>
    /// Each row removes one condition for a break: no facade, still inside the launch window, or a
    /// current scene named Load. The 0.6 second run then covers the 0.5 second delay.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Home")]
    [InlineData(true, false, "Home")]
    [InlineData(true, true, "Load")]
    public void Without_a_break_the_loading_screen_still_changes_scene_after_its_delay(bool withFacade, bool pastLaunchWindow, string scene)
    {
        var s = LoadingScreen(withFacade, pastLaunchWindow, scene);
        s.Control.LoadScene("Menu");
        AdRig.Run(s.Runtime, 0.6f);

        Assert.Equal(new[] { "Menu" }, s.Scenes.Loaded);
        Assert.False(s.Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_break_shows_the_panel_after_two_real_seconds_pauses_the_game_and_leaves_on_close()
    {
        var s = LoadingScreen(withFacade: true, pastLaunchWindow: true);
        s.Control.LoadScene("Menu");
        Assert.True(s.LoadPanel.ActiveSelf);
        // Stops at 1.9 seconds and then at 2.1, either side of the two-second wait.
        AdRig.Run(s.Runtime, 1.9f);
        Assert.False(s.Panel.SceneObject.ActiveSelf);
        AdRig.Run(s.Runtime, 0.2f);

        Assert.True(s.Panel.SceneObject.ActiveSelf);
        Assert.False(s.LoadPanel.ActiveSelf);
        Assert.Equal(0f, s.Runtime.Clock.TimeScale);
        Assert.True(s.Runtime.Log.Contains("Interstetial is calleedddddddddvvvvvvvvvvvvvvv"));
        // The scene change waits for the panel to be closed, however long that takes; ten more
        // seconds of frames load nothing.
        AdRig.Run(s.Runtime, 10);
        Assert.Empty(s.Scenes.Loaded);

        s.Runtime.Input.PressBack();
        AdRig.Run(s.Runtime, 0.6f);
        Assert.Equal(new[] { "Menu" }, s.Scenes.Loaded);
        Assert.Equal(1f, s.Runtime.Clock.TimeScale);
        // The break counts as the run's card: none for the next three minutes.
        Assert.NotNull(AdFamilyRules.Of(s.Runtime).WhyNoCard());
    }

    [Fact]
    public void A_second_facade_in_a_later_scene_removes_itself_and_the_first_keeps_serving()
    {
        var rt = AnyScenes.NewRuntime(out _);
        rt.LoadSceneNow("Boot");
        var first = rt.CreateObject("Ads").AddComponent<AdMobManager>();
        rt.LoadSceneNow("Home");
        var second = rt.CreateObject("Ads").AddComponent<AdMobManager>();
        rt.Step(AdRig.Frame);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, AdMobManager.Instance);
        // Both facades log from Awake, so the second one does wake before it is removed.
        Assert.Equal(2, rt.Log.Entries.Count(e => e.Text == "From Awake ad"));
    }
}
