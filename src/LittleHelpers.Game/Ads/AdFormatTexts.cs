/*
 * Holds the fixed log wording for the four full-screen ad formats, one shared immutable record for
 * each. A caller passes an AdFormat to For and gets the matching record back, then picks the
 * property for the event it is logging. The texts ending in a colon and a space are prefixes,
 * meant to be followed by an error or a reward.
 */
namespace LittleHelpers.Game.Ads;

/// <summary>The log lines of one full-screen format, as the ad controller writes them.</summary>
public sealed record AdFormatTexts(
    string Requesting, string Loaded, string LoadFailedWithError, string LoadFailed, string Opened, string Closed,
    string Impression, string Click, string ShowFailedWithError, string Paid, string NotReady, string Reward)
{
    /// <summary>
    /// Arguments bind by position and all twelve are strings, so two swapped lines still compile.
    /// Here the fifth, "Interstitial ad opening.", becomes Opened and the ninth becomes
    /// ShowFailedWithError.
    /// </summary>
    public static readonly AdFormatTexts Interstitial = new(
        "Requesting Interstitial ad.", "Interstitial ad loaded.", "Interstitial ad failed to load with error: ",
        "Interstitial ad failed to load.", "Interstitial ad opening.", "Interstitial ad closed.",
        "Interstitial ad recorded an impression.", "Interstitial ad recorded a click.",
        "Interstitial ad failed to show with error: ", "Interstitial ad received a paid event.",
        "Interstitial ad is not ready yet.", "");

    public static readonly AdFormatTexts Rewarded = new(
        "Requesting Rewarded ad.", "Rewarded ad loaded.", "Rewarded ad failed to load with error: ",
        "Rewarded ad failed to load.", "Rewarded ad opening.", "Rewarded ad closed.",
        "Rewarded ad recorded an impression.", "Rewarded ad recorded a click.",
        "Rewarded ad failed to show with error: ", "Rewarded ad received a paid event.",
        "Rewarded ad is not ready yet.", "Rewarded ad granted a reward: ");

    public static readonly AdFormatTexts RewardedInterstitial = new(
        "Requesting Rewarded Interstitial ad.", "Rewarded interstitial ad loaded.",
        "Rewarded intersitial ad failed to load with error: ", "Rewarded intersitial ad failed to load.",
        "Rewarded intersitial ad opening.", "Rewarded intersitial ad closed.",
        "Rewarded intersitial ad recorded an impression.", "Rewarded intersitial ad recorded a click.",
        "Rewarded intersitial ad failed to show with error: ", "Rewarded intersitial ad received a paid event.",
        "Rewarded Interstitial ad is not ready yet.", "Rewarded interstitial granded a reward: ");

    /// <summary>
    /// Loaded also tells the tester what to do next, since this format's text asks for the app to
    /// be left and reopened.
    /// </summary>
    public static readonly AdFormatTexts AppOpen = new(
        "Requesting App Open ad.", "App Open ad loaded. Please background the app and return.",
        "App open ad failed to load with error: ", "App open ad failed to load.", "App open ad opened.",
        "App open ad closed.", "App open ad recorded an impression.", "App open ad recorded a click.",
        "App open ad failed to show with error: ", "App open ad received a paid event.", "", "");

    /// <summary>
    /// Returns the shared record, not a new one. Banner throws, and so does any value without an
    /// arm, so a format added to the enum compiles but fails here at run time until it gets one.
    /// </summary>
    public static AdFormatTexts For(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.RewardedInterstitial => RewardedInterstitial,
        AdFormat.AppOpen => AppOpen,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "the banner has its own texts"),
    };
}
