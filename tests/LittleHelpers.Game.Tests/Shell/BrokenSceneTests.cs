/*
 * Copies the shipped content to a temporary folder, where a scene file can be damaged without
 * touching the real one. The test breaks L1 while Home is running, taps its grade button and
 * expects Home to stay usable, then restores the file and expects the same tap to succeed. The
 * constructor makes the copy and Dispose removes it.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

/// <summary>The shipped game with the first activity scene's file broken while the home screen is open.</summary>
public sealed class BrokenSceneTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "lh-broken-" + Guid.NewGuid().ToString("N")[..8]);

    public BrokenSceneTests() => Copy(ShippedContent.Location.Root, _root);

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed, so the folder may be left
        // behind.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_grade_whose_first_scene_broke_keeps_the_child_on_a_working_home_screen()
    {
        var options = new HeadlessHostOptions { Content = new ContentLocation(_root), Seed = 1 };
        // The host is built from its own options to point it at the copy, so the game's assembly
        // has to be registered here for the scenes' components to be found.
        options.ComponentAssemblies.Add(typeof(LittleHelpers.Game.Shell.SceneActivity).Assembly);
        using var host = new HeadlessHost(options);
        // With Term set, the terms panel does not open over the grade buttons.
        host.Prefs.SetInt("Term", 1);
        host.Load("Home").RunSeconds(1f);

        var l1 = Path.Combine(_root, "scenes", "L1.yaml");
        // The unclosed bracket after position makes the file invalid YAML. Home is already loaded,
        // so the damage is met only when the tap asks for L1.
        File.AppendAllText(l1, "\n  - name: Broken\n    position: [1, 2\n  - name: After\n");
        host.Tap("/Canvas/Grades/Grade0").Step(2);

        Assert.Equal("Home", host.SceneName);
        Assert.Contains(host.Errors(), e => e.StartsWith("Scene 'L1' failed to load: scenes/L1.yaml:", StringComparison.Ordinal)
            && e.Contains("YAML syntax", StringComparison.Ordinal));
        Assert.True(host.Object("/Canvas/Grades/Grade0").ActiveInHierarchy);

        // Mended, the same button goes on: nothing of the failed try is left in the way.
        File.Copy(Path.Combine(ShippedContent.Location.Root, "scenes", "L1.yaml"), l1, overwrite: true);
        host.Tap("/Canvas/Grades/Grade0").Step(2);
        Assert.Equal("L1", host.SceneName);
    }

    private static void Copy(string from, string to)
    {
        // Folders come first because File.Copy does not create them. GetDirectories leaves out the
        // root itself, hence the separate call for it.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
