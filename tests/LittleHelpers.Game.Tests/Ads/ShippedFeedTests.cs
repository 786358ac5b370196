/*
 * Guards the advertising data that ships with the game and the check made on links already saved
 * on the device. The first test parses the shipped feed under the same size limits as the game's
 * feed source, then walks the entries of both panels and requires an allowed link and a decodable
 * picture from each. The second plants a bad link in the preferences and taps through the rig,
 * expecting a refusal.
 */
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Game.Ads;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Ads;

public class ShippedFeedTests
{
    [Fact]
    public void The_shipped_feed_reads_whole_with_every_picture_a_picture_and_every_link_allowed()
    {
        var files = new ContentFiles(ShippedContent.Location);
        var source = new AdFeedSource(AdSettings.ShippedFeed, AdSettings.DefaultHosts);
        var feed = FeedReader.Parse(files.Read(AdSettings.ShippedFeed, AdFeedSource.MaxFeedBytes)!, out var error);
        Assert.True(feed is not null, error);

        var big = FeedReader.BigPanelEntries(feed!, source);
        var list = FeedReader.ListEntries(feed!, source);
        Assert.NotEmpty(big);
        Assert.True(list.Count >= 6, "the more-games panel has six tiles");
        var codec = new SkiaImageCodec();
        // The two panels name their picture field differently (potImg and img), so both are mapped
        // to one tuple shape and share the checks below.
        foreach (var (name, picture, link) in big.Select(e => (e.name, e.potImg, e.link)).Concat(list.Select(e => (e.name, e.img, e.link))))
        {
            Assert.True(FeedLinks.IsAllowed(link, AdSettings.DefaultHosts), $"{name}: link '{link}'");
            var bytes = files.Read(source.PictureAddress(picture) ?? "", AdFeedSource.MaxPictureBytes);
            Assert.True(bytes is not null && codec.Decode(bytes) is not null, $"{name}: picture '{picture}'");
        }
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://tracker.example/go")]
    public void A_stored_link_is_checked_again_when_tapped(string stored)
    {
        var prefs = new MemoryPrefsStore();
        // The link goes into the store before the rig is built, so it stands in for one saved by
        // an earlier run.
        prefs.SetString(AdKeys.LinkMain, stored);
        var rig = new CrossPromotionRig(null, prefs);

        Assert.Empty(rig.TapEverything());
        Assert.True(rig.Runtime.Log.ContainsPart("Ad link refused"));
        Assert.False(rig.Gate.IsOpen);
    }
}
