/*
 * Holds rendered samples by sound name for the tests, along with static name lists that feed their
 * theories.
 */
using LittleHelpers.SoundForge.Sounds;

namespace LittleHelpers.SoundForge.Tests;

/// <summary>Renders the whole catalogue once for all the tests that look at it.</summary>
public sealed class RenderedSounds
{
    public RenderedSounds()
    {
        var made = new float[Catalogue.All.Count][];
        // Each pass writes only its own slot, so no lock is needed and catalogue order is kept.
        Parallel.For(0, made.Length, i => made[i] = Forge.Make(Catalogue.All[i]));
        // Throws if two sounds share a name, which would fail every test using the fixture.
        ByName = Catalogue.All.Select((d, i) => (d.Name, made[i])).ToDictionary(p => p.Name, p => p.Item2);
    }

    public IReadOnlyDictionary<string, float[]> ByName { get; }

    public static TheoryData<string> Names => [.. Catalogue.All.Select(d => d.Name)];

    public static TheoryData<string> LoopNames => [.. Catalogue.All.Where(d => d.Loops).Select(d => d.Name)];

    public static TheoryData<string> EffectNames => [.. Catalogue.All.Where(d => !d.Loops).Select(d => d.Name)];

    public static SoundDef Def(string name) => Catalogue.All.Single(d => d.Name == name);
}
