using System.Globalization;
using System.Xml;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// The pixel size an SVG declares on its root element, read without parsing the drawing, so a scene
/// can be laid out before any of its pictures is drawn.
/// </summary>
internal static class SvgHeader
{
    /// <summary>The root's width and height when both are plain numbers (optionally "px"); else null.</summary>
    public static (float Width, float Height)? ReadSize(string path)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
            using var reader = XmlReader.Create(path, settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") return null;
                var w = Number(reader.GetAttribute("width"));
                var h = Number(reader.GetAttribute("height"));
                return w is > 0 && h is > 0 ? (w.Value, h.Value) : null;
            }
            return null;
        }
        catch (Exception ex) when (ex is XmlException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static float? Number(string? text)
    {
        if (text is null) return null;
        var t = text.Trim();
        if (t.EndsWith("px", StringComparison.Ordinal)) t = t[..^2];
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;
    }
}
