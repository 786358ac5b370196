/*
 * Gives content loading one way to read and write a member by name, whether it is a field or a
 * property. Find does the reflection once per type and name and caches the outcome, including null
 * for a name that cannot be set; Get and Set then work on any instance passed in.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace LittleHelpers.Engine.Content;

/// <summary>A public field or settable public property that content may set, found by exact name.</summary>
internal sealed class MemberSlot
{
    private static readonly ConcurrentDictionary<(Type, string), MemberSlot?> Cache = new();
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    /// <summary>
    /// Exactly one argument is non-null; Type, Get and Set depend on that.
    /// </summary>
    private MemberSlot(FieldInfo? field, PropertyInfo? property)
    {
        _field = field;
        _property = property;
        Type = field?.FieldType ?? property!.PropertyType;
    }

    public Type Type { get; }

    public object? Get(object target) => _field is not null ? _field.GetValue(target) : _property!.CanRead ? _property.GetValue(target) : null;

    public void Set(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    public static MemberSlot? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        var (t, n) = key;
        var field = t.GetField(n, BindingFlags.Instance | BindingFlags.Public);
        // A readonly or const field is passed over, and the lookup goes on to properties.
        if (field is not null && !field.IsInitOnly && !field.IsLiteral) return new MemberSlot(field, null);
        PropertyInfo? prop;
        // GetProperty throws when several properties match, as when a derived class hides one with
        // another type; the first one listed is then taken.
        try { prop = t.GetProperty(n, BindingFlags.Instance | BindingFlags.Public); }
        catch (AmbiguousMatchException) { prop = t.GetProperties(BindingFlags.Instance | BindingFlags.Public).First(p => p.Name == n); }
        if (prop is not null && prop.GetIndexParameters().Length == 0 && prop.SetMethod is { IsPublic: true })
            return new MemberSlot(null, prop);
        return null;
    });
}
