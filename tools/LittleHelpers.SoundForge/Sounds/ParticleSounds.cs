/*
 * Renders four one-shot effects as raw buffers, each built from seeded noise shaped by a filter
 * and an envelope. SparkleRub and Splash then scatter short pitched notes over the noise, while
 * Sweep joins two calls to Stroke. Every call creates its own noise and filters, so renders can
 * run in parallel. Only the balance between layers matters here, because Mastering.Finish sets the
 * final loudness.
 */
using LittleHelpers.SoundForge.Synth;

namespace LittleHelpers.SoundForge.Sounds;

/// <summary>The toolkit's particle sounds (0 to 3; 4 and 5 are loops, in <see cref="LoopSounds"/>).</summary>
public static class ParticleSounds
{
    public const int Rate = 44100;

    /// <summary>Sparkle-rub: an airy shimmer with tiny glints.</summary>
    public static float[] SparkleRub()
    {
        const double seconds = 1.0;
        var noise = new Noise(50);
        var bp = new Svf(Rate, 6500, 1.2);
        var all = Mix.Render(seconds, Rate, (t, _) =>
            bp.BandPass(noise.Next()) * Env.Swell(t, seconds, 0.3) * (0.8 + 0.2 * Osc.Sine(9 * t)));
        var rnd = new Noise(51);
        double[] scale = [98, 100, 103, 105, 108];
        for (int k = 0; k < 7; k++)
        {
            // The 0.11 s spacing exceeds the 0.04 s jitter, so glints stay in order: the first
            // starts at 0.08 to 0.12 s, the last at 0.74 to 0.78 s.
            double at = 0.08 + k * 0.11 + rnd.Range(0, 0.04);
            Mix.Add(all, Tones.Bell(Rate, Osc.MidiToHz(scale[rnd.Range(0, scale.Length)]), 0.05, 0.2, 0.25), Mix.Samples(at, Rate), 0.25);
        }
        return all;
    }

    /// <summary>Water splash: a falling wash of noise and a few bubbles.</summary>
    public static float[] Splash()
    {
        const double seconds = 0.9;
        var noise = new Noise(60);
        var bp = new Svf(Rate, 2500, 0.8);
        var all = Mix.Render(seconds, Rate, (t, _) =>
        {
            // Retuned before each sample is filtered, so the wash darkens as it fades.
            bp.Set(Env.Glide(t, 3200, 700, 0.35), 0.8);
            return bp.BandPass(noise.Next()) * Env.Perc(t, 0.006, 0.16);
        });
        var rnd = new Noise(61);
        for (int k = 0; k < 6; k++)
        {
            double at = 0.04 + rnd.Range(0, 0.45);
            double from = rnd.Range(280, 520);
            // Later bubbles are quieter: the gain is 0.336 at 0.04 s and about 0.18 at 0.49 s.
            Mix.Add(all, Tones.Chirp(Rate, from, from * 2.6, 0.035, 0.002, 0.03, 0.12), Mix.Samples(at, Rate), 0.35 * (1 - at));
        }
        return all;
    }

    /// <summary>Sweep/brush: two soft "shh" strokes.</summary>
    public static float[] Sweep()
    {
        var all = new float[Mix.Samples(0.85, Rate)];
        Mix.Add(all, Stroke(70, 0.38, 2200), 0);
        // Starts 0.02 s after the first stroke ends and finishes at 0.8 s, inside the 0.85 s
        // buffer.
        Mix.Add(all, Stroke(71, 0.4, 2700), Mix.Samples(0.4, Rate), 0.9);
        return all;
    }

    /// <summary>Spray: a steady hiss that starts and stops softly.</summary>
    public static float[] Spray()
    {
        const double seconds = 0.9;
        var noise = new Noise(80);
        var hp = new Svf(Rate, 3500, 0.7);
        var bp = new Svf(Rate, 6000, 1.0);
        return Mix.Render(seconds, Rate, (t, _) =>
        {
            // Drawn once so that both filters shape the same hiss.
            double n = noise.Next();
            return (hp.HighPass(n) * 0.6 + bp.BandPass(n)) * Env.Adsr(t, 0.04, 0.2, 0.8, 0.18, seconds - 0.2);
        });
    }

    private static float[] Stroke(uint seed, double seconds, double centreHz)
    {
        var noise = new Noise(seed);
        var bp = new Svf(Rate, centreHz, 0.9);
        return Mix.Render(seconds, Rate, (t, _) =>
        {
            double s = Env.Swell(t, seconds, 0.35);
            // The band rises and falls with the loudness: for a 2200 Hz centre it is 1760 Hz when
            // s is 0 and 2640 Hz when s is 1.
            bp.Set(centreHz * (0.8 + 0.4 * s), 0.9);
            return bp.BandPass(noise.Next()) * s;
        });
    }
}
