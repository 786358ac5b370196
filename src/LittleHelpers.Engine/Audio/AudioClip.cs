namespace LittleHelpers.Engine.Audio;

/// <summary>A sound by asset name: a file on disk or samples made in memory.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string? filePath, float[]? samples, int sampleRate, int channels)
    {
        Name = name;
        FilePath = filePath;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public string? FilePath { get; }
    /// <summary>Interleaved samples in -1..1 when the clip lives in memory.</summary>
    public float[]? Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public float Length { get; init; }
    public bool IsPlaceholder { get; init; }

    public override string ToString() => Name;
}
