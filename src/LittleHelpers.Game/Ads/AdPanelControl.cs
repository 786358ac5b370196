/*
 * Runs the promotion panel from the arrival of a picture to the change of scene. LoadGameSpr puts
 * the sprite on gameImg, tries to cache it and then activates adBG. Enabling the component removes
 * the banner, records the card and stops game time. CloseAndLoadScene restores time and hands over
 * to loadCtrl, while disabling the component only restores time.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// The cross-promotion panel the loading screen shows between two scenes: the promoted picture, an
/// "Ad" badge and a close button. The game stands still under it; its close (or the back key) goes on
/// to the next scene. A tap on the picture leaves only past the grown-up check.
/// </summary>
public class AdPanelControl : Component, ICloseOnBack
{
    public const string ExitPanelName = "AdPanelBIg5";

    public LoadSceneControl? loadCtrl;
    public SceneObject? adBG;
    public Image? gameImg;
    public AdsXMLLoader? adXmlLdr;
    public SceneObject? loadBG;
    public Text? loadTxt;
    public Image? tempImage;

    public RasterImage? prevUserPhoto;
    public SceneObject[] ne = Array.Empty<SceneObject>();

    /// <summary>
    /// Time scale to give back, or null while this panel is not holding the game. Null makes a
    /// second Resume harmless, as when closing is followed by OnDisable.
    /// </summary>
    private float? _pausedScale;
    private bool _closing;

    public void LoadGameSpr(Sprite spr)
    {
        prevUserPhoto = AdPictures.RasterOf(spr);
        if (gameImg is not null)
        {
            gameImg.sprite = spr;
            gameImg.Enabled = true;
            gameImg.SceneObject.SetActive(true);
            gameImg.color = Color.White;
            gameImg.raycastTarget = true;
        }
        // Caching is optional: these failures are logged and the panel still opens below.
        try { Cache(spr); }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or IOException)
        {
            Log.Info("Cross-promotion picture not cached: " + ex.Message);
        }
        ShowAdBG();
    }

    protected override void Awake() => loadCtrl ??= GetComponentInParent<LoadSceneControl>();

    private void Cache(Sprite spr)
    {
        // A sprite with no raster behind it, such as a vector one, is shown but leaves the cached
        // picture as it was.
        if (prevUserPhoto is null) return;
        // The tag is tested before the scene, so a tagged gameImg in Level1 is stored under the
        // icon keys, and the new picture goes to every tagged icon found.
        if (gameImg is not null && gameImg.SceneObject.CompareTag(AdKeys.IconTag))
        {
            AdPictures.Store(Runtime, prevUserPhoto, AdKeys.IconPicture, AdKeys.IconFlag);
            ne = Runtime.FindAllWithTag(AdKeys.IconTag);
            foreach (var icon in ne)
            {
                var image = icon.GetComponent<Image>();
                if (image is null) continue;
                image.sprite = spr;
                image.color = Color.White;
                icon.SetActive(true);
                image.Enabled = true;
                var parent = icon.Transform.Parent?.SceneObject;
                if (parent?.GetComponent<Image>() is { } back) back.color = Color.White;
                // GetChild(1) is the second child, hence the check for more than one.
                if (parent is not null && parent.Transform.ChildCount > 1) parent.Transform.GetChild(1).SceneObject.SetActive(true);
            }
        }
        else if (Runtime.ActiveScene.Name == AdKeys.LevelScene)
            AdPictures.Store(Runtime, prevUserPhoto, AdKeys.LevelPicture, AdKeys.LevelFlag);
        else
            AdPictures.Store(Runtime, prevUserPhoto, AdKeys.OtherPicture, AdKeys.OtherFlag);
    }

    /// <summary>Bound to a tap on the picture: the stored link, past the grown-up check.</summary>
    public void ShowAdGame()
    {
        var prefs = Runtime.Services.Prefs;
        string link;
        // The scene wins over the panel's name: a panel named AdPanelBIg5 in Level1 opens the
        // LinkLevel address.
        if (Runtime.ActiveScene.Name == AdKeys.LevelScene) link = prefs.GetString(AdKeys.LinkLevel, "");
        else if (Name == ExitPanelName) link = prefs.GetString(AdKeys.LinkExit, "");
        else
        {
            link = prefs.GetString(AdKeys.LinkMain, "");
            Log.Info("main page link " + link);
        }
        Log.Info("Cross-promotion panel click: " + Name);
        AdLinks.Open(Runtime, link, "cross-promotion panel");
    }

    public void ShowAdBG() => adBG?.SetActive(true);

    /// <summary>Bound to the close button; the back key does the same.</summary>
    public void CloseAndLoadScene()
    {
        if (_closing) return;
        // Set before the hand-over so that a button press and a back key together load the next
        // scene once; OnEnable clears it for the next showing.
        _closing = true;
        Resume();
        if (loadCtrl is not null) loadCtrl.LoadSceneAfterAd();
        else Log.Warning($"{SceneObject.Path}: AdPanelControl.loadCtrl is not set, the panel cannot move on");
    }

    protected override void OnEnable()
    {
        _closing = false;
        Log.Info("Cross-promotion panel shown: " + Name);
        // Nothing of the banner shows through the break.
        Runtime.Singletons.Get<GoogleAdMobController>()?.RemoveBannerAd();
        // Starts the 180-second gap that WhyNoCard checks.
        AdFamilyRules.Of(Runtime).CardShown();
        // Saving only when nothing is held keeps the panel's own 0 from being recorded as the
        // earlier scale.
        if (_pausedScale is null)
        {
            _pausedScale = Time.TimeScale;
            Time.TimeScale = 0;
        }
    }

    protected override void OnDisable() => Resume();

    /// <summary>
    /// Turns false as soon as closing begins, so Update stops passing on back presses even if the
    /// panel is still active.
    /// </summary>
    public bool IsOpen => IsActiveAndEnabled && !_closing;

    public void CloseOnBack() => CloseAndLoadScene();

    protected override void Update()
    {
        if (IsOpen) AdBackKey.Handle(Runtime);
    }

    private void Resume()
    {
        if (_pausedScale is not { } scale) return;
        _pausedScale = null;
        // A saved 0.5 comes back as 0.5, but a saved 0 becomes 1, so the game runs again even if
        // it was already stopped when the panel opened.
        Time.TimeScale = scale == 0 ? 1 : scale;
    }
}
