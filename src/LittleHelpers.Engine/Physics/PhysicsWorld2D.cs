namespace LittleHelpers.Engine.Physics;

/// <summary>Trigger contacts between 2D colliders, delivered at the physics step.</summary>
public sealed class PhysicsWorld2D
{
    private readonly Runtime _runtime;

    internal PhysicsWorld2D(Runtime runtime) { _runtime = runtime; }

    internal void Step(float dt) { _ = _runtime; _ = dt; }
    internal void OnColliderDestroyed(Collider2D c) { _ = c; }
    internal void OnSceneChanged() { }
}
