using LittleHelpers.Engine;
using LittleHelpers.Game.Ads;

namespace LittleHelpers.Game.Levels.DressUp;

/// <summary>
/// A reward behind a rewarded ad: the reward comes when the ad closes (or fails to show), and at once
/// when the game has no ad layer or no ad ready, so a child is never left waiting on nothing.
/// </summary>
public static class RewardedAd
{
    /// <summary>Asks the ad layer, when there is one, to have a rewarded ad ready for the first lock.</summary>
    public static void Prepare(Runtime runtime)
    {
        if (runtime.FindObjectOfType<GoogleAdMobController>() is { } ads && ads.rewardedAd is null) ads.RequestAndLoadRewardedAd();
    }

    public static void Show(Runtime runtime, Action reward)
    {
        var ads = runtime.FindObjectOfType<GoogleAdMobController>();
        if (ads is null || ads.rewardedAd is not { } ad || !ad.CanShowAd())
        {
            reward();
            return;
        }
        bool done = false;
        Action? finish = null;
        finish = () =>
        {
            if (done) return;
            done = true;
            ads.OnAdClosedEvent.RemoveListener(finish!);
            ads.OnAdFailedToShowEvent.RemoveListener(finish!);
            reward();
        };
        ads.OnAdClosedEvent.AddListener(finish);
        ads.OnAdFailedToShowEvent.AddListener(finish);
        ads.ShowRewardedAd();
        if (ads.ShowingCard is null) finish();
    }
}
