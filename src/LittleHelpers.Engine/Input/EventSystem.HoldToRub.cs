using System.Numerics;

namespace LittleHelpers.Engine.Input;

// Hold to rub: a finger that holds a dragged thing still keeps rubbing with it. The game sees the pointer
// sway a little back and forth around the finger, so rubbing that counts drag moves goes on by itself.
// A press held still on something rubbed in place sways the same way, and the sway begins its drag.
public sealed partial class EventSystem
{
    /// <summary>Seconds a drag must stand still before it starts to rub.</summary>
    public const float StillSeconds = 0.35f;
    /// <summary>Back-and-forth strokes a second: a slow rub.</summary>
    public const float RubStrokesPerSecond = 1.5f;
    /// <summary>How far the sway reaches either side, in pixels on a 720-pixel-high screen.</summary>
    public const float RubReachAt720 = 12f;
    /// <summary>A finger that moves less than this in a frame, in pixels, is holding still.</summary>
    private const float StillPixels = 1f;

    private Vector2 _stillAt;
    private float _stillFor;
    private float _swayTime;

    /// <summary>Whether a drag held still rubs by itself.</summary>
    public bool HoldToRub { get; set; }

    /// <summary>Whether a held-still drag is rubbing this frame.</summary>
    public bool Rubbing { get; private set; }

    /// <summary>Sways the pointer the game sees while a drag stands still; false when the finger is its own.</summary>
    private bool RunHoldToRub(PointerInput input)
    {
        if (!HoldToRub || !_pressed || !input.HostIsDown || input.HostReleasedThisFrame) return StopRubbing();
        var finger = input.HostPosition;
        if (!_dragging && !CarriesHeldDrag(finger) && !(_dragHandler is { IsDestroyed: false } d && RubbedInPlace(d)))
            return StopRubbing();
        if (Vector2.Distance(finger, _stillAt) > StillPixels)
        {
            _stillAt = finger;
            return StopRubbing();
        }
        float dt = _runtime.Clock.UnscaledDeltaTime;
        _stillFor += dt;
        if (_stillFor < StillSeconds) return false;

        Rubbing = true;
        _swayTime += dt;
        float reach = RubReachAt720 * Math.Max(1, _runtime.Screen.Height) / 720f;
        float sway = MathF.Sin(2 * MathF.PI * RubStrokesPerSecond * _swayTime) * reach;
        input.Replay(new PointerState(finger + new Vector2(sway, 0), Down: true));
        return true;
    }

    // A held drag gets no drag events; it rubs once the finger has taken it away from where it was pressed.
    private bool CarriesHeldDrag(Vector2 finger)
    {
        return _downHandler is { IsDestroyed: false } h && Vector2.Distance(finger, _data.pressPosition) > DragThresholdPixels
            && CarriesHeld(h);
    }

    private static bool CarriesHeld(SceneObject o)
    {
        foreach (var c in o.components)
            if (c is IHeldDrag { CanBeCarried: true } && c.IsActiveAndEnabled) return true;
        return false;
    }

    private static bool RubbedInPlace(SceneObject receiver)
    {
        foreach (var c in receiver.components)
            if (c is IRubbedInPlace && c.IsActiveAndEnabled) return true;
        return false;
    }

    private bool StopRubbing()
    {
        _stillFor = _swayTime = 0;
        Rubbing = false;
        return false;
    }
}
