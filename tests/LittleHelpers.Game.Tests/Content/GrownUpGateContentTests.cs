/*
 * Loads one scene per registry file into a shared headless host, walks its object tree and
 * searches the components for bound calls to guarded operations. Walk supplies the objects, and
 * UngatedCalls turns each component into the calls that matter, or into nothing when the component
 * is itself the gate. Findings are gathered over the whole content before the assertion, so one
 * run reports them together. A second test feeds hand-made objects to the same search to prove
 * that it can find something.
 */
using System.Reflection;
using LittleHelpers.Engine;
using LittleHelpers.Game.Shell.Gate;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Content;

/// <summary>No button of the shipped content leaves the game without the grown-up gate in front.</summary>
public sealed class GrownUpGateContentTests
{
    [Fact]
    public void Every_way_out_in_the_shipped_scenes_waits_for_the_gate()
    {
        var problems = new List<string>();
        using var host = ShippedContent.Host();
        var registry = new LittleHelpers.Engine.Content.ContentSceneProvider(ShippedContent.Location).Registry;
        foreach (var file in registry.Files)
        {
            // One name per file is enough to load it, so a file registered under several names is
            // not searched twice.
            var scene = registry.NamesOf(file).First();
            host.Runtime.LoadSceneNow(scene);
            foreach (var obj in host.Runtime.ActiveScene.Roots.SelectMany(Walk))
                foreach (var component in obj.GetComponents<Component>())
                    problems.AddRange(UngatedCalls(component).Select(call => $"scenes/{file}: {obj.Path}: {component.GetType().Name}: calls {call} without the grown-up gate"));
        }
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void The_check_finds_a_way_out_bound_straight_to_a_button()
    {
        // The same guarded operation is bound twice, once on a plain button and once behind
        // GatedCalls, so only the component type can explain the different results.
        var rt = new Runtime();
        var button = rt.CreateObject("Rate").AddComponent<LittleHelpers.Engine.UI.Button>();
        button.onClick.Add(button.SceneObject, "RateUs");
        var gated = rt.CreateObject("Gated").AddComponent<GatedCalls>();
        gated.onPassed.Add(gated.SceneObject, "RateUs");

        Assert.Equal(new[] { "/Rate.*.RateUs" }, UngatedCalls(button));
        Assert.Empty(UngatedCalls(gated));
    }

    private static IEnumerable<string> UngatedCalls(Component component)
    {
        // Calls held by the gate run behind it, so its own lists must not be reported.
        if (component is GatedCalls) yield break;
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A field may hold one list or a collection of lists; anything else, null included,
            // becomes an empty array.
            var lists = field.GetValue(component) switch
            {
                ActionList one => new[] { one },
                IEnumerable<ActionList> many => many,
                _ => Array.Empty<ActionList>(),
            };
            foreach (var call in lists.SelectMany(l => l.Calls))
                if (GuardedOperations.Names.Contains(call.Operation)) yield return call.ToString();
        }
    }

    private static IEnumerable<SceneObject> Walk(SceneObject o) =>
        new[] { o }.Concat(o.Transform.Children.SelectMany(c => Walk(c.SceneObject)));
}
