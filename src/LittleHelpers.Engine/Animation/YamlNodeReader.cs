/*
 * Turns YAML text into checked values while collecting problems, so that one pass can report many
 * of them. Root parses the text, Fields splits a map by name, and the typed readers convert single
 * nodes. On a bad node they add to the shared error list and return false or null, which lets the
 * caller read on. The collected errors are thrown together by ThrowIfAny, so call it before
 * relying on the values.
 */
using System.Globalization;
using LittleHelpers.Engine.Content;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Animation;

/// <summary>Strict reading of an animation asset's YAML: every problem is kept with the file, line and field.</summary>
internal sealed class YamlNodeReader
{
    private readonly List<string> _errors = new();

    public YamlNodeReader(string file, string asset)
    {
        File = file;
        Asset = asset;
    }

    public string File { get; }
    public string Asset { get; }
    public bool HasErrors => _errors.Count > 0;

    public void Error(YamlNode? node, string field, string what) =>
        _errors.Add($"{File}:{(node is null ? 1 : node.Start.Line)}: {Asset}: {field}: {what}");

    public void ThrowIfAny()
    {
        if (_errors.Count > 0) throw new ContentException(_errors.ToArray());
    }

    public YamlMappingNode? Root(string text)
    {
        if (!Content.BoundedYaml.TryLoad(text, out var root, out var line, out var problem))
        {
            _errors.Add($"{File}:{line}: {Asset}: not valid YAML: {problem}");
            return null;
        }
        // An empty text loads with a null root, so it is reported here as a missing map, not as
        // invalid YAML.
        if (root is not YamlMappingNode map)
        {
            _errors.Add($"{File}:1: {Asset}: expected a map of fields at the top");
            return null;
        }
        return map;
    }

    /// <summary>The fields of a map by name; unknown names are errors.</summary>
    public Dictionary<string, YamlNode> Fields(YamlMappingNode map, string context, params string[] allowed)
    {
        var result = new Dictionary<string, YamlNode>(StringComparer.Ordinal);
        foreach (var (k, v) in map.Children)
        {
            // A key that is not a scalar becomes an empty name, which then fails the check against
            // the allowed names.
            var key = (k as YamlScalarNode)?.Value ?? "";
            if (Array.IndexOf(allowed, key) < 0)
                Error(k, Join(context, key), $"unknown field (expected one of: {string.Join(", ", allowed)})");
            else if (!result.TryAdd(key, v)) Error(k, Join(context, key), "given twice");
        }
        return result;
    }

    /// <summary>
    /// An empty context adds no dot: ("", "length") gives "length", and ("tracks", "keys") gives
    /// "tracks.keys".
    /// </summary>
    public static string Join(string context, string field) => context.Length == 0 ? field : context + "." + field;

    public static string? Text(YamlNode node) => node is YamlScalarNode s ? s.Value ?? "" : null;

    /// <summary>
    /// The plain style is required, so a quoted "null" or "" remains text.
    /// </summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode s && s.Style == ScalarStyle.Plain && (s.Value is null or "" or "~" or "null");

    public bool Float(YamlNode node, string field, out float value)
    {
        // The invariant culture keeps "1.5" the same number on every machine. The style is not
        // checked, so a quoted number is accepted too.
        if (node is YamlScalarNode s && float.TryParse(s.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return true;
        value = 0;
        Error(node, field, $"expected a number, got {Describe(node)}");
        return false;
    }

    public bool Bool(YamlNode node, string field, out bool value)
    {
        // Set first, so the "false" case can return success without assigning. The return value
        // tells whether the read worked, not what was read.
        value = false;
        var t = Text(node);
        if (t == "true") { value = true; return true; }
        if (t == "false") return true;
        Error(node, field, $"expected true or false, got {Describe(node)}");
        return false;
    }

    public string? String(YamlNode node, string field)
    {
        var t = Text(node);
        if (t is null || t.Length == 0) { Error(node, field, $"expected a name, got {Describe(node)}"); return null; }
        return t;
    }

    public YamlSequenceNode? List(YamlNode node, string field)
    {
        if (node is YamlSequenceNode seq) return seq;
        Error(node, field, $"expected a list, got {Describe(node)}");
        return null;
    }

    public YamlMappingNode? Map(YamlNode node, string field)
    {
        if (node is YamlMappingNode map) return map;
        Error(node, field, $"expected a map, got {Describe(node)}");
        return null;
    }

    public bool Enum<T>(YamlNode node, string field, out T value) where T : struct, Enum
    {
        var t = Text(node);
        // TryParse also takes numbers, so "1" could pass as a defined member; the digit check
        // turns it down and only names get through. It comes last because t[0] needs the non-empty
        // text that a successful parse guarantees. Case must match.
        if (t is not null && System.Enum.TryParse(t, false, out value) && System.Enum.IsDefined(value) && !char.IsDigit(t[0])) return true;
        value = default;
        Error(node, field, $"unknown value {Describe(node)} (expected one of: {string.Join(", ", System.Enum.GetNames<T>())})");
        return false;
    }

    /// <summary>A scalar as an event argument: a whole number, a number, or text (quoted text stays text).</summary>
    public static object ArgumentOf(YamlScalarNode s)
    {
        var v = s.Value ?? "";
        if (s.Style == ScalarStyle.Plain)
        {
            // Int is tried before float because "3" would parse as both: 3 gives an int, 3.5 a
            // float, and 3000000000 overflows int and becomes a float. A quoted '3' skips this
            // block and stays a string.
            if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
            if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
            if (v == "true") return true;
            if (v == "false") return false;
        }
        return v;
    }

    public static string Describe(YamlNode node) => node switch
    {
        YamlScalarNode s => $"'{s.Value}'",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a map",
        _ => "a value",
    };
}
