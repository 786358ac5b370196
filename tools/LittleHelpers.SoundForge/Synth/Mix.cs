namespace LittleHelpers.SoundForge.Synth;

/// <summary>Buffer plumbing shared by the sounds: placing parts, fades, and filters run round a loop.</summary>
public static class Mix
{
    public static int Samples(double seconds, int rate) => (int)Math.Round(seconds * rate);

    /// <summary>Adds <paramref name="part"/> into <paramref name="target"/> at <paramref name="offset"/>;
    /// with <paramref name="wrap"/> the overflow comes round to the start, so a loop's tails carry over its seam.</summary>
    public static void Add(float[] target, float[] part, int offset, double gain = 1.0, bool wrap = false)
    {
        int n = target.Length;
        for (int i = 0; i < part.Length; i++)
        {
            int at = offset + i;
            if (wrap) at = ((at % n) + n) % n;
            else if (at < 0 || at >= n) continue;
            target[at] += (float)(part[i] * gain);
        }
    }

    /// <summary>Fills a buffer of <paramref name="seconds"/> from a function of (time, index).</summary>
    public static float[] Render(double seconds, int rate, Func<double, int, double> sample)
    {
        var data = new float[Samples(seconds, rate)];
        for (int i = 0; i < data.Length; i++) data[i] = (float)sample((double)i / rate, i);
        return data;
    }

    public static void FadeEdges(float[] data, int rate, double fadeIn, double fadeOut)
    {
        int fi = Math.Min(data.Length, Samples(fadeIn, rate));
        int fo = Math.Min(data.Length, Samples(fadeOut, rate));
        for (int i = 0; i < fi; i++) data[i] *= (float)Env.SmoothRamp((double)i / fi);
        for (int i = 0; i < fo; i++) data[data.Length - 1 - i] *= (float)Env.SmoothRamp((double)i / fo);
    }

    /// <summary>Runs a stateful filter twice round a loop and keeps the second lap, so the filter
    /// state at the seam is the one the end of the loop left: no step where the loop restarts.</summary>
    public static void FilterCircular(float[] data, Func<double, double> filter)
    {
        var input = (float[])data.Clone();
        for (int lap = 0; lap < 2; lap++)
            for (int i = 0; i < input.Length; i++)
            {
                double y = filter(input[i]);
                if (lap == 1) data[i] = (float)y;
            }
    }

    public static void Filter(float[] data, Func<double, double> filter)
    {
        for (int i = 0; i < data.Length; i++) data[i] = (float)filter(data[i]);
    }

    /// <summary>Feedback echo round a loop: several laps so the echoes of the end reach the start.</summary>
    public static void EchoCircular(float[] data, int delaySamples, double feedback, double wet)
    {
        int n = data.Length;
        var echo = new double[n];
        var dry = (float[])data.Clone();
        for (int lap = 0; lap < 3; lap++)
            for (int i = 0; i < n; i++)
            {
                int j = ((i - delaySamples) % n + n) % n;
                echo[i] = dry[j] + feedback * echo[j];
            }
        for (int i = 0; i < n; i++) data[i] = (float)(dry[i] + wet * echo[i]);
    }

    public static float[] Concat(params float[][] parts)
    {
        var all = new float[parts.Sum(p => p.Length)];
        int at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(all, at);
            at += p.Length;
        }
        return all;
    }
}
