using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Input;

namespace LittleHelpers.Game.Toolkit;

/// <summary>
/// A swipe anywhere on the screen, read from the pointer each frame. Each direction owns a
/// 60-degree sector around its axis; diagonals fire nothing. Taps fire nothing either, unless easier
/// hands are on: then a tap on the open scene (on nothing that takes a tap or a drag) stands for the
/// swipe, in the first direction wanted (left, right, up, down).
/// </summary>
public class SwipeControl : Component
{
    // Half the sector's width as a component of the unit vector: |sin 30°|.
    private const float SectorHalf = 0.5f;

    public bool Left;
    public bool Right;
    public bool Up;
    public bool Down;
    public bool isDetecting = true;
    public ActionList SwipeLeft = new();
    public ActionList SwipeRight = new();
    public ActionList SwipeUp = new();
    public ActionList SwipeDown = new();

    public Vector2 firstPressPos;
    public Vector2 secondPressPos;
    public Vector2 currentSwipe;

    // A release whose press this component never saw (the finger went down on the screen before) is
    // measured from nowhere and would fire a swipe towards wherever it lifted.
    private bool _pressSeen;

    protected override void Update()
    {
        if (!isDetecting) return;
        var input = Runtime.Input;
        if (input.PressedThisFrame)
        {
            firstPressPos = input.Position;
            _pressSeen = true;
        }
        if (!input.ReleasedThisFrame || !_pressSeen) return;

        secondPressPos = input.Position;
        var d = secondPressPos - firstPressPos;
        if (IsTapOnTheOpenScene(d))
        {
            FireFirstWanted();
            return;
        }
        currentSwipe = d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
        var s = currentSwipe;
        bool alongY = -SectorHalf < s.X && s.X < SectorHalf;
        bool alongX = -SectorHalf < s.Y && s.Y < SectorHalf;
        if (s.Y > 0 && alongY) Fire(Up, SwipeUp);
        if (s.Y < 0 && alongY) Fire(Down, SwipeDown);
        if (s.X < 0 && alongX) Fire(Left, SwipeLeft);
        if (s.X > 0 && alongX) Fire(Right, SwipeRight);
    }

    private bool IsTapOnTheOpenScene(Vector2 moved)
    {
        var events = Runtime.Events;
        if (!events.TapToPlace || moved.Length() > events.DragThresholdPixels) return false;
        var hit = events.Raycast(firstPressPos);
        return hit is null || (EventSystem.FindHandler(hit, PointerEventKind.Click) is null
            && EventSystem.FindHandler(hit, PointerEventKind.Drag) is null
            && EventSystem.FindHandler(hit, PointerEventKind.Down) is null);
    }

    private void FireFirstWanted()
    {
        foreach (var (wanted, list) in new[] { (Left, SwipeLeft), (Right, SwipeRight), (Up, SwipeUp), (Down, SwipeDown) })
        {
            if (!wanted || list.Count == 0) continue;
            list.Invoke();
            return;
        }
    }

    private static void Fire(bool wanted, ActionList list)
    {
        if (wanted && list.Count > 0) list.Invoke();
    }
}
