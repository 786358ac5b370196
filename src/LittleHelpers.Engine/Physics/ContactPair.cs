namespace LittleHelpers.Engine.Physics;

/// <summary>Two colliders found touching in a step.</summary>
internal readonly record struct ContactPair(Collider2D A, Collider2D B)
{
    public PairKey Key => new(A.id, B.id);
}
