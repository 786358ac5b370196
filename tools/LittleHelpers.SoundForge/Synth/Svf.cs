/*
 * Splits a signal into low, band and high outputs using two stored integrator values. Set only
 * recomputes the coefficients, so it can run between samples, while each Process call advances the
 * state by one sample.
 */
namespace LittleHelpers.SoundForge.Synth;

/// <summary>Trapezoidal state-variable filter: stable while its cutoff sweeps, which noise whooshes need.</summary>
public sealed class Svf
{
    private readonly int _rate;
    private double _ic1, _ic2;
    private double _g, _k, _a1, _a2, _a3;

    public Svf(int sampleRate, double cutoffHz, double q)
    {
        _rate = sampleRate;
        Set(cutoffHz, q);
    }

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Set(double cutoffHz, double q)
    {
        cutoffHz = Math.Clamp(cutoffHz, 10.0, _rate * 0.45);
        _g = Math.Tan(Math.PI * cutoffHz / _rate);
        // The floor on q caps the damping at 20 and keeps a zero q from dividing by zero.
        _k = 1.0 / Math.Max(q, 0.05);
        _a1 = 1.0 / (1.0 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public void Process(double x)
    {
        double v3 = x - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - _k * v1 - v2;
    }

    /// <summary>
    /// For several outputs of one sample, call once and read the other properties; a second wrapper
    /// call would advance the state again.
    /// </summary>
    public double BandPass(double x)
    {
        Process(x);
        return Band;
    }

    public double LowPass(double x)
    {
        Process(x);
        return Low;
    }

    public double HighPass(double x)
    {
        Process(x);
        return High;
    }
}
