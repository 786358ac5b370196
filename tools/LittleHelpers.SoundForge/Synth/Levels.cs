namespace LittleHelpers.SoundForge.Synth;

/// <summary>Loudness and peak measures, and the gain that brings a sound to a loudness under a peak ceiling.</summary>
public static class Levels
{
    /// <summary>Window of the short-term loudness: long enough that a tiny click is not judged by its spike.</summary>
    public const double WindowSeconds = 0.4;

    public static double ToDb(double amplitude) => amplitude <= 1e-12 ? -240.0 : 20.0 * Math.Log10(amplitude);

    public static double FromDb(double db) => Math.Pow(10.0, db / 20.0);

    public static double Peak(ReadOnlySpan<float> data)
    {
        double peak = 0;
        foreach (float s in data) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> data)
    {
        if (data.Length == 0) return 0;
        double sum = 0;
        foreach (float s in data) sum += (double)s * s;
        return Math.Sqrt(sum / data.Length);
    }

    /// <summary>The loudest <see cref="WindowSeconds"/> stretch, as RMS; a sound shorter than the window counts as padded with silence.</summary>
    public static double ShortTermMax(ReadOnlySpan<float> data, int rate)
    {
        int w = Math.Max(1, (int)(WindowSeconds * rate));
        double sum = 0, best = 0;
        for (int i = 0; i < data.Length; i++)
        {
            sum += (double)data[i] * data[i];
            if (i >= w) sum -= (double)data[i - w] * data[i - w];
            best = Math.Max(best, sum);
        }
        return Math.Sqrt(Math.Max(best, 0) / w);
    }

    /// <summary>Scales <paramref name="data"/> so <paramref name="loudness"/> of it hits <paramref name="targetDb"/>,
    /// unless that would push the peak over <paramref name="ceilingDb"/>; then the peak sits on the ceiling.</summary>
    public static double Normalise(float[] data, Func<float[], double> loudness, double targetDb, double ceilingDb)
    {
        double level = loudness(data);
        double peak = Peak(data);
        if (level <= 0 || peak <= 0) return 1.0;
        double gain = Math.Min(FromDb(targetDb) / level, FromDb(ceilingDb) / peak);
        for (int i = 0; i < data.Length; i++) data[i] = (float)(data[i] * gain);
        return gain;
    }
}
