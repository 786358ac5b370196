using System.Numerics;

namespace LittleHelpers.Engine.Physics;

/// <summary>A rectangle of <see cref="size"/> local units around <see cref="Collider2D.offset"/>; it turns and scales with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override ColliderShape ComputeShape() =>
        ColliderShape.Box(Transform.WorldMatrix, offset, size * 0.5f);
}
