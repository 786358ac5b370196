using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// The ad break the loading screen asks for between two scenes: after 2 s of real time the loading
/// panel gives way to the scene's cross-promotion panel. It keeps to the family rules: a break it
/// declines (and any in a scene named "Load") leaves the loading screen to change scene on its own.
/// Lives in the first scene and survives loads; later copies remove themselves.
/// </summary>
public class AdMobManager : Component
{
    public const string LoadSceneName = "Load";
    public const float BreakSeconds = 2f;

    /// <summary>The run's surviving facade, kept per runtime.</summary>
    public static AdMobManager? Instance => Runtime.Current?.Singletons.Get<AdMobManager>();

    public LoadSceneControl? loadCtrl;
    public string bannerId = "";
    public string interstitialId = "";
    public bool isAdShowed;
    public int tryCount;
    public int tryCount1;
    public bool isStart = true;

    protected override void Awake()
    {
        Log.Info("From Awake ad");
        var existing = Runtime.Singletons.Get<AdMobManager>();
        if (existing is not null && existing != this)
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        Transform.SetParent(null);
        Runtime.Singletons.Set(this);
        Runtime.KeepAcrossLoads(SceneObject);
    }

    protected override void Start() => isStart = true;

    protected override void OnDestroy()
    {
        Runtime.Singletons.Clear(this);
    }

    /// <summary>Null when a break may run now; otherwise why the loading screen goes on without one.</summary>
    public string? WhyNoBreak()
    {
        if (Runtime.ActiveScene.Name == LoadSceneName) return "the scene is named Load";
        return AdFamilyRules.Of(Runtime).WhyNoCard();
    }

    public void ShowInterstitialAd()
    {
        if (Runtime.ActiveScene.Name == LoadSceneName) return;
        Log.Info("Interstetial is calleedddddddddvvvvvvvvvvvvvvv");
        StartRoutine(AdFailCheck());
        loadCtrl = Runtime.FindObjectOfType<LoadSceneControl>();
    }

    public void AdCall() => StartRoutine(nameof(AdFailCheck));

    public IEnumerator AdFailCheck()
    {
        yield return Wait.RealSeconds(BreakSeconds);
        try
        {
            if (loadCtrl is null || loadCtrl.IsDestroyed) throw new InvalidOperationException("no loading screen in the scene");
            loadCtrl.LoadSceneAfterAdMobAd();
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            Log.Info("Ad break: " + ex.Message);
        }
    }

    public void ShowBannerAd() => Log.Info("Banner is called");

    public void initAdmob() { }

    public void RemoveBannerAd() { }

    public void CallIntilAd() { }

    public void onInterstitialEvent(string eventName, string msg) { }
}
