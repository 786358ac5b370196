/*
 * Checks slider, toggle, toggle group and scroll view by sending taps and drags through a
 * TestWorld, as a player would. Pointer positions are in world units and layout sizes in canvas
 * units, with 100 canvas units to one world unit. A ValueRecorder on a separate object collects
 * the change notifications, so tests can check how many came as well as the final state.
 */
using System.Numerics;
using LittleHelpers.Engine.Tests.Input;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>A 400-unit slider track (world x -2..2) with a fill and a handle inside it.</summary>
    private static (TestWorld w, Slider slider, ValueRecorder rec) MakeSlider(float min, float max, bool whole)
    {
        var w = new TestWorld();
        var track = w.Image(w.Canvas("c").SceneObject, "track", 0, 0, 400, 40);
        var fill = w.Image(track.SceneObject, "fill", 0, 0, 400, 40);
        var handle = w.Image(track.SceneObject, "handle", 0, 0, 40, 40);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.fillRect = fill.RectTransform;
        slider.handleRect = handle.RectTransform;
        var rec = w.Runtime.CreateObject("rec").AddComponent<ValueRecorder>();
        slider.onValueChanged.Add(rec.SceneObject, "Changed");
        // Puts the slider at its minimum without a notification, so the recorder is still empty
        // when a test begins.
        slider.SetValueWithoutNotify(min);
        return (w, slider, rec);
    }

    [Fact]
    public void Dragging_the_handle_sets_the_value_and_moves_fill_and_handle()
    {
        var (w, slider, rec) = MakeSlider(0, 10, whole: false);

        w.Drag(new Vector2(-2, 0), new Vector2(1, 0), steps: 3);

        // World x = 1 is 3 of the track's 4 units from the left, so 0.75 of 10.
        Assert.Equal(7.5f, slider.value, 3);
        Assert.Equal(7.5f, (float)rec.values[^1], 3);
        // The track runs from -200 to 200, so 0.75 puts the handle at 100. The fill covers -200 to
        // 100: 300 wide with its centre at -50.
        Assert.Equal(100f, slider.handleRect!.Transform.LocalPosition.X, 2);
        Assert.Equal(300f, slider.fillRect!.sizeDelta.X, 2);
        Assert.Equal(-50f, slider.fillRect.Transform.LocalPosition.X, 2);

        // The drag ends far beyond the track, and the value must stop at the maximum.
        w.Drag(new Vector2(1, 0), new Vector2(5, 0));
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void Pressing_the_track_jumps_and_whole_numbers_round_and_only_changes_notify()
    {
        var (w, slider, rec) = MakeSlider(0, 4, whole: true);

        w.Tap(new Vector2(0.1f, 0));      // 2.1 of 4 rounds to 2
        w.Tap(new Vector2(0.2f, 0));      // still 2: no second call
        slider.value = 2;
        slider.SetValueWithoutNotify(3);

        Assert.Equal(3f, slider.value);
        // Only the first tap changed the value with notification. Writing an equal value is
        // silent, and so is SetValueWithoutNotify even though it does change it.
        Assert.Equal(new object[] { 2f }, rec.values);
    }

    [Fact]
    public void Toggle_fires_once_per_real_change_and_shows_its_check_mark_only_when_on()
    {
        var w = new TestWorld();
        var canvas = w.Canvas("c");
        var box = w.Image(canvas.SceneObject, "box", 0, 0);
        var check = w.Image(box.SceneObject, "check", 0, 0, 50, 50);
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.graphic = check;
        var rec = w.Runtime.CreateObject("rec").AddComponent<ValueRecorder>();
        toggle.onValueChanged.Add(rec.SceneObject, "Switched");

        w.Tap(Vector2.Zero);
        Assert.Equal(1f, check.renderAlpha);
        toggle.isOn = true;
        // Switches off silently, but the check mark must still follow. The next tap therefore
        // turns the toggle on again, which gives the second true.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(0f, check.renderAlpha);
        w.Tap(Vector2.Zero);

        Assert.Equal(new object[] { true, true }, rec.values);
    }

    [Fact]
    public void Toggles_in_a_group_turn_each_other_off_and_the_last_one_on_stays_on()
    {
        var w = new TestWorld();
        var canvas = w.Canvas("c");
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var a = w.Image(canvas.SceneObject, "a", -200, 0).SceneObject.AddComponent<Toggle>();
        var b = w.Image(canvas.SceneObject, "b", 200, 0).SceneObject.AddComponent<Toggle>();
        // The group is assigned after the component was added, so switching Enabled off and on
        // takes the toggle through enabling again with its group set.
        foreach (var t in new[] { a, b }) { t.group = group; t.Enabled = false; t.Enabled = true; }

        w.Tap(new Vector2(-2, 0));
        w.Tap(new Vector2(2, 0));
        Assert.False(a.isOn);
        Assert.True(b.isOn);
        // Tapping the toggle that is already on must not leave the group with none on.
        w.Tap(new Vector2(2, 0));
        Assert.True(b.isOn);
    }

    [Fact]
    public void Scroll_view_drag_moves_content_within_its_ends()
    {
        var w = new TestWorld();
        var view = w.Image(w.Canvas("c").SceneObject, "view", 0, 0, 400, 200);
        view.SceneObject.AddComponent<RectMask>();
        var content = w.Image(view.SceneObject, "content", 0, 0, 1200, 200);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.content = content.RectTransform;
        scroll.vertical = false;
        // The content is 800 units wider than the view, so its x can go from 400 to -400. Centred
        // at 0 it is halfway.
        Assert.Equal(0.5f, scroll.normalizedPosition.X, 3);

        // Three world units to the left are 300 canvas units, and (400 + 300) / 800 = 0.875. The
        // upward part of the drag is ignored because vertical is off.
        w.Drag(new Vector2(0, 0), new Vector2(-3, 1));
        Assert.Equal(-300f, content.Transform.LocalPosition.X, 2);
        Assert.Equal(0f, content.Transform.LocalPosition.Y, 2);
        Assert.Equal(0.875f, scroll.normalizedPosition.X, 3);

        // Another 900 units would lead to -1200, so the content must stop at its end.
        w.Drag(new Vector2(0, 0), new Vector2(-9, 0));
        Assert.Equal(-400f, content.Transform.LocalPosition.X, 2); // right edges meet
        w.Drag(new Vector2(0, 0), new Vector2(9, 0));
        Assert.Equal(400f, content.Transform.LocalPosition.X, 2);  // left edges meet
    }
}
