/*
 * Checks which object receives a pointer event and which events follow from a press, a move and a
 * release. Each test builds a TestWorld with overlapping or nested objects, sends gestures in
 * world units and compares the log in order. EventRecorder stands for a plain receiver, while
 * Button and PointerBinding pass events on to named operations of a DragTarget. Image positions
 * are in canvas units, 100 to one world unit, so an image at 300 is reached at x = 3.
 */
using System.Numerics;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tests.Input;

public class PointerRoutingTests
{
    /// <summary>
    /// Swaps the recorder's own list for the shared one, so entries from different objects keep
    /// their common order.
    /// </summary>
    private static EventRecorder Record(Component on, List<string> log)
    {
        var r = on.SceneObject.AddComponent<EventRecorder>();
        r.log = log;
        return r;
    }

    [Theory]
    [InlineData(0, 0, "second")]  // same canvas order: the later one is on top
    [InlineData(5, 0, "first")]   // a canvas sorted higher wins over hierarchy
    [InlineData(0, 5, "second")]
    public void Tap_reaches_the_topmost_of_two_overlapping_images(int firstOrder, int secondOrder, string expected)
    {
        var w = new TestWorld();
        var log = new List<string>();
        var c1 = w.Canvas("c1", firstOrder);
        var c2 = w.Canvas("c2", secondOrder);
        Record(w.Image(c1.SceneObject, "first", 0, 0), log);
        Record(w.Image(c2.SceneObject, "second", 20, 0), log);

        w.Tap(new Vector2(0.1f, 0));

        // Compares the whole log, so an event that also reached the covered image would fail the
        // test.
        Assert.Equal(new[] { "down:" + expected, "up:" + expected, "click:" + expected }, log);
    }

    [Fact]
    public void Later_sibling_wins_and_a_group_blocking_no_raycasts_lets_the_tap_fall_through_to_a_collider()
    {
        var w = new TestWorld();
        var log = new List<string>();
        var canvas = w.Canvas("c");
        var under = w.Image(canvas.SceneObject, "under", 0, 0);
        var over = w.Image(canvas.SceneObject, "over", 0, 0);
        Record(under, log);
        Record(over, log);
        var item = w.Sprite("item", Vector2.Zero, 0);
        item.SceneObject.AddComponent<BoxCollider2D>();
        Record(item, log);

        w.Tap(Vector2.Zero);
        // Each tap is followed by opening one layer: first the upper image through its group, then
        // the lower one through its own raycast flag. The collider is reached only when no image
        // takes the tap.
        over.SceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        w.Tap(Vector2.Zero);
        under.raycastTarget = false;
        w.Tap(Vector2.Zero);

        // The shared log also holds down and up entries, so only the clicks are compared.
        Assert.Equal(new[] { "click:over", "click:under", "click:item" }, log.Where(e => e.StartsWith("click", StringComparison.Ordinal)));
    }

    [Fact]
    public void Colliders_are_hit_by_their_sprite_sorting_order_and_disabled_ones_are_skipped()
    {
        var w = new TestWorld();
        var log = new List<string>();
        var low = w.Sprite("low", Vector2.Zero, 10);
        var high = w.Sprite("high", new Vector2(0.2f, 0), 20);
        var later = w.Sprite("laterButLower", Vector2.Zero, 10);
        foreach (var s in new[] { low, high, later })
        {
            s.SceneObject.AddComponent<CircleCollider2D>();
            Record(s, log);
        }

        w.Tap(new Vector2(0.1f, 0));
        // With the order 20 sprite out, two sprites tie at order 10 and the one created later gets
        // the tap.
        high.GetComponent<CircleCollider2D>()!.Enabled = false;
        w.Tap(new Vector2(0.1f, 0));

        Assert.Equal(new[] { "click:high", "click:laterButLower" }, log.Where(e => e.StartsWith("click", StringComparison.Ordinal)));
    }

    [Fact]
    public void Label_passes_the_click_to_its_button_and_a_non_interactable_group_stops_it()
    {
        var w = new TestWorld();
        var canvas = w.Canvas("c");
        var panel = w.Image(canvas.SceneObject, "panel", 0, 0, 300, 300);
        var buttonImage = w.Image(panel.SceneObject, "button", 0, 0);
        var button = buttonImage.SceneObject.AddComponent<Button>();
        var target = canvas.SceneObject.AddComponent<DragTarget>();
        button.onClick.Add(target.SceneObject, "MyClick");
        // The label lies on top of the button but handles no events, so the click has to climb to
        // its parent.
        w.Image(buttonImage.SceneObject, "label", 0, 0, 50, 50);

        w.Tap(Vector2.Zero);
        Assert.Equal(new[] { "click" }, target.calls);
        Assert.Same(button.SceneObject, w.Runtime.Events.CurrentSelected);

        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        // The group sits on the panel, above the button, so this shows that the flag applies to
        // descendants.
        group.interactable = false;
        w.Tap(Vector2.Zero);
        Assert.Single(target.calls);

        // The group is opened again so that only the button's own flag can stop the next tap.
        group.interactable = true;
        button.interactable = false;
        w.Tap(Vector2.Zero);
        Assert.Single(target.calls);
    }

