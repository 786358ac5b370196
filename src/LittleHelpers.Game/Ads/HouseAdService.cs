/*
 * Turns feed entries into HouseAd objects for the controller. Each Load fetches and parses the
 * feed afresh, keeps the entries with a usable picture, picks one by turn and fetches that
 * picture. The only state kept between loads is the turn counter of each format.
 */
using System.Collections;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// Serves the game's own promotions from the house-ad feed: the banner from the list entries, the
/// full-screen formats from the big-panel entries, taking the next entry of its kind on each load of a format.
/// </summary>
public sealed class HouseAdService : IAdService
{
    private readonly Runtime _runtime;
    private readonly Dictionary<AdFormat, int> _next = new();

    public HouseAdService(Runtime runtime) { _runtime = runtime; }

    public IEnumerator Initialize(AdRequestConfiguration configuration, Action onComplete)
    {
        // There is nothing to set up, so completion is reported as soon as the routine first runs.
        onComplete();
        yield break;
    }

    /// <summary>
    /// Calls done once on each path it finishes: with an ad, with an error text, or with two nulls
    /// when the feed offers nothing to show.
    /// </summary>
    public IEnumerator Load(AdFormat format, AdRequest request, Action<HouseAd?, string?> done)
    {
        var source = AdSettings.Source(_runtime);
        var feedResult = new FeedResult();
        yield return source.FetchFeed(_runtime, feedResult);
        if (!feedResult.Ok) { done(null, feedResult.Error); yield break; }
        var feed = FeedReader.Parse(feedResult.Bytes!, out var error);
        if (feed is null) { done(null, "the feed is not readable: " + error); yield break; }

        var offers = format == AdFormat.Banner
            ? FeedReader.ListEntries(feed, source).Select(e => (e.name, e.img, e.link)).ToList()
            : FeedReader.BigPanelEntries(feed, source).Select(e => (e.name, img: e.potImg, e.link)).ToList();
        // The reader blanks pictures the source refuses, so this also guarantees a non-null
        // PictureAddress for the fetch below.
        offers.RemoveAll(o => o.img.Length == 0);
        if (offers.Count == 0) { done(null, null); yield break; }

        int turn = _next.GetValueOrDefault(format);
        // Advanced before the picture is fetched, so a broken picture does not hold up the next
        // load. With three offers, turns 0, 1, 2, 3 pick entries 0, 1, 2, 0.
        _next[format] = turn + 1;
        var offer = offers[turn % offers.Count];
        var pictureResult = new FeedResult();
        yield return source.FetchPicture(_runtime, source.PictureAddress(offer.img)!, pictureResult);
        var image = pictureResult.Ok ? AdPictures.Decode(_runtime, pictureResult.Bytes) : null;
        if (image is null) { done(null, $"picture of '{offer.name}': {pictureResult.Error ?? "not a picture"}"); yield break; }
        done(new HouseAd(format, offer.name, offer.link, AdPictures.ToSprite("house:" + offer.name, image)), null);
    }
}
