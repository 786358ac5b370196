/*
 * Smooths a signal by moving one stored value part of the way towards each input; SetCutoff leaves
 * that value alone, so it can be called between samples.
 */
namespace LittleHelpers.SoundForge.Synth;

/// <summary>One-pole low-pass with a matching high-pass output: gentle 6 dB/octave tone shaping.</summary>
public sealed class OnePole
{
    private readonly int _rate;
    private double _a;
    private double _z;

    public OnePole(int sampleRate, double cutoffHz)
    {
        _rate = sampleRate;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(double hz)
    {
        hz = Math.Clamp(hz, 1.0, _rate * 0.45);
        _a = 1.0 - Math.Exp(-2.0 * Math.PI * hz / _rate);
    }

    public double LowPass(double x)
    {
        _z += _a * (x - _z);
        return _z;
    }

    /// <summary>
    /// Advances the same state as LowPass, so call only one of the two per sample.
    /// </summary>
    public double HighPass(double x) => x - LowPass(x);
}
