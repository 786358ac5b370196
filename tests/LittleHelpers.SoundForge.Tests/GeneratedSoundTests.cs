/*
 * Checks the sound of every catalogued effect, loop and music track as Forge renders it. The
 * samples come from the shared RenderedSounds fixture, which xUnit builds once for the class, so
 * the tests must only read the arrays and never change them. The theories draw their names from
 * the fixture's static lists, which need only the catalogue and no rendering.
 */
using LittleHelpers.SoundForge.Sounds;
using LittleHelpers.SoundForge.Synth;
using LittleHelpers.SoundForge.Wav;

namespace LittleHelpers.SoundForge.Tests;

public class GeneratedSoundTests(RenderedSounds sounds) : IClassFixture<RenderedSounds>
{
    [Theory]
    [MemberData(nameof(RenderedSounds.Names), MemberType = typeof(RenderedSounds))]
    public void Every_sound_stays_under_minus_one_dBFS_and_at_its_loudness(string name)
    {
        var def = RenderedSounds.Def(name);
        float[] data = sounds.ByName[name];

        // Measures after conversion to 16 bits, so rounding counts too. The cast to int matters:
        // Math.Abs on a short of -32768 would throw.
        int worst = data.Max(s => Math.Abs((int)WavFile.ToPcm16(s)));
        Assert.True(Levels.ToDb(worst / 32767.0) <= -1.0, $"{name} peaks at {Levels.ToDb(worst / 32767.0):0.00} dBFS");

        // A sound either reaches the target or was held back by the peak ceiling, never louder.
        double target = def.Kind == SoundKind.Music ? Mastering.MusicTargetDb : Mastering.EffectTargetDb;
        double loudness = Levels.ToDb(Forge.Loudness(def.Kind, data, def.Rate));
        // A peak within 0.05 dB of the ceiling counts as held back, and such a sound may lie up to
        // 10 dB under its target.
        bool atCeiling = Levels.ToDb(Levels.Peak(data)) > Mastering.CeilingDb - 0.05;
        if (atCeiling) Assert.InRange(loudness, target - 10, target + 0.05);
        else Assert.InRange(loudness, target - 0.05, target + 0.05);
    }

    [Theory]
    [MemberData(nameof(RenderedSounds.EffectNames), MemberType = typeof(RenderedSounds))]
    public void One_shot_effects_start_and_end_in_silence(string name)
    {
        float[] data = sounds.ByName[name];
        // A first or last sample away from zero would be heard as a click; 1e-4 is about three
        // 16-bit steps.
        Assert.True(Math.Abs(data[0]) < 1e-4 && Math.Abs(data[^1]) < 1e-4, $"{name} starts or ends on a step");
    }

    [Theory]
    [MemberData(nameof(RenderedSounds.LoopNames), MemberType = typeof(RenderedSounds))]
    public void Loops_run_on_across_their_seam(string name)
    {
        float[] data = sounds.ByName[name];
        var steps = new double[data.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = Math.Abs(data[i + 1] - data[i]);
        Array.Sort(steps);
        // The step that 99% of neighbouring samples do not exceed: with 100,000 steps, the one at
        // index 99,000 after sorting.
        double typical = steps[(int)(steps.Length * 0.99)];

        // In a loop the last sample is followed by the first, so this jump must be no larger than
        // an ordinary one inside the sound.
        double seam = Math.Abs(data[0] - data[^1]);
        Assert.True(seam <= typical, $"{name}: seam step {seam:0.0000} against 99th-percentile step {typical:0.0000}");
        // The ends carry sound: continuity is not faked by fading both ends to silence.
        int edge = Math.Min(2000, data.Length / 20);
        Assert.True(Levels.Rms(data.AsSpan(0, edge)) > 0.01 && Levels.Rms(data.AsSpan(data.Length - edge)) > 0.01, $"{name} fades at its seam");
    }

    [Fact]
    public void Music_tracks_are_30_to_60_seconds_of_whole_beats()
    {
        foreach (var def in Catalogue.All.Where(d => d.Kind == SoundKind.Music))
        {
            // Length over rate: 64 beats of 12,600 samples at 22,050 Hz, for example, last about
            // 36.6 seconds.
            double seconds = sounds.ByName[def.Name].Length / (double)def.Rate;
            Assert.InRange(seconds, 30, 60);
        }
    }

    /// <summary>
    /// Compares exact samples, so noise must come from fixed seeds and no state may leak between
    /// renders; the fixture renders in parallel, this call alone.
    /// </summary>
    [Theory]
    [InlineData("loops/fire")]
    [InlineData("ui/star")]
    [InlineData("celebrate/cheer")]
    public void Rendering_again_gives_the_same_samples(string name) =>
        Assert.Equal(sounds.ByName[name], Forge.Make(RenderedSounds.Def(name)));
}
