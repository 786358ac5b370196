/*
 * Synthesises the notes and drum hits that the tracks mix into a Song. The pitched voices match
 * the Instrument delegate, so they can be passed straight to Song.Note and Song.Tune, while the
 * drums take no pitch and go through Song.Hit. Each call makes its own oscillators and filters and
 * returns a new buffer, longer than the held time so that the release can ring out. Within a
 * render the callback must run sample by sample in order, since phase and filter state carry over
 * from one sample to the next.
 */
using LittleHelpers.SoundForge.Synth;

namespace LittleHelpers.SoundForge.Music;

/// <summary>The band: soft, rounded voices with no harsh highs.</summary>
public static class Instruments
{
    /// <summary>A flute-like lead: triangle with a little octave, a late gentle vibrato.</summary>
    public static float[] Lead(int rate, double hz, double seconds)
    {
        var ph = new Phasor(rate);
        var lp = new OnePole(rate, 3200);
        // Releasing slightly early separates repeated notes: a 1 s note lets go at 0.92 s and has
        // faded by 1.07 s, inside its 1.2 s buffer.
        double hold = seconds * 0.92;
        return Mix.Render(seconds + 0.2, rate, (t, _) =>
        {
            // The vibrato grows from nothing at 0.15 s to full depth at 0.35 s, so short notes
            // stay plain. Full depth is 0.6%, or about 2.6 Hz either way at 440 Hz.
            double vib = 1 + 0.006 * Osc.Sine(5.2 * t) * Env.SmoothRamp((t - 0.15) / 0.2);
            // The phase is accumulated rather than computed as hz * t, so the changing pitch bends
            // smoothly without jumps.
            double p = ph.Next(hz * vib);
            double v = Osc.Triangle(p) + 0.25 * Osc.Sine(2 * p);
            return lp.LowPass(v) * Env.Adsr(t, 0.012, 0.18, 0.6, 0.15, hold);
        });
    }

    /// <summary>Music box / glockenspiel.</summary>
    public static float[] Bell(int rate, double hz, double seconds) =>
        Tones.Bell(rate, hz, Math.Clamp(seconds, 0.25, 0.7), 0.45, Math.Max(seconds, 0.25) * 2.5 + 0.4);

    public static float[] Bass(int rate, double hz, double seconds)
    {
        var ph = new Phasor(rate);
        double hold = seconds * 0.85;
        return Mix.Render(seconds + 0.1, rate, (t, _) =>
        {
            double p = ph.Next(hz);
            // Doubling a phase takes it past 1, so it is wrapped back into one cycle for the
            // triangle.
            double v = Osc.Sine(p) + 0.25 * Osc.Triangle(2 * p % 1.0);
            // The mix can reach 1.25; tanh rounds it off to about 0.91 instead of letting it clip.
            return Math.Tanh(1.2 * v) * Env.Adsr(t, 0.008, 0.15, 0.55, 0.07, hold);
        });
    }

    /// <summary>Warm pad: three slightly detuned saws through a low-pass, slow in and out.</summary>
    public static float[] Pad(int rate, double hz, double seconds)
    {
        // Different starting phases keep the three saws from beginning in step and adding up to
        // one sharp peak.
        var ph = new[] { new Phasor(rate, 0.0), new Phasor(rate, 0.33), new Phasor(rate, 0.71) };
        double[] detune = [1.0, 1.0035, 0.9968];
        var lp = new Svf(rate, 900, 0.6);
        return Mix.Render(seconds + 0.5, rate, (t, _) =>
        {
            double v = 0;
            for (int k = 0; k < ph.Length; k++)
            {
                double p = ph[k].Next(hz * detune[k]);
                v += Osc.Saw(p, ph[k].Step);
            }
            // Dividing by the three voices keeps the sum in range, and the 0.45 s release fits the
            // extra 0.5 s of buffer.
            return lp.LowPass(v / 3) * Env.Adsr(t, 0.35, 0.5, 0.8, 0.45, seconds);
        });
    }

    /// <summary>Short plucked chord tone for the waltz's off-beats.</summary>
    public static float[] Pluck(int rate, double hz, double seconds)
    {
        var ph = new Phasor(rate);
        var lp = new OnePole(rate, 2400);
        // The envelope does not depend on the held length, which only sizes the buffer: 0.9 s at
        // most.
        return Mix.Render(Math.Min(seconds, 0.6) + 0.3, rate, (t, _) =>
        {
            double p = ph.Next(hz);
            return lp.LowPass(Osc.Triangle(p) + 0.3 * Osc.Sine(3 * p % 1.0)) * Env.Perc(t, 0.004, 0.16);
        });
    }

    public static float[] Kick(int rate) => Tones.Chirp(rate, 140, 48, 0.09, 0.002, 0.11, 0.35);

    /// <summary>
    /// The seed fixes the noise: the same seed repeats a hit exactly, and different seeds vary it.
    /// </summary>
    public static float[] Shaker(int rate, uint seed) => Tones.NoiseHit(rate, seed, 7000, 0.8, 0.004, 0.025, 0.12);

    public static float[] Snap(int rate, uint seed) => Tones.NoiseHit(rate, seed, 1700, 1.1, 0.002, 0.05, 0.2);
}
