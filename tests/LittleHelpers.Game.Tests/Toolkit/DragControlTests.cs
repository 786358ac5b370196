/*
 * Exercises the station component DragControl: an item is dragged by way of a proxy object,
 * dropped on a target, and the drop arms a button that starts and ends a timed run. The
 * constructor wires the scene objects and recorders first and only then steps one frame, so the
 * component starts with its fields set. Tests call the drag handlers directly and place the proxy
 * by hand, while button presses go through a real Button with a handler bound by method name. Time
 * passes only through the rig, and finished steps show up as numbers in _steps.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

public class DragControlTests
{
    private readonly ToolkitRig _rig = new();
    private readonly DragControl _dc;
    private readonly List<int> _steps = new();
    private readonly Button _button;

    public DragControlTests()
    {
        _dc = _rig.Obj("Station", image: false).AddComponent<DragControl>();
        _dc.runObj = _rig.Obj("RunObj", active: false);
        _dc.targetObj = _rig.Obj("Placed", active: false);
        _dc.targetObj.Transform.Position = new Vector3(2, 0, 0);
        _dc.arrow = _rig.Obj("Arrow", active: false);
        _dc.loader = _rig.Obj("Loader", active: false);
        _dc.bar = _rig.Obj("Bar");
        _dc.fryP = _rig.Obj("Fry", active: false);
        _dc.btn = _rig.Obj("Btn");
        _dc.btnsprs = new[] { new Sprite("off", 100, 100), new Sprite("on", 100, 100) };
        _dc.mixerItems = new[] { _rig.Obj("M0"), _rig.Obj("M1"), _rig.Obj("M2"), _rig.Obj("M3", active: false) };
        // Each recorder writes its own index to _steps, so the list shows which step ran and in
        // what order.
        for (int i = 0; i < 3; i++) _dc.Steps.Add(ToolkitRig.Recording(_steps, i));
        _button = _dc.btn.AddComponent<Button>();
        // The button begins shut, so a later TakesInput check shows that the drop itself armed it.
        _dc.btn.EnableDrag(false);
        _rig.Rt.Step(ToolkitRig.Frame);
    }

    private SceneObject Item(string name)
    {
        var item = _rig.Obj(name);
        item.GetComponent<Image>()!.sprite = new Sprite("item", 120, 80);
        // A scale other than 1 lets a test see that the proxy took over the item's own size.
        item.Transform.LocalScale = new Vector3(0.7f);
        return item;
    }

    [Theory]
    [InlineData("Plate", 3.9f, true)]
    [InlineData("Plate", 4.0f, false)]
    [InlineData("3", 3.9f, true)]
    [InlineData("3", 4.0f, false)]
    public void The_proxy_places_the_item_only_strictly_inside_four_units(string name, float distance, bool placed)
    {
        var item = Item(name);
        _dc.BeginDragRunObj(item);

        var run = _dc.runObj!;
        Assert.True(run.ActiveSelf);
        Assert.Equal(0.7f, run.Transform.LocalScale.X, 4);
        // The plate stays in view during its drag; any other item hands its picture to the proxy.
        Assert.Equal(name == "Plate" ? 1f : 0f, item.getAlpha());
        Assert.Equal(name == "Plate" ? null : "item", run.GetSprite()?.Name);

        // The offset runs along Y from the target at (2, 0, 0): 3.9 is under the limit and places
        // the item, while 4.0 equals the limit and misses.
        run.Transform.Position = _dc.targetObj!.Transform.Position + new Vector3(0, distance, 0);
        _dc.EndDragPlate();

        // Exactly one of target and item stays visible: a hit shows the target and hides the item,
        // a miss does the reverse. The item's opacity returns to 1 either way.
        Assert.Equal(placed, _dc.targetObj.ActiveSelf);
        Assert.Equal(!placed, item.ActiveSelf);
        Assert.Equal(1f, item.getAlpha());
        Assert.False(run.ActiveSelf);
        // The id depends on the name alone, so "3" gives 3 even on a miss, and "Plate" leaves it
        // at 0.
        Assert.Equal(name == "3" ? 3 : 0, _dc.curId);
    }

    [Fact]
    public void A_cap_on_the_pot_arms_the_button_and_a_second_press_within_the_run_does_nothing()
    {
        var cap = Item("Cap");
        _dc.BeginDragRunObj(cap);
        _dc.runObj!.Transform.Position = _dc.targetObj!.Transform.Position;
        _dc.EndDragCap();
        Assert.True(_dc.arrow!.ActiveSelf);
        Assert.True(ToolkitRig.TakesInput(_dc.btn!));

        _button.onClick.Add(_dc.SceneObject, nameof(DragControl.StoveControl));
        _button.Click();
        Assert.True(_dc.isStoveOn);
        Assert.True(_dc.fryP!.ActiveSelf);
        Assert.Equal("on", _dc.btn!.GetSprite()!.Name);
        // Two seconds is well inside the run, so the next press must neither switch the stove off
        // nor run a step.
        _rig.Run(2);
        _button.Click();
        Assert.True(_dc.isStoveOn);
        Assert.Empty(_steps);
        // A bar that fills over five seconds stands near 2 / 5 = 0.4 here; the range leaves room
        // for frame rounding.
        Assert.InRange(_dc.bar!.Transform.LocalScale.X, 0.3f, 0.5f);

        // 2 + 3.1 = 5.1 s takes the clock past the end of the run, so the next press switches off
        // and runs step 0.
        _rig.Run(3.1f);
        Assert.True(_dc.arrow.ActiveSelf);
        Assert.False(_dc.loader!.ActiveSelf);
        _button.Click();
        Assert.False(_dc.isStoveOn);
        Assert.False(_dc.fryP.ActiveSelf);
        Assert.Equal("off", _dc.btn!.GetSprite()!.Name);
        Assert.Equal(new[] { 0 }, _steps);
    }

    /// <summary>
    /// Stove runs walk through the steps and leave count at 3. Mixer runs call step 0 each time and
    /// leave count at 0.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 2 })]
    [InlineData(true, new[] { 0, 0, 0 })]
    public void Three_runs_move_the_activity_on(bool mixer, int[] expected)
    {
        _button.onClick.Add(_dc.SceneObject, mixer ? nameof(DragControl.MixerControl) : nameof(DragControl.StoveControl));
        for (int run = 0; run < 3; run++)
        {
            // In a scene the next ingredient's drop re-arms the button.
            _dc.EnableStove();
            _button.Click();
            _rig.Run(5.1f);
            _button.Click();
            Assert.False(ToolkitRig.TakesInput(_dc.btn!));
        }
        Assert.Equal(expected, _steps);
        Assert.Equal(mixer ? 0 : 3, _dc.count);
        if (mixer)
        {
            // After three mixer runs the last picture is showing and the first has faded out
            // completely.
            Assert.True(_dc.mixerItems[3].ActiveSelf);
            Assert.Equal(0f, _dc.mixerItems[0].GetComponent<Image>()!.renderAlpha, 3);
            Assert.Equal(1f, _dc.mixerItems[3].GetComponent<Image>()!.renderAlpha, 3);
        }
    }

    [Fact]
    public void A_station_without_an_arrow_still_arms_its_button_when_the_run_is_up()
    {
        // Clearing the optional arrow checks that the end of the run still gets as far as arming
        // the button.
        _dc.arrow = null;
        _button.onClick.Add(_dc.SceneObject, nameof(DragControl.StoveControl));
        _dc.EnableStove();
        _button.Click();
        Assert.True(_dc.isStoveOn);
        _rig.Run(5.1f);
        Assert.True(ToolkitRig.TakesInput(_dc.btn!));
        _button.Click();
        Assert.False(_dc.isStoveOn);
        Assert.Equal(new[] { 0 }, _steps);
    }

    [Fact]
    public void The_bowl_shakes_about_its_rest_height_only_while_a_run_is_on()
    {
        var bowl = _rig.Obj("Bowl");
        bowl.Transform.Position = new Vector3(1, -2, 0);
        _dc.mixerP = bowl;
        // The shake is centred on posY, so it must match the bowl's own Y of -2; the loop adds 2
        // back to measure the offset from rest.
        _dc.posY = -2;
        float low = 0, high = 0;
        // Setting the flag directly starts the shake without a button press.
        _dc.isStoveOn = true;
        for (int i = 0; i < 60; i++)
        {
            _rig.Rt.Step(ToolkitRig.Frame);
            low = MathF.Min(low, bowl.Transform.Position.Y + 2);
            high = MathF.Max(high, bowl.Transform.Position.Y + 2);
        }
        // The swing must reach at least 0.03 to each side and stay within 0.07, with 0.0001 spare
        // for float rounding.
        Assert.InRange(low, -0.0701f, -0.03f);
        Assert.InRange(high, 0.03f, 0.0701f);
        _dc.isStoveOn = false;
        // The height is read before another frame runs, so any movement in the following half
        // second breaks the exact comparison.
        var y = bowl.Transform.Position.Y;
        _rig.Run(0.5f);
        Assert.Equal(y, bowl.Transform.Position.Y);
    }

    [Fact]
    public void The_final_group_grows_in_and_then_the_level_ends()
    {
        _dc.groups = new[] { _rig.Obj("G0"), _rig.Obj("G1", active: false) };
        _dc.nextBtn = _rig.Obj("Next", active: false);
        _dc.moreBtn = _rig.Obj("More", active: false);
        _dc.ShowFinalGroup();
        Assert.False(_dc.groups[0].ActiveSelf);
        // No frame has passed since the call, so ShowFinalGroup itself must set the half-size
        // starting scale.
        Assert.Equal(0.5f, _dc.groups[1].Transform.LocalScale.X, 3);
        // The buttons are still hidden at 1.5 s and visible at 2.1 s, by which time the group has
        // reached full size.
        _rig.Run(1.5f);
        Assert.False(_dc.nextBtn.ActiveSelf);
        _rig.Run(0.6f);
        Assert.Equal(1f, _dc.groups[1].Transform.LocalScale.X, 3);
        Assert.True(_dc.nextBtn.ActiveSelf);
        Assert.True(_dc.moreBtn.ActiveSelf);
    }
}
