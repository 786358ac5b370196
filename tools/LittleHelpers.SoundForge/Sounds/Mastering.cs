using LittleHelpers.SoundForge.Synth;

namespace LittleHelpers.SoundForge.Sounds;

/// <summary>The last step for every file: DC removed, edges softened, one loudness, peaks under the ceiling.</summary>
public static class Mastering
{
    /// <summary>Short-term loudness every effect (and praise voice) is brought to.</summary>
    public const double EffectTargetDb = -20.0;
    /// <summary>Music sits under the effects so praise and clicks stay clear above it.</summary>
    public const double MusicTargetDb = -24.0;
    /// <summary>Peak limit, with room for the 16-bit rounding below the -1 dBFS promise.</summary>
    public const double CeilingDb = -1.2;

    public const double FadeInSeconds = 0.003;
    public const double FadeOutSeconds = 0.012;

    public static float[] Finish(SoundKind kind, float[] raw, int rate)
    {
        var data = (float[])raw.Clone();
        var dc = new OnePole(rate, 18);
        if (kind == SoundKind.Effect)
        {
            Mix.Filter(data, dc.HighPass);
            Mix.FadeEdges(data, rate, FadeInSeconds, FadeOutSeconds);
        }
        else
        {
            Mix.FilterCircular(data, dc.HighPass);
        }

        if (kind == SoundKind.Music)
            Levels.Normalise(data, d => Levels.Rms(d), MusicTargetDb, CeilingDb);
        else
            Levels.Normalise(data, d => Levels.ShortTermMax(d, rate), EffectTargetDb, CeilingDb);
        return data;
    }

    /// <summary>Cuts leading and trailing near-silence (for recorded voices), keeping a little air.</summary>
    public static float[] Trim(float[] data, int rate, double thresholdDb = -50, double padSeconds = 0.02)
    {
        double threshold = Levels.FromDb(thresholdDb) * Levels.Peak(data);
        int first = Array.FindIndex(data, s => Math.Abs(s) > threshold);
        if (first < 0) return data;
        int last = Array.FindLastIndex(data, s => Math.Abs(s) > threshold);
        int pad = Mix.Samples(padSeconds, rate);
        int from = Math.Max(0, first - pad);
        int to = Math.Min(data.Length - 1, last + pad);
        return data[from..(to + 1)];
    }
}
