using System.Reflection;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// Component types by simple class name, from the registered assemblies. The engine's own is always
/// there; a host registers the game's.
/// </summary>
public static class ComponentTypes
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<Assembly> Assemblies = new();
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);

    static ComponentTypes() => Register(typeof(Component).Assembly);

    public static void Register(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Assemblies.Add(assembly)) return;
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException ex) { types = ex.Types; }
            foreach (var t in types)
            {
                if (t is null || t.IsAbstract || t.ContainsGenericParameters || !typeof(Component).IsAssignableFrom(t)) continue;
                if (t.GetConstructor(Type.EmptyTypes) is null) continue;
                if (!ByName.TryGetValue(t.Name, out var list)) ByName[t.Name] = list = new List<Type>();
                if (!list.Contains(t)) list.Add(t);
            }
        }
    }

    /// <summary>The component type of that simple name; null when unknown or when two assemblies both have one.</summary>
    public static Type? Find(string name) => TryFind(name, out var type, out _) ? type : null;

    public static bool TryFind(string name, out Type? type, out string? problem)
    {
        lock (Gate)
        {
            type = null;
            problem = null;
            if (!ByName.TryGetValue(name, out var list) || list.Count == 0)
            {
                problem = "unknown component type";
                return false;
            }
            if (list.Count > 1)
            {
                problem = $"ambiguous component type ({string.Join(", ", list.Select(t => t.FullName))})";
                return false;
            }
            type = list[0];
            return true;
        }
    }
}
