using LittleHelpers.Engine;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>The end of a step: the finger is shut out and the next step runs through the action list.</summary>
public static class Completion
{
    public static void Finish(SceneObject? self, ActionList actions, bool onlyWhenFilled = false)
    {
        DragArming.Disarm(self);
        if (onlyWhenFilled && actions.Count == 0) return;
        actions.Invoke();
    }
}
