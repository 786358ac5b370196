namespace LittleHelpers.SoundForge.Synth;

/// <summary>Phase accumulator: lets the frequency change every sample without jumps in the wave.</summary>
public sealed class Phasor
{
    private readonly int _rate;

    public Phasor(int sampleRate, double startPhase = 0)
    {
        _rate = sampleRate;
        Phase = startPhase - Math.Floor(startPhase);
    }

    public double Phase { get; private set; }
    public double Step { get; private set; }

    /// <summary>Returns the phase for this sample, then advances by one sample at <paramref name="hz"/>.</summary>
    public double Next(double hz)
    {
        double p = Phase;
        Step = hz / _rate;
        Phase += Step;
        Phase -= Math.Floor(Phase);
        return p;
    }
}
