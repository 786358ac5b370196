using System.Text;
using System.Xml;
using LittleHelpers.Engine.Platform;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// Reads the feed's entries. Children are read by position whatever they are named, as their text
/// (entities decoded, so "&amp;" in a link becomes "&"), trimmed. Links that are not allowed are
/// dropped when read; pictures the feed may not name are dropped too. Only the first
/// <see cref="MaxEntries"/> entries of a kind are read.
/// </summary>
public static class FeedReader
{
    public const int MaxEntries = 50;
    public const int MaxFieldLength = FeedLinks.MaxLength;
    public const string BigPanelPath = "//data/game2";
    public const string ListPath = "//data/game";

    /// <summary>The document, or null with the reason when it is not a feed we can read.</summary>
    public static XmlFeed? Parse(byte[] bytes, out string? error)
    {
        var text = new UTF8Encoding(false).GetString(bytes);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        try
        {
            return XmlFeed.TryParse(text, out error);
        }
        catch (Exception ex) when (ex is XmlException or InvalidOperationException or ArgumentException)
        {
            error = ex.Message;
            return null;
        }
    }

    public static List<MoreGameInfo> BigPanelEntries(XmlFeed feed, AdFeedSource source)
    {
        var result = new List<MoreGameInfo>();
        foreach (var node in feed.Select(BigPanelPath))
        {
            if (result.Count == MaxEntries) break;
            var picture = Field(node, 1);
            result.Add(new MoreGameInfo
            {
                name = Field(node, 0),
                potImg = source.PictureAddress(picture) is null ? "" : picture,
                landImg = source.PictureAddress(picture) is null ? "" : picture,
                link = Link(Field(node, 2), source),
                isAdShow = Field(node, 3),
            });
        }
        return result;
    }

    public static List<MoreGameInfo1> ListEntries(XmlFeed feed, AdFeedSource source)
    {
        var result = new List<MoreGameInfo1>();
        foreach (var node in feed.Select(ListPath))
        {
            if (result.Count == MaxEntries) break;
            var picture = Field(node, 1);
            result.Add(new MoreGameInfo1
            {
                name = Field(node, 0),
                img = source.PictureAddress(picture) is null ? "" : picture,
                link = Link(Field(node, 2), source),
            });
        }
        return result;
    }

    /// <summary>The trimmed text of the child at a 0-based position; empty when missing or too long to be a field.</summary>
    public static string Field(XmlNode node, int position)
    {
        if (position < 0 || position >= node.ChildNodes.Count) return "";
        var text = node.ChildNodes[position]!.InnerText.Trim();
        return text.Length > MaxFieldLength ? "" : text;
    }

    private static string Link(string link, AdFeedSource source) => FeedLinks.IsAllowed(link, source.Hosts) ? link : "";
}
