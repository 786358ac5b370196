using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>
/// Switching a step's objects on and off for the finger: idle objects ignore the pointer until the
/// step's start operation arms them.
/// </summary>
public static class DragArming
{
    public static void Disarm(SceneObject? obj) => obj?.EnableDrag(false);

    public static void Disarm(IEnumerable<SceneObject?> objs)
    {
        foreach (var o in objs) o?.EnableDrag(false);
    }

    /// <summary>Active, fully visible and taking pointer events, even inside a faded panel.</summary>
    public static void Arm(SceneObject obj)
    {
        obj.SetActive(true);
        obj.VisibleObj(true);
    }
}
