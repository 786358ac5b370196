/*
 * Exercises tap-to-place input, where one tap lifts a drag receiver and the next tap plays a drag
 * to the tapped place. The tests build a TestWorld, tap or press at world points and then run
 * frames, because the played drag takes several frames to end. They read the item's event log or
 * position together with Events.Lifted and Input.IsDown, which stays true while something is
 * lifted although the real finger is up. World() builds the canvas item that the DragRecorder
 * tests share; the HeldItem and ScrollRect tests set up their own objects.
 */
using System.Numerics;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tests.Input;

public class TapToPlaceTests
{
    /// <summary>
    /// World units. World() multiplies Home by 100 because the canvas is scaled to 0.01, so (-2, 0)
    /// becomes canvas position (-200, 0).
    /// </summary>
    private static readonly Vector2 Home = new(-2, 0), Place = new(3, 1);

    private static (TestWorld w, DragRecorder item) World(bool tapToPlace = true)
    {
        var w = new TestWorld();
        w.Runtime.Events.TapToPlace = tapToPlace;
        var canvas = w.Canvas("c");
        var item = w.Image(canvas.SceneObject, "item", Home.X * 100, Home.Y * 100).SceneObject.AddComponent<DragRecorder>();
        w.Frame();
        return (w, item);
    }

    private static void Settle(TestWorld w)
    {
        // 60 frames of 1/60 s give the played drag one second of game time to reach its end.
        for (int i = 0; i < 60; i++) w.Frame();
    }

    [Fact]
    public void A_tap_lifts_and_the_next_tap_plays_one_drag_from_the_item_to_the_place()
    {
        var (w, item) = World();

        w.Tap(Home);
        Assert.Same(item.SceneObject, w.Runtime.Events.Lifted);
        Assert.Equal(new[] { "down" }, item.log);
        Assert.True(w.Runtime.Input.IsDown, "the game no longer sees the item held");

        // Up to here the item has seen only its "down"; begin, drag, up and end all have to come
        // from this second tap.
        w.Tap(Place);
        Settle(w);

        Assert.Equal(new[] { "down", "begin", "drag", "up", "end" }, item.log);
        Assert.Equal(Place.X, item.lastDragWorld.X, 2);
        Assert.Equal(Place.Y, item.lastDragWorld.Y, 2);
        Assert.Null(w.Runtime.Events.Lifted);
        Assert.False(w.Runtime.Input.IsDown);
    }

    [Fact]
    public void A_second_tap_on_the_item_itself_lets_go_where_it_was_picked_up()
    {
        var (w, item) = World();

        w.Tap(Home);
        // 0.2 world units are 20 canvas units, inside the item's half width of 50, so the tap
        // still lands on the item.
        w.Tap(Home + new Vector2(0.2f, 0));
        Settle(w);

        Assert.Equal(new[] { "down", "up" }, item.log);
        Assert.Null(w.Runtime.Events.Lifted);
        // Nothing is left over: the next tap lifts again.
        w.Tap(Home);
        Assert.Same(item.SceneObject, w.Runtime.Events.Lifted);
    }

    [Fact]
    public void A_tap_on_a_button_while_something_is_lifted_puts_it_back_and_presses_the_button()
    {
        var (w, item) = World();
        var clicks = 0;
        // Canvas position (300, 100) is world point (3, 1), so the button lies exactly on Place
        // and the second tap hits it.
        var button = w.Image(w.Runtime.FindByPath("/c")!, "button", 300, 100).SceneObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks++);

        w.Tap(Home);
        w.Tap(Place);
        Settle(w);

        // Without "begin", "drag" and "end" in the log, the item was let go and no drag was played
        // towards the button.
        Assert.Equal(new[] { "down", "up" }, item.log);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_drag_is_the_same_drag_whether_tap_to_place_is_on_or_off(bool tapToPlace)
    {
        var (w, item) = World(tapToPlace);

        // Drag sends four moves, yet one "drag" entry is expected, the same list that the two taps
        // give.
        w.Drag(Home, Place);
        Settle(w);

        Assert.Equal(new[] { "down", "begin", "drag", "up", "end" }, item.log);
        Assert.Equal(Place.X, item.lastDragWorld.X, 2);
        Assert.Null(w.Runtime.Events.Lifted);
    }

    [Fact]
    public void Switched_off_a_tap_is_a_press_and_a_release()
    {
        var (w, item) = World(tapToPlace: false);

        w.Tap(Home);
        w.Tap(Place);

        // The first tap gives both entries at once; the second falls on the empty Place and adds
        // none.
        Assert.Equal(new[] { "down", "up" }, item.log);
        Assert.Null(w.Runtime.Events.Lifted);
    }

    [Fact]
    public void A_held_item_is_carried_to_the_place_and_a_pinned_one_is_only_tapped()
    {
        var w = new TestWorld();
        w.Runtime.Events.TapToPlace = true;
        var loose = w.Sprite("loose", Home, 0).SceneObject;
        loose.AddComponent<BoxCollider2D>();
        var held = loose.AddComponent<HeldItem>();
        var pinned = w.Sprite("pinned", new Vector2(0, -2), 0).SceneObject;
        pinned.AddComponent<BoxCollider2D>();
        var pin = pinned.AddComponent<HeldItem>();
        pin.pinned = true;
        w.Frame();

        w.Tap(Home);
        w.Tap(Place);
        Settle(w);
        // One tap must give the pinned item its release straight away, whereas the loose one
        // needed two taps for its single release.
        w.Tap(new Vector2(0, -2));

        Assert.Equal(Place.X, loose.Transform.Position.X, 2);
        Assert.Equal(Place.Y, loose.Transform.Position.Y, 2);
        Assert.Equal(1, held.releases);
        Assert.Equal(1, pin.releases);
        Assert.Null(w.Runtime.Events.Lifted);
    }

