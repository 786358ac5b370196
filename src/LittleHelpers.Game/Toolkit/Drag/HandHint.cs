using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>The hand that shows the next move: it glides from the item to its target until a drag begins.</summary>
public static class HandHint
{
    public const float GlideSeconds = 1f;

    public static void Show(SceneObject? hand, SceneObject from, SceneObject to)
    {
        if (hand is null) return;
        hand.arrowhandAnim(from, to, GlideSeconds);
    }

    public static void Hide(SceneObject? hand) => hand?.HideHand();
}
