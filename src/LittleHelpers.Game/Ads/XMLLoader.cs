/*
 * Downloads the feed on start, keeps its list entries in moreGames1 and starts one picture
 * download per tile, handing each finished sprite to moregameCtrl. The feed must arrive and parse
 * before pictures are requested; after that each picture runs in its own routine, so one failure
 * leaves the other tiles alone.
 */
using System.Collections;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// Fills the more-games panel from the feed's list entries: one picture per tile, downloaded only for
/// as many entries as the panel has tiles.
/// </summary>
public class XMLLoader : Component
{
    public MoreGameControl? moregameCtrl;

    public string urlXML1 = "";
    public List<MoreGameInfo1> moreGames1 = new();

    private AdFeedSource? _source;

    protected override void Start()
    {
        urlXML1 = AdSettings.FeedAddress(Runtime);
        StartRoutine(DownloadAndSaveXML1());
    }

    public IEnumerator DownloadAndSaveXML1()
    {
        _source = new AdFeedSource(urlXML1, AdSettings.AllowedHosts(Runtime));
        var result = new FeedResult();
        yield return StartRoutine(_source.FetchFeed(Runtime, result));
        if (!result.Ok)
        {
            Log.Warning("Error");
            Log.Info($"More-games feed: {result.Error}");
            yield break;
        }
        var feed = FeedReader.Parse(result.Bytes!, out var error);
        if (feed is null)
        {
            Log.Warning("Error");
            Log.Info($"More-games feed: {error}");
            yield break;
        }
        // The list is replaced before LoadSmallSprs reads it. An entry's index is also its tile
        // number, and the panel looks up links by the same index.
        moreGames1 = FeedReader.ListEntries(feed, _source);
        LoadSmallSprs();
    }

    public void LoadSmallSprs()
    {
        // Without a panel there are no slots and nothing loads; 10 entries on 6 tiles start 6
        // downloads.
        int slots = moregameCtrl?.smallImgs.Length ?? 0;
        for (int i = 0; i < moreGames1.Count && i < slots; i++)
            StartRoutine(GetSmallSpr(i, moreGames1[i].img));
    }

    public IEnumerator GetSmallSpr(int id, string url)
    {
        // The feed's source is reused once DownloadAndSaveXML1 has made one.
        var source = _source ?? new AdFeedSource(urlXML1, AdSettings.AllowedHosts(Runtime));
        var address = source.PictureAddress(url);
        if (address is null) yield break;
        var result = new FeedResult();
        yield return StartRoutine(source.FetchPicture(Runtime, address, result));
        var image = result.Ok ? AdPictures.Decode(Runtime, result.Bytes) : null;
        if (image is null)
        {
            Log.Warning("Error");
            Log.Info($"More-games picture {id}: {result.Error ?? "not a picture"}");
            yield break;
        }
        moregameCtrl?.LoadSmallSpr(id, AdPictures.ToSprite("more:" + id, image));
    }
}
