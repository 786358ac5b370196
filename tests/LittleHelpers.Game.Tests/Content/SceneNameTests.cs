using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using LittleHelpers.Engine.Content;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Content;

/// <summary>Every scene name the game's code asks to load is in the registry, so no button leads nowhere.</summary>
public sealed partial class SceneNameTests
{
    /// <summary>Scenes the code may load that are not built yet, each with who brings it.</summary>
    private static readonly Dictionary<string, string> StillToCome = new()
    {
        // Loaded only when the registry has it (checked with Has first).
        ["GoogleUmpScene"] = "the consent scene of the ads layer",
    };

    [Fact]
    public void Every_scene_name_loaded_by_the_code_is_registered_or_listed_as_still_to_come()
    {
        var registry = new ContentSceneProvider(ShippedContent.Location);
        var loads = LoadedSceneNames(SourceRoot()).ToList();
        Assert.NotEmpty(loads);

        var unknown = loads.Where(l => !registry.Has(l.Scene) && !StillToCome.ContainsKey(l.Scene))
            .Select(l => $"{l.Where}: loads \"{l.Scene}\", which content/scenes/registry.yaml does not name");
        var stale = StillToCome.Keys.Where(s => registry.Has(s) || loads.All(l => l.Scene != s))
            .Select(s => $"\"{s}\" is registered now or loaded by no code; take it off the still-to-come list");
        var chain = registry.Chain.Where(s => !registry.Has(s)).Select(s => $"registry chain: \"{s}\" is not registered");

        var problems = unknown.Concat(stale).Concat(chain).ToList();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// Scene names given to a LoadScene call as a string literal or as a string constant declared in
    /// the game's sources. Names read from data (the chain, stored values) are checked where they live.
    /// </summary>
    private static IEnumerable<(string Where, string Scene)> LoadedSceneNames(string gameSources)
    {
        var files = Directory.EnumerateFiles(gameSources, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(gameSources, f), File.ReadAllText);
        var constants = new Dictionary<string, HashSet<string>>();
        foreach (var text in files.Values)
            foreach (Match line in ConstLine().Matches(text))
                foreach (Match d in Declarator().Matches(line.Value))
                {
                    if (!constants.TryGetValue(d.Groups[1].Value, out var values)) constants[d.Groups[1].Value] = values = new();
                    values.Add(d.Groups[2].Value);
                }

        foreach (var (file, text) in files)
            foreach (Match call in LoadCall().Matches(text))
            {
                var where = $"{file}:{text.AsSpan(0, call.Index).Count('\n') + 1}";
                var arg = call.Groups[1].Value.Trim();
                if (arg.StartsWith('"')) yield return (where, arg.Trim('"'));
                else if (constants.TryGetValue(arg.Split('.')[^1], out var values))
                    foreach (var v in values) yield return (where, v);
            }
    }

    [GeneratedRegex(@"\bLoadScene\(\s*(""[^""]+""|[A-Za-z_][\w.]*)\s*\)")]
    private static partial Regex LoadCall();

    [GeneratedRegex(@"\bconst\s+string\s+[^;]+;")]
    private static partial Regex ConstLine();

    [GeneratedRegex(@"(\w+)\s*=\s*""([^""]*)""")]
    private static partial Regex Declarator();

    private static string SourceRoot([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "src", "LittleHelpers.Game"));
}
