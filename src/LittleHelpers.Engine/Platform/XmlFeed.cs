using System.Xml;

namespace LittleHelpers.Engine.Platform;

/// <summary>
/// A downloaded XML document, read safely: no DTDs, no external entities, nothing fetched while parsing,
/// and bounded in size and depth (reading the entries of deeply nested matches costs depth x size, so
/// both are capped here whoever downloaded the text). Nodes are selected by XPath and their children read
/// by position, whatever the children are named.
/// </summary>
public sealed class XmlFeed
{
    /// <summary>A feed lists a handful of games in a few kilobytes.</summary>
    public const int MaxDocumentChars = 512 * 1024;
    public const int MaxDepth = 32;

    private readonly XmlDocument _document;

    private XmlFeed(XmlDocument document) { _document = document; }

    public static XmlReaderSettings SafeSettings() => new()
    {
        MaxCharactersInDocument = MaxDocumentChars,
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    /// <summary>
    /// Parses the text; throws <see cref="XmlException"/> when it is not well-formed, has a DTD, or is
    /// larger or deeper than the bounds.
    /// </summary>
    public static XmlFeed Parse(string text)
    {
        if (text.Length > MaxDocumentChars)
            throw new XmlException($"the document has {text.Length} characters, more than the {MaxDocumentChars} a feed may have");
        CheckDepth(text);
        var document = new XmlDocument { XmlResolver = null, PreserveWhitespace = false };
        using var reader = XmlReader.Create(new StringReader(text), SafeSettings());
        document.Load(reader);
        return new XmlFeed(document);
    }

    // A streaming pass: nothing is built, so a deep document costs only its length.
    private static void CheckDepth(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), SafeSettings());
        while (reader.Read())
        {
            if (reader.Depth >= MaxDepth)
                throw new XmlException($"elements nested more than {MaxDepth} deep", null, (reader as IXmlLineInfo)?.LineNumber ?? 0, (reader as IXmlLineInfo)?.LinePosition ?? 0);
        }
    }

    /// <summary>Parses or gives null with the reason, for callers that log and carry on.</summary>
    public static XmlFeed? TryParse(string? text, out string? error)
    {
        error = null;
        if (string.IsNullOrEmpty(text)) { error = "empty document"; return null; }
        try { return Parse(text); }
        catch (XmlException ex) { error = ex.Message; return null; }
    }

    /// <summary>The nodes matching an XPath such as "//data/game2", in document order.</summary>
    public IReadOnlyList<XmlNode> Select(string xpath)
    {
        var nodes = _document.SelectNodes(xpath);
        if (nodes is null) return Array.Empty<XmlNode>();
        var list = new List<XmlNode>(nodes.Count);
        foreach (XmlNode n in nodes) list.Add(n);
        return list;
    }

    /// <summary>The inner XML of the child at a 0-based position; empty when there is no such child.</summary>
    public static string ChildText(XmlNode node, int position) =>
        position >= 0 && position < node.ChildNodes.Count ? node.ChildNodes[position]!.InnerXml : "";

    /// <summary>For each node matching the path, the inner XML of its first <paramref name="count"/> children.</summary>
    public IReadOnlyList<string[]> Entries(string xpath, int count)
    {
        var result = new List<string[]>();
        foreach (var node in Select(xpath))
        {
            var fields = new string[count];
            for (int i = 0; i < count; i++) fields[i] = ChildText(node, i);
            result.Add(fields);
        }
        return result;
    }
}
