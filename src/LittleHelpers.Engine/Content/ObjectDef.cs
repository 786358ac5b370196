/*
 * Holds the parsed tree that the scene parser fills and the scene builder reads; parent and depth
 * are fixed at construction, but adding a definition to its parent's children is left to the
 * parser.
 */
using System.Numerics;

namespace LittleHelpers.Engine.Content;

/// <summary>One object as written in a scene or prefab file, before it is built.</summary>
internal sealed class ObjectDef
{
    public ObjectDef(string file, long line, ObjectDef? parent)
    {
        File = file;
        Line = line;
        Parent = parent;
        Depth = parent is null ? 1 : parent.Depth + 1;
    }

    public string File { get; }
    public long Line { get; }
    public ObjectDef? Parent { get; }
    /// <summary>1 for a root.</summary>
    public int Depth { get; }
    public string Name { get; set; } = "";
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public bool Active { get; set; } = true;
    public Vector3? Position { get; set; }
    public Vector3? Rotation { get; set; }
    public Vector3? Scale { get; set; }
    public List<ComponentDef> Components { get; } = new();
    public List<ObjectDef> Children { get; } = new();

    /// <summary>
    /// Recomputed from the parent chain on each read, so it follows a later change of name.
    /// </summary>
    public string Path => Parent is null ? "/" + Name : Parent.Path + "/" + Name;

    /// <summary>
    /// The first child with a matching name wins at each step. An empty path has no parts and
    /// returns this object itself, which "#Component.field" overrides rely on.
    /// </summary>
    public ObjectDef? FindChild(string relativePath)
    {
        var current = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.Children.FirstOrDefault(c => c.Name == part);
            if (current is null) return null;
        }
        return current;
    }
}
