using System.Numerics;
using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.Tests.Input;

public class HoldToRubTests
{
    private static (TestWorld w, DragCounter item) HeldStill(bool holdToRub, float seconds)
    {
        var w = new TestWorld();
        w.Runtime.Events.HoldToRub = holdToRub;
        var item = w.Image(w.Canvas("c").SceneObject, "tool", 0, 0).SceneObject.AddComponent<DragCounter>();
        w.Frame();
        w.PressAt(Vector2.Zero);
        w.MoveTo(new Vector2(1, 0));
        item.xs.Clear();
        for (int i = 0; i < (int)(seconds * 60); i++) w.Frame();
        return (w, item);
    }

    [Fact]
    public void A_drag_held_still_sways_slowly_about_the_finger_after_a_moment()
    {
        var (w, item) = HeldStill(holdToRub: true, seconds: EventSystem.StillSeconds - 0.05f);
        Assert.Empty(item.xs);

        for (int i = 0; i < 120; i++) w.Frame();
        float finger = w.Screen(new Vector2(1, 0)).X;
        float reach = EventSystem.RubReachAt720 * w.Runtime.Screen.Height / 720f;
        Assert.True(w.Runtime.Events.Rubbing);
        Assert.InRange(item.xs.Max() - finger, reach * 0.8f, reach + 0.01f);
        Assert.InRange(finger - item.xs.Min(), reach * 0.8f, reach + 0.01f);
        // Two seconds at a slow rub: about three strokes each way, so the sway turns about six times.
        int turns = 0;
        for (int i = 2; i < item.xs.Count; i++)
            if (MathF.Sign(item.xs[i] - item.xs[i - 1]) != MathF.Sign(item.xs[i - 1] - item.xs[i - 2])) turns++;
        Assert.InRange(turns, 4, 8);

        w.MoveTo(new Vector2(2, 0));
        Assert.False(w.Runtime.Events.Rubbing);
        Assert.Equal(w.Screen(new Vector2(2, 0)).X, w.Runtime.Input.Position.X, 2);
    }

    [Fact]
    public void Switched_off_a_drag_held_still_sends_nothing()
    {
        var (w, item) = HeldStill(holdToRub: false, seconds: 2);
        Assert.Empty(item.xs);
        Assert.False(w.Runtime.Events.Rubbing);
    }
}
