using System.Runtime.CompilerServices;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Hosting;

namespace LittleHelpers.Engine.Tests.Hosting;

public sealed class HeadlessContentTests
{
    [Fact]
    public void The_engine_sample_scene_loads_from_the_content_folder_and_runs_without_errors()
    {
        var location = ContentLocation.Find(RepoContent());
        using var host = new HeadlessHost(new HeadlessHostOptions { Content = location, Seed = 1 });
        // The game's own scenes need the game's components; the game tests load those.
        Assert.True(new ContentSceneProvider(location).Has("Sample"));
        host.Load("Sample").RunSeconds(1f);
        Assert.Empty(host.Errors());
    }

    // Builds may put the test program far from the sources; the folder is found from this file instead.
    private static string RepoContent([CallerFilePath] string here = "")
    {
        for (var dir = Path.GetDirectoryName(here); dir is not null; dir = Path.GetDirectoryName(dir))
            if (File.Exists(Path.Combine(dir, "content", "scenes", "registry.yaml"))) return Path.Combine(dir, "content");
        throw new DirectoryNotFoundException($"no content folder above {here}");
    }
}
