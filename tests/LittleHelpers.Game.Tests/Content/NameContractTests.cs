using System.Reflection;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;
using LittleHelpers.Game.Levels;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Content;

/// <summary>
/// The object names and tags a family's code compares against appear in that family's scenes (or are
/// listed as still to come), so a renamed object in a scene fails here instead of silently at play.
/// </summary>
public sealed class NameContractTests
{
    public static TheoryData<string> Families() =>
        new(ContractTypes().Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_name_and_tag_the_code_compares_against_is_in_the_familys_scenes(string family)
    {
        var type = ContractTypes().Single(t => t.Name == family);
        var scenes = type.GetCustomAttribute<NameContractAttribute>()!.Scenes;
        var (names, tags) = SceneContents(scenes);
        var toCome = StillToCome(type);

        var problems = new List<string>();
        var missing = new HashSet<string>();
        Check("Objects", names, "object named");
        Check("Tags", tags, "object tagged");
        // A listed value shared by a name and a tag stays listed until both are there.
        foreach (var value in toCome.Where(v => !missing.Contains(v)))
            problems.Add($"{family}.StillToCome: \"{value}\" is in the scenes now; take it off the list");
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));

        void Check(string group, HashSet<string> present, string what)
        {
            foreach (var (constant, value) in Constants(type, group))
            {
                if (present.Contains(value)) continue;
                missing.Add(value);
                if (!toCome.Contains(value))
                    problems.Add($"{family}.{group}.{constant}: no {what} \"{value}\" in the scenes {string.Join(", ", scenes)} (and it is not in StillToCome)");
            }
        }
    }

    private static IEnumerable<Type> ContractTypes() =>
        typeof(NameContractAttribute).Assembly.GetTypes().Where(t => t.GetCustomAttribute<NameContractAttribute>() is not null);

    private static IEnumerable<(string Constant, string Value)> Constants(Type contract, string group) =>
        contract.GetNestedType(group)?.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetRawConstantValue()!))
        ?? Enumerable.Empty<(string, string)>();

    private static HashSet<string> StillToCome(Type contract) =>
        contract.GetField("StillToCome", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is IEnumerable<string> list
            ? list.ToHashSet()
            : new HashSet<string>();

    /// <summary>Every object name and tag of the registered scenes among <paramref name="scenes"/>, prefab contents included.</summary>
    private static (HashSet<string> Names, HashSet<string> Tags) SceneContents(IEnumerable<string> scenes)
    {
        ComponentTypes.Register(typeof(NameContractAttribute).Assembly);
        var provider = new ContentSceneProvider(ShippedContent.Location);
        var assets = new ContentAssets(ShippedContent.Location);
        var names = new HashSet<string>();
        var tags = new HashSet<string>();
        foreach (var scene in scenes.Where(provider.Has))
        {
            var rt = new Runtime(new RuntimeServices { Scenes = provider, Assets = assets }, seed: 1);
            rt.LoadSceneNow(scene);
            foreach (var o in rt.AllObjects())
            {
                names.Add(o.Name);
                tags.Add(o.Tag);
            }
        }
        return (names, tags);
    }
}
