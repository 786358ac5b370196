/*
 * Feeds good, broken and hostile cross-promotion data to the real readers and checks what reaches
 * the screen, the browser, the saved preferences and the log. FakeFeedServer supplies the bytes
 * and records each request, while CrossPromotionRig wires up the panels and taps through the
 * grown-up gate. Links and pictures are fetched during Start, so taps and checks come after it.
 * The preferences store outlives a rig, which lets one test play a second start.
 */
using System.Text;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Game.Ads;

namespace LittleHelpers.Game.Tests.Ads;

public class CrossPromotionFeedTests
{
    private const string Picture = CrossPromotionRig.Site + "p.png";
    private const string Tile = CrossPromotionRig.Site + "t.png";
    private const string Good = CrossPromotionRig.Site + "levels/kitchen";

    /// <summary>
    /// Opened lists the addresses the browser should receive, in tap order. PictureBytes is null
    /// for a valid PNG, "huge" for 50 MB of zeros, and otherwise the text to serve in place of a
    /// picture.
    /// </summary>
    public sealed record Hostile(string Name, string Feed, string? PictureBytes, string[] Opened)
    {
        /// <summary>
        /// Keeps the case name short in test output; the record's default text would print the
        /// whole feed, thousands of entries long in some cases.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Makes n entries of each kind with shorter tag names than FakeFeedServer.Feed uses. Links
    /// from the 1,000-entry feed are expected to open, so the readers must not depend on the long
    /// names.
    /// </summary>
    private static string Many(int n)
    {
        var sb = new StringBuilder("<data>");
        for (int i = 0; i < n; i++)
            sb.Append("<game2><n>g</n><i>").Append(Picture).Append("</i><l>").Append(Good).Append("</l><s>1</s></game2>")
              .Append("<game><n>t</n><i>").Append(Tile).Append("</i><l>").Append(Good).Append("</l></game>");
        return sb.Append("</data>").ToString();
    }

    /// <summary>
    /// The DTD case expands to an allowed link, so its empty result tests the refusal of the DTD,
    /// not of the host. In the control-character case the big link is dropped and the tile's is
    /// trimmed, leaving one Good. The 1,000-entry case opens nine: the panel, then entries 0 to 7,
    /// as the tap at -1 does nothing. A bad picture does not stop its link from opening.
    /// </summary>
    public static TheoryData<Hostile> Feeds() => new()
    {
        new("a DTD", "<!DOCTYPE data [<!ENTITY x \"" + Good + "\">]>" + FakeFeedServer.Feed(Picture, "&x;"), null, Array.Empty<string>()),
        new("an external entity", "<!DOCTYPE data [<!ENTITY x SYSTEM \"file:///etc/passwd\">]>" + FakeFeedServer.Feed(Picture, "&x;", (Tile, "&x;")), null, Array.Empty<string>()),
        new("a javascript: link", FakeFeedServer.Feed(Picture, "javascript:alert(1)", (Tile, "javascript:alert(1)")), null, Array.Empty<string>()),
        new("a file: link", FakeFeedServer.Feed("file:///etc/passwd", "file:///etc/passwd", ("file:///etc/hosts", "file:///etc/hosts")), null, Array.Empty<string>()),
        new("a host not allowed", FakeFeedServer.Feed("https://tracker.example/p.png", "https://tracker.example/go", (Tile, "https://tracker.example/go")), null, Array.Empty<string>()),
        new("a control character", FakeFeedServer.Feed(Picture, Good + "\u007fx", (Tile, " " + Good + "\t")), null, new[] { Good }),
        new("&amp; in a link", FakeFeedServer.Feed(Picture, Good + "?a=1&amp;b=2", (Tile, Good + "?c=3&amp;d=4")), null, new[] { Good + "?a=1&b=2", Good + "?c=3&d=4" }),
        new("a 50 MB picture", FakeFeedServer.Feed(Picture, Good), "huge", new[] { Good }),
        // A long feed is read to its first 50 entries of each kind; a huge one is refused whole.
        new("1,000 entries", Many(1_000), null, Enumerable.Repeat(Good, 9).ToArray()),
        new("10,000 entries", Many(10_000), null, Array.Empty<string>()),
        new("broken XML", "<data><game2><name>x</name><img>" + Picture + "</img><link>" + Good, null, Array.Empty<string>()),
        new("a picture that is not one", FakeFeedServer.Feed(Picture, Good), "GIF89a this is not a picture at all", new[] { Good }),
    };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void A_hostile_feed_crashes_nothing_opens_only_allowed_links_and_stays_within_its_caps(Hostile feed)
    {
        var http = new FakeFeedServer().Serve(FakeFeedServer.FeedAddress, feed.Feed).Serve(Tile, FakeFeedServer.Png(32, 32));
        http.Serve(Picture, feed.PictureBytes switch
        {
            null => FakeFeedServer.Png(64, 48),
            "huge" => new byte[50 * 1024 * 1024],
            var text => Encoding.ASCII.GetBytes(text),
        });
        var prefs = new MemoryPrefsStore();
        var rig = new CrossPromotionRig(http, prefs).Start(2);

        var opened = rig.TapEverything();

        Assert.Equal(feed.Opened, opened);
        Assert.DoesNotContain(rig.Runtime.Log.Entries, e => e.Level == LogLevel.Error);
        // The upper bound catches a reader that logs once per bad entry or per frame.
        Assert.InRange(rig.Runtime.Log.Entries.Count, 1, 80);
        Assert.InRange(rig.Reader.moreGames.Count, 0, FeedReader.MaxEntries);
        Assert.InRange(rig.List.moreGames1.Count, 0, FeedReader.MaxEntries);
        // One feed each, the big picture, and no more pictures than the panel has tiles.
        Assert.InRange(http.Requests.Count, 1, 2 + 1 + rig.More.smallImgs.Length);
        foreach (var key in new[] { AdKeys.OtherPicture, AdKeys.LinkMain })
            Assert.InRange(prefs.GetString(key, "").Length, 0, AdPictures.MaxCachedChars);
        // The link is saved for later starts, so it has to pass the host check before it is
        // stored; an empty value means nothing was saved.
        Assert.All(new[] { prefs.GetString(AdKeys.LinkMain, "") }.Where(l => l.Length > 0),
            l => Assert.True(FeedLinks.IsAllowed(l, AdSettings.DefaultHosts), l));
        bool pictureShown = AdPictures.RasterOf(rig.Panel.gameImg!.sprite) is not null;
        // The saved flag and the visible picture must agree, or a later start would look for a
        // picture that was never cached.
        Assert.Equal(pictureShown, prefs.GetInt(AdKeys.OtherFlag, 0) == 1);
        if (feed.PictureBytes is not null) Assert.False(pictureShown);
    }

