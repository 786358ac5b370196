namespace LittleHelpers.SoundForge.Synth;

/// <summary>Envelope shapes as functions of time in seconds. Attacks are raised-cosine ramps: no corner, no click.</summary>
public static class Env
{
    public static double SmoothRamp(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);

    /// <summary>Ramp up over <paramref name="attack"/>, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static double Perc(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return SmoothRamp(t / attack);
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, decay to sustain, hold until <paramref name="noteOff"/>, then release.</summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double release, double noteOff)
    {
        if (t < 0) return 0;
        double level;
        double at = Math.Min(t, noteOff);
        if (at < attack) level = SmoothRamp(at / attack);
        else level = sustain + (1 - sustain) * Math.Exp(-(at - attack) / Math.Max(decay, 1e-6));
        if (t <= noteOff) return level;
        double r = (t - noteOff) / Math.Max(release, 1e-6);
        return r >= 1 ? 0 : level * (1 - SmoothRamp(r));
    }

    /// <summary>Smooth rise and fall over [0, length]: a bump peaking at <paramref name="peakAt"/> (0..1).</summary>
    public static double Swell(double t, double length, double peakAt)
    {
        if (t <= 0 || t >= length) return 0;
        double x = t / length;
        return x < peakAt ? SmoothRamp(x / peakAt) : 1 - SmoothRamp((x - peakAt) / (1 - peakAt));
    }

    /// <summary>Exponential glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/> seconds.</summary>
    public static double Glide(double t, double from, double to, double time)
    {
        if (t <= 0) return from;
        if (t >= time) return to;
        return from * Math.Pow(to / from, t / time);
    }
}
