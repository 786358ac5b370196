/*
 * Turns a written path into a live object: Resolve picks the starting point and the boundary from
 * the path's form, and Walk then follows it one part at a time. Absolute paths start at the scene,
 * relative ones at the object that holds the value. Failure is returned as null with a message,
 * not thrown.
 */
namespace LittleHelpers.Engine.Content;

/// <summary>
/// Resolves the paths content writes: "/Root/Child" from the scene's roots, "./Child", "../Sibling",
/// "." and ".." from the object being defined. Inside a prefab only relative paths that stay in it.
/// </summary>
internal sealed class ObjectPaths
{
    private readonly IReadOnlyList<SceneObject> _roots;

    public ObjectPaths(IReadOnlyList<SceneObject> roots) { _roots = roots; }

    public SceneObject? Resolve(string path, in ValueContext ctx, out string? problem)
    {
        problem = null;
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (path.StartsWith('/'))
        {
            if (ctx.InPrefab)
            {
                problem = $"'{path}': a prefab may only use relative paths ('./Child', '../Sibling')";
                return null;
            }
            if (parts.Length == 0) { problem = "'/' names no object"; return null; }
            return Walk(null, parts, null, path, out problem);
        }
        // A bare "Child" or a name like ".x" matches none of these forms and gets the error below.
        if (path == "." || path == ".." || path.StartsWith("./", StringComparison.Ordinal) || path.StartsWith("../", StringComparison.Ordinal))
            return Walk(ctx.Self, parts, ctx.PrefabRoot, path, out problem);
        problem = $"'{path}' is not a path: start it with '/', './' or '../'";
        return null;
    }

    // A null position is the scene itself, whose children are its roots: "../Other" from a root finds a sibling root.
    private SceneObject? Walk(SceneObject? start, string[] parts, SceneObject? boundary, string path, out string? problem)
    {
        problem = null;
        var current = start;
        foreach (var part in parts)
        {
            if (part == ".") continue;
            if (part == "..")
            {
                // Tested before stepping up, so the walk may stand on the prefab's root but not
                // climb past it: from a child of that root "../B" can resolve, while "../../B" is
                // refused.
                if (current is null || boundary is not null && current == boundary)
                {
                    problem = current is null ? $"'{path}' goes above the scene's roots" : $"'{path}' leaves the prefab";
                    return null;
                }
                // A root has no parent, so the position becomes null, the scene; a further ".."
                // then fails.
                current = current.Transform.Parent?.SceneObject;
                continue;
            }
            SceneObject? next = null;
            if (current is null)
            {
                // Destroyed roots are skipped, so a living root of the same name later in the list
                // can still match.
                foreach (var root in _roots)
                    if (root.Name == part && !root.IsDestroyed) { next = root; break; }
            }
            else
            {
                foreach (var child in current.Transform.Children)
                    if (child.SceneObject.Name == part) { next = child.SceneObject; break; }
            }
            if (next is null)
            {
                problem = current is null ? $"no object at '{path}' (no root named '{part}')" : $"no object at '{path}' ('{current.Path}' has no child '{part}')";
                return null;
            }
            current = next;
        }
        // Reached when the last step climbs out of a root, as ".." does from one.
        if (current is null) problem = $"'{path}' names the scene, not an object";
        return current;
    }
}
