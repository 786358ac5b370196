using System.Numerics;

namespace LittleHelpers.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider takes part in trigger contacts and pointer hits while it is
/// active and enabled and its rigidbody (on its object or above, optional) is simulated.
/// </summary>
public abstract class Collider2D : Component
{
    public bool isTrigger;
    /// <summary>Centre of the shape in local units, relative to the object's pivot.</summary>
    public Vector2 offset;

    internal int id;
    internal int physicsIndex = -1;

    /// <summary>The rigidbody this collider moves with: on its own object or the nearest above.</summary>
    public Rigidbody2D? attachedRigidbody => SceneObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>Whether it can touch anything right now.</summary>
    public bool IsLive
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var body = attachedRigidbody;
            return body is null || body.simulated;
        }
    }

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var s = ComputeShape();
            return (s.Min, s.Max);
        }
    }

    public bool OverlapPoint(Vector2 worldPoint) => ComputeShape().Contains(worldPoint);

    public bool IsTouching(Collider2D other) => ComputeShape().Overlaps(other.ComputeShape());

    internal abstract ColliderShape ComputeShape();

    protected override void OnCopied()
    {
        id = 0;
        physicsIndex = -1;
    }

    protected internal override void OnEnable() => Runtime.Physics.Register(this);
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);
}
