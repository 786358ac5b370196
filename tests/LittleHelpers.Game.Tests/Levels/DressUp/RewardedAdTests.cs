/*
 * Checks when a rewarded ad pays out: at once when the room has no ad controller, otherwise only
 * when the shown card closes.
 */
using LittleHelpers.Game.Ads;
using LittleHelpers.Game.Levels.DressUp;

namespace LittleHelpers.Game.Tests.Levels.DressUp;

public sealed class RewardedAdTests : IDisposable
{
    private readonly LevelFixture _room = new("Dresser");

    public void Dispose() => _room.Dispose();

    [Fact]
    public void Without_an_ad_layer_the_reward_comes_at_once()
    {
        int rewards = 0;
        RewardedAd.Show(_room.Rt, () => rewards++);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void With_an_ad_on_screen_the_reward_waits_for_it_to_close_and_comes_once()
    {
        var ads = _room.Obj("Ads").AddComponent<GoogleAdMobController>();
        ads.Service = new ScriptedAdService();
        ads.card = _room.Obj("Card", active: false).AddComponent<AdCardView>();
        // The controller made above is still the one in use after this load, as the checks on it
        // below show.
        _room.Rt.LoadSceneNow("Dresser");
        _room.Step();
        RewardedAd.Prepare(_room.Rt);
        // Past the run's first minute, when cards may show.
        _room.Run(61f);
        Assert.NotNull(ads.rewardedAd);

        int rewards = 0;
        RewardedAd.Show(_room.Rt, () => rewards++);
        Assert.NotNull(ads.ShowingCard);
        Assert.Equal(0, rewards);
        ads.CloseCard();
        Assert.Equal(1, rewards);
        // CloseCard has already paid the reward, so a further closed event must not pay it a
        // second time.
        ads.OnAdClosedEvent.Invoke();
        Assert.Equal(1, rewards);
    }
}
