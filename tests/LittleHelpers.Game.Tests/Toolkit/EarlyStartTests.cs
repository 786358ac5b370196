/*
 * Starts each kind of step while its object is inactive, then activates it and checks that the
 * finger still works once the first frames have passed. A name from Steps picks a switch arm,
 * which builds the component, wires the little it needs and returns its start action with the
 * object that must take input. The helpers Start, Tool and Configure shape that pair for the
 * different component families.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Toolkit;
using LittleHelpers.Game.Toolkit.DragAndDrop;
using LittleHelpers.Game.Toolkit.Tools;

namespace LittleHelpers.Game.Tests.Toolkit;

/// <summary>
/// A level may start a step while its object is still switched off; the step's own first Start
/// comes a frame later and must leave it armed.
/// </summary>
public class EarlyStartTests
{
    /// <summary>
    /// Each name needs its own arm in the switch below; a name without one ends in the
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Steps => new()
    {
        nameof(MyClickControl), nameof(DragToolControl), nameof(DragToolSingleSetup), nameof(DragToolControlWAnim),
        nameof(DragToolSetup), nameof(DragToolManager), nameof(SimpleDragManager), nameof(DragGroupTool),
        nameof(DragAndDropManager), nameof(DragAndDropWithToolManager),
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_started_while_inactive_still_takes_the_finger_after_its_first_frames(string step)
    {
        var rig = new ToolkitRig();
        // The host is created inactive so that the component's own Start cannot run before the
        // test calls its start method.
        var host = rig.Obj("Step", active: false);
        var item = rig.Obj("Item");
        var target = rig.Obj("Target");
        (Action start, SceneObject armed) = step switch
        {
            nameof(MyClickControl) => Start(host.AddComponent<MyClickControl>().StartClick, host),
            nameof(DragToolControl) => Tool(host.AddComponent<DragToolControl>(), t => t.endObj = target),
            nameof(DragToolSingleSetup) => Tool(host.AddComponent<DragToolSingleSetup>(), t => t.endObj = target),
            nameof(DragToolControlWAnim) => Tool(host.AddComponent<DragToolControlWAnim>(), t => t.endHit = target),
            nameof(DragToolSetup) => Configure(host.AddComponent<DragToolSetup>(), s => { s.dragObjs.Add(item); s.endObjs.Add(target); }, s => s.StartTool, item),
            nameof(DragToolManager) => Configure(host.AddComponent<DragToolManager>(), m => { m.toolObj = item; m.items.Add(target); m.endItems.Add(rig.Obj("Place")); }, m => m.StartDragTool, item),
            nameof(SimpleDragManager) => Configure(host.AddComponent<SimpleDragManager>(), m => m.dragObjs.Add(item), m => m.StartDrag, item),
            nameof(DragGroupTool) => Configure(host.AddComponent<DragGroupTool>(), m => m.dragObjs.Add(item), m => m.StartDrag, item),
            nameof(DragAndDropManager) => Configure(host.AddComponent<DragAndDropManager>(),
                m => { m.DragOnStart = false; m.DragObjects.Add(item); m.DragHit.Add(target); m.ItemSeparator.Add("1"); }, m => m.InitDragFunction, item),
            nameof(DragAndDropWithToolManager) => Configure(host.AddComponent<DragAndDropWithToolManager>(),
                m => { m.DragOnStart = false; m.DragTool = item; m.DragObjects.Add(target); m.DragHit.Add(rig.Obj("Jar")); }, m => m.InitDragFunction, item),
            _ => throw new ArgumentOutOfRangeException(nameof(step)),
        };

        // Starting before activation is the case under test; swapping these two lines would test
        // the ordinary order instead.
        start();
        host.SetActive(true);
        // The component's Start runs within this time, so input that it shut again would show in
        // the check.
        rig.Run(1.5f);
        Assert.True(ToolkitRig.TakesInput(armed), $"{step} was shut out again by its own Start");
    }

    /// <summary>
    /// Needs no wiring callback, because the click step is started here without any fields set.
    /// </summary>
    private static (Action, SceneObject) Start(Action start, SceneObject armed) => (start, armed);

    /// <summary>
    /// The SingleTool constraint gives access to StartTool, while the callback sets the end object,
    /// whose field differs between the tool types.
    /// </summary>
    private static (Action, SceneObject) Tool<T>(T tool, Action<T> set) where T : SingleTool
    {
        set(tool);
        return (tool.StartTool, tool.SceneObject);
    }

    /// <summary>
    /// These types name their start methods differently, so the caller passes a selector. It
    /// returns the method bound to this step without running it, after the wiring is done.
    /// </summary>
    private static (Action, SceneObject) Configure<T>(T step, Action<T> set, Func<T, Action> start, SceneObject armed)
    {
        set(step);
        return (start(step), armed);
    }
}
