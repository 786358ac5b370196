/*
 * Runs GoogleAdMobController through start-up, banners, interstitials, rewards and app-open ads,
 * with either its default offline service or a scripted one that counts requests. Controller
 * builds the object with its card and banner, and the first Step after that sends the opening
 * requests. Tests that need a card first go past the launch window, because the family rules would
 * hold it back. Showing and closing a card take effect at once, while reloads need further steps.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Ads;

namespace LittleHelpers.Game.Tests.Ads;

public class GoogleAdMobControllerTests
{
    /// <summary>
    /// Service, card and banner are set before the caller's first Step, which is when the opening
    /// requests go out. A null service leaves the controller on its default, whose loads fail as
    /// offline.
    /// </summary>
    private static GoogleAdMobController Controller(Runtime rt, IAdService? service = null)
    {
        var o = rt.CreateObject("Ads");
        var c = o.AddComponent<GoogleAdMobController>();
        c.Service = service;
        var card = rt.CreateObject("AdCard", o);
        // Hidden before the view is added, so the card stays off screen until an ad opens it.
        card.SetActive(false);
        card.AddComponent<Image>();
        c.card = card.AddComponent<AdCardView>();
        var banner = rt.CreateObject("AdBanner", o);
        banner.SetActive(false);
        c.banner = banner.AddComponent<AdBannerView>();
        return c;
    }

    /// <summary>
    /// Finds the first entry with exactly this text, or -1 if there is none, so that log lines can
    /// be compared by position.
    /// </summary>
    private static int IndexOf(Runtime rt, string text)
    {
        var entries = rt.Log.Entries.ToList();
        return entries.FindIndex(e => e.Text == text);
    }

    [Fact]
    public void An_offline_start_logs_the_set_up_both_requests_and_both_failures_and_the_game_plays_on()
    {
        var rt = AdRig.NewRuntime(null, out var scenes);
        rt.LoadSceneNow("Boot");
        var c = Controller(rt);
        rt.Step(AdRig.Frame);

        string[] expected =
        {
            "Initialization complete.", "Requesting Banner ad.", "Banner ad failed to load with error: offline",
            "Requesting Interstitial ad.", "Interstitial ad failed to load with error: offline",
        };
        var at = expected.Select(t => IndexOf(rt, t)).ToArray();
        Assert.All(at, i => Assert.True(i >= 0, "missing: " + expected[Array.IndexOf(at, i)]));
        // Ascending positions prove the order: set-up, then each request directly followed by its
        // failure among the expected lines.
        Assert.Equal(at.Order(), at);

        // The home screen asks for the banner and a room for its card: nothing shows, nothing breaks.
        rt.LoadSceneNow("Home");
        c.ShowBannerAd();
        c.ShowInterstitialAd();
        // Just over the three-second reload delay. Asking for a card that is not ready still
        // schedules a reload, which makes the second request counted below.
        AdRig.Run(rt, 3.1f);
        Assert.True(rt.Log.Contains("Interstitial ad is not ready yet."));
        Assert.Equal(2, rt.Log.Entries.Count(e => e.Text == "Requesting Interstitial ad."));
        Assert.False(c.banner!.SceneObject.ActiveSelf);
        Assert.False(c.card!.SceneObject.ActiveSelf);
        Assert.Equal(1f, rt.Clock.TimeScale);
        Assert.DoesNotContain(rt.Log.Entries, e => e.Level == LogLevel.Error);
        // Neither the failed ads nor the refused card may load a scene of their own.
        Assert.Empty(scenes.Loaded.Except(new[] { "Boot", "Home" }));
    }

    [Fact]
    public void Two_rewards_in_a_row_each_granted_on_close_with_the_ad_reloaded_between()
    {
        var service = new ScriptedAdService();
        var rt = AdRig.NewRuntime(null, out var scenes);
        AdRig.PastTheLaunchWindow(rt, scenes);
        var c = Controller(rt, service);
        rt.Step(AdRig.Frame);
        // The rewarded ad is asked for explicitly here, and the extra step lets it arrive before
        // it is shown.
        c.RequestAndLoadRewardedAd();
        rt.Step(AdRig.Frame);

        c.ShowRewardedAd();
        Assert.True(c.card!.IsOpen);
        Assert.Equal(0f, rt.Clock.TimeScale);
        AdRig.Run(rt, 5);
        // Five seconds of an open card earn nothing; the reward is granted when the card closes.
        Assert.Equal(0, c.RewardsEarned);
        c.card.Close();
        Assert.Equal(1, c.RewardsEarned);
        Assert.Equal(1f, rt.Clock.TimeScale);
        Assert.True(rt.Log.Contains("Rewarded ad granted a reward: 1"));
        rt.Step(AdRig.Frame);
        // One request was made by the test and one by the controller after the close, so a fresh
        // ad is ready.
        Assert.Equal(2, service.Requests.Count(f => f == AdFormat.Rewarded));
        Assert.True(c.rewardedAd!.CanShowAd());

        // Within three minutes of a card the next one waits.
        c.ShowRewardedAd();
        // An ad is loaded at this point, so only the gap between cards can keep this one closed.
        Assert.False(c.card.IsOpen);
        AdRig.Run(rt, AdFamilyRules.CardGapSeconds);
        c.ShowRewardedAd();
        Assert.True(c.card.IsOpen);
        // Back closes the card just as Close does and grants the reward too, but needs a step to
        // be noticed.
        rt.Input.PressBack();
        rt.Step(AdRig.Frame);
        Assert.False(c.card.IsOpen);
        Assert.Equal(2, c.RewardsEarned);
        Assert.Equal(2, rt.Log.Entries.Count(e => e.Text == "Rewarded ad granted a reward: 1"));
    }

    [Fact]
    public void Two_interstitial_requests_within_three_seconds_schedule_two_reloads()
    {
        var service = new ScriptedAdService();
        var rt = AdRig.NewRuntime(null, out var scenes);
        AdRig.PastTheLaunchWindow(rt, scenes);
        var c = Controller(rt, service);
        rt.Step(AdRig.Frame);
        var first = c.interstitialAd;
        Assert.NotNull(first);

        c.ShowInterstitialAd();
        Assert.True(rt.Log.Contains("Interstitial ad is shown"));
        c.card!.Close();
        // No time has passed since the first card, yet this call schedules a reload of its own.
        c.ShowInterstitialAd();
        AdRig.Run(rt, 3.1f);
        // One request at start-up plus one reload for each of the two shows. The ad from start-up
        // is destroyed, and the latest one is ready.
        Assert.Equal(3, service.Requests.Count(f => f == AdFormat.Interstitial));
        Assert.True(first!.IsDestroyed);
        Assert.True(c.interstitialAd!.CanShowAd());
    }

    /// <summary>
    /// Four hours are 240 minutes, so 239 and 241 sit either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(239, true)]
    [InlineData(241, false)]
    public void An_app_open_ad_counts_for_four_hours_in_utc_and_never_covers_the_game(int minutesLater, bool available)
    {
        var service = new ScriptedAdService();
        var rt = AdRig.NewRuntime(null, out var scenes);
        AdRig.PastTheLaunchWindow(rt, scenes);
        var c = Controller(rt, service);
        // Clocks across much of Europe go forward half an hour after this moment. Counted in local
        // time, 239 minutes would look like 299 and the ad would wrongly seem expired.
        var loadedAt = new DateTime(2026, 3, 29, 0, 30, 0, DateTimeKind.Utc);
        c.UtcNow = () => loadedAt;
        rt.Step(AdRig.Frame);
        c.RequestAndLoadAppOpenAd();
        rt.Step(AdRig.Frame);
        Assert.True(rt.Log.Contains("App Open ad loaded. Please background the app and return."));

        // Only the controller's own clock jumps ahead; the runtime does not step, so nothing
        // reloads the ad in between.
        c.UtcNow = () => loadedAt.AddMinutes(minutesLater);
        Assert.Equal(available, c.IsAppOpenAdAvailable);
        c.ShowAppOpenAd();
        // The card stays closed even in the rows where the ad is available.
        Assert.False(c.card!.IsOpen);
    }

    [Fact]
    public void The_banner_waits_for_the_first_minute_and_belongs_to_the_screen_that_asked()
    {
        var rt = AdRig.NewRuntime(null, out _);
        rt.LoadSceneNow("Boot");
        var c = Controller(rt, new ScriptedAdService());
        rt.Step(AdRig.Frame);
        rt.LoadSceneNow("Home");
        c.ShowBannerAd();
        AdRig.Run(rt, 30);
        Assert.False(c.banner!.SceneObject.ActiveSelf);
        // 30 + 31 = 61 seconds passes the first minute. The banner appears from the earlier
        // request, without being asked for again.
        AdRig.Run(rt, 31);
        Assert.True(c.banner.SceneObject.ActiveSelf);

        c.banner.Close();
        // A closed banner does not come back by itself; a new scene has to ask for it.
        AdRig.Run(rt, 1);
        Assert.False(c.banner.SceneObject.ActiveSelf);
        rt.LoadSceneNow("Home");
        c.ShowBannerAd();
        rt.Step(AdRig.Frame);
        Assert.True(c.banner.SceneObject.ActiveSelf);
        // This scene never asks for a banner, so the one from the previous screen must go.
        rt.LoadSceneNow("L1");
        rt.Step(AdRig.Frame);
        Assert.False(c.banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_controller_in_a_later_scene_removes_itself_and_the_first_keeps_serving()
    {
        var service = new ScriptedAdService();
        var rt = AdRig.NewRuntime(null, out _);
        rt.LoadSceneNow("Boot");
        var first = Controller(rt, service);
        rt.Step(AdRig.Frame);
        rt.LoadSceneNow("Home");
        var second = Controller(rt, new ScriptedAdService());
        rt.Step(AdRig.Frame);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, GoogleAdMobController.Instance);
        // The first controller's service still has just its start-up banner request, so the
        // newcomer did not make it start over.
        Assert.Single(service.Requests, f => f == AdFormat.Banner);
    }

    [Fact]
    public void Requests_carry_child_directed_treatment_and_nothing_about_the_player()
    {
        var service = new ScriptedAdService();
        var rt = AdRig.NewRuntime(null, out _);
        var c = Controller(rt, service);
        rt.Step(AdRig.Frame);

        Assert.True(c.Configuration.TagForChildDirectedTreatment);
        Assert.Contains("SIMULATOR", c.Configuration.TestDeviceIds);
        // Needed because Assert.All passes on an empty list, which would hide a start that sent
        // nothing.
        Assert.NotEmpty(service.SentRequests);
        Assert.All(service.SentRequests, r => Assert.True(r.TagForChildDirectedTreatment && r.Keywords.Count == 0));
    }
}
