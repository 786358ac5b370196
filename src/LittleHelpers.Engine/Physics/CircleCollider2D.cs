namespace LittleHelpers.Engine.Physics;

/// <summary>A circle around <see cref="Collider2D.offset"/>; its radius grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override ColliderShape ComputeShape() =>
        ColliderShape.Circle(Transform.WorldMatrix, offset, radius);
}
