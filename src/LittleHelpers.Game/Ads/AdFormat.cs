/*
 * Names the ad formats; AdFormatTexts.For takes all but Banner.
 */
namespace LittleHelpers.Game.Ads;

public enum AdFormat { Banner, Interstitial, Rewarded, RewardedInterstitial, AppOpen }
