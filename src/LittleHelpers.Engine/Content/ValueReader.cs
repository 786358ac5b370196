/*
 * Converts parsed YAML nodes into typed values by reflection and stores them in the members of a
 * target object. SetMember looks up the member and passes its type to TryRead, which picks a
 * conversion by that type; lists call TryRead again for each item and nested maps call SetMember
 * for each key, so the two recurse to any depth. A failed conversion is reported through Fail,
 * which records the file, line, object and member path and returns false, so that siblings can
 * still be read and one load can show several problems. The reader and its ActionListReader hold
 * references to each other and share the same error list and paths.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// Turns a YAML value into a value of a field's type: numbers, words, enums, vectors, colours, assets
/// by name, objects and components by path, lists, nested classes and action lists. Every problem is
/// added to the error list and the field is left as it was.
/// </summary>
internal sealed class ValueReader
{
    /// <summary>
    /// These collaborators are fixed for the reader's life. What varies between values, such as the
    /// file, member path and owning object, travels in the ValueContext argument instead.
    /// </summary>
    private readonly IAssetSource _assets;
    private readonly ErrorList _errors;
    private readonly ObjectPaths _paths;
    private readonly ActionListReader _actions;

    public ValueReader(IAssetSource assets, ErrorList errors, ObjectPaths paths)
    {
        _assets = assets;
        _errors = errors;
        _paths = paths;
        _actions = new ActionListReader(this, errors, paths);
    }

    /// <summary>Sets the named public field or property of <paramref name="target"/> from the node.</summary>
    public void SetMember(object target, string name, YamlNode node, in ValueContext ctx)
    {
        // This returns nothing: an unknown name or an unreadable value shows only as an addition
        // to the error list. ReadPlain relies on that by comparing error counts.
        var slot = MemberSlot.Find(target.GetType(), name);
        if (slot is null)
        {
            Error(node, ctx, $"{target.GetType().Name} has no public field or settable property '{name}'");
            return;
        }
        if (slot.Type == typeof(ActionList) && slot.Get(target) is ActionList existing)
        {
            // Keep the instance: listeners added by the component's constructor stay attached.
            if (_actions.TryRead(node, ctx, out var read))
            {
                // The old calls are cleared only after the new ones have been read, so a bad list
                // leaves the existing calls in place.
                existing.Calls.Clear();
                existing.Calls.AddRange(read!.Calls);
            }
            return;
        }
        // The slot is written only on success, so a rejected value never overwrites the member's
        // default.
        if (TryRead(node, slot.Type, ctx, out var value)) slot.Set(target, value);
    }

    /// <summary>
    /// Picks the conversion by target type, and the order of tests matters: null comes first, then
    /// exact types, then references, arrays and lists, and only then the broad class and map cases
    /// that would otherwise catch them. On true, value may still be null, for example for a blank
    /// nullable or reference member. On false, an error has been reported and value must not be
    /// used.
    /// </summary>
    public bool TryRead(YamlNode node, Type type, in ValueContext ctx, out object? value)
    {
        value = null;
        var underlying = Nullable.GetUnderlyingType(type);
        // Strings skip this block because they have their own null test below. For the rest, a
        // blank gives an empty array or list, null for other reference types and for nullables,
        // and an error for plain value types: blank is fine for int? but not for int.
        if (Yaml.IsNull(node) && type != typeof(string))
        {
            // Components count their lists without a null test, so a list left blank is an empty one.
            if (type.IsArray) { value = Array.CreateInstance(type.GetElementType()!, 0); return true; }
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) { value = Activator.CreateInstance(type); return true; }
            if (!type.IsValueType || underlying is not null) return true;
            return Fail(node, ctx, $"null is not a {Describe(type)}");
        }
        // From here a nullable is read as its inner type; boxing makes an int and an int? holding
        // the same number identical, so the setter needs no conversion.
        if (underlying is not null) type = underlying;

        if (type == typeof(string))
        {
            // A plain blank, ~ or null gives a null string, while a quoted "" or "null" is kept as
            // text because Yaml.IsNull accepts only plain scalars.
            if (Yaml.IsNull(node)) return true;
            if (node is YamlScalarNode s) { value = s.Value ?? ""; return true; }
            return Fail(node, ctx, $"expected text, not {Yaml.Describe(node)}");
        }
        if (type == typeof(int))
        {
            if (Yaml.TryInt(node, out var i)) { value = i; return true; }
            return Fail(node, ctx, $"expected a whole number, not {Yaml.Describe(node)}");
        }
        if (type == typeof(long))
        {
            // The invariant culture keeps files readable the same way on every machine. Text such
            // as 1.5, or a number outside the range of long, fails the parse and is reported.
            if (node is YamlScalarNode s && long.TryParse(s.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l)) { value = l; return true; }
            return Fail(node, ctx, $"expected a whole number, not {Yaml.Describe(node)}");
        }
        if (type == typeof(float))
        {
            if (Yaml.TryFloat(node, out var f)) { value = f; return true; }
            return Fail(node, ctx, $"expected a number, not {Yaml.Describe(node)}");
        }
        if (type == typeof(double))
        {
            if (node is YamlScalarNode s && double.TryParse(s.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) { value = d; return true; }
            return Fail(node, ctx, $"expected a number, not {Yaml.Describe(node)}");
        }
        if (type == typeof(bool))
        {
            if (Yaml.TryBool(node, out var b)) { value = b; return true; }
            return Fail(node, ctx, $"expected true or false, not {Yaml.Describe(node)}");
        }
        if (type.IsEnum) return ReadEnum(node, type, ctx, out value);
        if (type == typeof(Vector2))
        {
            if (Yaml.TryFloats(node, 2, 2, out var v)) { value = new Vector2(v[0], v[1]); return true; }
            return Fail(node, ctx, $"expected [x, y], not {Yaml.Describe(node)}");
        }
        if (type == typeof(Vector3))
        {
            // Two numbers are enough: [3, 4] becomes (3, 4, 0).
            if (Yaml.TryFloats(node, 2, 3, out var v)) { value = new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0); return true; }
            return Fail(node, ctx, $"expected [x, y] or [x, y, z], not {Yaml.Describe(node)}");
        }
        if (type == typeof(Color)) return ReadColor(node, ctx, out value);
        if (type == typeof(ActionList))
        {
            var ok = _actions.TryRead(node, ctx, out var list);
            value = list;
            return ok;
        }
        // References must be tested before the asset case, since a component type is also a class
        // and its path would otherwise be looked up as an asset name.
        if (type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type))
            return ReadReference(node, type, ctx, out value);
        if (type.IsArray) return ReadArray(node, type.GetElementType()!, ctx, out value);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(node, type, ctx, out value);
        // A scalar for any class left at this point is taken as an asset name, so a nested plain
        // class has to be written as a map.
        if (node is YamlScalarNode && type.IsClass) return ReadAsset(node, type, ctx, out value);
        // Structs pass without a constructor test because reflection does not list their implicit
        // parameterless constructor, yet Activator can still create them.
        if (node is YamlMappingNode map && !type.IsAbstract && !type.IsInterface && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null))
            return ReadPlain(map, type, ctx, out value);
        return Fail(node, ctx, $"a {Describe(type)} cannot be written as {Yaml.Describe(node)}");
    }

    private bool ReadEnum(YamlNode node, Type type, in ValueContext ctx, out object? value)
    {
        value = null;
        var text = Yaml.Scalar(node);
        // The exact name test comes before Enum.Parse because Parse alone would also accept
        // numbers such as "7" and comma-separated combinations. Case must match too.
        if (text is not null && Enum.GetNames(type).Contains(text, StringComparer.Ordinal))
        {
            value = Enum.Parse(type, text);
            return true;
        }
        return Fail(node, ctx, $"{Yaml.Describe(node)} is not a {type.Name} (one of: {string.Join(", ", Enum.GetNames(type))})");
    }

    private bool ReadColor(YamlNode node, in ValueContext ctx, out object? value)
    {
        value = null;
        // The hex form has to be quoted in YAML, where a # at the start of a plain value begins a
        // comment. Text that fails here falls through to the list form and then to the error.
        if (node is YamlScalarNode s && s.Value is { } text && text.StartsWith('#') && Color.TryParseHex(text, out var c))
        {
            value = c;
            return true;
        }
        if (Yaml.TryFloats(node, 3, 4, out var v))
        {
            // Alpha defaults to opaque, so [1, 0, 0] equals [1, 0, 0, 1].
            value = new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1f);
            return true;
        }
        return Fail(node, ctx, $"expected a colour \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a], not {Yaml.Describe(node)}");
    }

    private bool ReadAsset(YamlNode node, Type type, in ValueContext ctx, out object? value)
    {
        var name = Yaml.Scalar(node) ?? "";
        try
        {
            value = type == typeof(Sprite) ? _assets.FindSprite(name)
                : type == typeof(AudioClip) ? _assets.FindClip(name)
                : _assets.FindAsset(type, name);
        }
        catch (ContentException ex)
        {
            // A ContentException becomes an ordinary reported error, so one unreadable asset does
            // not stop the rest of the content from being read.
            value = null;
            return Fail(node, ctx, $"asset '{name}' cannot be read: {ex.Message}");
        }
        if (value is not null) return true;
        var kind = type == typeof(Sprite) ? "sprite" : type == typeof(AudioClip) ? "sound" : type.Name;
        return Fail(node, ctx, $"no {kind} named '{name}'");
    }

    /// <summary>An object by path; a component by "path" (the field's type) or "path#TypeName".</summary>
    public bool ReadReference(YamlNode node, Type type, in ValueContext ctx, out object? value)
    {
        value = null;
        var text = Yaml.Scalar(node);
        if (string.IsNullOrEmpty(text)) return Fail(node, ctx, $"expected a path, not {Yaml.Describe(node)}");
        string path = text;
        string? typeName = null;
        // The last # splits path from type: "Door#Lock" gives path "Door" and type "Lock", and
        // "#Lock" gives path "." with type "Lock". An object whose own name contains # can
        // therefore be reached only by adding a type after it.
        int hash = text.LastIndexOf('#');
        if (hash >= 0)
        {
            path = hash == 0 ? "." : text[..hash];
            typeName = text[(hash + 1)..];
        }
        var obj = _paths.Resolve(path, ctx, out var problem);
        if (obj is null) return Fail(node, ctx, problem!);

        if (type == typeof(SceneObject) || type == typeof(Transform))
        {
            if (typeName is not null) return Fail(node, ctx, $"a {type.Name} field takes a path without '#{typeName}'");
            value = type == typeof(SceneObject) ? obj : obj.Transform;
            return true;
        }
        if (typeName is null)
        {
            // The base type says nothing about which component is meant, so the type name is
            // required here.
            if (type == typeof(Component))
                return Fail(node, ctx, $"name the component: '{path}#TypeName'");
            value = obj.GetComponent(type);
            return value is not null || Fail(node, ctx, $"'{obj.Path}' has no {type.Name}");
        }
        // The name may be a simple or full type name and may name a base class. The first live
        // component that matches decides the result: if it does not fit the field's type, the read
        // fails without trying later components.
        foreach (var c in obj.Components)
        {
            if (c.IsDestroyed || !ActionList.IsOfType(c.GetType(), typeName)) continue;
            if (!type.IsInstanceOfType(c)) return Fail(node, ctx, $"{typeName} on '{obj.Path}' is not a {type.Name}");
            value = c;
            return true;
        }
        return Fail(node, ctx, $"'{obj.Path}' has no {typeName}");
    }

    private bool ReadArray(YamlNode node, Type elementType, in ValueContext ctx, out object? value)
    {
        value = null;
        // The items are complete only when ReadItems returns true, so a single bad item rejects
        // the whole array.
        if (!ReadItems(node, elementType, ctx, out var items)) return false;
        var array = Array.CreateInstance(elementType, items.Count);
        for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        value = array;
        return true;
    }

    private bool ReadList(YamlNode node, Type listType, in ValueContext ctx, out object? value)
    {
        value = null;
        if (!ReadItems(node, listType.GetGenericArguments()[0], ctx, out var items)) return false;
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items) list.Add(item);
        value = list;
        return true;
    }

    /// <summary>
    /// Reads on after a bad item so that each one is reported. For an int list, [1, x, 3, y]
    /// records errors at [1] and [3] and returns false, leaving items short. An empty sequence
    /// succeeds with no items.
    /// </summary>
    private bool ReadItems(YamlNode node, Type elementType, in ValueContext ctx, out List<object?> items)
    {
        items = new List<object?>();
        if (node is not YamlSequenceNode seq) return Fail(node, ctx, $"expected a list, not {Yaml.Describe(node)}");
        bool ok = true;
        for (int i = 0; i < seq.Children.Count; i++)
        {
            if (TryRead(seq.Children[i], elementType, ctx.WithMember($"{ctx.Member}[{i}]"), out var item)) items.Add(item);
            else ok = false;
        }
        return ok;
    }

    /// <summary>
    /// Builds a fresh instance, so keys missing from the map keep the type's own defaults and not
    /// the values of an object already in the field.
    /// </summary>
    private bool ReadPlain(YamlMappingNode map, Type type, in ValueContext ctx, out object? value)
    {
        var instance = Activator.CreateInstance(type)!; // boxed for structs, so members can be set in place
        // SetMember gives no result, so a grown error count is the sign that a key failed. The
        // instance is still handed out then, partly filled, but false tells the caller to drop it.
        int before = _errors.Count;
        foreach (var (k, v) in map.Children)
        {
            var name = Yaml.Scalar(k) ?? "";
            // The path grows with depth, so an error can name a place such as Waves[2].Delay.
            SetMember(instance, name, v, ctx.WithMember($"{ctx.Member}.{name}"));
        }
        value = instance;
        return _errors.Count == before;
    }

    private static string Describe(Type type) => type.Name;

    private void Error(YamlNode node, in ValueContext ctx, string what) =>
        _errors.Add(ctx.File, Yaml.Line(node), ctx.Self.Path, ctx.Member, what);

    /// <summary>
    /// Returns false so that a caller can report and leave in one statement; its out value must
    /// already be assigned.
    /// </summary>
    private bool Fail(YamlNode node, in ValueContext ctx, string what)
    {
        Error(node, ctx, what);
        return false;
    }
}
