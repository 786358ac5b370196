/*
 * Exercises the drag tools that share the base SingleTool, by driving them through a small
 * simulated scene. The constructor places a box, an off-screen start marker and a hidden target;
 * Tool<T> then puts a freshly configured tool inside the box, and DropAt plays a whole drag on it.
 * Time moves only when a test calls _rig.Run, so each test first runs past the tool's start and
 * then checks the state before and after further time. Completion is observed through _done, to
 * which the tool's OnComplete callback adds a 1.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Tools;

namespace LittleHelpers.Game.Tests.Toolkit.Tools;

public class SingleToolTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _done = new();
    private readonly SceneObject _box;
    private readonly SceneObject _off;
    private readonly SceneObject _target;

    public SingleToolTests()
    {
        _box = _rig.Obj("Box", image: false);
        _off = _rig.Obj("Off", image: false);
        _off.Transform.Position = new Vector3(-10, 0, 0);
        _target = _rig.Obj("Done", active: false);
        _target.Transform.Position = new Vector3(4, 0, 0);
    }

    /// <summary>
    /// Builds a tool with defaults that suit most tests; the hit distance of 1 is what the drop
    /// positions below are measured against.
    /// </summary>
    private T Tool<T>(Action<T>? set = null) where T : SingleTool, new()
    {
        var o = _rig.Obj("Tool");
        o.Transform.SetParent(_box.Transform, false);
        o.GetComponent<Image>()!.sprite = new Sprite("tool", 100, 100);
        var t = o.AddComponent<T>();
        t.hitValue = 1f;
        t.startPos = _off;
        t.OnComplete = ToolkitRig.Recording(_done, 1);
        // The drop target sits in a differently named field on these two types, and the type tests
        // also match classes derived from them.
        if (t is DragToolControl c) c.endObj = _target;
        if (t is DragToolControlWAnim w) w.endHit = _target;
        // Runs last so that a test can override any default above, as those that set startPos or
        // endHit to null do.
        set?.Invoke(t);
        return t;
    }

    /// <summary>
    /// The position must change between the two calls, because EndDrag judges the drop by where the
    /// tool is at that moment.
    /// </summary>
    private static void DropAt(SingleTool t, Vector3 p)
    {
        t.BeginDrag();
        t.Transform.Position = p;
        t.EndDrag();
    }

    /// <summary>
    /// The boundary itself is a miss: with hitValue 1 a drop 0.99 from the target counts, and one
    /// at exactly 1 sends the tool back to its starting position.
    /// </summary>
    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    public void The_tool_works_only_strictly_inside_the_hit_value(float dx, bool hit)
    {
        var t = Tool<DragToolControl>(c => c.defaultStart = true);
        _rig.Run(1.1f);
        DropAt(t, _target.Transform.Position + new Vector3(dx, 0, 0));
        Assert.Equal(hit, _target.ActiveSelf);
        Assert.Equal(!hit, t.SceneObject.ActiveSelf);
        Assert.Equal(hit ? new[] { 1 } : Array.Empty<int>(), _done);
        if (!hit) Assert.Equal(Vector3.Zero, t.Transform.Position);
    }

    [Fact]
    public void Before_its_start_the_tool_ignores_drags_and_a_slide_in_arms_it_on_arrival()
    {
        var t = Tool<DragToolControl>(c => { c.defaultStart = true; c.isFirstMove = true; });
        _rig.Run(0.3f);
        Assert.False(t.isDragStart);
        Assert.True(_box.Transform.Position.X < 0);
        // The drop lands exactly on the target, so only the tool not being armed yet can explain
        // why nothing happens.
        DropAt(t, _target.Transform.Position);
        Assert.False(_target.ActiveSelf);
        // Brings the total to 1.2, by which time the box has slid in from the left and come to
        // rest at 0.
        _rig.Run(0.9f);
        Assert.True(t.isDragStart);
        Assert.Equal(0, _box.Transform.Position.X, 3);
    }

    [Fact]
    public void With_an_instruction_card_the_tool_waits_until_the_card_calls_for_it_by_name()
    {
        var card = _rig.Obj("Card", active: false);
        var t = Tool<DragToolControl>(c => { c.defaultStart = true; c.myPopup = card; });
        // In the other tests this much time arms the tool; here the open card holds it back and
        // keeps its input off.
        _rig.Run(1.1f);
        Assert.True(card.ActiveSelf);
        Assert.False(t.isDragStart);
        Assert.False(ToolkitRig.TakesInput(t.SceneObject));
        // The message carries the method's name as a string, and nameof makes a rename show up at
        // compile time.
        Assert.True(Messaging.Send(t.SceneObject, nameof(DragToolControl.ShowTool), null, false));
        Assert.True(t.isDragStart);
        Assert.True(ToolkitRig.TakesInput(t.SceneObject));
    }

    [Fact]
    public void With_a_last_move_the_tool_leaves_for_the_marker_before_the_step_completes()
    {
        var t = Tool<DragToolControl>(c => { c.defaultStart = true; c.isLastHide = c.isLastMove = true; });
        _rig.Run(1.1f);
        DropAt(t, _target.Transform.Position);
        // The drop has been accepted, but completion is held until the closing move has run.
        Assert.Empty(_done);
        _rig.Run(1.1f);
        Assert.Equal(new[] { 1 }, _done);
        Assert.False(t.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_single_setup_tool_stays_but_fades_out_keeps_its_tilt_and_its_box_slides_away()
    {
        // Carried in a drag layer, the tool must still send its own box away, not the layer.
        var layer = _rig.Obj("DragLayer", image: false);
        var t = Tool<DragToolSingleSetup>(c => { c.defaultStart = true; c.isLastMove = true; c.startRotateZ = 30; c.dragParent = layer.Transform; });
        // Set before the start, this tilt of 15 is what the tool must return to after a drag,
        // while startRotateZ of 30 applies only as it is carried.
        t.SceneObject.SetRotation(0, 0, 15);
        _rig.Run(1.1f);
        t.BeginDrag();
        Assert.Equal(30, t.Transform.EulerAngles.Z, 2);
        // From (0, 3, 0) to the target at (4, 0, 0) is a distance of 5, far over the hit value, so
        // this drag ends as a miss.
        t.Transform.Position = new Vector3(0, 3, 0);
        t.EndDrag();
        Assert.Equal(15, t.Transform.EulerAngles.Z, 2);

        DropAt(t, _target.Transform.Position);
        // The object stays active after a hit, so being invisible and deaf to input are what show
        // it as used.
        Assert.True(t.SceneObject.ActiveSelf);
        Assert.Equal(0f, t.SceneObject.getAlpha());
        Assert.False(ToolkitRig.TakesInput(t.SceneObject));
        _rig.Run(1.1f);
        // The box ends at the x of the _off marker, while the layer has not moved and the tool is
        // back under its box.
        Assert.Equal(-10, _box.Transform.Position.X, 3);
        Assert.Equal(Vector3.Zero, layer.Transform.Position);
        Assert.Same(_box.Transform, t.Transform.Parent);
        Assert.Equal(new[] { 1 }, _done);
    }

    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(3f, 2.9f)]
    public void The_animated_tool_gives_way_to_its_animation_for_the_fade_time(float fadeTime, float stillShowing)
    {
        var bubbles = _rig.Obj("Bubbles");
        // Clearing startPos drops the off-screen marker that the helper sets.
        var t = Tool<DragToolControlWAnim>(w => { w.fadeTime = fadeTime; w.animObjs = new() { bubbles }; w.startPos = null; });
        _rig.Run(1.1f);
        Assert.False(bubbles.ActiveSelf);
        DropAt(t, _target.Transform.Position);
        Assert.False(t.SceneObject.ActiveSelf);
        // The target stays hidden here even though the drop was a hit; the step completes only
        // once the animation is over.
        Assert.False(_target.ActiveSelf);
        Assert.Equal(Vector3.Zero, t.Transform.Position);
        if (fadeTime > 0)
        {
            Assert.True(bubbles.ActiveSelf);
            _rig.Run(stillShowing);
            Assert.True(bubbles.ActiveSelf);
            Assert.Empty(_done);
        }
        // With a fade time of 3 this takes the total from 2.9 to 3.1, just past the end; with 0 it
        // is the only time that passes after the drop.
        _rig.Run(0.2f);
        Assert.False(bubbles.ActiveSelf);
        Assert.Equal(new[] { 1 }, _done);
    }

    [Fact]
    public void The_animated_tool_without_a_target_aims_at_its_first_animation_and_shows_its_used_picture()
    {
        var brush = _rig.Obj("Brush");
        // About 2.8 from the _target object, so a hit here can come only from aiming at the brush.
        brush.Transform.Position = new Vector3(2, 2, 0);
        var t = Tool<DragToolControlWAnim>(w => { w.endHit = null; w.animObjs = new() { brush }; w.finalSpr = new Sprite("used", 100, 100); });
        _rig.Run(1.1f);
        DropAt(t, brush.Transform.Position);
        _rig.Run(0.1f);
        // With finalSpr set the tool stays visible in its new picture, whereas in the test above
        // it vanishes on the drop.
        Assert.True(t.SceneObject.ActiveSelf);
        Assert.Equal("used", t.SceneObject.GetSprite()?.Name);
        Assert.Equal(new[] { 1 }, _done);
    }
}
