namespace LittleHelpers.Engine.Input;

/// <summary>Routes the pointer to the topmost UI element or 2D collider under it.</summary>
public sealed class EventSystem
{
    private readonly Runtime _runtime;

    internal EventSystem(Runtime runtime) { _runtime = runtime; }

    /// <summary>The last pressed selectable (a button), as the UI's current selection.</summary>
    public SceneObject? CurrentSelected { get; set; }

    internal void Process() { _ = _runtime; }
    internal void OnSceneChanged() { CurrentSelected = null; }
}
