/*
 * Parse is the way to get an instance, as the constructor is private. It goes through the
 * top-level map once, filling the name and file tables from 'scenes' and setting the other keys
 * aside, then checks those against the tables, so the order of keys in the file does not matter.
 * Problems are collected and thrown together at the end.
 */
using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// content/scenes/registry.yaml: which file each scene name loads (several names may share a file),
/// the first scene of the build, and optional ordered lists of scene names for the game to read: the
/// chain, and the levels that the selection screen offers.
/// </summary>
public sealed class SceneRegistry
{
    /// <summary>
    /// Names match by exact case. Each name in the ordered list must have an entry here, because
    /// NamesOf indexes the dictionary without checking.
    /// </summary>
    private readonly Dictionary<string, string> _fileByName = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private readonly List<string> _files = new();
    private readonly List<string> _chain = new();
    private readonly List<string> _levels = new();

    private SceneRegistry() { }

    /// <summary>
    /// Null when the registry gives no first scene.
    /// </summary>
    public string? FirstScene { get; private set; }
    /// <summary>Every scene name, in registry order.</summary>
    public IReadOnlyList<string> SceneNames => _names;
    /// <summary>Every scene file (relative to scenes/), once each, in registry order.</summary>
    public IReadOnlyList<string> Files => _files;
    public IReadOnlyList<string> Chain => _chain;
    public IReadOnlyList<string> Levels => _levels;

    public string? FileOf(string name) => _fileByName.TryGetValue(name, out var f) ? f : null;

    /// <summary>The names that load <paramref name="file"/>.</summary>
    public IEnumerable<string> NamesOf(string file) => _names.Where(n => _fileByName[n] == file);

    /// <summary>Reads the registry; scene files must exist in <paramref name="scenesFolder"/> (when given).</summary>
    public static SceneRegistry Parse(string yamlText, string fileForMessages, string? scenesFolder)
    {
        var errors = new ErrorList();
        var registry = new SceneRegistry();
        var root = YamlFiles.Parse(yamlText, fileForMessages);
        // An empty file gives an empty registry, not an error.
        if (root is null || Yaml.IsNull(root)) return registry;
        if (root is not YamlMappingNode map)
        {
            errors.Add(fileForMessages, Yaml.Line(root), null, null, "the registry is a map with 'first', 'scenes' and optionally 'chain' and 'levels'");
            errors.ThrowIfAny();
            return registry;
        }
        YamlNode? firstNode = null;
        // Held back until the whole map is read, since 'chain' or 'levels' may come before
        // 'scenes'.
        var lists = new List<(string Key, YamlSequenceNode Node, List<string> Into)>();
        foreach (var (k, v) in map.Children)
        {
            switch (Yaml.Scalar(k))
            {
                case "first": firstNode = v; registry.FirstScene = Yaml.Scalar(v); break;
                case "scenes": registry.ReadScenes(v, fileForMessages, scenesFolder, errors); break;
                case "chain" or "levels":
                    var key = Yaml.Scalar(k)!;
                    // A key with no value counts as an empty list; another kind of value is an
                    // error.
                    if (v is YamlSequenceNode seq) lists.Add((key, seq, key == "chain" ? registry._chain : registry._levels));
                    else if (!Yaml.IsNull(v)) errors.Add(fileForMessages, Yaml.Line(v), null, key, "a list of scene names");
                    break;
                default:
                    errors.Add(fileForMessages, Yaml.Line(k), null, null, $"unknown key '{Yaml.Scalar(k)}' (allowed: first, scenes, chain, levels)");
                    break;
            }
        }
        // Checked after the loop for the same reason; an absent or empty 'first' is not compared.
        if (firstNode is not null && registry.FirstScene is { Length: > 0 } first && !registry._fileByName.ContainsKey(first))
            errors.Add(fileForMessages, Yaml.Line(firstNode), null, "first", $"'{first}' is not a registered scene name");
        foreach (var (key, node, into) in lists)
        {
            foreach (var item in node.Children)
            {
                var name = Yaml.Scalar(item);
                // Order in the file is kept. A repeat within one list is an error, but the same
                // name may appear in both lists.
                if (string.IsNullOrEmpty(name) || !registry._fileByName.ContainsKey(name))
                    errors.Add(fileForMessages, Yaml.Line(item), null, key, $"{Yaml.Describe(item)} is not a registered scene name");
                else if (into.Contains(name))
                    errors.Add(fileForMessages, Yaml.Line(item), null, key, $"'{name}' is listed twice");
                else into.Add(name);
            }
        }
        errors.ThrowIfAny();
        return registry;
    }

    /// <summary>
    /// Bad entries are reported and skipped one at a time, so a single run shows the problems of
    /// the whole list.
    /// </summary>
    private void ReadScenes(YamlNode node, string file, string? scenesFolder, ErrorList errors)
    {
        if (Yaml.IsNull(node)) return;
        if (node is not YamlSequenceNode seq)
        {
            errors.Add(file, Yaml.Line(node), null, "scenes", "a list of { file: X.yaml, names: [A, B] }");
            return;
        }
        foreach (var entry in seq.Children)
        {
            // Both keys must be present and the count must be 2, which together rule out any extra
            // key.
            if (entry is not YamlMappingNode m
                || !m.Children.TryGetValue(new YamlScalarNode("file"), out var fileNode) || Yaml.Scalar(fileNode) is not { Length: > 0 } sceneFile
                || !m.Children.TryGetValue(new YamlScalarNode("names"), out var namesNode) || namesNode is not YamlSequenceNode names
                || m.Children.Count != 2)
            {
                errors.Add(file, Yaml.Line(entry), null, "scenes", "each entry is { file: X.yaml, names: [A, B] }");
                continue;
            }
            // The entry is still recorded when its file is missing, so its names count as
            // registered and 'first', 'chain' and 'levels' do not raise further errors about them.
            if (scenesFolder is not null && !File.Exists(Path.Combine(scenesFolder, sceneFile)))
                errors.Add(file, Yaml.Line(fileNode), null, "scenes", $"no scene file '{sceneFile}'");
            // Several entries may give the same file, which is listed once.
            if (!_files.Contains(sceneFile)) _files.Add(sceneFile);
            foreach (var n in names.Children)
            {
                var name = Yaml.Scalar(n);
                if (string.IsNullOrEmpty(name)) { errors.Add(file, Yaml.Line(n), null, "scenes", "a scene name must be a word"); continue; }
                // The first entry to claim a name keeps it, and a repeat is an error even for the
                // same file.
                if (_fileByName.TryGetValue(name, out var other))
                {
                    errors.Add(file, Yaml.Line(n), null, "scenes", $"scene name '{name}' is already given to '{other}'");
                    continue;
                }
                // Both tables are updated together, for lookup and for order.
                _fileByName[name] = sceneFile;
                _names.Add(name);
            }
        }
    }
}
