using LittleHelpers.SoundForge.Synth;

namespace LittleHelpers.SoundForge.Sounds;

/// <summary>Cheer, placing, part-complete and popup sounds.</summary>
public static class CelebrationSounds
{
    public const int Rate = 44100;

    /// <summary>A voice-free "yay": a crowd of buzzy voices on a major chord, shaped by vowel formants
    /// gliding "ee" to "eh" to "ih", swelling up and away.</summary>
    public static float[] Cheer()
    {
        const double seconds = 1.7;
        double[] chord = [60, 64, 67, 72, 76, 79];
        var rnd = new Noise(100);
        var source = new float[Mix.Samples(seconds, Rate)];
        foreach (double n in chord)
            for (int copy = 0; copy < 2; copy++)
            {
                double hz = Osc.MidiToHz(n + rnd.Range(-0.08, 0.08));
                double vibHz = rnd.Range(4.8, 6.2);
                double onset = rnd.Range(0, 0.07);
                var ph = new Phasor(Rate, rnd.NextDouble());
                for (int i = 0; i < source.Length; i++)
                {
                    double t = (double)i / Rate - onset;
                    if (t < 0) continue;
                    // Scoop up into the note and sag a little at the end, as voices do.
                    double bend = Env.Glide(t, 0.92, 1.0, 0.15) * (1 - 0.03 * Env.SmoothRamp((t - 1.1) / 0.5));
                    double p = ph.Next(hz * bend * (1 + 0.01 * Osc.Sine(vibHz * t)));
                    source[i] += (float)Osc.Saw(p, ph.Step);
                }
            }

        var breath = new Noise(101);
        var f1 = new Svf(Rate, 300, 6);
        var f2 = new Svf(Rate, 2300, 8);
        var f3 = new Svf(Rate, 2700, 9);
        var all = new float[source.Length];
        for (int i = 0; i < all.Length; i++)
        {
            double t = (double)i / Rate;
            var (a, b) = Formants(t, seconds);
            f1.Set(a, 6);
            f2.Set(b, 8);
            double x = source[i] + 0.6 * breath.Next();
            double v = f1.BandPass(x) + 0.7 * f2.BandPass(x) + 0.35 * f3.BandPass(x);
            all[i] = (float)(v * Env.Swell(t, seconds, 0.3));
        }
        return all;
    }

    /// <summary>Placing "plop".</summary>
    public static float[] Apply()
    {
        var all = Tones.Chirp(Rate, 520, 170, 0.06, 0.002, 0.05, 0.28);
        Mix.Add(all, Tones.Chirp(Rate, 900, 500, 0.03, 0.002, 0.025, 0.12), Mix.Samples(0.025, Rate), 0.3);
        return all;
    }

    /// <summary>Bright three-note rise, the last note ringing.</summary>
    public static float[] PartComplete()
    {
        var all = new float[Mix.Samples(1.0, Rate)];
        double[] notes = [84, 88, 91];
        for (int k = 0; k < notes.Length; k++)
        {
            double decay = k == 2 ? 0.3 : 0.12;
            Mix.Add(all, Tones.Bell(Rate, Osc.MidiToHz(notes[k]), decay, 0.6, 0.8), Mix.Samples(0.1 * k, Rate), 0.5);
            Mix.Add(all, Tones.Chirp(Rate, Osc.MidiToHz(notes[k] - 12), Osc.MidiToHz(notes[k] - 12), 0.01, 0.004, decay, 0.8), Mix.Samples(0.1 * k, Rate), 0.25);
        }
        return all;
    }

    /// <summary>Soft "bloop" as a panel pops up.</summary>
    public static float[] Popup()
    {
        const double seconds = 0.26;
        var ph = new Phasor(Rate);
        return Mix.Render(seconds, Rate, (t, _) =>
        {
            double p = ph.Next(Env.Glide(t, 280, 580, 0.12));
            return (Osc.Sine(p) + 0.2 * Osc.Sine(2 * p % 1.0)) * Env.Swell(t, seconds, 0.3);
        });
    }

    /// <summary>First and second formant of the "yay" at time <paramref name="t"/>.</summary>
    private static (double F1, double F2) Formants(double t, double seconds)
    {
        double toEh = Env.SmoothRamp(t / 0.18);
        double toIh = Env.SmoothRamp((t - (seconds - 0.55)) / 0.4);
        double f1 = 300 + (560 - 300) * toEh + (420 - 560) * toIh;
        double f2 = 2300 + (1850 - 2300) * toEh + (2050 - 1850) * toIh;
        return (f1, f2);
    }
}
