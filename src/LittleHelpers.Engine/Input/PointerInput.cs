using System.Numerics;

namespace LittleHelpers.Engine.Input;

/// <summary>
/// The one pointer (mouse or first touch) and the back key, as the host saw them this frame.
/// Screen positions are pixels with the origin at the bottom left, y up.
/// </summary>
public sealed class PointerInput
{
    private Vector2 _frameStart;

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }
    public bool BackPressedThisFrame { get; private set; }
    /// <summary>How far the pointer moved since the previous frame, in pixels.</summary>
    public Vector2 Delta => Position - _frameStart;

    /// <summary>Host: the pointer moved to a screen point.</summary>
    public void MoveTo(Vector2 screen) => Position = screen;

    /// <summary>Host: the primary button or first touch went down.</summary>
    public void Press()
    {
        if (IsDown) return;
        IsDown = true;
        PressedThisFrame = true;
    }

    public void Release()
    {
        if (!IsDown) return;
        IsDown = false;
        ReleasedThisFrame = true;
    }

    public void PressBack() => BackPressedThisFrame = true;

    internal void EndFrame()
    {
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        BackPressedThisFrame = false;
        _frameStart = Position;
    }
}
