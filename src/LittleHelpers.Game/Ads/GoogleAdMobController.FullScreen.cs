/*
 * Loads the full-screen formats and shows them one at a time on a shared card. Load puts an
 * arriving ad into _held, TryShowCard moves it on screen and stops game time, and CloseCard
 * restores time and grants any reward. _showing names the ad on the card and is the guard for
 * clicks, closing and a second show. App-open ads are loaded and held the same way but do not
 * reach the card.
 */
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Ads;

public partial class GoogleAdMobController
{
    private readonly Dictionary<AdFormat, HouseAd?> _held = new();
    private HouseAd? _showing;
    /// <summary>
    /// The time scale from before the card opened; null while no card has it stopped.
    /// </summary>
    private float? _pausedScale;

    public HouseAd? interstitialAd => Held(AdFormat.Interstitial);
    public HouseAd? rewardedAd => Held(AdFormat.Rewarded);
    public HouseAd? rewardedInterstitialAd => Held(AdFormat.RewardedInterstitial);
    public HouseAd? appOpenAd => Held(AdFormat.AppOpen);

    /// <summary>The card on screen, if any.</summary>
    public HouseAd? ShowingCard => _showing;

    /// <summary>
    /// A format that was never loaded and one whose ad was destroyed both read as null.
    /// </summary>
    private HouseAd? Held(AdFormat format) => _held.TryGetValue(format, out var ad) ? ad : null;

    /// <summary>
    /// With destroyFirst the held ad is given up at once, so a failed load leaves none. Without it
    /// the old ad stays usable until its replacement arrives.
    /// </summary>
    private void Load(AdFormat format, bool destroyFirst)
    {
        var texts = AdFormatTexts.For(format);
        PrintStatus(texts.Requesting);
        if (destroyFirst) Destroy(format);
        StartRoutine(Service!.Load(format, new AdRequest(), (ad, error) =>
        {
            if (error is not null)
            {
                PrintStatus(texts.LoadFailedWithError + error);
                OnAdFailedToLoadEvent.Invoke();
                return;
            }
            if (ad is null)
            {
                PrintStatus(texts.LoadFailed);
                OnAdFailedToLoadEvent.Invoke();
                return;
            }
            PrintStatus(texts.Loaded);
            // An older ad can still be held here when destroyFirst was false or two loads
            // overlapped, so it is destroyed before its entry is overwritten.
            Held(format)?.Destroy();
            _held[format] = ad;
            // An ad that loads at 10:00 UTC counts as available until just before 14:00.
            if (format == AdFormat.AppOpen) appOpenExpireTime = UtcNow() + APPOPEN_TIMEOUT;
            OnAdLoadedEvent.Invoke();
        }));
    }

    private void Destroy(AdFormat format)
    {
        if (Held(format) is not { } ad) return;
        ad.Destroy();
        _held[format] = null;
    }

    /// <summary>Shows the held ad of a format as the card; false (and the reason logged) when it cannot.</summary>
    private bool TryShowCard(AdFormat format)
    {
        var texts = AdFormatTexts.For(format);
        if (Held(format) is not { } ad || !ad.CanShowAd()) return false;
        // A refusal by the rules is only logged, while the two checks below also raise
        // OnAdFailedToShowEvent.
        if (Rules.WhyNoCard() is { } reason)
        {
            PrintStatus($"No ad card now: {reason}.");
            return false;
        }
        if (_showing is not null)
        {
            PrintStatus(texts.ShowFailedWithError + "another card is on screen");
            OnAdFailedToShowEvent.Invoke();
            return false;
        }
        if (card is null)
        {
            PrintStatus(texts.ShowFailedWithError + "no card to show it on");
            OnAdFailedToShowEvent.Invoke();
            return false;
        }
        // Marked only after every check has passed, so a refused ad can still be shown later.
        ad.MarkShown();
        _showing = ad;
        Rules.CardShown();
        // Must be read before the next line sets the scale to zero, or closing could not restore
        // it.
        _pausedScale = Time.TimeScale;
        Time.TimeScale = 0;
        banner?.Hide();
        card.Show(ad);
        PrintStatus(texts.Opened);
        OnAdOpeningEvent.Invoke();
        PrintStatus(texts.Impression);
        return true;
    }

