/*
 * Renders the interface effects by layering pitched chirps, bells and filtered noise into one
 * buffer per sound. Most methods start from a main layer or an empty buffer, then mix further
 * layers in at sample offsets. Tick, Whoosh and Horn are the shared building blocks, and
 * OneShotSounds calls Whoosh too. Phasors, filters and noise keep state from sample to sample, so
 * each render creates fresh ones and its callback depends on running in time order. Fixed seeds
 * keep the noise choices repeatable.
 */
using LittleHelpers.SoundForge.Synth;

namespace LittleHelpers.SoundForge.Sounds;

/// <summary>Buttons, reveals, drops and the small reactions of the shell.</summary>
public static class UiSounds
{
    public const int Rate = 44100;

    /// <summary>A soft wooden "tok".</summary>
    public static float[] ButtonClick() => Tick(1500, 780, seed: 1, seconds: 0.09);

    /// <summary>"Tik-tok": two ticks, a fifth apart, for the gear.</summary>
    public static float[] SettingsClick()
    {
        var all = new float[Mix.Samples(0.17, Rate)];
        Mix.Add(all, Tick(1100, 700, seed: 2, seconds: 0.08), 0);
        // Enters at 0.065 s, while the 0.08 s first tick is still fading, and ends at 0.155 s,
        // within the buffer. The starting pitches, 1650 and 1100 Hz, stand 3:2, which is the
        // fifth.
        Mix.Add(all, Tick(1650, 1000, seed: 3, seconds: 0.09), Mix.Samples(0.065, Rate), 0.8);
        return all;
    }

    /// <summary>A rising shimmer with three bell notes on top.</summary>
    public static float[] Reveal()
    {
        var ph = new Phasor(Rate);
        var all = Mix.Render(0.85, Rate, (t, _) =>
        {
            double p = ph.Next(Env.Glide(t, 320, 960, 0.45));
            // Doubling the phase adds the octave above, and the remainder brings it back within
            // one turn: 0.7 becomes 1.4, then 0.4.
            return (Osc.Triangle(p) + 0.4 * Osc.Sine(2 * p % 1.0)) * Env.Swell(t, 0.6, 0.55) * 0.5;
        });
        double[] notes = [84, 88, 91];
        for (int k = 0; k < notes.Length; k++)
            Mix.Add(all, Tones.Bell(Rate, Osc.MidiToHz(notes[k]), 0.12, 0.4, 0.5), Mix.Samples(0.15 + 0.13 * k, Rate), 0.35);
        return all;
    }

    /// <summary>A round "plonk" falling in pitch, with a soft thud under it.</summary>
    public static float[] Drop()
    {
        // This layer is the longest at 0.36 s and its array becomes the result, so the two shorter
        // layers fit inside it.
        var all = Tones.Chirp(Rate, 720, 220, 0.12, 0.003, 0.09, 0.36);
        Mix.Add(all, Tones.Chirp(Rate, 180, 90, 0.08, 0.002, 0.05, 0.2), 0, 0.5);
        Mix.Add(all, Tones.NoiseHit(Rate, 4, 400, 0.7, 0.001, 0.02, 0.1), 0, 0.6);
        return all;
    }

    /// <summary>Short happy fanfare: a quick arpeggio up to a held major chord that shines.</summary>
    public static float[] LevelFinish()
    {
        var all = new float[Mix.Samples(1.8, Rate)];
        double[] run = [67, 72, 76];
        // Notes enter at 0, 0.12 and 0.24 s, so the chord at 0.36 s lands on the next step. Each
        // lasts 0.35 s with Horn's tail and rings on under those that follow.
        for (int k = 0; k < run.Length; k++)
            Mix.Add(all, Horn(Osc.MidiToHz(run[k]), 0.1), Mix.Samples(0.12 * k, Rate), 0.5);
        double[] chord = [72, 76, 79, 84];
        // Four horns sound together here, so each gets a lower gain than the single run notes.
        // They end at 1.61 s, and the last shine bell at 1.72 s, inside the 1.8 s buffer.
        foreach (double n in chord)
            Mix.Add(all, Horn(Osc.MidiToHz(n), 1.0), Mix.Samples(0.36, Rate), 0.3);
        double[] shine = [96, 100, 103, 108];
        for (int k = 0; k < shine.Length; k++)
            Mix.Add(all, Tones.Bell(Rate, Osc.MidiToHz(shine[k]), 0.18, 0.3, 1.0), Mix.Samples(0.45 + 0.09 * k, Rate), 0.12);
        return all;
    }

