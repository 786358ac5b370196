/*
 * Checks the WAV files under content/sounds as they lie in the repository, without rendering
 * anything. FindRepoRoot locates the checkout once for SoundsDir, and both tests work from that
 * folder. One test reads every WAV found there, while the other starts from the names that must
 * exist, so a stray file and a missing one are each noticed.
 */
using LittleHelpers.SoundForge.Sounds;
using LittleHelpers.SoundForge.Synth;
using LittleHelpers.SoundForge.Wav;

namespace LittleHelpers.SoundForge.Tests;

/// <summary>The files the game actually loads, including the recorded praise voices.</summary>
public class CommittedFilesTests
{
    private static readonly string SoundsDir = Path.Combine(FindRepoRoot(), "content", "sounds");

    /// <summary>
    /// Forward slashes and ordinal order give the test cases the same names and order on every
    /// platform.
    /// </summary>
    public static TheoryData<string> Files =>
        [.. Directory.EnumerateFiles(SoundsDir, "*.wav", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(SoundsDir, p).Replace('\\', '/')).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Files))]
    public void Shipped_files_are_mono_16_bit_and_never_clip(string file)
    {
        var wav = WavFile.Read(Path.Combine(SoundsDir, file));

        Assert.Equal((1, 16), (wav.Channels, wav.BitsPerSample));
        Assert.Contains(wav.SampleRate, new[] { 22050, 44100 });
        // A level of -1 dBFS is a peak of about 0.891 of full scale.
        Assert.True(Levels.ToDb(Levels.Peak(wav.Samples)) <= -1.0, $"{file} peaks over -1 dBFS");
    }

    [Fact]
    public void Every_catalogued_sound_and_praise_voice_is_shipped_within_the_size_budget()
    {
        // The praise voices, praise_0 to praise_6, are recordings outside the catalogue, so their
        // names are added by hand.
        var expected = Catalogue.All.Select(d => d.FileName)
            .Concat(Enumerable.Range(0, 7).Select(i => $"voice/praise_{i}.wav"));
        foreach (string file in expected)
            Assert.True(File.Exists(Path.Combine(SoundsDir, file)), $"missing content/sounds/{file}");

        // Counts files of every type, not only WAV, against a limit of 15,728,640 bytes.
        long bytes = new DirectoryInfo(SoundsDir).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);
        Assert.True(bytes < 15L * 1024 * 1024, $"content/sounds holds {bytes / 1048576.0:0.0} MB");
    }

    private static string FindRepoRoot()
    {
        string? built = typeof(CommittedFilesTests).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "RepoRoot")?.Value;
        // The path stored at build time is used only if the solution file is still there;
        // otherwise the search climbs from the test binaries.
        if (built is not null && File.Exists(Path.Combine(built, "LittleHelpers.slnx"))) return built;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "LittleHelpers.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("LittleHelpers.slnx not found above " + AppContext.BaseDirectory);
    }
}
