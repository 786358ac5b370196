/*
 * Follows scissors along a row of dots while a line fills behind them and the passed dots vanish.
 * The constructor builds the path on an inactive object; a test then starts it with
 * StartAnimation, or by activation when isDefaultStart is set, and steps time forward. Completion
 * is recorded in _done, which should hold one entry however the path was started.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

public class PathAnimControlTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _done = new();
    private readonly PathAnimControl _scissors;
    private readonly SceneObject _line;
    private readonly List<SceneObject> _dots = new();

    // Four dots a unit apart at two units a second: the cut takes 2 s.
    public PathAnimControlTests()
    {
        var o = _rig.Obj("Scissors", active: false);
        _scissors = o.AddComponent<PathAnimControl>();
        _line = _rig.Obj("CutLine", active: false);
        // The starting fill of 0.4 matches neither end of the configured range, so it cannot pass
        // for a value set by the animation.
        _line.GetComponent<Image>()!.fillAmount = 0.4f;
        for (int k = 0; k < 4; k++)
        {
            var dot = _rig.Obj($"Dot{k}");
            dot.Transform.Position = new Vector3(k + 1, 0, 0);
            // The dots are turned 10, 20, 30 and 40 degrees, so the scissors' angle tells which
            // dot they are heading for.
            dot.Transform.EulerAngles = new Vector3(0, 0, 10 * (k + 1));
            _dots.Add(dot);
            _scissors.poses.Add(dot.Transform);
        }
        _scissors.animSpeed = 2f;
        _scissors.line = _line;
        _scissors.lineStartFill = 0f;
        _scissors.lineEndFill = 0.9f;
        _scissors.Oncomplete = ToolkitRig.Recording(_done, 1);
    }

    private float Fill => _line.GetComponent<Image>()!.fillAmount;

    [Fact]
    public void The_dots_vanish_at_even_steps_after_the_time_is_read_and_the_last_call_is_cancelled_at_the_end()
    {
        _scissors.StartAnimation();
        // An entry stays null until its dot is first seen switched off, and then keeps the time of
        // that frame.
        var vanished = new float?[4];
        for (int f = 1; f <= 180; f++)
        {
            _rig.Rt.Step(ToolkitRig.Frame);
            for (int k = 0; k < 4; k++)
                if (vanished[k] is null && !_dots[k].ActiveSelf) vanished[k] = f * ToolkitRig.Frame;
        }
        // Four dots in 2 s make 0.5 s each, counted from 0.1 s after the start: 0.1 + 0.5 = 0.6,
        // then 1.1 and 1.6.
        var expected = new[] { 0.6f, 1.1f, 1.6f };
        for (int k = 0; k < 3; k++)
        {
            Assert.NotNull(vanished[k]);
            Assert.InRange(vanished[k]!.Value, expected[k], expected[k] + 2.5f * ToolkitRig.Frame);
        }
        // The last dot's turn would come at 2.1 s, after the path has ended at 2 s, so that dot
        // stays visible.
        Assert.Null(vanished[3]);
        Assert.Equal(0.5f, _scissors.timeTravel, 3);
        Assert.Equal(0, _scissors.pathCount);
        Assert.Equal(new[] { 1 }, _done);
        Assert.False(_scissors.SceneObject.ActiveSelf);
        // The finished line is completely full, although lineEndFill is only 0.9.
        Assert.Equal(1f, Fill);
    }

    /// <summary>
    /// The fill also runs from 0.1 s: at 1.1 s it is 0.9 * 1.0 / 2 = 0.45, and at 1.9 s it is 0.9 *
    /// 1.8 / 2 = 0.81.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(1.1f, 0.45f)]
    [InlineData(1.9f, 0.81f)]
    public void The_line_fills_behind_the_scissors_over_the_travel_time(float seconds, float fill)
    {
        _scissors.line = _line;
        _scissors.StartAnimation();
        _rig.Run(seconds);
        Assert.True(_line.ActiveSelf || seconds < 0.1f);
        // The 0.05 s row falls before the line begins, so it checks only that the scissors are
        // showing.
        if (seconds >= 0.1f) Assert.Equal(fill, Fill, 1);
        Assert.True(_scissors.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Scissors_turn_to_the_dot_they_are_heading_for_and_reach_the_last_dot()
    {
        _scissors.isScissor = true;
        _scissors.StartAnimation();
        Assert.Equal(2f, _scissors.TravelTime, 3);
        // At 0.3 s the scissors are on the way to the first dot, and at 0.9 s to the second, which
        // they reach at 1 s.
        _rig.Run(0.3f);
        Assert.Equal(10f, _scissors.Transform.EulerAngles.Z, 2);
        _rig.Run(0.6f);
        Assert.Equal(20f, _scissors.Transform.EulerAngles.Z, 2);
        _rig.Run(1.0f);
        Assert.True(_scissors.Transform.Position.X > 3.5f);
    }

    [Fact]
    public void A_second_start_on_the_way_changes_nothing()
    {
        _scissors.StartAnimation();
        _rig.Run(0.7f);
        // A restart at 0.7 s would put off the second dot until about 1.8 s; it has to be gone by
        // 1.2 s, with the third still there.
        _scissors.StartAnimation();
        _rig.Run(0.5f);
        Assert.False(_dots[1].ActiveSelf);
        Assert.True(_dots[2].ActiveSelf);
        _rig.Run(1.0f);
        Assert.Equal(new[] { 1 }, _done);
        Assert.True(_dots[3].ActiveSelf);
    }

    [Fact]
    public void A_path_without_a_line_still_completes_once()
    {
        _scissors.line = null;
        // With this flag set, activating the object is enough and StartAnimation is not called.
        _scissors.isDefaultStart = true;
        _scissors.SceneObject.SetActive(true);
        _rig.Run(2.5f);
        Assert.Equal(new[] { 1 }, _done);
        // The line object is no longer linked to the scissors, so it must stay hidden.
        Assert.False(_line.ActiveSelf);
    }
}