    [Fact]
    public void Button_shrinks_while_held_and_gets_its_scale_back()
    {
        var w = new TestWorld();
        var button = w.Image(w.Canvas("c").SceneObject, "b", 0, 0).SceneObject.AddComponent<Button>();
        w.PressAt(Vector2.Zero);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 4);
        // Released far from the button: the scale must come back even when the press does not end
        // over it.
        w.ReleaseAt(new Vector2(3, 3));
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Drag_sends_begin_drag_end_to_the_pressed_object_and_no_click_after_it()
    {
        var w = new TestWorld();
        var log = new List<string>();
        var canvas = w.Canvas("c");
        Record(w.Image(canvas.SceneObject, "item", 0, 0), log);
        Record(w.Image(canvas.SceneObject, "elsewhere", 300, 0), log);

        w.Drag(Vector2.Zero, new Vector2(3, 0), steps: 3);
        // Three steps give three drags, and the first step sends "begin" as well. "up" comes
        // before "end". The image under the release point gets nothing, because the pressed object
        // keeps the whole gesture.
        Assert.Equal(new[] { "down:item", "begin:item", "drag:item", "drag:item", "drag:item", "up:item", "end:item" }, log);

        log.Clear();
        // Moving less than the threshold stays a tap.
        w.PressAt(Vector2.Zero);
        w.MoveTo(new Vector2(0.03f, 0));
        w.ReleaseAt(new Vector2(0.03f, 0));
        Assert.Equal(new[] { "down:item", "up:item", "click:item" }, log);
    }

    [Fact]
    public void Pointer_binding_hands_its_own_object_to_operations_that_take_one()
    {
        var w = new TestWorld();
        var canvas = w.Canvas("c");
        var manager = w.Runtime.CreateObject("Manager").AddComponent<DragTarget>();
        var item = w.Image(canvas.SceneObject, "Cup", 0, 0);
        var binding = item.SceneObject.AddComponent<PointerBinding>();
        // BeginDragRunObj takes a SceneObject and receives the one that holds the binding, hence
        // "begin Cup"; the other operations take no argument.
        binding.onBeginDrag.Add(manager.SceneObject, "BeginDragRunObj");
        binding.onDrag.Add(manager.SceneObject, "DragRunObj");
        binding.onEndDrag.Add(manager.SceneObject, "EndDragPlate");
        // A parent with a click binding still gets the tap: the child's empty click list does not claim it.
        var parentBinding = canvas.SceneObject.AddComponent<PointerBinding>();
        parentBinding.onClick.Add(manager.SceneObject, "MyClick");

        // Two steps produce the two "drag" entries. The drag itself ends without a click, so the
        // one "click" comes from the tap.
        w.Drag(Vector2.Zero, new Vector2(2, 1), steps: 2);
        w.Tap(Vector2.Zero);

        Assert.Equal(new[] { "begin Cup", "drag", "drag", "end", "click" }, manager.calls);
    }

    [Fact]
    public void Threshold_scales_with_screen_height_and_drags_follow_the_pointer()
    {
        var w = new TestWorld();
        w.Runtime.Screen.Width = 2560;
        w.Runtime.Screen.Height = 1440;
        // The threshold depends on the screen height, so the size has to be set before it is read.
        Assert.Equal(12f, w.Runtime.Events.DragThresholdPixels, 4);
        var log = new List<string>();
        Record(w.Image(w.Canvas("c").SceneObject, "item", 0, 0), log);

        // Uses raw pixels instead of the world helpers, to land just below and just above the
        // threshold. The press is at the centre of the screen, over the item.
        w.Runtime.Input.MoveTo(new Vector2(1280, 720));
        w.Runtime.Input.Press();
        w.Frame();
        w.Runtime.Input.MoveTo(new Vector2(1290, 720));
        w.Frame();
        Assert.DoesNotContain("begin:item", log);
        // Distance counts from the press point: 10 pixels stayed under 12, and this move of 3 more
        // makes 13 and starts the drag.
        w.Runtime.Input.MoveTo(new Vector2(1293, 720));
        w.Frame();
        Assert.Contains("begin:item", log);
    }

    [Theory]
    [InlineData(0f, true)]      // released where it was pressed
    [InlineData(0.04f, true)]   // moved less than the drag threshold, still over the pressed image
    [InlineData(3f, false)]     // released over the other image
    [InlineData(-3f, false)]    // released over nothing
    public void A_click_fires_only_when_the_release_is_over_the_pressed_object(float releaseX, bool clicks)
    {
        var w = new TestWorld();
        var log = new List<string>();
        var canvas = w.Canvas("c");
        Record(w.Image(canvas.SceneObject, "pressed", 0, 0), log);
        Record(w.Image(canvas.SceneObject, "other", 300, 0), log);

        w.PressAt(Vector2.Zero);
        w.ReleaseAt(new Vector2(releaseX, 0));

        // The click depends on where the release lands, but "up" goes to the pressed object in all
        // four cases, even over the other image or over nothing.
        Assert.Equal(clicks, log.Contains("click:pressed"));
        Assert.DoesNotContain("click:other", log);
        Assert.Contains("up:pressed", log);
    }
}
