using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Content;

/// <summary>Small readers over YAML nodes shared by the scene, registry and asset loaders.</summary>
internal static class Yaml
{
    public static long Line(YamlNode node) => node.Start.Line;

    /// <summary>A plain ~, null or empty scalar (a quoted "" is an empty string, not null).</summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode s && s.Style == ScalarStyle.Plain && (s.Value is null or "" or "~" or "null" or "Null" or "NULL");

    public static string? Scalar(YamlNode node) => node is YamlScalarNode s ? s.Value ?? "" : null;

    public static bool TryFloat(YamlNode node, out float value)
    {
        value = 0;
        return node is YamlScalarNode s && float.TryParse(s.Value, System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out value);
    }

    public static bool TryInt(YamlNode node, out int value)
    {
        value = 0;
        return node is YamlScalarNode s && int.TryParse(s.Value, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out value);
    }

    public static bool TryBool(YamlNode node, out bool value)
    {
        value = false;
        if (node is not YamlScalarNode s) return false;
        if (s.Value == "true") { value = true; return true; }
        return s.Value == "false";
    }

    /// <summary>A list of numbers of the given lengths, e.g. [x, y] or [x, y, z].</summary>
    public static bool TryFloats(YamlNode node, int minCount, int maxCount, out float[] values)
    {
        values = Array.Empty<float>();
        if (node is not YamlSequenceNode seq || seq.Children.Count < minCount || seq.Children.Count > maxCount) return false;
        var list = new float[seq.Children.Count];
        for (int i = 0; i < list.Length; i++)
            if (!TryFloat(seq.Children[i], out list[i])) return false;
        values = list;
        return true;
    }

    public static string Describe(YamlNode node) => node switch
    {
        YamlScalarNode s => $"'{s.Value}'",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a map",
        _ => "a value",
    };
}
