/*
 * Tests the filling of a glass, first as plain arithmetic in SlushFill.Step and then through the
 * manager and its streams, layers and buttons. Step moves the level toward 1 by a share of the
 * remaining gap that depends on the frame time. In the manager, a colour press makes the layer and
 * StartFilling then pours into it, until StopFilling is called or the glass is full.
 */
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Decoration;

namespace LittleHelpers.Game.Tests.Levels.Decoration;

public sealed class GlassFillTests
{
    /// <summary>
    /// Each pair is the same 6.7 s, for example 402 / 60 and 201 / 30. At 60 fps the level is 1 -
    /// 0.996^401 ≈ 0.7996 one frame early and 1 - 0.996^402 ≈ 0.8004 at the end, so Full lies
    /// between the two.
    /// </summary>
    [Theory]
    [InlineData(60, 402)]
    [InlineData(30, 201)]
    [InlineData(120, 804)]
    public void An_empty_glass_is_full_after_the_same_time_at_any_frame_rate(int fps, int frames)
    {
        float v = 0;
        for (int i = 0; i < frames - 1; i++) v = SlushFill.Step(v, 1f / fps);
        Assert.True(v < SlushFill.Full, $"full one frame early at {fps} fps");
        v = SlushFill.Step(v, 1f / fps);
        Assert.True(v >= SlushFill.Full, $"not full after {frames} frames at {fps} fps");
    }

    [Fact]
    public void One_reference_frame_closes_the_gap_by_the_reference_factor()
    {
        Assert.Equal(0.004f, SlushFill.Step(0, 1f / 60), 6);
        // Half the gap is left at 0.5, so the step is half as large: 0.5 + 0.002 = 0.502.
        Assert.Equal(0.5f + 0.5f * 0.004f, SlushFill.Step(0.5f, 1f / 60), 6);
        Assert.Equal(0.3f, SlushFill.Step(0.3f, 0));
    }

    [Fact]
    public void A_full_glass_stops_every_stream_though_the_held_button_never_lets_go()
    {
        using var f = new GlassFixture();
        f.Confirm(0);
        f.Run(0.2f);
        f.Press(2);
        Assert.True(f.M.isFilling);
        Assert.True(f.Streams[2].isPlaying);
        // Seven seconds exceed the 6.7 s needed, and StopFilling is never called, so the manager
        // has to stop by itself.
        f.Run(7f);
        Assert.False(f.M.isFilling);
        Assert.True(f.M.IsFull);
        Assert.All(f.Streams, s => Assert.False(s.isPlaying));
        Assert.All(f.Buttons, b => Assert.False(b.ActiveSelf));
        Assert.True(f.DecoButtons.ActiveSelf);
        // Seven seconds of steps alone would reach only about 0.81, so the picture must be set to
        // 1 when the glass is full.
        Assert.Equal(1f, f.M.temp!.GetComponent<Image>()!.fillAmount);

        // A press arriving after the glass is full pours nothing.
        f.Press(1);
        Assert.False(f.M.isFilling);
        Assert.False(f.Streams[1].isPlaying);
    }

    [Fact]
    public void A_new_colour_starts_from_the_level_reached_and_lies_behind_the_earlier_layers()
    {
        using var f = new GlassFixture();
        var glass = f.Confirm(1);
        f.Run(0.2f);
        f.Press(0);
        f.Run(1f);
        f.M.StopFilling();
        float reached = f.M.FillValue;
        // Sixty frames give 1 - 0.996^60 ≈ 0.21.
        Assert.InRange(reached, 0.15f, 0.3f);
        var first = f.M.temp!;

        f.Press(3);
        var second = f.M.temp!;
        var holder = glass.Transform.GetChild(0);
        // Siblings are drawn in order, so index 0 puts the new layer behind the older one.
        Assert.Same(second, holder.GetChild(0).SceneObject);
        Assert.Same(first, holder.GetChild(1).SceneObject);
        Assert.Equal(reached, second.GetComponent<Image>()!.fillAmount);
        f.Run(0.5f);
        Assert.True(second.GetComponent<Image>()!.fillAmount > reached);
        Assert.Equal(reached, first.GetComponent<Image>()!.fillAmount);
    }

    [Theory]
    [InlineData("Glass9", true)]
    [InlineData("Glass1", false)]
    public void Pouring_starts_only_when_the_press_made_a_layer(string glassName, bool pressedBefore)
    {
        using var f = new GlassFixture();
        var glass = f.Confirm(0);
        // The fixture names its glasses Glass1 to Glass4, so Glass9 has no layer to go with it.
        glass.Name = glassName;
        f.Run(0.2f);
        if (pressedBefore)
        {
            // No layer for a glass of that name: the stream stays off.
            f.Press(0);
        }
        else
        {
            // A layer made and let go; a later pour without its own colour press does nothing.
            f.Press(0);
            f.M.StopFilling();
            f.M.StartFilling();
        }
        Assert.False(f.M.isFilling);
        float level = f.M.FillValue;
        f.Run(0.5f);
        Assert.Equal(level, f.M.FillValue);
    }
}
