using System.Collections;
using System.Globalization;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Ads;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// The loading screen: changes scene after <see cref="delayTime"/>, or, when the scene has a
/// cross-promotion panel, shows it after an ad break and leaves only once the player closes it.
/// </summary>
public class LoadSceneControl : Component
{
    public Text? OPTxt;
    /// <summary>The scene's cross-promotion panel component; absent in scenes without one.</summary>
    public AdPanelControl? adPanelCtrl;
    public SceneObject? winParticle;
    public SceneObject? loadPanel;
    public float delayTime = 1f;

    public int txtC;
    public string toBeloadScene = "";

    public void LoadScene(string str)
    {
        if (adPanelCtrl is not null)
        {
            toBeloadScene = str;
            Log.Debug("showing load Panel 1");
            CallIntilAd();
            return;
        }
        Log.Debug("showing load Panel 2");
        StartRoutine(LoadAfterDelay(str));
    }

    private IEnumerator LoadAfterDelay(string str)
    {
        yield return Wait.Seconds(delayTime);
        Runtime.LoadScene(str);
    }

    public void LoadSceneWithAds(string str) => StartRoutine(LoadWithAds(str));

    private IEnumerator LoadWithAds(string str)
    {
        SceneObject.EnableDrag(false);
        yield return Wait.Seconds(delayTime);
        Runtime.LoadScene(str);
        var group = GetComponent<CanvasGroup>();
        if (group is not null) group.alpha = 1;
        SceneObject.SetActive(false);
    }

    public void LoadSceneAfterAd() => StartRoutine(LoadAfterDelay(toBeloadScene));

    public void LoadSceneAfterAdMobAd()
    {
        HideLoadPanel();
        if (adPanelCtrl is not null) adPanelCtrl.SceneObject.SetActive(true);
    }

    public void ShowLoadPanel()
    {
        if (loadPanel is null) return;
        Log.Debug("showing load Panel");
        loadPanel.SetActive(true);
    }

    public void HideLoadPanel() => loadPanel?.SetActive(false);

    public void CallIntilAd()
    {
        Log.Debug("Init called");
        ShowLoadPanel();
        // The loading screen never waits for a break that will not come: without the facade, or when
        // it declines, the scene changes after the usual delay.
        var facade = Runtime.Singletons.Get<AdMobManager>();
        var declined = facade is null ? "no ad facade" : facade.WhyNoBreak();
        if (declined is null)
        {
            facade!.ShowInterstitialAd();
            return;
        }
        Log.Info("No cross-promotion break: " + declined);
        StartRoutine(LoadAfterDelay(toBeloadScene));
    }

    public void AdOPened()
    {
        txtC++;
        if (OPTxt is not null) OPTxt.text = "Ad Opened:" + txtC.ToString(CultureInfo.InvariantCulture);
    }
}