    /// <summary>A tap on the card's picture: logged here, and opened only past the grown-up check.</summary>
    public void CardClicked()
    {
        if (_showing is null) return;
        PrintStatus(AdFormatTexts.For(_showing.Format).Click);
        AdLinks.Open(Runtime, _showing.Link, "ad card");
    }

    /// <summary>The card's close button or the back key. The game goes on; a rewarded format grants its reward now.</summary>
    public void CloseCard()
    {
        if (_showing is not { } ad) return;
        // Cleared before the events run, so a repeated CloseCard returns at the guard and cannot
        // grant the reward twice.
        _showing = null;
        card?.Hide();
        // A saved 0.5 comes back as 0.5, but a saved 0 becomes 1, so closing a card never leaves
        // the game stopped.
        if (_pausedScale is { } scale) Time.TimeScale = scale == 0 ? 1 : scale;
        _pausedScale = null;
        var texts = AdFormatTexts.For(ad.Format);
        PrintStatus(texts.Closed);
        OnAdClosedEvent.Invoke();
        if (ad.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial)
        {
            // Counts grants, not amounts: an ad with a RewardAmount of 5 still adds one here.
            RewardsEarned++;
            PrintStatus(texts.Reward + ad.RewardAmount);
            OnUserEarnedRewardEvent.Invoke();
            // Loaded again at once, so the next reward can be earned.
            if (ad.Format == AdFormat.Rewarded) RequestAndLoadRewardedAd();
            else RequestAndLoadRewardedInterstitialAd();
        }
    }

    // ---- interstitial ----

    public void RequestAndLoadInterstitialAd() => Load(AdFormat.Interstitial, destroyFirst: true);

    public void ShowInterstitialAd()
    {
        if (Held(AdFormat.Interstitial) is { } ad && ad.CanShowAd())
        {
            if (TryShowCard(AdFormat.Interstitial)) PrintStatus("Interstitial ad is shown");
        }
        else PrintStatus(AdFormatTexts.Interstitial.NotReady);
        // Runs whether or not a card was shown, so this also retries after a failed load. The
        // reload destroys the held ad first; a card still open keeps working because _showing has
        // its own reference.
        Invoke(nameof(RequestAndLoadInterstitialAd), ReloadSeconds);
    }

    public void DestroyInterstitialAd() => Destroy(AdFormat.Interstitial);

    // ---- rewarded ----

    public void RequestAndLoadRewardedAd() => Load(AdFormat.Rewarded, destroyFirst: false);

    /// <summary>
    /// Schedules no reload, unlike the interstitial; the next rewarded ad is requested when
    /// CloseCard grants the reward.
    /// </summary>
    public void ShowRewardedAd()
    {
        if (Held(AdFormat.Rewarded) is { } ad && ad.CanShowAd()) TryShowCard(AdFormat.Rewarded);
        else PrintStatus(AdFormatTexts.Rewarded.NotReady);
    }

    public void RequestAndLoadRewardedInterstitialAd() => Load(AdFormat.RewardedInterstitial, destroyFirst: false);

    public void ShowRewardedInterstitialAd()
    {
        if (Held(AdFormat.RewardedInterstitial) is { } ad && ad.CanShowAd()) TryShowCard(AdFormat.RewardedInterstitial);
        else PrintStatus(AdFormatTexts.RewardedInterstitial.NotReady);
    }

    // ---- app open: loaded, never put over the game ----

    public bool IsAppOpenAdAvailable => appOpenAd is { } ad && ad.CanShowAd() && UtcNow() < appOpenExpireTime;

    public void RequestAndLoadAppOpenAd() => Load(AdFormat.AppOpen, destroyFirst: true);

    public void ShowAppOpenAd()
    {
        if (!IsAppOpenAdAvailable) return;
        // A child's game does not open on an ad: the loaded one is kept for the inspector, never shown.
        PrintStatus("App open ad is kept, not shown: the game never opens on an ad.");
    }

    public void DestroyAppOpenAd() => Destroy(AdFormat.AppOpen);
}
