/*
 * Checks the shape of the easing curves by sampling Easing.Evaluate over times from 0 to 1. The
 * general test takes its cases from the EaseType enum, so a new member is covered without editing
 * a list. The other two name the curves that share a property: symmetry about the middle, or
 * leaving the range.
 */
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<EaseType> AllEases() => new(Enum.GetValues<EaseType>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_leaves_0_and_arrives_at_1_without_a_jump(EaseType ease)
    {
        // Sampled just inside the ends, so a special result for exactly 0 or 1 cannot hide a curve
        // that starts or stops elsewhere.
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
        // No jump anywhere on the way: neighbouring samples stay close.
        float prev = 0;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            // With steps of 0.001, a limit of 0.05 allows a slope of up to 50, which leaves room
            // for steep elastic parts.
            Assert.True(MathF.Abs(v - prev) < 0.05f, $"{ease} jumps at {i / 1000f}: {prev} -> {v}");
            prev = v;
        }
    }

    [Theory]
    [InlineData(EaseType.easeInOutQuad)]
    [InlineData(EaseType.easeInOutCubic)]
    [InlineData(EaseType.easeInOutQuart)]
    [InlineData(EaseType.easeInOutQuint)]
    [InlineData(EaseType.easeInOutSine)]
    [InlineData(EaseType.easeInOutExpo)]
    [InlineData(EaseType.easeInOutCirc)]
    [InlineData(EaseType.easeInOutBounce)]
    [InlineData(EaseType.easeInOutBack)]
    [InlineData(EaseType.easeInOutElastic)]
    public void In_out_curves_are_half_way_at_half_time(EaseType ease) =>
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 3);

    [Theory]
    [InlineData(EaseType.easeInBack, -0.05f, true)]   // pulls back first
    [InlineData(EaseType.easeOutBack, 1.05f, false)]  // overshoots last
    [InlineData(EaseType.spring, 1.1f, false)]
    public void Back_and_spring_leave_the_range(EaseType ease, float beyond, bool below)
    {
        // Starts at the far end of the float range so that the first sample replaces it.
        float extreme = below ? float.MaxValue : float.MinValue;
        for (int i = 0; i <= 100; i++)
        {
            float v = Easing.Evaluate(ease, i / 100f);
            extreme = below ? MathF.Min(extreme, v) : MathF.Max(extreme, v);
        }
        Assert.True(below ? extreme < beyond : extreme > beyond, $"{ease}: {extreme}");
    }
}
