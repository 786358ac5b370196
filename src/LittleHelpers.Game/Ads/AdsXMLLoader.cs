using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// Reads the big-panel entries of the feed, stores the first one's link and hands its picture to the
/// ad panel. A failed fetch is tried again later, each wait twice the last (3 s up to 5 minutes), a
/// few times per scene, and logged once.
/// </summary>
public class AdsXMLLoader : Component
{
    public const string LevelPanel = "AdPanelPBBig";
    public const string ExitPanel = "AdPanelpBigExit";
    public const string NewPanel = "AdPanelpBignew";
    public const int MaxTries = 4;
    public const float FirstRetrySeconds = 3f;
    public const float MaxRetrySeconds = 300f;

    public AdPanelControl? adPanelCtrl;
    /// <summary>Feed addresses by the reader's name; left empty they all read the game's feed setting.</summary>
    public string urlXML = "";
    public string urlXML1 = "";
    public string urlXML2 = "";
    public string urlXMLNew = "";
    public Image? BigAdImage;
    public Image? BigAdImageNew;
    public string tempLink = "";

    public List<MoreGameInfo> moreGames = new();
    public string xmlPathPattern = FeedReader.BigPanelPath;
    /// <summary>The fetch in flight, for a look from tests and the log.</summary>
    public FeedResult? www;

    public int tries;
    private float _nextWait = FirstRetrySeconds;
    private bool _failureLogged;

    protected override void Awake() => StartRoutine(DownloadAndSaveXML());

    public IEnumerator DownloadAndSaveXML()
    {
        tries++;
        var source = SourceFor(AddressByName());
        var result = www = new FeedResult();
        yield return StartRoutine(source.FetchFeed(Runtime, result));
        if (!result.Ok) { Failed(result.Error); yield break; }
        var feed = FeedReader.Parse(result.Bytes!, out var parseError);
        if (feed is null)
        {
            // A feed that is not XML will not become XML by asking again.
            LogFailure(parseError);
            yield break;
        }
        moreGames = ReadsEntries(Name) ? FeedReader.BigPanelEntries(feed, source) : new List<MoreGameInfo>();
        if (moreGames.Count == 0) yield break;
        StoreLink(moreGames[0].link);
        yield return StartRoutine(GetGameSpr(moreGames[0].potImg));
    }

    public IEnumerator GetGameSpr(string url)
    {
        var source = SourceFor(AddressByName());
        var address = source.PictureAddress(url);
        if (address is null) yield break;
        var result = new FeedResult();
        yield return StartRoutine(source.FetchPicture(Runtime, address, result));
        if (!result.Ok) { Failed(result.Error); yield break; }
        var image = AdPictures.Decode(Runtime, result.Bytes);
        if (image is null)
        {
            // Bytes that are no picture show nothing and cache nothing.
            LogFailure("not a picture: " + AdFeedSource.Shorten(address));
            yield break;
        }
        var sprite = AdPictures.ToSprite("ad:" + AdFeedSource.Shorten(url), image);
        adPanelCtrl?.LoadGameSpr(sprite);
        if (BigAdImage is null) yield break;
        BigAdImage.sprite = sprite;
        BigAdImage.color = Color.White;
        if (Name != LevelPanel) yield break;
        var parent = Transform.Parent?.SceneObject;
        var parentImage = parent?.GetComponent<Image>();
        if (parentImage is not null) parentImage.color = Color.White;
        if (parent is not null && parent.Transform.ChildCount > 1) parent.Transform.GetChild(1).SceneObject.SetActive(true);
        BigAdImage.raycastTarget = true;
    }

    public IEnumerator waitForAds()
    {
        yield return Wait.RealSeconds(_nextWait);
        _nextWait = Math.Min(_nextWait * 2, MaxRetrySeconds);
        StartRoutine(DownloadAndSaveXML());
    }

    /// <summary>Bound to the panel's close cross: the game runs on at full speed.</summary>
    public void Cross() => Time.TimeScale = 1;

    public static bool ReadsEntries(string name) => name is LevelPanel or NewPanel or ExitPanel;

    private string AddressByName()
    {
        var chosen = Name switch { LevelPanel => urlXML2, ExitPanel => urlXML1, _ => urlXML };
        return string.IsNullOrWhiteSpace(chosen) ? AdSettings.FeedAddress(Runtime) : chosen.Trim();
    }

    private AdFeedSource SourceFor(string address) => new(address, AdSettings.AllowedHosts(Runtime));

    private void StoreLink(string link)
    {
        if (BigAdImage is null || link.Length == 0) return;
        var key = BigAdImage.SceneObject.Name switch
        {
            "GameBG" => AdKeys.LinkLevel,
            "AdPanelBIg7" => AdKeys.LinkMain,
            "ExitGameBG5" => AdKeys.LinkExit,
            _ => null,
        };
        if (key is not null) Runtime.Services.Prefs.SetString(key, link);
    }

    private void Failed(string? error)
    {
        LogFailure(error);
        if (tries < MaxTries) StartRoutine(waitForAds());
    }

    private void LogFailure(string? error)
    {
        if (_failureLogged) return;
        _failureLogged = true;
        Log.Warning("Error");
        Log.Info($"Cross-promotion feed of {SceneObject.Path}: {error ?? "unknown failure"}");
    }
}
