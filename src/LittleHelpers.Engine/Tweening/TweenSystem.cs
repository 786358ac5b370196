namespace LittleHelpers.Engine.Tweening;

/// <summary>Runs the tweens of a runtime once per frame, after routines and delayed calls.</summary>
public sealed class TweenSystem
{
    private readonly Runtime _runtime;

    internal TweenSystem(Runtime runtime) { _runtime = runtime; }

    internal void Update() { _ = _runtime; }
    internal void OnObjectDestroyed(SceneObject obj) { _ = obj; }
    internal void OnSceneChanged() { }
}
