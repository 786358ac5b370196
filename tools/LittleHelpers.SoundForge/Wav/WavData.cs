namespace LittleHelpers.SoundForge.Wav;

/// <summary>Decoded PCM audio: samples in -1..1, interleaved when there is more than one channel.</summary>
public sealed record WavData(int SampleRate, int Channels, int BitsPerSample, float[] Samples)
{
    public double DurationSeconds => (double)Samples.Length / Channels / SampleRate;
}