    [Fact]
    public void A_good_feed_fills_the_panel_caches_its_picture_and_shows_it_at_once_on_the_next_start_offline()
    {
        var prefs = new MemoryPrefsStore();
        var http = new FakeFeedServer()
            .Serve(FakeFeedServer.FeedAddress, FakeFeedServer.Feed(Picture, Good, (Tile, Good)))
            .Serve(Picture, FakeFeedServer.Png(2000, 1000))
            .Serve(Tile, FakeFeedServer.Png(32, 32));
        var online = new CrossPromotionRig(http, prefs).Start();
        var shown = AdPictures.RasterOf(online.Panel.gameImg!.sprite)!;
        // The 2000 by 1000 source is scaled down until its long side is MaxSide; keeping the 2:1
        // shape makes the height 512.
        Assert.Equal((AdPictures.MaxSide, 512), (shown.Width, shown.Height));
        Assert.Equal(1, prefs.GetInt(AdKeys.OtherFlag, 0));
        Assert.Equal(Good, prefs.GetString(AdKeys.LinkMain, ""));
        Assert.NotNull(online.More.smallImgs[0]!.sprite);
        // The feed has a single tile entry, so the second tile stays empty.
        Assert.Null(online.More.smallImgs[1]!.sprite);

        // The next start cannot reach the feed: the cached picture is there on the first frame.
        var offline = new CrossPromotionRig(null, prefs);
        // Start has not been called, so both readers are still inactive and the picture can only
        // come from the preferences.
        offline.Runtime.Step(AdRig.Frame);
        var restored = AdPictures.RasterOf(offline.Panel.gameImg!.sprite);
        Assert.NotNull(restored);
        Assert.Equal((AdPictures.MaxSide, 512), (restored!.Width, restored.Height));
        offline.Start(1);
        // Same instance: the failed fetch neither clears nor reloads the restored picture.
        Assert.Same(restored, AdPictures.RasterOf(offline.Panel.gameImg.sprite));
        // The one link comes from the preferences too; the tiles have no entries offline and open
        // nothing.
        Assert.Equal(new[] { Good }, offline.TapEverything());
    }

    [Fact]
    public void An_unreachable_feed_is_tried_again_later_each_time_and_logged_once()
    {
        var http = new FakeFeedServer();
        var rig = new CrossPromotionRig(http);
        // Wakes only the big-panel reader, so the recorded requests are all its own. The first
        // goes out at once, without a step.
        rig.Reader.SceneObject.SetActive(true);
        Assert.Single(http.Requests);
        var times = new List<float> { rig.Runtime.Clock.RealtimeSinceStartup };
        // Ten minutes of frames, far beyond the last retry at about 3 + 6 + 12 = 21 seconds, so an
        // extra try would be counted.
        for (int f = 0; f < 60 * 60 * 10; f++)
        {
            int before = http.Requests.Count;
            rig.Runtime.Step(AdRig.Frame);
            if (http.Requests.Count > before) times.Add(rig.Runtime.Clock.RealtimeSinceStartup);
        }

        Assert.Equal(AdsXMLLoader.MaxTries, times.Count);
        // Retries fall on frame boundaries, so the gaps are rounded to whole seconds before they
        // are compared.
        var gaps = times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a)).ToArray();
        Assert.Equal(new[] { 3f, 6f, 12f }, gaps);
        Assert.Single(rig.Runtime.Log.Entries, e => e.Text == "Error");
        Assert.Empty(rig.Reader.moreGames);
    }

    [Fact]
    public void Entries_asked_for_before_the_feed_or_beyond_the_panel_are_ignored()
    {
        // The rig is not started, so no entries exist. The panel has six tiles, 0 to 5, which puts
        // 6 and -1 just outside it.
        var rig = new CrossPromotionRig(null);
        var sprite = AdPictures.ToSprite("x", new Engine.Rendering.RasterImage(1, 1, new byte[4]));

        rig.More.ShowMoreGame(0);
        rig.More.ShowMoreGame(-1);
        rig.More.LoadBigSpr(3, sprite);
        rig.More.LoadSmallSpr(6, sprite);
        rig.More.LoadSmallSpr(-1, sprite);

        Assert.Empty(((Engine.Platform.RecordingBrowser)rig.Runtime.Services.Browser).Opened);
        Assert.All(rig.More.smallImgs, i => Assert.Null(i!.sprite));
        Assert.True(rig.Runtime.Log.Contains("More games: no entry 0 yet"));
    }
}
