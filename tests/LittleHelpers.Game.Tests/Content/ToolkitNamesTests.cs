/*
 * Compares the names objects carry in freshly loaded scenes with the names toolkit steps will
 * assign to them. NamesGiven picks the naming rule by step type and returns pairs of object and
 * expected name; Numbered and GroupSlots supply the pairs for lists of items and for grouped
 * slots. The comparison must happen before the runtime is stepped, because afterwards the steps
 * have renamed the objects and any mismatch is gone.
 */
using System.Globalization;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;
using LittleHelpers.Game.Tests.Playthroughs;
using LittleHelpers.Game.Toolkit.Drag;
using LittleHelpers.Game.Toolkit.DragAndDrop;
using LittleHelpers.Game.Toolkit.Tools;

namespace LittleHelpers.Game.Tests.Content;

/// <summary>
/// Toolkit steps rename their items, targets and slots when they set up; a scene must already carry
/// those names, or its own paths (and its playthroughs') stop finding the objects once play starts.
/// </summary>
public sealed class ToolkitNamesTests
{
    [Fact]
    public void Every_shipped_step_is_authored_with_the_names_it_gives_at_run_time()
    {
        ComponentTypes.Register(typeof(ToolkitStep).Assembly);
        var provider = new ContentSceneProvider(ShippedContent.Location);
        var assets = new ContentAssets(ShippedContent.Location);
        var problems = new List<string>();
        int steps = 0;
        foreach (var file in provider.Registry.Files)
        {
            var scene = provider.Registry.NamesOf(file).First();
            var rt = new Runtime(new RuntimeServices { Scenes = provider, Assets = assets }, seed: 1);
            // Loaded but not yet stepped: no step has started, so every name is as the scene wrote it.
            rt.LoadSceneNow(scene);
            foreach (var step in rt.AllObjects().SelectMany(o => o.GetComponents<ToolkitStep>()))
            {
                // Counted so that the test cannot pass merely because no step was found.
                steps++;
                foreach (var (obj, name) in NamesGiven(step))
                    if (obj.Name != name) problems.Add($"scenes/{file}: '{obj.Path}' is renamed \"{name}\" by {step.GetType().Name} on '{step.SceneObject.Path}'");
            }
        }
        Assert.True(steps > 0, "no toolkit step in the shipped scenes");
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// Mirrors the renaming done by the step types, so a change to a step's naming must be repeated
    /// here. A grouped slot is named slot first, then group: the third slot of group 0 is "2-0".
    /// Step types without a case yield no pairs and are not compared.
    /// </summary>
    private static IEnumerable<(SceneObject, string)> NamesGiven(ToolkitStep step) => step switch
    {
        DragAndDropManager m => Numbered(m.DragObjects, m.ItemSeparator, m.DragHit),
        DragAndDropWithToolManager m => Numbered(m.DragObjects, m.ItemSeparator, m.DragHit),
        DragToolSetup s => s.dragObjs.Select((o, i) => (o, Index(i))),
        GroupSlotDrag g => Enumerable.Range(0, GroupSlotDrag.GroupCount).SelectMany(k => GroupSlots(g, k).Select((o, j) => (o, $"{j}-{k}"))),
        _ => Enumerable.Empty<(SceneObject, string)>(),
    };

    /// <summary>
    /// Item names combine the sub-step taken from the separators with the item's index in the whole
    /// list, while targets are named by plain index, "0", "1" and so on. The empty callbacks
    /// discard whatever parsing and assigning report, as this test is about names alone.
    /// </summary>
    private static IEnumerable<(SceneObject, string)> Numbered(List<SceneObject> items, List<string> separator, List<SceneObject> targets)
    {
        var subSteps = SubSteps.Assign(SubSteps.Parse(separator, _ => { }), items.Count, _ => { });
        return items.Select((o, i) => (o, SubSteps.ItemName(subSteps[i], i)))
            .Concat(targets.Select((o, i) => (o, Index(i))));
    }

    /// <summary>
    /// The slot lists are separate public fields, group0EndObjs and onwards, so they are reached by
    /// a built name; renaming a field makes this lookup fail at run time, not at compile time.
    /// </summary>
    private static List<SceneObject> GroupSlots(GroupSlotDrag g, int k) =>
        (List<SceneObject>)typeof(GroupSlotDrag).GetField($"group{k}EndObjs")!.GetValue(g)!;

    /// <summary>
    /// The invariant culture keeps the digits independent of the machine's settings.
    /// </summary>
    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
