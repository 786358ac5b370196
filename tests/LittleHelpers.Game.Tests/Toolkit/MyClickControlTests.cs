/*
 * Checks the tap step MyClickControl, in which each tap on a Button shows the next picture and the
 * last one runs OnComplete. Taps count only after the step has started, either by StartClick or,
 * with defaultStart set, by activating the object. The tests click through the bound MyClick
 * handler and move time with the rig.
 */
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

public class MyClickControlTests
{
    private readonly ToolkitRig _rig = new();

    [Fact]
    public void Three_pictures_take_three_taps_and_a_fourth_does_nothing()
    {
        var cake = _rig.Obj("Cake");
        var arrow = _rig.Obj("Arrow", active: false);
        var done = new List<int>();
        var mc = cake.AddComponent<MyClickControl>();
        mc.arrow = arrow;
        mc.sprs = new[] { new Sprite("cream", 100, 100), new Sprite("fruit", 100, 100), new Sprite("candles", 100, 100) };
        mc.OnComplete = ToolkitRig.Recording(done, 1);
        var button = cake.AddComponent<Button>();
        button.onClick.Add(cake, nameof(MyClickControl.MyClick));
        _rig.Rt.Step(ToolkitRig.Frame);

        // Not started yet: the cake ignores taps.
        button.Click();
        Assert.Null(cake.GetSprite());
        mc.StartClick();
        Assert.True(arrow.ActiveSelf);

        var seen = new List<string?>();
        for (int tap = 0; tap < 4; tap++)
        {
            button.Click();
            seen.Add(cake.GetSprite()?.Name);
            // The first two taps must not complete the step; completion belongs to the tap that
            // shows the last picture.
            if (tap < 2) Assert.Empty(done);
        }
        // The fourth entry repeats "candles" and the recorder holds a single 1, so the extra tap
        // changed no picture and completed nothing again.
        Assert.Equal(new[] { "cream", "fruit", "candles", "candles" }, seen);
        Assert.Equal(new[] { 1 }, done);
        Assert.False(arrow.ActiveSelf);
        Assert.False(ToolkitRig.TakesInput(cake));
        Assert.False(mc.isClickable);
        // The counter is back at 0 once the step is complete, not left at the number of pictures.
        Assert.Equal(0, mc.count);
    }

    [Fact]
    public void Taps_started_on_an_inactive_object_still_count_after_its_first_frame()
    {
        var jar = _rig.Obj("Jar", active: false);
        var done = new List<int>();
        var mc = jar.AddComponent<MyClickControl>();
        mc.sprs = new[] { new Sprite("open", 100, 100) };
        mc.OnComplete = ToolkitRig.Recording(done, 1);
        var button = jar.AddComponent<Button>();
        button.onClick.Add(jar, nameof(MyClickControl.MyClick));

        // Nothing else in this test switches the jar on, so StartClick has to do it while the
        // component's own Start is still to come.
        mc.StartClick();
        _rig.Run(0.1f);
        Assert.True(ToolkitRig.TakesInput(jar));
        button.Click();
        Assert.Equal(new[] { 1 }, done);
    }

    [Fact]
    public void A_default_start_pops_the_object_up_to_its_own_size()
    {
        var glass = _rig.Obj("Glass", active: false);
        // A size other than 1 shows that the pop ends at the object's own scale and not at a fixed
        // one.
        glass.Transform.LocalScale = new System.Numerics.Vector3(0.8f);
        var mc = glass.AddComponent<MyClickControl>();
        mc.defaultStart = true;
        glass.SetActive(true);
        _rig.Rt.Step(ToolkitRig.Frame);
        Assert.True(mc.isClickable);
        // After one frame the glass already counts as clickable but is still growing; 1.1 s later
        // it is back at 0.8.
        Assert.True(glass.Transform.LocalScale.X < 0.8f);
        _rig.Run(1.1f);
        Assert.Equal(0.8f, glass.Transform.LocalScale.X, 3);
        Assert.True(ToolkitRig.TakesInput(glass));
    }
}
