/*
 * Checks how frame time drives the clock, tweens and repeating calls. Each test steps a new
 * runtime by hand with chosen frame lengths, so the expected positions and times can be worked out
 * exactly.
 */
using System.Numerics;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Engine.Tests.Core;

public class FrameTimingTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// Frames up to 0.1 s count in full and longer ones are cut to 0.1 s. The tween covers 10 units
    /// in 1 s, so a 0.5 s frame moves it 1 unit and not 5.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(3f, 0.1f)]
    public void A_long_frame_counts_as_a_tenth_of_a_second(float real, float counted)
    {
        var rt = new Runtime();
        var mover = rt.CreateObject("Mover");
        rt.Tweens.MoveTo(mover, new Vector3(10, 0, 0), 1f, EaseType.linear);

        rt.Step(real);

        Assert.Equal(counted, rt.Clock.DeltaTime, 5);
        Assert.Equal(counted, rt.Clock.Time, 5);
        Assert.Equal(counted * 10, mover.Transform.Position.X, 3);
    }

    private sealed class StartsTweenInUpdate : Component
    {
        public bool made;

        protected internal override void Update()
        {
            if (made) return;
            made = true;
            Runtime.Tweens.MoveTo(SceneObject, new Vector3(6, 0, 0), 1f, EaseType.linear);
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_in_the_next_frame()
    {
        var rt = new Runtime();
        var starter = rt.CreateObject("Starter").AddComponent<StartsTweenInUpdate>();

        rt.Step(Frame);
        Assert.True(starter.made);
        Assert.Equal(0f, starter.Transform.Position.X);

        rt.Step(Frame);
        // One frame of a 6-unit, one-second tween is 6 / 60 = 0.1 units; the frame that created
        // the tween adds nothing.
        Assert.Equal(6f * Frame, starter.Transform.Position.X, 4);
    }

    private sealed class Ticker : Component
    {
        public readonly List<float> times = new();
        public void Tick() => times.Add(Time.Time);
    }

    [Theory]
    [InlineData(0.21f)]   // not a whole number of frames: a late call must not push the next one later
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void A_repeating_call_keeps_its_cadence_over_many_periods(float rate)
    {
        var rt = new Runtime();
        var ticker = rt.CreateObject("Ticker").AddComponent<Ticker>();
        ticker.InvokeRepeating(nameof(Ticker.Tick), 0f, rate);
        const int periods = 100;

        // The extra half period puts the end of the run well between two calls. The first call is
        // at time 0, so 100 periods give 101 calls.
        for (int i = 0, n = (int)((periods + 0.5f) * rate / Frame); i < n; i++) rt.Step(Frame);

        Assert.Equal(periods + 1, ticker.times.Count);
        for (int k = 0; k < ticker.times.Count; k++)
        {
            // Lateness is measured from the ideal time k * rate. A rate of 0.21 s is 12.6 frames;
            // timing from the previous actual call would take 13 frames each time and be about 40
            // frames late by call 100, but one frame is the limit.
            float late = ticker.times[k] - k * rate;
            Assert.InRange(late, -1e-3f, Frame + 1e-3f);
        }
    }
}
