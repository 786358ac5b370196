/*
 * Exercises StoveSetup on a small scene that the constructor wires by hand: a hidden proxy, a
 * hidden pan on the stove, a knob and two mixer items. xUnit builds a new instance for each test
 * case, so the rig and the recorded steps start empty every time. One test drags an item through
 * the proxy to the stove, and the other clicks the knob through cooking and mixing runs. Each step
 * writes its own index into _steps, which shows both which step ran and in what order.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

public class StoveSetupTests
{
    private readonly ToolkitRig _rig = new();
    private readonly StoveSetup _stove;
    private readonly List<int> _steps = new();
    private readonly Button _button;

    public StoveSetupTests()
    {
        _stove = _rig.Obj("Stove", image: false).AddComponent<StoveSetup>();
        _stove.runObj = _rig.Obj("RunObj", active: false);
        _stove.targetObj = _rig.Obj("PanOnStove", active: false);
        _stove.targetObj.Transform.Position = new Vector3(2, 0, 0);
        _stove.loader = _rig.Obj("Loader", active: false);
        _stove.bar = _rig.Obj("Bar");
        _stove.btn = _rig.Obj("Knob");
        _stove.mixerItems = new[] { _rig.Obj("Egg"), _rig.Obj("Pancake", active: false) };
        for (int i = 0; i < 3; i++) _stove.Steps.Add(ToolkitRig.Recording(_steps, i));
        _button = _stove.btn.AddComponent<Button>();
        // Switched off before the drop test, which then expects the drop to make the knob take
        // input.
        _stove.btn.EnableDrag(false);
        // The fields are wired before this first frame, so start-up work done in it finds them
        // set.
        _rig.Rt.Step(ToolkitRig.Frame);
    }

    private SceneObject Item(string name)
    {
        var item = _rig.Obj(name);
        item.GetComponent<Image>()!.sprite = new Sprite("pan", 120, 80);
        return item;
    }

    [Theory]
    [InlineData("Plate")]
    [InlineData("Pan")]
    public void Every_carried_item_hands_its_picture_to_the_proxy_and_a_drop_arms_the_knob(string name)
    {
        var item = Item(name);
        _stove.BeginDragRunObj(item);
        Assert.Equal(0f, item.getAlpha());
        Assert.Equal("pan", _stove.runObj!.GetSprite()?.Name);
        // The proxy is moved to the stove, not the item, because the proxy is what travels during
        // the drag.
        _stove.runObj!.Transform.Position = _stove.targetObj!.Transform.Position;
        _stove.EndDrag();
        Assert.True(_stove.targetObj.ActiveSelf);
        Assert.True(ToolkitRig.TakesInput(_stove.btn!));
    }

    [Fact]
    public void A_cooking_run_moves_the_steps_on_and_a_mixing_run_ends_with_the_current_step()
    {
        void Run(string op)
        {
            // Earlier calls are cleared so that a click runs only the operation of this run.
            _button.onClick.Calls.Clear();
            _button.onClick.Add(_stove.SceneObject, op);
            _stove.EnableStove();
            _button.Click();
            _rig.Run(5.1f);
            _button.Click();
        }
        Run(nameof(StoveSetup.StoveControl));
        Run(nameof(StoveSetup.MixerControl));
        Run(nameof(StoveSetup.MixerControl));
        // The cooking run fires step 0 and moves count to 1; both mixing runs then fire step 1 and
        // leave count there.
        Assert.Equal(new[] { 0, 1, 1 }, _steps);
        Assert.Equal(1, _stove.count);
        // Without a fry effect the run still goes; the last mixer item is what the others become.
        Assert.Equal(0f, _stove.mixerItems[0].GetComponent<Image>()!.renderAlpha, 3);
        Assert.True(_stove.mixerItems[1].ActiveSelf);
        Assert.Equal(1f, _stove.mixerItems[1].GetComponent<Image>()!.renderAlpha, 3);
    }
}
