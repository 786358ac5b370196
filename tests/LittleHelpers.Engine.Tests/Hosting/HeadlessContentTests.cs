/*
 * Runs a scene from a content folder in the headless host, and checks which scene names the
 * repository's own content offers. The first test copies fixtures and two repository sprites into
 * a ContentFolder, loads the scene by name and lets it run for a second; the second test only
 * reads names. Inputs are located from the path of this source file, so the sources must be
 * present when the tests run.
 */
using System.Runtime.CompilerServices;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Tests.Content.Fixtures;

namespace LittleHelpers.Engine.Tests.Hosting;

public sealed class HeadlessContentTests
{
    // The sample shows the format with engine components only; it is a test fixture, not a shipped scene.
    [Fact]
    public void The_engine_sample_scene_loads_from_a_content_folder_and_runs_without_errors()
    {
        using var folder = new ContentFolder();
        folder.Scene("SampleScene.yaml", File.ReadAllText(Fixture("SampleScene.yaml")), "Sample", "sample");
        folder.Prefab("SampleBadge", File.ReadAllText(Fixture("SampleBadge.yaml")));
        foreach (var sprite in new[] { "hand", "portrait_helper" })
            folder.Write($"sprites/cast/{sprite}.svg", File.ReadAllText(Path.Combine(RepoContent(), "sprites", "cast", sprite + ".svg")));
        var location = ContentLocation.Find(folder.Root);
        // Declared after the folder, so it is disposed first, while the folder still exists.
        using var host = new HeadlessHost(new HeadlessHostOptions { Content = location, Seed = 1 });
        Assert.True(new ContentSceneProvider(location).Has("Sample"));
        host.Load("Sample").RunSeconds(1f);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void The_shipped_registry_offers_no_developer_scene()
    {
        var names = new ContentSceneProvider(ContentLocation.Find(RepoContent())).SceneNames;
        Assert.DoesNotContain("Sample", names);
        Assert.DoesNotContain("sample", names);
    }

    /// <summary>
    /// Callers leave out the second argument: the compiler fills in the path of the calling source
    /// file.
    /// </summary>
    private static string Fixture(string file, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "SampleContent", file);

    // Builds may put the test program far from the sources; the folder is found from this file instead.
    private static string RepoContent([CallerFilePath] string here = "")
    {
        // GetDirectoryName returns null above the root, which ends the climb and leads to the
        // exception.
        for (var dir = Path.GetDirectoryName(here); dir is not null; dir = Path.GetDirectoryName(dir))
            if (File.Exists(Path.Combine(dir, "content", "scenes", "registry.yaml"))) return Path.Combine(dir, "content");
        throw new DirectoryNotFoundException($"no content folder above {here}");
    }
}
