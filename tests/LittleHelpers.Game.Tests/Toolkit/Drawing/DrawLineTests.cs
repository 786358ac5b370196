/*
 * Drives DrawLine with simulated presses and moves, and judges it by the LineRenderer objects it
 * leaves in the scene. The first class wires a Level1Manager with its card before the first step,
 * and finds finished lines under that card. The second leaves out the manager, then only the card,
 * and expects no line and a single log entry.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Tests.Levels;
using LittleHelpers.Game.Toolkit.Drawing;

namespace LittleHelpers.Game.Tests.Toolkit.Drawing;

public sealed class DrawLineTests : IDisposable
{
    private readonly LevelFixture _room = new("Level1");
    private readonly Level1Manager _manager;
    private readonly SceneObject _zoom;
    private readonly DrawLine _draw;

    public DrawLineTests()
    {
        _manager = _room.Rt.CreateObject("Level").AddComponent<Level1Manager>();
        _zoom = _room.Obj("PaintingZoom");
        _manager.PaintingZoom = _zoom;
        var drawing = _room.Obj("Drawing");
        // The template hangs under the drawing object, not under the card, so Lines does not count
        // it.
        var template = _room.Obj("LineTemplate", drawing, active: false);
        template.AddComponent<LineRenderer>();
        _draw = drawing.AddComponent<DrawLine>();
        _draw.LinePrefabe = template;
        // The manager, card and template must be in place before this step, which gives the
        // component its first frame.
        _room.Step();
    }

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// Searches the card afresh on each read, so a test sees lines added since its last look.
    /// </summary>
    private LineRenderer[] Lines => _zoom.GetComponentsInChildren<LineRenderer>(includeInactive: true);

    /// <summary>
    /// The rows close in on the paper's edges: x = 3.25 is on it and 3.4 is off, y = 1.25 is on it
    /// and 1.4 is off, and y = -3.5 lies below it.
    /// </summary>
    [Theory]
    [InlineData(-3.2f, 0f, true)]
    [InlineData(0f, -3.5f, false)]
    [InlineData(3.25f, 1.25f, true)]
    [InlineData(3.4f, 0f, false)]
    [InlineData(0f, 1.4f, false)]
    public void A_press_starts_a_line_only_on_the_paper(float x, float y, bool starts)
    {
        _room.Press(x, y);
        Assert.Equal(starts ? 1 : 0, Lines.Length);
        if (!starts) return;
        var line = Lines[0];
        // A press alone already gives two points, both at the pressed spot, so x is read from the
        // first and y from the second.
        Assert.Equal(2, line.positionCount);
        Assert.Equal(x, line.WorldPoint(0).X, 3);
        Assert.Equal(y, line.WorldPoint(1).Y, 3);
    }

    [Fact]
    public void Moving_in_small_steps_adds_a_point_only_past_a_tenth_of_a_unit()
    {
        _room.Press(-2f, 0);
        // Steps a little under 0.05: every third step is the first more than 0.1 from the last point.
        for (int i = 1; i <= 12; i++) _room.MoveHeld(-2f + i * 0.045f, 0);
        // The two points made by the press are taken off. Two steps cover 0.09 and three cover
        // 0.135, so points come at steps 3, 6, 9 and 12.
        var points = Lines[0].positionCount - 2;
        Assert.Equal(4, points);
        _room.Release();
    }

    [Fact]
    public void Each_line_takes_the_pencil_colour_of_its_press()
    {
        _manager.PencilColor = new Color(0, 0, 1, 1);
        _room.Press(-1, 0);
        _room.Release();
        _manager.PencilColor = new Color(0, 1, 0, 1);
        _room.Press(1, 0);
        _room.Release();
        // Changing the pencil after the first stroke must not recolour it, so both colours are
        // compared in the order drawn.
        Assert.Equal(new[] { new Color(0, 0, 1, 1), new Color(0, 1, 0, 1) }, Lines.Select(l => l.color));
    }

    [Fact]
    public void A_stroke_begun_off_the_paper_does_not_pull_the_last_line_across()
    {
        _room.Press(-1, 0);
        _room.MoveHeld(-0.5f, 0);
        _room.Release();
        var before = Lines[0].positionCount;

        // This press lies above the paper, but the moves after it cross onto the paper. They must
        // neither start a line nor add points to the earlier one.
        _room.Press(0, 2.5f);
        _room.MoveHeld(0, 1f);
        _room.MoveHeld(1, 0.5f);
        _room.Release();

        Assert.Single(Lines);
        Assert.Equal(before, Lines[0].positionCount);
    }

    [Fact]
    public void The_strokes_leave_with_the_card()
    {
        _room.Press(-1, 0);
        _room.MoveHeld(0, 0);
        _room.Release();
        // The card moves after the stroke is finished, so the line's world Y goes from 0 to -20
        // only if its points follow the card.
        _zoom.Transform.Position = new Vector3(0, -20, 0);
        Assert.Equal(-20f, Lines[0].WorldPoint(0).Y, 3);
    }
}

public sealed class DrawLineWithoutARoomTests : IDisposable
{
    private readonly LevelFixture _room = new("Level1");

    public void Dispose() => _room.Dispose();

    [Fact]
    public void Without_a_room_or_its_card_nothing_is_drawn_and_the_log_says_so_once()
    {
        var drawing = _room.Obj("Drawing");
        var template = _room.Obj("LineTemplate", drawing, active: false);
        template.AddComponent<LineRenderer>();
        drawing.AddComponent<DrawLine>().LinePrefabe = template;
        _room.Step();

        // The first press finds no manager at all; the second, further down, finds one whose
        // PaintingZoom is null.
        _room.Press(0, 0);
        _room.MoveHeld(1, 0);
        _room.Release();
        var manager = _room.Rt.CreateObject("Level").AddComponent<Level1Manager>();
        _room.Step();
        _room.Press(0, 0);
        _room.Release();

        // The single renderer found is the inactive template, so neither press made a copy.
        Assert.Single(_room.Rt.FindObjectsOfType<LineRenderer>(includeInactive: true));
        // Both presses fail for lack of a card, yet the message may appear only once.
        Assert.Single(_room.Rt.Log.Entries, e => e.Text.Contains("DrawLine") && e.Text.Contains("nothing is drawn"));
        Assert.Null(manager.PaintingZoom);
    }
}
