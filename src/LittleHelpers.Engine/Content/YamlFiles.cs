using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Content;

/// <summary>Parsed YAML files kept for the run, so switching back to a scene does not parse it again.</summary>
internal sealed class YamlFiles
{
    private readonly Dictionary<string, YamlNode?> _cache = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>The root node of the file (null for an empty file); a syntax error becomes a ContentException.</summary>
    public YamlNode? Load(string fullPath, string fileForMessages)
    {
        lock (_gate)
        {
            if (_cache.TryGetValue(fullPath, out var cached)) return cached;
            string text;
            try { text = File.ReadAllText(fullPath); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new ContentException($"{fileForMessages}:1: cannot read the file: {ex.Message}", ex);
            }
            var root = Parse(text, fileForMessages);
            _cache[fullPath] = root;
            return root;
        }
    }

    public static YamlNode? Parse(string text, string fileForMessages)
    {
        if (!BoundedYaml.TryLoad(text, out var root, out var line, out var problem))
            throw new ContentException($"{fileForMessages}:{line}: YAML syntax: {problem}");
        return root;
    }
}
