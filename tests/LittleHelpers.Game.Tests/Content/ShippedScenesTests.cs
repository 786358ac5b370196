using System.Reflection;
using System.Runtime.CompilerServices;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;

namespace LittleHelpers.Game.Tests.Content;

/// <summary>Every scene the build ships loads cleanly, with the game's components and the real assets.</summary>
public sealed class ShippedScenesTests
{
    [Fact]
    public void Every_registered_scene_and_prefab_loads_without_content_errors()
    {
        ComponentTypes.Register(Assembly.Load("LittleHelpers.Game"));
        var location = ContentLocation.Find(RepositoryContent());
        var provider = new ContentSceneProvider(location);
        var assets = new ContentAssets(location);
        var problems = new List<string>();

        if (provider.FirstScene is { } first && !provider.Has(first)) problems.Add($"first scene '{first}' is not registered");
        foreach (var file in provider.Registry.Files)
        {
            var name = provider.Registry.NamesOf(file).First();
            var runtime = new Runtime(new RuntimeServices { Scenes = provider, Assets = assets }, seed: 1);
            int before = runtime.Log.Entries.Count;
            try
            {
                runtime.LoadSceneNow(name);
            }
            catch (ContentException ex)
            {
                problems.AddRange(ex.Errors);
                continue;
            }
            // Faults thrown while the scene wakes (Awake, OnEnable) are logged, not thrown: count them too.
            problems.AddRange(runtime.Log.Entries.Skip(before)
                .Where(e => e.Level == LogLevel.Error)
                .Select(e => $"scenes/{file}: while waking '{name}': {e.Text}"));
        }

        // Prefabs that code places at run time are checked on their own too.
        foreach (var path in Directory.Exists(location.Prefabs) ? Directory.EnumerateFiles(location.Prefabs, "*.yaml") : Enumerable.Empty<string>())
        {
            var runtime = new Runtime(new RuntimeServices { Scenes = provider, Assets = assets }, seed: 1);
            try { provider.InstantiatePrefab(Path.GetFileNameWithoutExtension(path), runtime); }
            catch (ContentException ex) { problems.AddRange(ex.Errors); }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    // Builds may sit outside the repository (a separate artifacts folder), so find content from this file.
    private static string RepositoryContent([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "content"));
}
