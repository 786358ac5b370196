using System.Numerics;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Input;

// Tap to pick, tap to place: a tap on something draggable keeps it held (a little bigger) instead of
// letting go; the next tap carries it there as a finger would, in frames, and lets go. The game sees an
// ordinary press, drag and release through the same pointer, so every drag works without knowing.
// A second tap on the item itself puts it down where it was; one on a button puts it back and presses it.
// A finger that stays down on the place keeps the item there, under it, until it lifts: a tool so
// carried rubs where it is held still, as after a drag.
public sealed partial class EventSystem
{
    /// <summary>How much bigger a lifted item shows.</summary>
    public const float LiftGrowth = 1.12f;
    /// <summary>Seconds the replayed finger takes to carry the item to the tapped place.</summary>
    public const float CarrySeconds = 0.3f;
    /// <summary>Seconds it holds the item there before letting go, so drop zones feel it arrive.</summary>
    public const float SettleSeconds = 0.15f;

    private enum Assist { Idle, Lifted, Carrying, Holding, PassPress, Swallow }

    private Assist _assist;
    private SceneObject? _lifted;
    private Vector3 _drawnScale;
    private bool _grownForDrawing;
    private Vector2 _liftHome;
    private Vector2 _carryTo;
    private float _carried;

    /// <summary>Whether a tap on something draggable lifts it and the next tap places it.</summary>
    public bool TapToPlace { get; set; }

    /// <summary>The object a tap lifted and the next tap will place, or null.</summary>
    public SceneObject? Lifted => _assist is Assist.Lifted or Assist.Carrying ? _lifted : null;

    private void RunTapToPlace()
    {
        var input = _runtime.Input;
        if (!Enabled && _assist != Assist.Idle) { EndAssist(); return; }
        switch (_assist)
        {
            case Assist.Idle:
                input.Replay(null);
                if (TapToPlace && TapEndsOnDraggable(input)) Lift();
                else RunHoldToRub(input);
                break;
            case Assist.Lifted:
                WhileLifted(input);
                break;
            case Assist.Carrying:
                _carried += _runtime.Clock.UnscaledDeltaTime;
                if (_carried >= CarrySeconds && input.HostIsDown && !input.HostReleasedThisFrame)
                {
                    _assist = Assist.Holding;
                    WhileHolding(input);
                }
                else if (_carried >= CarrySeconds + SettleSeconds)
                {
                    input.Replay(new PointerState(_carryTo, Down: false, Released: true));
                    _assist = Assist.Swallow;
                }
                else
                {
                    var at = Vector2.Lerp(_liftHome, _carryTo, Math.Min(1f, _carried / CarrySeconds));
                    input.Replay(new PointerState(at, Down: true));
                }
                break;
            case Assist.Holding:
                WhileHolding(input);
                break;
            case Assist.PassPress:
                // The tap that put the item back was meant for a button: hand it on, a frame late.
                input.Replay(new PointerState(input.HostPosition, input.HostIsDown, Pressed: true, Released: input.HostReleasedThisFrame));
                _assist = Assist.Idle;
                break;
            case Assist.Swallow:
                // The real finger that placed the item is still on the glass: it starts nothing.
                if (input.HostIsDown || input.HostReleasedThisFrame) input.Replay(new PointerState(input.HostPosition, Down: false));
                else { input.Replay(null); _assist = Assist.Idle; }
                break;
        }
    }

    private bool TapEndsOnDraggable(PointerInput input)
    {
        if (!input.HostReleasedThisFrame || input.HostPressedThisFrame || !_pressed || _dragging) return false;
        if (_clickHandler is not null || Vector2.Distance(input.HostPosition, _data.pressPosition) > DragThresholdPixels) return false;
        return Draggable() is not null;
    }

    /// <summary>What the press holds that a finger would carry: a drag receiver or a held drag, else null.</summary>
    private SceneObject? Draggable()
    {
        // Scroll views and sliders are moved, not carried.
        if (_dragHandler is { IsDestroyed: false } d && d.GetComponent<ScrollRect>() is null
            && d.GetComponent<Slider>() is null && d.GetComponent<Scrollbar>() is null && !RubbedInPlace(d)) return d;
        return _downHandler is { IsDestroyed: false } h && CarriesHeld(h) ? h : null;
    }

    private void Lift()
    {
        _lifted = Draggable();
        _liftHome = _data.pressPosition;
        _assist = Assist.Lifted;
        _runtime.Input.Replay(new PointerState(_liftHome, Down: true));
    }

    private void WhileLifted(PointerInput input)
    {
        bool gone = _lifted is null || _lifted.IsDestroyed || !_lifted.ActiveInHierarchy;
        if (!_pressed || gone || !TapToPlace) { PutBack(Assist.Swallow); return; }
        if (!input.HostPressedThisFrame) { input.Replay(new PointerState(_liftHome, Down: true)); return; }

        // Drop places are often no hit target at all (the game measures them), so any tap but one on the
        // item itself or on a button carries it; a place that takes nothing sends it home as after a drag.
        var hit = Raycast(input.HostPosition);
        if (hit is not null && hit.Transform.IsChildOf(_lifted!.Transform)) PutBack(Assist.Swallow);
        else if (hit is not null && FindHandler(hit, PointerEventKind.Click) is not null) PutBack(Assist.PassPress);
        else
        {
            Shrink();
            _carryTo = input.HostPosition;
            _carried = 0;
            _assist = Assist.Carrying;
            input.Replay(new PointerState(_liftHome, Down: true));
        }
    }

    // The carried item is the real finger's now: it follows it, rubs where it stands still, and is let
    // go where the finger lifts.
    private void WhileHolding(PointerInput input)
    {
        if (!input.HostIsDown || input.HostReleasedThisFrame)
        {
            StopRubbing();
            input.Replay(new PointerState(input.HostPosition, Down: false, Released: true));
            _assist = Assist.Swallow;
            return;
        }
        if (!RunHoldToRub(input)) input.Replay(new PointerState(input.HostPosition, Down: true));
    }

    /// <summary>Lets go where the item was picked up, so it goes home as after a tap.</summary>
    private void PutBack(Assist next)
    {
        Shrink();
        _runtime.Input.Replay(new PointerState(_liftHome, Down: false, Released: true));
        _assist = next;
    }

    private void Shrink() => _lifted = null;

    // The lifted item grows for the picture only: tweens and the game keep seeing its own size.
    internal void BeforeDraw()
    {
        if (_assist != Assist.Lifted || _lifted is not { IsDestroyed: false } obj) return;
        _drawnScale = obj.Transform.LocalScale;
        obj.Transform.LocalScale = _drawnScale * LiftGrowth;
        _grownForDrawing = true;
    }

    internal void AfterDraw()
    {
        if (!_grownForDrawing) return;
        _grownForDrawing = false;
        if (_lifted is { IsDestroyed: false } obj) obj.Transform.LocalScale = _drawnScale;
    }

    private void EndAssist()
    {
        Shrink();
        _runtime.Input.Replay(null);
        _assist = Assist.Idle;
    }
}
