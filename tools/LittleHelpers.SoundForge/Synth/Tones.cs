namespace LittleHelpers.SoundForge.Synth;

/// <summary>Small ready-made sounds the effects and the music are built from.</summary>
public static class Tones
{
    /// <summary>A bright, mostly harmonic bell: the upper partials die first, as on a glockenspiel.</summary>
    public static float[] Bell(int rate, double hz, double decay, double brightness = 0.5, double seconds = 0)
    {
        if (seconds <= 0) seconds = decay * 5 + 0.02;
        double[] ratio = [1.0, 2.0, 3.0, 4.16];
        double[] amp = [1.0, 0.55 * brightness, 0.3 * brightness, 0.12 * brightness];
        double[] life = [1.0, 0.55, 0.35, 0.2];
        var data = Mix.Render(seconds, rate, (t, _) =>
        {
            double v = 0;
            for (int p = 0; p < ratio.Length; p++)
            {
                double f = hz * ratio[p];
                if (f > rate * 0.45) continue;
                v += amp[p] * Osc.Sine(f * t) * Env.Perc(t, 0.002, decay * life[p]);
            }
            return v;
        });
        return Tail(data, rate);
    }

    /// <summary>A sine that glides in pitch under a percussive envelope: drops, pops and bloops.</summary>
    public static float[] Chirp(int rate, double fromHz, double toHz, double glide, double attack, double decay, double seconds)
    {
        var ph = new Phasor(rate);
        return Tail(Mix.Render(seconds, rate, (t, _) =>
            Osc.Sine(ph.Next(Env.Glide(t, fromHz, toHz, glide))) * Env.Perc(t, attack, decay)), rate);
    }

    /// <summary>Band-passed noise under a percussive envelope: ticks, crackles, shakers.</summary>
    public static float[] NoiseHit(int rate, uint seed, double centreHz, double q, double attack, double decay, double seconds)
    {
        var noise = new Noise(seed);
        var bp = new Svf(rate, centreHz, q);
        return Tail(Mix.Render(seconds, rate, (t, _) => bp.BandPass(noise.Next()) * Env.Perc(t, attack, decay)), rate);
    }

    /// <summary>Whatever is still ringing when the buffer ends fades out instead of stopping on a step.</summary>
    private static float[] Tail(float[] data, int rate)
    {
        Mix.FadeEdges(data, rate, 0, Math.Min(0.01, data.Length / (double)rate / 4));
        return data;
    }
}
