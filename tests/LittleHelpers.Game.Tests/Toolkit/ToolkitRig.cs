/*
 * Gives the toolkit tests a runtime, scene objects, simulated time and two small helpers for
 * recording calls and reading input state.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Tests.Shell;

namespace LittleHelpers.Game.Tests.Toolkit;

/// <summary>A bare runtime with image objects on demand, stepped in whole frames.</summary>
public sealed class ToolkitRig
{
    public const float Frame = 1f / 60;

    public Runtime Rt { get; } = AnyScenes.NewRuntime(out _);

    public SceneObject Obj(string name, bool active = true, bool image = true)
    {
        var o = Rt.CreateObject(name);
        if (image)
        {
            o.AddComponent<RectTransform>();
            o.AddComponent<Image>();
            o.AddComponent<CanvasGroup>();
        }
        o.SetActive(active);
        return o;
    }

    public void Run(float seconds)
    {
        // The small tolerance absorbs float error from adding frames: 0.1 seconds gives six steps,
        // not a seventh.
        for (float t = 0; t < seconds - 1e-4f; t += Frame) Rt.Step(Frame);
    }

    public static ActionList Recording(List<int> calls, int mark)
    {
        var list = new ActionList();
        list.AddListener(() => calls.Add(mark));
        return list;
    }

    public static bool TakesInput(SceneObject o)
    {
        var g = o.GetComponent<CanvasGroup>();
        // An object without a CanvasGroup counts as open to input; with one, both flags must be
        // on.
        return g is null || (g.interactable && g.blocksRaycasts);
    }
}
