namespace LittleHelpers.SoundForge.Music;

/// <summary>A loop of whole beats in a circular buffer: notes that ring past the end sound again at the
/// start, so the loop point is sample-exact and the wave runs on across it.</summary>
public sealed class Song
{
    public Song(int rate, int samplesPerBeat, int beats)
    {
        if (samplesPerBeat % 4 != 0) throw new ArgumentException("a beat must split into whole-sample sixteenths", nameof(samplesPerBeat));
        Rate = rate;
        SamplesPerBeat = samplesPerBeat;
        Beats = beats;
        Data = new float[samplesPerBeat * beats];
    }

    public int Rate { get; }
    public int SamplesPerBeat { get; }
    public int Beats { get; }
    public float[] Data { get; }
    public double SecondsPerBeat => (double)SamplesPerBeat / Rate;

    public int SampleAt(double beat) => (int)Math.Round(beat * SamplesPerBeat);

    public void Hit(float[] sound, double beat, double gain) => Synth.Mix.Add(Data, sound, SampleAt(beat), gain, wrap: true);

    /// <summary>Plays a tune from <paramref name="startBeat"/>; returns the beat after its last note.</summary>
    public double Tune(Instrument instrument, string notes, double startBeat, double gain, int transpose = 0)
    {
        double beat = startBeat;
        foreach (var (midi, beats) in NoteText.Parse(notes))
        {
            if (midi is int m) Note(instrument, m + transpose, beat, beats, gain);
            beat += beats;
        }
        return beat;
    }

    public void Note(Instrument instrument, double midi, double beat, double beats, double gain) =>
        Hit(instrument(Rate, Synth.Osc.MidiToHz(midi), beats * SecondsPerBeat), beat, gain);
}
