/*
 * Keeps one banner ad and puts it on screen once it is loaded, wanted and allowed. Loading and
 * asking are independent: RequestBannerAd stores the ad, ShowBannerAd sets the wish, and either
 * may come first. Update calls ShowWantedBanner each frame, which joins the two, and a scene load
 * clears the wish.
 */
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Ads;

public partial class GoogleAdMobController
{
    private HouseAd? _bannerAd;
    private bool _bannerWanted;
    private bool _bannerClosed;
    /// <summary>
    /// The last refusal logged, so a reason that repeats frame after frame is printed once.
    /// </summary>
    private string? _bannerWaitLogged;

    /// <summary>The banner's loaded ad; null until one loads.</summary>
    public HouseAd? bannerView => _bannerAd;

    public void RequestBannerAd()
    {
        PrintStatus("Requesting Banner ad.");
        DestroyBannerAd();
        StartRoutine(Service!.Load(AdFormat.Banner, new AdRequest(), (ad, error) =>
        {
            if (ad is null)
            {
                PrintStatus("Banner ad failed to load with error: " + (error ?? "no ad"));
                OnAdFailedToLoadEvent.Invoke();
                return;
            }
            _bannerAd = ad;
            PrintStatus("Banner ad loaded.");
            OnAdLoadedEvent.Invoke();
        }));
    }

    /// <summary>Asks for the banner on this screen; it shows as soon as it is loaded and the family rules allow.</summary>
    public void ShowBannerAd()
    {
        _bannerWanted = true;
        _bannerClosed = false;
        if (_bannerAd is null)
        {
            PrintStatus("Banner ad could not be shown: no banner ad is loaded.");
            return;
        }
        ShowWantedBanner();
    }

    /// <summary>
    /// Withdraws the wish but keeps the loaded ad, so a later ShowBannerAd needs no new load.
    /// </summary>
    public void RemoveBannerAd()
    {
        _bannerWanted = false;
        banner?.Hide();
    }

    public void DestroyBannerAd()
    {
        if (_bannerAd is null) return;
        banner?.Hide();
        _bannerAd.Destroy();
        _bannerAd = null;
    }

    public void BannerClicked()
    {
        if (_bannerAd is null) return;
        PrintStatus($"Banner ad recorded a click: {_bannerAd.Name}");
        AdLinks.Open(Runtime, _bannerAd.Link, "banner");
    }

    public void BannerClosedByPlayer()
    {
        // The wish stays set, so without this flag the next Update would bring the banner straight
        // back. ShowBannerAd or a scene load clears it.
        _bannerClosed = true;
        banner?.Hide();
        PrintStatus("Banner ad closed.");
        OnAdClosedEvent.Invoke();
    }

    private void ShowWantedBanner()
    {
        // The last test makes the per-frame call do nothing once this ad is up.
        if (!_bannerWanted || _bannerClosed || _bannerAd is null || banner is null || banner.Showing == _bannerAd) return;
        if (Rules.WhyNoAd() is { } reason)
        {
            if (_bannerWaitLogged != reason) PrintStatus("Banner ad waits: " + reason);
            _bannerWaitLogged = reason;
            return;
        }
        _bannerWaitLogged = null;
        banner.Show(_bannerAd);
        PrintStatus($"Banner ad recorded an impression: {_bannerAd.Name}");
    }
}
