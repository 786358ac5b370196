/*
 * Follows HeartBeatAnimationEffect on a button for five seconds, checking the scale after each
 * frame and counting the beats. Intensity multiplies the button's own starting scale, so a button
 * at 2 with intensity 1.2 must peak at 2.4 and never drop below 2.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Animators;

public class HeartBeatAnimationEffectTests
{
    [Fact]
    public void The_button_swells_to_its_intensity_settles_back_and_beats_again()
    {
        var rt = new Runtime(seed: 1);
        var btn = rt.CreateObject("Play");
        btn.Transform.LocalScale = new Vector3(2, 2, 1);
        btn.AddComponent<HeartBeatAnimationEffect>().intensity = 1.2f;

        float peak = 0;
        int beats = 0;
        bool rising = false;
        float last = 2;
        for (int i = 0; i < 5 * 60; i++)
        {
            rt.Step(1f / 60);
            var s = btn.Transform.LocalScale;
            Assert.InRange(s.X, 2f - 1e-4f, 2.4f + 1e-4f);
            Assert.Equal(s.X, s.Y);
            Assert.Equal(1, s.Z);
            // Counts a beat at the first growing frame after a still or shrinking one, so the long
            // rise counts once.
            if (s.X > last && !rising) beats++;
            rising = s.X > last;
            last = s.X;
            peak = MathF.Max(peak, s.X);
        }

        Assert.Equal(2.4f, peak, 3);
        // A beat is about 0.18 s up, 0.5 s down and 0.1 s rest.
        Assert.InRange(beats, 5, 8);
    }
}
