/*
 * Checks how calm motion treats easing curves. Shaking curves must become a direct move that still
 * reaches the target, which is tested by running a whole Runtime frame by frame. Smooth curves
 * must come back from CalmEasing.Of unchanged, even easeOutBack, which overshoots.
 */
using System.Numerics;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Engine.Tests.Tweening;

public class CalmEasingTests
{
    [Theory]
    [InlineData(EaseType.punch)]
    [InlineData(EaseType.spring)]
    [InlineData(EaseType.easeOutElastic)]
    [InlineData(EaseType.easeInOutElastic)]
    [InlineData(EaseType.easeOutBounce)]
    public void Under_calm_motion_a_shaking_move_goes_straight_there_and_still_arrives(EaseType ease)
    {
        (float lowest, float highest, float last) Run(bool calm)
        {
            var rt = new Runtime { CalmMotion = calm };
            var obj = rt.CreateObject("thing");
            rt.Tweens.MoveTo(obj, new Vector3(10, 0, 0), 1f, ease);
            float lo = 0, hi = 0, prev = 0;
            bool turnedBack = false;
            // 70 frames of 1/60 s are about 1.17 s, enough to finish the 1 s move.
            for (int i = 0; i < 70; i++)
            {
                rt.Step(1f / 60);
                float x = obj.Transform.Position.X;
                turnedBack |= x < prev - 1e-4f;
                prev = x;
                lo = MathF.Min(lo, x);
                hi = MathF.Max(hi, x);
            }
            // A step backwards is reported as lowest = -1. Without it easeOutBounce, which turns
            // back but stays between 0 and 10, would look calm.
            return (turnedBack ? -1 : lo, hi, obj.Transform.Position.X);
        }

        var wild = Run(calm: false);
        Assert.True(wild.lowest < 0 || wild.highest > 10.001f, $"{ease} no longer shakes: the case tests nothing");
        var calm = Run(calm: true);
        Assert.Equal((0f, 10f, 10f), (calm.lowest, calm.highest, calm.last));
    }

    [Theory]
    [InlineData(EaseType.linear)]
    [InlineData(EaseType.easeOutQuad)]
    [InlineData(EaseType.easeOutBack)]
    [InlineData(EaseType.easeInOutSine)]
    public void Smooth_curves_are_left_alone(EaseType ease) => Assert.Equal(ease, CalmEasing.Of(ease));
}
