/*
 * Runs a scene switch whose target file cannot be loaded, then one that succeeds. The broken half
 * records the running scene's object, probe and component count, requests the switch, steps one
 * frame and expects nothing to have changed except a logged error. The second half shows what a
 * good switch does instead.
 */
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Tests.Content.Fixtures;

namespace LittleHelpers.Engine.Tests.Content;

/// <summary>A scene file that breaks while the game runs: the player must stay in the scene they are in.</summary>
public sealed class SceneSwitchTests : IDisposable
{
    private const string Good = "objects:\n  - name: Keep\n    components:\n      - Probe: { number: 1, picture: ui/star }\n";
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("objects:\n  - name: A\n    position: [1, 2\n  - name: B\n", "scenes/Next.yaml:3: YAML syntax")]
    [InlineData("objects:\n  - name: A\n    components:\n      - Nope: {}\n", "scenes/Next.yaml:4: /A: Nope: unknown component type")]
    [InlineData("objects:\n  - name: A\n    components:\n      - Probe: { picture: ui/gone }\n", "scenes/Next.yaml:4: /A: Probe.picture: no sprite named 'ui/gone'")]
    [InlineData("objects:\n  - name: A\n  - prefab: Missing\n", "scenes/Next.yaml:3: no prefab named 'Missing'")]
    public void A_next_scene_that_fails_to_load_leaves_the_current_one_running(string broken, string expected)
    {
        _content.Scene("Here.yaml", Good);
        // Next starts out valid and is overwritten once Here is running, so the failure comes from
        // the switch and not from building the provider.
        _content.Scene("Next.yaml", Good);
        var runtime = new Runtime(new RuntimeServices { Scenes = new ContentSceneProvider(_content.Root), Assets = new FakeAssets() });
        runtime.LoadSceneNow("Here");
        runtime.Step(0.02f);
        var keep = runtime.Find("/Keep")!;
        var probe = keep.GetComponent<Probe>()!;
        int components = runtime.Lifecycle.ComponentCount;

        _content.Write("scenes/Next.yaml", broken);
        runtime.LoadScene("Next");
        runtime.Step(0.02f);

        Assert.Equal("Here", runtime.ActiveScene.Name);
        Assert.True(runtime.ActiveScene.IsLoaded);
        Assert.Same(keep, Assert.Single(runtime.ActiveScene.Roots));
        Assert.False(keep.IsDestroyed);
        Assert.True(probe.IsActiveAndEnabled);
        // An unchanged count shows that no components of a half-built Next stay registered.
        Assert.Equal(components, runtime.Lifecycle.ComponentCount);
        Assert.Contains(runtime.Log.Entries, e => e.Level == LogLevel.Error
            && e.Text.Contains("Scene 'Next' failed to load", StringComparison.Ordinal) && e.Text.Contains(expected, StringComparison.Ordinal));

        // Mended, the same request goes through and the old scene is gone.
        _content.Write("scenes/Next.yaml", Good.Replace("Keep", "Arrived", StringComparison.Ordinal));
        // A new runtime and provider are made after the file is mended, and Here is loaded again
        // so there is an old scene to replace.
        var fresh = new Runtime(new RuntimeServices { Scenes = new ContentSceneProvider(_content.Root), Assets = new FakeAssets() });
        fresh.LoadSceneNow("Here");
        var old = fresh.Find("/Keep")!;
        fresh.LoadScene("Next");
        fresh.Step(0.02f);
        Assert.Equal("Next", fresh.ActiveScene.Name);
        Assert.True(old.IsDestroyed);
        Assert.NotNull(fresh.Find("/Arrived"));
    }
}
