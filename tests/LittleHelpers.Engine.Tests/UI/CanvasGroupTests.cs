/*
 * Checks that CanvasGroup.alpha is limited to 0..1 when it is written, including for NaN, which
 * Math.Clamp would pass through and which must read as 0.
 */
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tests.UI;

public class CanvasGroupTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Alpha_stays_within_0_and_1(float written, float read)
    {
        var group = new Runtime().CreateObject("g").AddComponent<CanvasGroup>();
        group.alpha = written;
        Assert.Equal(read, group.alpha);
    }

    [Fact]
    public void Stepping_past_clean_stops_at_0()
    {
        var group = new Runtime().CreateObject("g").AddComponent<CanvasGroup>();
        // Five steps of 0.3 take off 1.5, which passes 0 from any legal start.
        for (int i = 0; i < 5; i++) group.alpha -= 0.3f;
        Assert.Equal(0f, group.alpha);
        // Must rise from 0 at once; a hidden negative remainder would swallow this step.
        group.alpha += 0.3f;
        Assert.Equal(0.3f, group.alpha, 5);
    }
}
