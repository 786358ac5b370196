using LittleHelpers.Engine;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// The one component that talks to the ad service: it sets it up, loads the banner and the full-screen
/// formats, shows them under the family rules and logs every ad event. The service serves the game's
/// own promotions; impressions and clicks stay in the local log. Lives in the first scene and
/// survives loads; later copies remove themselves.
/// </summary>
public partial class GoogleAdMobController : Component
{
    public const string BannerUnitId = "ca-app-pub-0000000000000000/1000000001";
    public const string InterstitialUnitId = "ca-app-pub-0000000000000000/1000000002";
    public const string RewardedUnitId = "ca-app-pub-3940256099942544/5224354917";
    public const string RewardedInterstitialUnitId = "ca-app-pub-3940256099942544/5354046379";
    public const string AppOpenUnitId = "ca-app-pub-3940256099942544/3419835294";
    public const string TestDeviceId = "4C1F2A9D3B7E05A6C8D1F0E2B3A49";
    public const string ConsentScene = "GoogleUmpScene";
    public const float ReloadSeconds = 3f;

    /// <summary>The run's surviving controller, kept per runtime.</summary>
    public static GoogleAdMobController? Instance => Runtime.Current?.Singletons.Get<GoogleAdMobController>();

    public readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);
    /// <summary>UTC: a change of the local clock (summer time, travel) cannot stretch or cut it.</summary>
    public DateTime appOpenExpireTime;
    public float deltaTime;

    public ActionList OnAdLoadedEvent = new();
    public ActionList OnAdFailedToLoadEvent = new();
    public ActionList OnAdOpeningEvent = new();
    public ActionList OnAdFailedToShowEvent = new();
    public ActionList OnUserEarnedRewardEvent = new();
    public ActionList OnAdClosedEvent = new();

    public AdCardView? card;
    public AdBannerView? banner;

    /// <summary>The service behind the controller; the house-ad service unless a test sets one before the first frame.</summary>
    public IAdService? Service { get; set; }
    public AdRequestConfiguration Configuration { get; } = new();
    /// <summary>Rewards granted this run, for the game and for tests.</summary>
    public int RewardsEarned { get; private set; }
    /// <summary>When "now" is, for the app-open expiry; tests move it.</summary>
    // An opened ad expires in wall-clock hours, whatever the game's clock did meanwhile.
#pragma warning disable RS0030
    public Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;
#pragma warning restore RS0030

    protected override void Awake()
    {
        var existing = Runtime.Singletons.Get<GoogleAdMobController>();
        if (existing is not null && existing != this)
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        Transform.SetParent(null);
        Runtime.Singletons.Set(this);
        Runtime.KeepAcrossLoads(SceneObject);
        Runtime.SceneLoaded += OnSceneLoaded;
        _kept = true;
    }

    protected override void Start()
    {
        Service ??= new HouseAdService(Runtime);
        Configuration.TestDeviceIds.Clear();
        Configuration.TestDeviceIds.Add("SIMULATOR");
        Configuration.TestDeviceIds.Add(TestDeviceId);
        Configuration.TagForChildDirectedTreatment = true;
        StartRoutine(Service.Initialize(Configuration, () =>
        {
            PrintStatus("Initialization complete.");
            RequestBannerAd();
            RequestAndLoadInterstitialAd();
        }));
    }

    protected override void OnDestroy()
    {
        if (!_kept) return;
        Runtime.Singletons.Clear(this);
        Runtime.SceneLoaded -= OnSceneLoaded;
    }

    protected override void Update()
    {
        ShowWantedBanner();
    }

    private void OnSceneLoaded(Scene scene)
    {
        // The banner belongs to the screen that asked for it.
        _bannerWanted = false;
        _bannerClosed = false;
        banner?.Hide();
        if (_showing is not null) CloseCard();
    }

    public void OpenAdInspector()
    {
        PrintStatus("Opening Ad inspector.");
        PrintStatus($"Ad inspector: banner {Describe(_bannerAd)}, interstitial {Describe(interstitialAd)}, rewarded {Describe(rewardedAd)}, "
            + $"rewarded interstitial {Describe(rewardedInterstitialAd)}, app open {Describe(appOpenAd)}");
        PrintStatus("Ad inspector opened successfully.");
    }

    public void LoadUmpScene()
    {
        // Nothing here collects data to consent to; a build that ships a consent scene still gets it.
        if (Runtime.Services.Scenes?.Has(ConsentScene) == true) Runtime.LoadScene(ConsentScene);
        else PrintStatus("No consent scene: house ads collect nothing to consent to.");
    }

    public void setAdOpenBoolOn() => Runtime.Services.Prefs.SetInt(AdKeys.AppOpen, 0);

    public void PrintStatus(string message) => Log.Info(message);

    private AdFamilyRules? _rules;
    private bool _kept;

    /// <summary>The run's family rules, shared with the ad facade.</summary>
    public AdFamilyRules Rules => _rules is { IsDestroyed: false } ? _rules : _rules = AdFamilyRules.Of(Runtime);

    private static string Describe(HouseAd? ad) => ad is null ? "none" : ad.CanShowAd() ? $"'{ad.Name}' ready" : $"'{ad.Name}' used";
}
