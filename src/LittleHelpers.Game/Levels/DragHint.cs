using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels;

/// <summary>The hand gliding from a thing to where it goes, again and again until the first drop.</summary>
public static class DragHint
{
    public const float GlideSeconds = 1.4f;

    public static void Show(SceneObject from, SceneObject to)
    {
        if (Hand.instance is not { } hand) return;
        hand.Reposition(from.Transform.Position);
        hand.Rotation(System.Numerics.Vector3.Zero);
        hand.SceneObject.arrowhandAnim(from, to, GlideSeconds);
    }

    public static void Hide() => Hand.instance?.HideHand();
}
