using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Repair;

namespace LittleHelpers.Game.Toolkit.Drawing;

/// <summary>
/// Finger painting inside the painting card of a repair room: each press inside the paper starts a
/// new line in the room's pencil colour under the card, and moving the held finger lengthens it.
/// </summary>
public sealed class DrawLine : Component
{
    /// <summary>The paper, in world units.</summary>
    public const float Left = -3.3f, Right = 3.3f, Bottom = -3f, Top = 1.3f;
    /// <summary>A point is added only once the finger is this far from the last one.</summary>
    public const float MinStep = 0.1f;

    public SceneObject? LinePrefabe;
    public SceneObject? CurrentLine;
    public LineRenderer? LineRenderer;
    public List<Vector2> fingerPositions = new();

    // Only the line begun by this press grows: a press outside the paper starts none, and the
    // previous line is not pulled across to wherever the next stroke enters the paper.
    private bool _drawing;

    public static bool Inside(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.PressedThisFrame)
        {
            _drawing = false;
            if (Finger() is { } p && Inside(p)) StartLine(p);
        }
        else if (input.IsDown && _drawing && Finger() is { } p && Inside(p)) Extend(p);

        if (input.ReleasedThisFrame)
        {
            _drawing = false;
            Level1Manager.Instance?.DrawingSound(false);
        }
    }

    private static Vector3 Local(LineRenderer renderer, Vector2 p) => renderer.Transform.InverseTransformPoint(new Vector3(p, 0));

    private Vector2? Finger()
    {
        var cam = Camera.Main(Runtime);
        if (cam is null) return null;
        var w = cam.ScreenToWorldPoint(new Vector3(Runtime.Input.Position, 0));
        return new Vector2(w.X, w.Y);
    }

    private void StartLine(Vector2 p)
    {
        var room = Level1Manager.Instance;
        if (room?.PaintingZoom is not { } zoom || LinePrefabe is null)
        {
            Log.Once("drawline-no-room", LogLevel.Warning,
                $"DrawLine on '{SceneObject.Path}': no room with a painting card and a line template, so nothing is drawn");
            return;
        }
        var line = Runtime.Instantiate(LinePrefabe, zoom);
        line.SetActive(true);
        line.Transform.Position = Vector3.Zero;
        line.Transform.Rotation = Quaternion.Identity;
        var renderer = line.GetComponent<LineRenderer>();
        if (renderer is null)
        {
            Log.Once("drawline-no-renderer", LogLevel.Warning, $"DrawLine on '{SceneObject.Path}': the line template has no LineRenderer");
            Runtime.Destroy(line);
            return;
        }
        CurrentLine = line;
        LineRenderer = renderer;
        renderer.color = room.PencilColor;
        // Points are kept on the line itself, so the strokes leave with the card when it slides away.
        renderer.useWorldSpace = false;
        fingerPositions.Clear();
        fingerPositions.Add(p);
        fingerPositions.Add(p);
        renderer.positionCount = 2;
        renderer.SetPosition(0, Local(renderer, p));
        renderer.SetPosition(1, Local(renderer, p));
        _drawing = true;
        Level1Manager.HideHand();
    }

    private void Extend(Vector2 p)
    {
        if (LineRenderer is not { IsDestroyed: false } renderer) { _drawing = false; return; }
        if (Vector2.Distance(p, fingerPositions[^1]) <= MinStep) return;
        fingerPositions.Add(p);
        renderer.AddPosition(Local(renderer, p));
        Level1Manager.Instance?.DrawingSound(true);
    }
}
