using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Game.Levels.Repair;

/// <summary>
/// Carries the tapping hand from a piece of rubbish that is still on the floor to the bin, in step
/// with the tap clip: once a piece is in, the hand moves on to the next one instead of tapping bare floor.
/// </summary>
public class RubbishHint : Component
{
    /// <summary>The pieces in the order the hand shows them.</summary>
    public SceneObject?[] pieces = Array.Empty<SceneObject?>();
    public SceneObject? bin;
    /// <summary>The tap clip whose loop the carry follows.</summary>
    public ClipAnimation? tap;
    /// <summary>Seconds into the loop when the hand leaves the piece and when it reaches the bin.</summary>
    public float carryFrom = 0.6f;
    public float carryTo = 1.6f;

    /// <summary>The piece the hand shows now; null once none is left.</summary>
    public SceneObject? Current { get; private set; }

    protected override void LateUpdate()
    {
        Current = pieces.FirstOrDefault(StillOnFloor);
        if (Current is null || bin is null) return;
        Vector3 from = Current.Transform.Position, to = bin.Transform.Position;
        float t = Carry(Loop());
        var p = Vector3.Lerp(from, to, Easing.Evaluate(EaseType.easeInOutQuad, t));
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
    }

    private float Loop()
    {
        if (tap?.clip is not { Length: > 0 } clip) return 0f;
        return tap.time % clip.Length;
    }

    private float Carry(float at) =>
        carryTo <= carryFrom ? (at >= carryTo ? 1f : 0f) : Math.Clamp((at - carryFrom) / (carryTo - carryFrom), 0f, 1f);

    // A piece on its way into the bin has its collider switched off; one in the bin is destroyed.
    private static bool StillOnFloor(SceneObject? piece) =>
        piece is { IsDestroyed: false, ActiveInHierarchy: true } && piece.GetComponent<Collider2D>() is { Enabled: true };
}
