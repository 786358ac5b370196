namespace LittleHelpers.Engine.Content;

/// <summary>
/// Scenes from the content folder: the registry names them, each file is parsed once for the run, and
/// building a scene is strict (see <see cref="ContentException"/>). Assets come from the runtime's
/// services, so the host decides where pictures and sounds are found.
/// </summary>
public sealed class ContentSceneProvider : ISceneProvider
{
    private readonly YamlFiles _files = new();

    public ContentSceneProvider(ContentLocation location)
    {
        Location = location;
        if (!File.Exists(location.Registry))
            throw new ContentException($"{location.Relative(location.Registry)}: no scene registry in '{location.Root}'");
        Registry = SceneRegistry.Parse(File.ReadAllText(location.Registry), location.Relative(location.Registry), location.Scenes);
    }

    public ContentSceneProvider(string contentRoot) : this(new ContentLocation(contentRoot)) { }

    public ContentLocation Location { get; }
    public SceneRegistry Registry { get; }
    public string? FirstScene => Registry.FirstScene;
    public IReadOnlyList<string> SceneNames => Registry.SceneNames;
    public IReadOnlyList<string> Chain => Registry.Chain;
    /// <summary>The level scenes the selection screen offers, in registry order.</summary>
    public IReadOnlyList<string> Levels => Registry.Levels;

    public bool Has(string name) => Registry.FileOf(name) is not null;

    public string? SourceOf(string name) => Registry.FileOf(name) is { } f ? Path.Combine(Location.Scenes, f) : null;

    public void Build(string name, Runtime runtime, Scene scene)
    {
        var full = SourceOf(name) ?? throw new ContentException($"Scene '{name}' is not in the scene registry");
        var file = Location.Relative(full);
        var errors = new ErrorList();
        var defs = new SceneParser(FindPrefab, errors).ParseScene(_files.Load(full, file), file);
        new SceneBuilder(runtime, runtime.Services.Assets, errors).Build(defs, scene, null);
    }

    /// <summary>Makes a copy of a prefab under <paramref name="parent"/> (a root of the active scene when null).</summary>
    public SceneObject InstantiatePrefab(string prefabName, Runtime runtime, SceneObject? parent = null)
    {
        var errors = new ErrorList();
        var def = new SceneParser(FindPrefab, errors).ParsePrefab(prefabName, null);
        errors.ThrowIfAny();
        var made = new SceneBuilder(runtime, runtime.Services.Assets, errors)
            .Build(new[] { def! }, parent is null ? runtime.ActiveScene : null, parent, Array.Empty<SceneObject>());
        return made[0];
    }

    private (YamlDotNet.RepresentationModel.YamlNode? Root, string File)? FindPrefab(string name)
    {
        var full = Path.Combine(Location.Prefabs, name + ".yaml");
        if (!File.Exists(full)) return null;
        var file = Location.Relative(full);
        return (_files.Load(full, file), file);
    }
}