    [Fact]
    public void A_scroll_view_is_not_lifted_by_a_tap()
    {
        var w = new TestWorld();
        w.Runtime.Events.TapToPlace = true;
        var view = w.Image(w.Canvas("c").SceneObject, "view", 0, 0, 400, 400).SceneObject;
        view.AddComponent<ScrollRect>();
        w.Frame();

        // The view is 400 canvas units wide, so it covers two world units to each side of the
        // origin and the tap hits it.
        w.Tap(Vector2.Zero);

        Assert.Null(w.Runtime.Events.Lifted);
        Assert.False(w.Runtime.Input.IsDown);
    }

    [Fact]
    public void The_lifted_item_is_drawn_bigger_and_keeps_its_own_size_for_the_game()
    {
        var (w, item) = World();
        var size = item.Transform.LocalScale;
        w.Tap(Home);

        Vector3 drawn = default;
        // The callback reads the scale while the step is running. Once Step has returned, the same
        // property must hold the resting size again, so game code that reads it between frames
        // sees no enlargement.
        w.Runtime.Step(1f / 60, () => drawn = item.Transform.LocalScale);

        Assert.True(drawn.X > size.X * 1.05f, $"drawn at {drawn}, rests at {size}");
        Assert.Equal(size, item.Transform.LocalScale);
    }

    [Fact]
    public void Routing_switched_off_while_lifted_hands_the_real_finger_back()
    {
        var (w, item) = World();
        w.Tap(Home);
        Assert.NotNull(w.Runtime.Events.Lifted);

        w.Runtime.Events.Enabled = false;
        // Without this frame Enabled would be true again before any step had run with routing off.
        w.Frame();
        w.Runtime.Events.Enabled = true;

        Assert.Null(w.Runtime.Events.Lifted);
        Assert.False(w.Runtime.Input.IsDown);
        // The item gets no "up" and no "end" here; only the input state and Lifted are reset.
        Assert.Equal(new[] { "down" }, item.log);
    }

    [Fact]
    public void A_finger_held_on_the_place_keeps_the_item_under_it_rubbing_until_it_lifts()
    {
        var (w, item) = World();
        var counter = item.SceneObject.AddComponent<DragCounter>();
        w.Runtime.Events.HoldToRub = true;
        w.Tap(Home);

        w.PressAt(Place);
        // These 90 frames bring the item to the finger. Clearing xs afterwards drops the journey,
        // so the next 60 frames measure the rubbing alone.
        for (int i = 0; i < 90; i++) w.Frame();
        counter.xs.Clear();
        for (int i = 0; i < 60; i++) w.Frame();

        Assert.DoesNotContain("up", item.log);
        Assert.True(w.Runtime.Input.IsDown, "the item was let go while the finger was still down");
        Assert.True(w.Runtime.Events.Rubbing);
        // The reach is given for a screen 720 pixels high and scaled to the real height: at 1440
        // pixels it would double. Place is turned into pixels as well, to be comparable with xs.
        float place = w.Screen(Place).X, reach = EventSystem.RubReachAt720 * w.Runtime.Screen.Height / 720f;
        // Each side must be visited to at least half the reach and may be passed only by a
        // rounding margin, so a rub to one side alone fails.
        Assert.InRange(counter.xs.Max() - place, reach * 0.5f, reach + 0.01f);
        Assert.InRange(place - counter.xs.Min(), reach * 0.5f, reach + 0.01f);

        w.ReleaseAt(Place);
        Settle(w);
        Assert.Equal(new[] { "down", "begin", "drag", "up", "end" }, item.log);
        Assert.Null(w.Runtime.Events.Lifted);
        Assert.False(w.Runtime.Events.Rubbing);
        Assert.False(w.Runtime.Input.IsDown);
        // Nothing is left over: the next tap lifts again.
        w.Tap(Home);
        Assert.NotNull(w.Runtime.Events.Lifted);
    }

    [Fact]
    public void A_held_item_carried_onto_a_held_finger_follows_it_and_rubs_where_it_stands()
    {
        var w = new TestWorld();
        w.Runtime.Events.TapToPlace = w.Runtime.Events.HoldToRub = true;
        var obj = w.Sprite("tool", Home, 0).SceneObject;
        obj.AddComponent<BoxCollider2D>();
        var tool = obj.AddComponent<HeldItem>();
        w.Frame();

        w.Tap(Home);
        w.PressAt(Place);
        for (int i = 0; i < 60; i++) w.Frame();
        // Only y changes, so any spread of x around further.X comes from rubbing and not from
        // following the finger.
        var further = Place + new Vector2(0, -1);
        w.MoveTo(further);
        var xs = new List<float>();
        for (int i = 0; i < 90; i++) { w.Frame(); xs.Add(obj.Transform.Position.X); }

        Assert.Equal(0, tool.releases);
        Assert.True(w.Runtime.Events.Rubbing);
        Assert.True(xs.Max() > further.X + 0.05f && xs.Min() < further.X - 0.05f, $"the tool stayed between {xs.Min()} and {xs.Max()}");
        // Rubbing runs sideways only, so y has to match the finger to two decimals.
        Assert.Equal(further.Y, obj.Transform.Position.Y, 2);

        w.ReleaseAt(further);
        Settle(w);
        Assert.Equal(1, tool.releases);
        // The finger lifts in the middle of a rub, so the tool may rest a little to either side of
        // it.
        Assert.InRange(obj.Transform.Position.X, further.X - 0.3f, further.X + 0.3f);
    }
}
