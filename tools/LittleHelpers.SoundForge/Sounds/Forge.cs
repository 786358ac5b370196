using LittleHelpers.SoundForge.Synth;
using LittleHelpers.SoundForge.Wav;

namespace LittleHelpers.SoundForge.Sounds;

/// <summary>Makes, measures and normalises the sound files.</summary>
public static class Forge
{
    public static float[] Make(SoundDef def) => Mastering.Finish(def.Kind, def.Render(), def.Rate);

    /// <summary>Writes every catalogued sound under <paramref name="root"/>; the sounds are independent, so they render in parallel.</summary>
    public static IReadOnlyList<SoundReport> Generate(string root)
    {
        var reports = new SoundReport[Catalogue.All.Count];
        Parallel.For(0, Catalogue.All.Count, i =>
        {
            var def = Catalogue.All[i];
            var data = Make(def);
            WavFile.Write(Path.Combine(root, def.FileName), data, def.Rate);
            reports[i] = Measure(def.Name, def.Kind, data, def.Rate);
        });
        return reports;
    }

    public static SoundReport Measure(string name, SoundKind kind, float[] data, int rate) =>
        new(name, rate, (double)data.Length / rate, Levels.ToDb(Loudness(kind, data, rate)), Levels.ToDb(Levels.Peak(data)), kind != SoundKind.Effect);

    public static double Loudness(SoundKind kind, float[] data, int rate) =>
        kind == SoundKind.Music ? Levels.Rms(data) : Levels.ShortTermMax(data, rate);

    /// <summary>Measures every WAV file under <paramref name="root"/>, including the recorded ones.</summary>
    public static IReadOnlyList<SoundReport> MeasureAll(string root) =>
        Directory.EnumerateFiles(root, "*.wav", SearchOption.AllDirectories)
            .Select(path => (path, name: Path.ChangeExtension(Path.GetRelativePath(root, path), null).Replace('\\', '/')))
            .OrderBy(f => f.name, StringComparer.Ordinal)
            .Select(f =>
            {
                var wav = WavFile.Read(f.path);
                return Measure(f.name, Catalogue.KindOf(f.name), wav.Samples, wav.SampleRate);
            })
            .ToList();

    /// <summary>Brings a recorded clip (a praise voice) to the effects' loudness: trimmed, faded, mono.</summary>
    public static SoundReport NormaliseRecording(string input, string output)
    {
        var wav = WavFile.Read(input);
        if (wav.Channels != 1) throw new InvalidDataException($"{input}: expected mono, got {wav.Channels} channels (convert with sox first)");
        var data = Mastering.Finish(SoundKind.Effect, Mastering.Trim(wav.Samples, wav.SampleRate), wav.SampleRate);
        WavFile.Write(output, data, wav.SampleRate);
        return Measure(Path.GetFileNameWithoutExtension(output), SoundKind.Effect, data, wav.SampleRate);
    }
}
