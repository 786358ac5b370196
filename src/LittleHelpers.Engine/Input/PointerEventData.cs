using System.Numerics;

namespace LittleHelpers.Engine.Input;

/// <summary>
/// The pointer as an event saw it. One instance is reused for every event of a press, so a handler
/// that needs a value later copies it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>Where the press went down, screen pixels.</summary>
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Movement since the previous pointer event, screen pixels.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>The pointer in the world through the main camera, on the z = 0 plane.</summary>
    public Vector3 worldPosition { get; internal set; }
    /// <summary>Where the press went down, in the world (z = 0).</summary>
    public Vector3 pressWorldPosition { get; internal set; }
    /// <summary>The topmost object hit when the press went down.</summary>
    public SceneObject? pressedObject { get; internal set; }
    /// <summary>The object handling the press (down/up, else click).</summary>
    public SceneObject? pointerPress { get; internal set; }
    /// <summary>The object receiving drag events.</summary>
    public SceneObject? pointerDrag { get; internal set; }
    /// <summary>The topmost object under the pointer at this event (down and up only).</summary>
    public SceneObject? hitObject { get; internal set; }
    public bool dragging { get; internal set; }
}
