namespace LittleHelpers.Engine;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name, string? sourcePath) { Name = name; SourcePath = sourcePath; }

    /// <summary>The name it was loaded by (one scene file may have several names).</summary>
    public string Name { get; }
    public string? SourcePath { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public bool IsLoaded { get; internal set; }

    public override string ToString() => Name;
}
