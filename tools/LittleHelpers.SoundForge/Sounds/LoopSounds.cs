using LittleHelpers.SoundForge.Synth;

namespace LittleHelpers.SoundForge.Sounds;

/// <summary>The sounds that repeat while something goes on: fire, sizzling pan, mixer.
/// Everything is laid into a circular buffer and filtered round it, so the seam cannot be heard.</summary>
public static class LoopSounds
{
    public const int Rate = 44100;

    /// <summary>Soft fire: a low breathing rumble with scattered crackles.</summary>
    public static float[] Fire()
    {
        const double seconds = 4.0;
        var all = new float[Mix.Samples(seconds, Rate)];
        var noise = new Noise(20);
        for (int i = 0; i < all.Length; i++)
        {
            double t = (double)i / Rate;
            // Whole cycles per loop: the breathing is back where it started at the seam.
            double breath = 0.7 + 0.2 * Osc.Sine(2 * t / seconds) + 0.1 * Osc.Sine(5 * t / seconds + 0.3);
            all[i] = (float)(noise.Next() * breath);
        }
        var lp = new OnePole(Rate, 350);
        var lp2 = new OnePole(Rate, 350);
        Mix.FilterCircular(all, x => lp2.LowPass(lp.LowPass(x)) * 2.5);
        Crackles(all, seed: 21, count: 46, minHz: 900, maxHz: 4200, minDecay: 0.002, maxDecay: 0.009, gain: 0.35);
        return all;
    }

    /// <summary>Cooking sizzle: bright hiss that flutters, full of tiny pops.</summary>
    public static float[] Sizzle()
    {
        const double seconds = 3.0;
        var all = new float[Mix.Samples(seconds, Rate)];
        var noise = new Noise(30);
        var flutterSource = new Noise(31);
        var flutter = new float[all.Length];
        for (int i = 0; i < all.Length; i++) flutter[i] = (float)flutterSource.Next();
        var fl = new OnePole(Rate, 12);
        var fl2 = new OnePole(Rate, 12);
        Mix.FilterCircular(flutter, x => fl2.LowPass(fl.LowPass(x)));
        double fPeak = Levels.Peak(flutter);
        for (int i = 0; i < all.Length; i++)
            all[i] = (float)(noise.Next() * (0.6 + 0.4 * flutter[i] / fPeak));
        var hp = new Svf(Rate, 4200, 0.6);
        var lp = new OnePole(Rate, 9000);
        Mix.FilterCircular(all, x => lp.LowPass(hp.HighPass(x)) * 0.3);
        Crackles(all, seed: 32, count: 140, minHz: 2500, maxHz: 7000, minDecay: 0.0008, maxDecay: 0.003, gain: 0.25);
        return all;
    }

    /// <summary>Mixer whirr: a hummed motor tone that wobbles, with air noise.</summary>
    public static float[] Whirr()
    {
        const double seconds = 2.0;
        const double hz = 100;   // 200 cycles a loop: the motor's phase meets itself at the seam
        const double wobble = 6; // 12 wobbles a loop
        var ph = new Phasor(Rate);
        var noise = new Noise(40);
        var all = new float[Mix.Samples(seconds, Rate)];
        var air = new float[all.Length];
        for (int i = 0; i < all.Length; i++)
        {
            double t = (double)i / Rate;
            double w = Osc.Sine(wobble * t);
            double p = ph.Next(hz * (1 + 0.01 * w));
            all[i] = (float)((Osc.Saw(p, ph.Step) + 0.6 * Osc.Sine(2 * p % 1.0)) * (0.8 + 0.2 * w));
            air[i] = (float)(noise.Next() * (0.8 + 0.2 * w));
        }
        var lp = new Svf(Rate, 700, 0.9);
        Mix.FilterCircular(all, lp.LowPass);
        var bp = new Svf(Rate, 1400, 0.8);
        Mix.FilterCircular(air, bp.BandPass);
        Mix.Add(all, air, 0, 0.35);
        return all;
    }

    /// <summary>Scatters short band-passed noise clicks round the loop; those at the end wrap to the start.</summary>
    private static void Crackles(float[] into, uint seed, int count, double minHz, double maxHz, double minDecay, double maxDecay, double gain)
    {
        var rnd = new Noise(seed);
        for (int k = 0; k < count; k++)
        {
            int at = rnd.Range(0, into.Length);
            double decay = rnd.Range(minDecay, maxDecay);
            var click = Tones.NoiseHit(Rate, seed * 1000 + (uint)k, rnd.Range(minHz, maxHz), 1.2, 0.0004, decay, decay * 8);
            double level = gain * Math.Pow(rnd.NextDouble(), 2) + gain * 0.15;
            Mix.Add(into, click, at, level, wrap: true);
        }
    }
}
