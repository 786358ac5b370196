using System.Numerics;

namespace LittleHelpers.Engine.Physics;

/// <summary>
/// Moves its object at the physics step: dynamic bodies fall (gravity times <see cref="gravityScale"/>)
/// and keep their <see cref="velocity"/>, kinematic ones only keep their velocity. There is no
/// collision response; colliders only report trigger contacts. With <see cref="simulated"/> off
/// the body stays put and its colliders take no part at all.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public const float Gravity = -9.81f;

    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public float gravityScale = 1f;
    public bool simulated = true;
    public Vector2 velocity;

    internal int physicsIndex = -1;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    internal void Integrate(float dt)
    {
        if (!simulated || bodyType == RigidbodyType2D.Static) return;
        if (bodyType == RigidbodyType2D.Dynamic) velocity.Y += Gravity * gravityScale * dt;
        if (velocity == Vector2.Zero) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + velocity.X * dt, p.Y + velocity.Y * dt, p.Z);
    }

    protected override void OnCopied() => physicsIndex = -1;
    protected internal override void OnEnable() => Runtime.Physics.Register(this);
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);
}
