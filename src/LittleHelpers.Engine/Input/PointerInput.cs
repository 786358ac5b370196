using System.Numerics;

namespace LittleHelpers.Engine.Input;

/// <summary>
/// The one pointer (mouse or first touch) and the back key, as the game sees them this frame.
/// Screen positions are pixels with the origin at the bottom left, y up. The host writes the real
/// finger (<see cref="MoveTo"/>, <see cref="Press"/>, <see cref="Release"/>); while a play assist
/// replays a gesture, the game sees the replayed finger instead and the real one waits.
/// </summary>
public sealed class PointerInput
{
    private Vector2 _frameStart;
    private Vector2 _hostPosition;
    private bool _hostDown;
    private bool _hostPressed;
    private bool _hostReleased;
    private PointerState? _replayed;

    public Vector2 Position => _replayed?.Position ?? _hostPosition;
    public bool IsDown => _replayed?.Down ?? _hostDown;
    public bool PressedThisFrame => _replayed?.Pressed ?? _hostPressed;
    public bool ReleasedThisFrame => _replayed?.Released ?? _hostReleased;
    public bool BackPressedThisFrame { get; private set; }
    /// <summary>How far the pointer moved since the previous frame, in pixels.</summary>
    public Vector2 Delta => Position - _frameStart;

    /// <summary>The real finger, whatever an assist replays.</summary>
    public Vector2 HostPosition => _hostPosition;
    public bool HostIsDown => _hostDown;
    internal bool HostPressedThisFrame => _hostPressed;
    internal bool HostReleasedThisFrame => _hostReleased;

    /// <summary>Host: the pointer moved to a screen point.</summary>
    public void MoveTo(Vector2 screen) => _hostPosition = screen;

    /// <summary>Host: the primary button or first touch went down (again while down: nothing).</summary>
    public void Press()
    {
        if (_hostDown) return;
        _hostDown = true;
        _hostPressed = true;
    }

    public void Release()
    {
        if (!_hostDown) return;
        _hostDown = false;
        _hostReleased = true;
    }

    public void PressBack() => BackPressedThisFrame = true;

    /// <summary>What the game sees this frame in place of the real finger; null gives the real finger back.</summary>
    internal void Replay(PointerState? state) => _replayed = state;

    internal void EndFrame()
    {
        _hostPressed = false;
        _hostReleased = false;
        BackPressedThisFrame = false;
        _frameStart = Position;
    }
}
