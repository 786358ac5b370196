/*
 * Gives the content tests a temporary folder and a short way to load from it. Write, Scene and
 * Prefab put files in place and return the folder for chaining; Load then runs a named scene
 * through a real Runtime. A scene has to go through Scene, because that also lists it in the
 * registry.
 */
using LittleHelpers.Engine.Content;

namespace LittleHelpers.Engine.Tests.Content.Fixtures;

/// <summary>A throw-away content folder: write scenes, prefabs and a registry, then load through the real provider.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "lh-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "prefabs"));
        // Lets YAML name Probe and the other components of the test assembly.
        ComponentTypes.Register(typeof(Probe).Assembly);
    }

    public string Root { get; }

    public ContentFolder Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>
    /// Rewrites the whole registry from the scenes remembered so far, so earlier scenes stay
    /// listed. Without names, "Main.yaml" is listed as "Main"; writing the same file again replaces
    /// its entry.
    /// </summary>
    public ContentFolder Scene(string file, string text, params string[] names)
    {
        Write("scenes/" + file, text);
        _names[file] = names.Length == 0 ? new[] { Path.GetFileNameWithoutExtension(file) } : names;
        var lines = new List<string> { "scenes:" };
        foreach (var (f, n) in _names) lines.Add($"  - {{ file: {f}, names: [{string.Join(", ", n)}] }}");
        return Write("scenes/registry.yaml", string.Join('\n', lines) + "\n");
    }

    private readonly Dictionary<string, string[]> _names = new();

    public ContentFolder Prefab(string name, string text) => Write($"prefabs/{name}.yaml", text);

    /// <summary>Loads the scene into a fresh runtime whose assets come from <paramref name="assets"/>.</summary>
    public Runtime Load(string sceneName, IAssetSource? assets = null)
    {
        var runtime = new Runtime(new RuntimeServices { Scenes = new ContentSceneProvider(Root), Assets = assets ?? new ContentAssets(Root) });
        runtime.LoadSceneNow(sceneName);
        return runtime;
    }

    /// <summary>The error lines of loading a single scene written as <paramref name="text"/>.</summary>
    public IReadOnlyList<string> ErrorsOf(string text, IAssetSource? assets = null)
    {
        Scene("Broken.yaml", text);
        // Loading must fail: if it succeeds, Assert.Throws fails the calling test.
        var ex = Assert.Throws<ContentException>(() => Load("Broken", assets));
        return ex.Errors;
    }

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail a test that has passed.
        try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
