/*
 * Checks how XmlFeed reads a list of games from XML text and which documents it refuses. Parse
 * gives a feed or throws, while TryParse gives null and an error text; Entries then picks elements
 * by an XPath and returns the texts of their first children as rows of fixed length. The children
 * are found by position, so the element names inside an entry do not matter.
 */
using System.Xml;
using LittleHelpers.Engine.Platform;

namespace LittleHelpers.Engine.Tests.Platform;

public sealed class XmlFeedTests
{
    /// <summary>
    /// Two game2 elements stand directly under data. The third has other as its parent, so the path
    /// //data/game2 must pass it by.
    /// </summary>
    private const string Feed = """
        <?xml version="1.0" encoding="utf-8"?>
        <data>
          <game2><name>One</name><pic>http://x/1.png</pic><url>http://store/1</url><show>1</show></game2>
          <game2><a>Two</a><b>http://x/2.png</b></game2>
          <game><name>Small</name><img>http://x/s.png</img><link>http://store/s</link></game>
          <!-- a comment is not a child -->
          <other><game2><name>Nested elsewhere</name></game2></other>
        </data>
        """;

    [Fact]
    public void Entries_are_selected_by_path_and_children_read_by_position_whatever_their_names()
    {
        var feed = XmlFeed.Parse(Feed);
        var big = feed.Entries("//data/game2", 4);
        Assert.Equal(2, big.Count);
        Assert.Equal(new[] { "One", "http://x/1.png", "http://store/1", "1" }, big[0]);
        // The row is as long as the count asked for, 4, with empty strings where the entry has no
        // more children.
        Assert.Equal(new[] { "Two", "http://x/2.png", "", "" }, big[1]);
        Assert.Single(feed.Select("//data/game"));
        // Positions count from 0, so 2 is the link after name and img.
        Assert.Equal("http://store/s", XmlFeed.ChildText(feed.Select("//data/game")[0], 2));
    }

    [Fact]
    public void Inner_xml_keeps_markup_and_entities_as_written()
    {
        var feed = XmlFeed.Parse("<data><game2><name>A &amp; <b>B</b></name></game2></data>");
        Assert.Equal("A &amp; <b>B</b>", feed.Entries("//data/game2", 1)[0][0]);
    }

    [Theory]
    [InlineData("<!DOCTYPE data [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><data><game2><n>&x;</n></game2></data>")]
    [InlineData("<!DOCTYPE data [<!ENTITY a \"aaaa\"><!ENTITY b \"&a;&a;&a;&a;\">]><data>&b;</data>")]
    [InlineData("<data><game2>unclosed</data>")]
    [InlineData("")]
    public void Documents_with_a_dtd_or_broken_markup_are_refused(string text)
    {
        Assert.Null(XmlFeed.TryParse(text, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        // Parse reports the same refusal by throwing; for the empty text only TryParse is checked.
        if (text.Length > 0) Assert.Throws<XmlException>(() => XmlFeed.Parse(text));
    }

    [Theory]
    [InlineData("deep")]
    [InlineData("large")]
    public void Documents_nested_too_deep_or_too_large_are_refused_by_the_reader_itself(string kind)
    {
        // 52 KB of nested entries once took 20 s to list; a megabyte of flat ones is no feed either.
        var text = kind == "deep"
            ? "<data>" + string.Concat(Enumerable.Repeat("<game2><x>", 2600)) + string.Concat(Enumerable.Repeat("</x></game2>", 2600)) + "</data>"
            : "<data>" + string.Concat(Enumerable.Repeat("<game2><name>A game with a name</name></game2>", 25_000)) + "</data>";

        Assert.Null(XmlFeed.TryParse(text, out var error));
        // The two texts break different limits, about 5,200 levels against 32 and 1.15 million
        // characters, and the message must name the right one.
        Assert.Contains(kind == "deep" ? "nested more than 32 deep" : "more than the", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Nesting_within_the_bound_still_lists_every_match()
    {
        // Each round adds two levels, so ten rounds under the outer data reach 21, within the
        // bound of 32. Every game2 has a data as its parent and so matches.
        var text = "<data>" + string.Concat(Enumerable.Repeat("<game2><name>n</name><data>", 10)) + string.Concat(Enumerable.Repeat("</data></game2>", 10)) + "</data>";
        var entries = XmlFeed.Parse(text).Entries("//data/game2", 1);
        Assert.Equal(10, entries.Count);
        Assert.All(entries, e => Assert.Equal("n", e[0]));
    }
}
