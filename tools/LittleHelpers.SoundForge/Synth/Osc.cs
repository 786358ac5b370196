namespace LittleHelpers.SoundForge.Synth;

/// <summary>Waveforms of a phase in [0, 1). Saw and square are band-limited with polyBLEP so high notes stay clean.</summary>
public static class Osc
{
    public static double Sine(double phase) => Math.Sin(2.0 * Math.PI * phase);

    public static double Triangle(double phase)
    {
        double x = phase + 0.25;
        x -= Math.Floor(x);
        return 1.0 - 4.0 * Math.Abs(x - 0.5);
    }

    /// <param name="dt">Phase step per sample (frequency / sample rate).</param>
    public static double Saw(double phase, double dt) => 2.0 * phase - 1.0 - PolyBlep(phase, dt);

    public static double Square(double phase, double dt)
    {
        double v = phase < 0.5 ? 1.0 : -1.0;
        v += PolyBlep(phase, dt);
        v -= PolyBlep((phase + 0.5) % 1.0, dt);
        return v;
    }

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }

    public static double MidiToHz(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);
}
