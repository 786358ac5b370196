namespace LittleHelpers.Engine.Content;

/// <summary>
/// The file a value was written in and how far its paths may reach: a scene's values may use absolute
/// paths; a prefab's values only relative ones that stay inside the prefab (its root is the boundary).
/// </summary>
internal sealed class PathScope
{
    public PathScope(string file, ObjectDef? prefabRoot)
    {
        File = file;
        PrefabRoot = prefabRoot;
    }

    public string File { get; }
    public ObjectDef? PrefabRoot { get; set; }
    public bool InPrefab => PrefabRoot is not null;
}
