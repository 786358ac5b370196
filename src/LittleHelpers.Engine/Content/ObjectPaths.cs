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
        if (path.StartsWith('/'))
        {
            if (ctx.InPrefab)
            {
                problem = $"'{path}': a prefab may only use relative paths ('./Child', '../Sibling')";
                return null;
            }
            var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) { problem = "'/' names no object"; return null; }
            foreach (var root in _roots)
            {
                if (root.Name != parts[0] || root.IsDestroyed) continue;
                var found = Walk(root, parts, 1, null, path, out problem);
                if (found is not null) return found;
            }
            problem = $"no object at '{path}'";
            return null;
        }
        if (path == "." || path == ".." || path.StartsWith("./", StringComparison.Ordinal) || path.StartsWith("../", StringComparison.Ordinal))
            return Walk(ctx.Self, path.Split('/', StringSplitOptions.RemoveEmptyEntries), 0, ctx.PrefabRoot, path, out problem);
        problem = $"'{path}' is not a path: start it with '/', './' or '../'";
        return null;
    }

    private static SceneObject? Walk(SceneObject start, string[] parts, int from, SceneObject? boundary, string path, out string? problem)
    {
        problem = null;
        var current = start;
        for (int i = from; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part == ".") continue;
            if (part == "..")
            {
                if (boundary is not null && current == boundary)
                {
                    problem = $"'{path}' leaves the prefab";
                    return null;
                }
                var parent = current.Transform.Parent;
                if (parent is null)
                {
                    problem = $"'{path}' goes above the scene's roots";
                    return null;
                }
                current = parent.SceneObject;
                continue;
            }
            SceneObject? next = null;
            foreach (var child in current.Transform.Children)
                if (child.SceneObject.Name == part) { next = child.SceneObject; break; }
            if (next is null)
            {
                problem = $"no object at '{path}' ('{current.Path}' has no child '{part}')";
                return null;
            }
            current = next;
        }
        return current;
    }
}
