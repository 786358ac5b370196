using System.Numerics;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Toolkit;

/// <summary>
/// A swipe anywhere on the screen, read from the pointer each frame. Each direction owns a
/// 60-degree sector around its axis; diagonals and taps fire nothing.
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
        currentSwipe = d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
        var s = currentSwipe;
        bool alongY = -SectorHalf < s.X && s.X < SectorHalf;
        bool alongX = -SectorHalf < s.Y && s.Y < SectorHalf;
        if (s.Y > 0 && alongY) Fire(Up, SwipeUp);
        if (s.Y < 0 && alongY) Fire(Down, SwipeDown);
        if (s.X < 0 && alongX) Fire(Left, SwipeLeft);
        if (s.X > 0 && alongX) Fire(Right, SwipeRight);
    }

    private static void Fire(bool wanted, ActionList list)
    {
        if (wanted && list.Count > 0) list.Invoke();
    }
}
