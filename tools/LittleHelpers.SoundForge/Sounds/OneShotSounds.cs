using LittleHelpers.SoundForge.Synth;

namespace LittleHelpers.SoundForge.Sounds;

/// <summary>The one-shot effects by index: typing tick, pop, ding, whoosh, squeak, twinkle.</summary>
public static class OneShotSounds
{
    public const int Rate = 44100;

    /// <summary>Typewriter key: a crisp little clack, short enough to repeat quickly.</summary>
    public static float[] TypingTick()
    {
        var all = Tones.NoiseHit(Rate, 90, 3600, 1.2, 0.001, 0.012, 0.09);
        Mix.Add(all, Tones.Chirp(Rate, 1900, 1500, 0.01, 0.001, 0.015, 0.08), 0, 0.2);
        Mix.Add(all, Tones.Chirp(Rate, 440, 320, 0.02, 0.002, 0.03, 0.09), 0, 0.45);
        return all;
    }

    /// <summary>Bubble pop: a quick upward blip.</summary>
    public static float[] Pop() => Tones.Chirp(Rate, 340, 1150, 0.04, 0.002, 0.04, 0.2);

    /// <summary>A clear bell ding.</summary>
    public static float[] Ding() => Tones.Bell(Rate, Osc.MidiToHz(88), 0.45, 0.6, 1.4);

    public static float[] Whoosh() => UiSounds.Whoosh(seed: 91, seconds: 0.4, lowHz: 800, highHz: 4200);

    /// <summary>Rubber-toy squeak.</summary>
    public static float[] Squeak()
    {
        const double seconds = 0.28;
        var ph = new Phasor(Rate);
        var bp = new Svf(Rate, 2400, 1.5);
        return Mix.Render(seconds, Rate, (t, _) =>
        {
            double hz = t < 0.09 ? Env.Glide(t, 1150, 1800, 0.09) : Env.Glide(t - 0.09, 1800, 1450, 0.19);
            double p = ph.Next(hz * (1 + 0.02 * Osc.Sine(32 * t)));
            return (Osc.Triangle(p) + 0.8 * bp.BandPass(Osc.Saw(p, ph.Step))) * Env.Swell(t, seconds, 0.3);
        });
    }

    /// <summary>Twinkle: five bell notes running up a pentatonic scale.</summary>
    public static float[] Twinkle()
    {
        var all = new float[Mix.Samples(0.95, Rate)];
        double[] notes = [91, 93, 96, 98, 100];
        for (int k = 0; k < notes.Length; k++)
            Mix.Add(all, Tones.Bell(Rate, Osc.MidiToHz(notes[k]), 0.14, 0.35, 0.6), Mix.Samples(0.08 * k, Rate), 0.5);
        return all;
    }
}
