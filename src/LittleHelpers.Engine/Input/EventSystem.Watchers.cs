namespace LittleHelpers.Engine.Input;

// For assists that watch the child's moves (a hint that comes back after a wrong drop) without being a
// receiver themselves: told of every press with the object that took it, before any Update runs.
public sealed partial class EventSystem
{
    /// <summary>Raised on each press that reaches a receiver, with that receiver (down, drag or click).</summary>
    public event Action<SceneObject>? PressReceived;

    private void NotifyPress()
    {
        var receiver = _downHandler ?? _dragHandler ?? _clickHandler;
        if (receiver is not null) PressReceived?.Invoke(receiver);
    }
}
