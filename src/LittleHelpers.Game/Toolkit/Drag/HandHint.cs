using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>The hand that shows the next move: it glides from the item to its target until a drag begins.</summary>
public static class HandHint
{
    public const float GlideSeconds = 1f;

    public static void Show(SceneObject? hand, SceneObject from, SceneObject to)
    {
        if (hand is null) return;
        hand.arrowhandAnim(from, to, GlideSeconds);
        // The shared hand keeps its picture switched off until someone shows it.
        hand.GetComponent<Hand>()?.hand?.SetActive(true);
    }

    public static void Hide(SceneObject? hand) => hand?.HideHand();
}
