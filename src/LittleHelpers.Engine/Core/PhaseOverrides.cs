/*
 * Finds by reflection which frame callbacks a component type overrides and caches the answer per
 * type as bit flags, so overriding Update and LateUpdate gives 1 | 4 = 5.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace LittleHelpers.Engine;

/// <summary>Which per-frame phases a component type overrides, found once per type.</summary>
internal static class PhaseOverrides
{
    public const int Update = 1, Fixed = 2, Late = 4;
    private static readonly ConcurrentDictionary<Type, int> Cache = new();

    public static int Of(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.Update)) ? Update : 0)
        | (Overrides(t, nameof(Component.FixedUpdate)) ? Fixed : 0)
        | (Overrides(t, nameof(Component.LateUpdate)) ? Late : 0));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Component's own, so a same-named method that hides it with
        // "new" does not count.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
