using LittleHelpers.SoundForge.Synth;

namespace LittleHelpers.SoundForge.Sounds;

/// <summary>
/// The cleaning tools' rubbing sounds (particle 6 to 9): one-shots that start and end in silence, so a
/// source set to loop repeats them as strokes while the tool is rubbed.
/// </summary>
public static class CleaningSounds
{
    public const int Rate = 44100;

    /// <summary>Shower: a soft rush of water with droplets pattering in it.</summary>
    public static float[] Shower()
    {
        const double seconds = 1.2;
        var noise = new Noise(90);
        var lp = new Svf(Rate, 3800, 0.6);
        var all = Mix.Render(seconds, Rate, (t, _) =>
            lp.LowPass(noise.Next()) * Env.Adsr(t, 0.08, 0.2, 0.85, 0.25, seconds - 0.25) * (0.85 + 0.15 * Osc.Sine(7 * t)));
        var rnd = new Noise(91);
        for (int k = 0; k < 14; k++)
        {
            double at = 0.05 + rnd.Range(0, seconds - 0.2);
            Mix.Add(all, Tones.NoiseHit(Rate, 92 + (uint)k, rnd.Range(2500, 5200), 3, 0.001, 0.012, 0.05), Mix.Samples(at, Rate), 0.5);
        }
        return all;
    }

    /// <summary>Foam: a squishy scrub with small bubbles popping.</summary>
    public static float[] Foam()
    {
        const double seconds = 0.9;
        var noise = new Noise(110);
        var bp = new Svf(Rate, 1200, 1.4);
        var all = Mix.Render(seconds, Rate, (t, _) =>
        {
            bp.Set(900 + 700 * (0.5 + 0.5 * Osc.Sine(4.5 * t)), 1.4);
            return bp.BandPass(noise.Next()) * Env.Swell(t, seconds, 0.4);
        });
        var rnd = new Noise(111);
        for (int k = 0; k < 9; k++)
        {
            double at = 0.05 + rnd.Range(0, seconds - 0.15);
            double from = rnd.Range(500, 900);
            Mix.Add(all, Tones.Chirp(Rate, from, from * 2.2, 0.025, 0.002, 0.02, 0.08), Mix.Samples(at, Rate), 0.3);
        }
        return all;
    }

    /// <summary>Wipe: a cloth's squeak across a wet surface, twice.</summary>
    public static float[] Wipe()
    {
        var all = new float[Mix.Samples(0.9, Rate)];
        Mix.Add(all, Squeak(0.32, 1300, 1700), 0);
        Mix.Add(all, Squeak(0.32, 1500, 1200), Mix.Samples(0.42, Rate), 0.9);
        return all;
    }

    /// <summary>Mop: a wet swish back and forth.</summary>
    public static float[] Mop()
    {
        var all = new float[Mix.Samples(1.0, Rate)];
        Mix.Add(all, Swish(120, 0.45, 900), 0);
        Mix.Add(all, Swish(121, 0.45, 1100), Mix.Samples(0.5, Rate), 0.85);
        return all;
    }

    private static float[] Squeak(double seconds, double fromHz, double toHz)
    {
        var noise = new Noise(130);
        var bp = new Svf(Rate, 3000, 0.8);
        double phase = 0;
        return Mix.Render(seconds, Rate, (t, _) =>
        {
            double hz = fromHz + (toHz - fromHz) * (t / seconds) + 40 * Osc.Sine(23 * t);
            phase += hz / Rate;
            double env = Env.Swell(t, seconds, 0.5);
            return (0.5 * Osc.Triangle(phase % 1.0) + 0.3 * bp.BandPass(noise.Next())) * env;
        });
    }

    private static float[] Swish(uint seed, double seconds, double centreHz)
    {
        var noise = new Noise(seed);
        var lp = new Svf(Rate, centreHz, 0.7);
        return Mix.Render(seconds, Rate, (t, _) =>
        {
            double s = Env.Swell(t, seconds, 0.45);
            lp.Set(centreHz * (0.6 + 0.8 * s), 0.7);
            return lp.LowPass(noise.Next()) * s * (0.9 + 0.1 * Osc.Sine(30 * t));
        });
    }
}