    /// <summary>Sparkle: a shower of high bell pings.</summary>
    public static float[] Star()
    {
        var all = new float[Mix.Samples(0.85, Rate)];
        var rnd = new Noise(7);
        double[] scale = [96, 98, 100, 103, 105, 108];
        for (int k = 0; k < 9; k++)
        {
            // The time is drawn before the pitch from the same generator, so adding or reordering
            // draws changes the pings that follow.
            double at = 0.05 * k + rnd.Range(0.0, 0.03);
            double hz = Osc.MidiToHz(scale[rnd.Range(0, scale.Length)]);
            // The gain falls from 0.5 to about 0.17 at k = 8. The divisor must stay 12.0, as
            // integer division would give 0 for every k and remove the fade.
            Mix.Add(all, Tones.Bell(Rate, hz, 0.09, 0.3, 0.4), Mix.Samples(at, Rate), 0.5 * (1 - k / 12.0));
        }
        var air = new Noise(8);
        var hp = new Svf(Rate, 7000, 0.7);
        for (int i = 0; i < all.Length; i++)
            all[i] += (float)(0.05 * hp.HighPass(air.Next()) * Env.Swell((double)i / Rate, 0.6, 0.3));
        return all;
    }

    /// <summary>Pop with a puff of air and a short glitter tail.</summary>
    public static float[] Burst()
    {
        var all = Tones.Chirp(Rate, 900, 160, 0.05, 0.001, 0.045, 0.45);
        Mix.Add(all, Tones.NoiseHit(Rate, 9, 1500, 0.7, 0.0005, 0.02, 0.1), 0, 0.8);
        Mix.Add(all, Tones.Bell(Rate, Osc.MidiToHz(100), 0.08, 0.3, 0.3), Mix.Samples(0.06, Rate), 0.15);
        Mix.Add(all, Tones.Bell(Rate, Osc.MidiToHz(103), 0.08, 0.3, 0.3), Mix.Samples(0.11, Rate), 0.12);
        return all;
    }

    /// <summary>"Boing": a rising, wobbling spring.</summary>
    public static float[] Jump()
    {
        var ph = new Phasor(Rate);
        return Mix.Render(0.55, Rate, (t, _) =>
        {
            // Scales the pitch rather than adding to it, and dies away: the 8% depth is down to
            // about 3% after 0.2 s.
            double wobble = 1 + 0.08 * Osc.Sine(14 * t) * Math.Exp(-t / 0.2);
            double p = ph.Next(Env.Glide(t, 170, 520, 0.28) * wobble);
            return (Osc.Sine(p) + 0.3 * Osc.Triangle(p)) * Env.Perc(t, 0.006, 0.2);
        });
    }

    /// <summary>Whoosh: noise through a band-pass sweeping up and back.</summary>
    public static float[] Slide() => Whoosh(seed: 10, seconds: 0.55, lowHz: 450, highHz: 2600);

    public static float[] Tick(double fromHz, double toHz, uint seed, double seconds)
    {
        // The chirp's length sets the buffer, so seconds should cover the 0.04 s noise click added
        // to it.
        var all = Tones.Chirp(Rate, fromHz, toHz, 0.03, 0.0015, 0.024, seconds);
        Mix.Add(all, Tones.NoiseHit(Rate, seed, 3000, 1.0, 0.0005, 0.005, 0.04), 0, 0.35);
        return all;
    }

    public static float[] Whoosh(uint seed, double seconds, double lowHz, double highHz)
    {
        var noise = new Noise(seed);
        var bp = new Svf(Rate, lowHz, 1.4);
        return Mix.Render(seconds, Rate, (t, _) =>
        {
            double s = Env.Swell(t, seconds, 0.45);
            // One envelope drives both band and level, so the sound is brightest when loudest. For
            // Slide, s = 0.5 puts the band at 1525 Hz.
            bp.Set(lowHz + (highHz - lowHz) * s, 1.4);
            return bp.BandPass(noise.Next()) * s;
        });
    }

    /// <summary>A soft brass-like note: saw through a low-pass that opens with the note.</summary>
    private static float[] Horn(double hz, double seconds)
    {
        var ph = new Phasor(Rate);
        var lp = new Svf(Rate, 800, 0.8);
        // The extra 0.25 s leaves room for the 0.2 s release after the held part, so the note is
        // not cut off.
        return Mix.Render(seconds + 0.25, Rate, (t, _) =>
        {
            double env = Env.Adsr(t, 0.02, 0.2, 0.7, 0.2, seconds);
            // Vibrato waits until 0.15 s and is full by 0.35 s, so the short run notes stay nearly
            // steady while the held chord gets it.
            double vib = 1 + 0.005 * Osc.Sine(5.5 * t) * Env.SmoothRamp((t - 0.15) / 0.2);
            double p = ph.Next(hz * vib);
            // The cutoff follows the envelope, 2520 Hz at the 0.7 sustain level, so the tone dulls
            // as the note fades.
            lp.Set(700 + 2600 * env, 0.8);
            return (lp.LowPass(Osc.Saw(p, ph.Step)) + 0.3 * Osc.Triangle(p)) * env;
        });
    }
}
