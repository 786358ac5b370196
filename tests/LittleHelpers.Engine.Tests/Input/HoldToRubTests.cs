/*
 * Checks the sway that the event system makes when a pressed pointer stays still with HoldToRub
 * on. Tests build a TestWorld, press, optionally move, and then step frames at 60 to the second.
 * The sway is seen in two ways: as drag events in DragCounter and DragRecorder, and as the input
 * position that HeldItem reads in its Update.
 */
using System.Numerics;
using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.Tests.Input;

public class HoldToRubTests
{
    /// <summary>
    /// Returns a world with the pointer still down, one unit from where it was pressed, after the
    /// given time without movement.
    /// </summary>
    private static (TestWorld w, DragCounter item) HeldStill(bool holdToRub, float seconds)
    {
        var w = new TestWorld();
        w.Runtime.Events.HoldToRub = holdToRub;
        var item = w.Image(w.Canvas("c").SceneObject, "tool", 0, 0).SceneObject.AddComponent<DragCounter>();
        w.Frame();
        w.PressAt(Vector2.Zero);
        w.MoveTo(new Vector2(1, 0));
        // Drops the drags caused by the move itself, so whatever is recorded later comes from the
        // sway.
        item.xs.Clear();
        for (int i = 0; i < (int)(seconds * 60); i++) w.Frame();
        return (w, item);
    }

    [Fact]
    public void A_drag_held_still_sways_slowly_about_the_finger_after_a_moment()
    {
        // Stops 0.05 seconds, about three frames, before the sway is due.
        var (w, item) = HeldStill(holdToRub: true, seconds: EventSystem.StillSeconds - 0.05f);
        Assert.Empty(item.xs);

        for (int i = 0; i < 120; i++) w.Frame();
        float finger = w.Screen(new Vector2(1, 0)).X;
        // The reach grows with the screen height: at 1440 pixels it is twice the constant.
        float reach = EventSystem.RubReachAt720 * w.Runtime.Screen.Height / 720f;
        Assert.True(w.Runtime.Events.Rubbing);
        // Frames sample the sway and can miss its peak, so 80 percent of the reach is enough.
        Assert.InRange(item.xs.Max() - finger, reach * 0.8f, reach + 0.01f);
        Assert.InRange(finger - item.xs.Min(), reach * 0.8f, reach + 0.01f);
        // Two seconds at a slow rub: about three strokes each way, so the sway turns about six times.
        int turns = 0;
        for (int i = 2; i < item.xs.Count; i++)
            if (MathF.Sign(item.xs[i] - item.xs[i - 1]) != MathF.Sign(item.xs[i - 1] - item.xs[i - 2])) turns++;
        Assert.InRange(turns, 4, 8);

        w.MoveTo(new Vector2(2, 0));
        Assert.False(w.Runtime.Events.Rubbing);
        // A real movement ends the sway, and the input position is the finger's own again, without
        // an offset.
        Assert.Equal(w.Screen(new Vector2(2, 0)).X, w.Runtime.Input.Position.X, 2);
    }

    [Fact]
    public void Switched_off_a_drag_held_still_sends_nothing()
    {
        var (w, item) = HeldStill(holdToRub: false, seconds: 2);
        Assert.Empty(item.xs);
        Assert.False(w.Runtime.Events.Rubbing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_held_still_on_something_rubbed_in_place_begins_rubbing_and_a_tap_never_lifts_it(bool marked)
    {
        var w = new TestWorld();
        // Both options are on because they compete for the same still press; the RubSurface
        // component decides between them.
        w.Runtime.Events.HoldToRub = w.Runtime.Events.TapToPlace = true;
        var surface = w.Image(w.Canvas("c").SceneObject, "blob", 0, 0, 300, 200).SceneObject;
        // DragRecorder merges successive drags, so the many frames of sway show up as a single
        // "drag".
        var log = surface.AddComponent<DragRecorder>();
        if (marked) surface.AddComponent<RubSurface>();
        w.Frame();

        w.PressAt(Vector2.Zero);
        for (int i = 0; i < 60; i++) w.Frame();
        w.ReleaseAt(Vector2.Zero);
        for (int i = 0; i < 30; i++) w.Frame();

        // Unmarked, a still press is a slow tap: it lifts the receiver for the next tap to place.
        Assert.Equal(marked ? new[] { "down", "begin", "drag", "up", "end" } : new[] { "down" }, log.log);
        Assert.Equal(marked ? null : surface, w.Runtime.Events.Lifted);
        // Unmarked, this tap places the lifted object; marked, it must not lift anything.
        w.Tap(Vector2.Zero);
        Assert.Null(w.Runtime.Events.Lifted);
    }

    [Fact]
    public void A_held_item_dragged_off_its_place_and_held_still_sways_with_the_finger()
    {
        var w = new TestWorld();
        w.Runtime.Events.HoldToRub = true;
        var obj = w.Sprite("tool", Vector2.Zero, 0).SceneObject;
        obj.AddComponent<LittleHelpers.Engine.Physics.BoxCollider2D>();
        // HeldItem has no drag handlers and follows Runtime.Input.Position, so it moves only if
        // the sway changes that position.
        obj.AddComponent<HeldItem>();
        w.Frame();

        w.PressAt(Vector2.Zero);
        w.MoveTo(new Vector2(1, 0));
        var xs = new List<float>();
        for (int i = 0; i < 90; i++) { w.Frame(); xs.Add(obj.Transform.Position.X); }

        Assert.True(w.Runtime.Events.Rubbing);
        // The finger rests at x = 1, so the tool must pass it by more than 0.05 on both sides.
        Assert.True(xs.Max() > 1.05f && xs.Min() < 0.95f, $"the tool stayed between {xs.Min()} and {xs.Max()}");
    }
}
