using LittleHelpers.Engine;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Ads;
using LittleHelpers.Game.Shell.Gate;

namespace LittleHelpers.Game.Tests.Ads;

/// <summary>
/// The home screen's cross-promotion pieces on a bare runtime: the big-panel reader with its panel,
/// the cached-picture script, and a more-games panel of six tiles; plus a grown-up who passes the gate.
/// </summary>
public sealed class CrossPromotionRig
{
    public const string Site = "https://littlehelpers.example/";

    public CrossPromotionRig(FakeFeedServer? http, IPrefsStore? prefs = null)
    {
        Runtime = AdRig.NewRuntime(http, out _, prefs);
        Runtime.LoadSceneNow("Home");
        var gateObject = Runtime.CreateObject("GrownUpGate");
        Gate = gateObject.AddComponent<GrownUpGate>();

        var panelObject = Runtime.CreateObject("AdPanel");
        panelObject.SetActive(false);
        Panel = panelObject.AddComponent<AdPanelControl>();
        var picture = Runtime.CreateObject("AdPanelBIg7", panelObject);
        Panel.gameImg = picture.AddComponent<Image>();

        var cache = Runtime.CreateObject("AdPanelpBigExit").AddComponent<smartBannerScript>();
        cache.tempImage = Panel.gameImg;

        var readerObject = Runtime.CreateObject("AdPanelpBignew");
        readerObject.SetActive(false);
        Reader = readerObject.AddComponent<AdsXMLLoader>();
        Reader.adPanelCtrl = Panel;
        Reader.BigAdImage = Panel.gameImg;

        var more = Runtime.CreateObject("MoreGames");
        more.SetActive(false);
        More = more.AddComponent<MoreGameControl>();
        List = more.AddComponent<XMLLoader>();
        More.xmlldr = List;
        List.moregameCtrl = More;
        More.smallImgs = Enumerable.Range(0, 6).Select(i => (Image?)Runtime.CreateObject("Tile" + i, more).AddComponent<Image>()).ToArray();
        More.loadObjs = Enumerable.Range(0, 6).Select(i => (SceneObject?)Runtime.CreateObject("Loading" + i, more)).ToArray();
    }

    public Runtime Runtime { get; }
    public GrownUpGate Gate { get; }
    public AdPanelControl Panel { get; }
    public AdsXMLLoader Reader { get; }
    public MoreGameControl More { get; }
    public XMLLoader List { get; }

    /// <summary>Starts the readers (the reader wakes with its object, as in a scene) and lets the fetches run.</summary>
    public CrossPromotionRig Start(float seconds = 1)
    {
        Reader.SceneObject.SetActive(true);
        More.SceneObject.SetActive(true);
        AdRig.Run(Runtime, seconds);
        return this;
    }

    /// <summary>Taps the panel's picture and every tile, a grown-up passing the gate each time.</summary>
    public IReadOnlyList<string> TapEverything()
    {
        var browser = (LittleHelpers.Engine.Platform.RecordingBrowser)Runtime.Services.Browser;
        Panel.ShowAdGame();
        Gate.Pass();
        for (int n = -1; n < 8; n++)
        {
            More.ShowMoreGame(n);
            Gate.Pass();
        }
        return browser.Opened;
    }
}
