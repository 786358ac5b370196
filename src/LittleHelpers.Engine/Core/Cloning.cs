/*
 * Duplicates a scene object tree in two passes. CopyTree first creates the new objects and
 * member-wise component clones, recording each original and its copy in two maps; Remap then walks
 * the clones' fields by reflection and lets MapValue swap references through those maps. Both
 * passes run inside one lifecycle batch, so no copied component wakes while its fields still point
 * into the original tree.
 */
using System.Collections;
using System.Reflection;

namespace LittleHelpers.Engine;

/// <summary>
/// Copies a subtree with its components. Fields are copied member by member; references to objects
/// or components inside the copied subtree are pointed at their copies, arrays and lists are
/// copied (not shared), and references outside the subtree are kept.
/// </summary>
internal static class Cloning
{
    /// <summary>
    /// Shared by all copies in the process, so it is read and written only under the lock in
    /// FieldsOf.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Copy(Runtime runtime, SceneObject original, SceneObject? parent, bool worldPositionStays)
    {
        var objMap = new Dictionary<SceneObject, SceneObject>();
        var compMap = new Dictionary<Component, Component>();
        SceneObject root;
        // Closing the batch wakes the copies, so remapping must finish inside it. If the caller
        // already has a batch open, waking waits for that outer one.
        using (runtime.Lifecycle.BeginBatch())
        {
            root = CopyTree(runtime, original, parent, objMap, compMap);
            // CopyTree carried over local values, which mean another place under a different
            // parent. Position and rotation are therefore set again in world terms; scale stays
            // the copied local one.
            if (parent is not null && worldPositionStays)
            {
                root.Transform.Position = original.Transform.Position;
                root.Transform.Rotation = original.Transform.Rotation;
            }
            // Runs after the whole tree exists, because a field may refer to an object or
            // component that CopyTree reaches later.
            foreach (var (_, copy) in compMap) Remap(copy, objMap, compMap);
        }
        return root;
    }

    private static SceneObject CopyTree(Runtime runtime, SceneObject src, SceneObject? parent,
        Dictionary<SceneObject, SceneObject> objMap, Dictionary<Component, Component> compMap)
    {
        var dst = runtime.CreateObject(src.Name, parent);
        if (parent is null) dst.Name = src.Name;
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalEulerAngles = src.Transform.LocalEulerAngles;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        if (!src.ActiveSelf) dst.SetActive(false);
        objMap[src] = dst;
        foreach (var c in src.components)
        {
            // A destroyed component gets no entry in the map, so fields that refer to it keep the
            // old reference.
            if (c.IsDestroyed) continue;
            var copy = c.CloneForCopy();
            // The clone comes back without an owner, and the lifecycle reads its SceneObject when
            // waking it, so attaching comes before registering.
            copy.Attach(dst);
            dst.components.Add(copy);
            compMap[c] = copy;
            runtime.Lifecycle.ComponentAdded(copy);
        }
        foreach (var child in src.Transform.children)
            CopyTree(runtime, child.SceneObject, dst, objMap, compMap);
        return dst;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            // Reflection does not return private fields of base classes, hence the walk up the
            // hierarchy. It stops at Component, so the owner and the lifecycle flags are not
            // remapped.
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            // Readonly value fields are already right in the clone. Readonly reference fields stay
            // in, since a list held in one must still be replaced by its own copy.
            f = list.Where(x => !x.IsInitOnly || !x.FieldType.IsValueType).ToArray();
            FieldCache[type] = f;
            return f;
        }
    }

    private static void Remap(Component copy, Dictionary<SceneObject, SceneObject> objMap, Dictionary<Component, Component> compMap)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var v = f.GetValue(copy);
            if (v is null) continue;
            var mapped = MapValue(v, f.FieldType, objMap, compMap);
            // A value that maps to itself comes back as the same object, boxed values included,
            // and needs no write.
            if (!ReferenceEquals(mapped, v)) f.SetValue(copy, mapped);
        }
    }

    private static object? MapValue(object v, Type declared, Dictionary<SceneObject, SceneObject> objMap, Dictionary<Component, Component> compMap)
    {
        switch (v)
        {
            case SceneObject so:
                return objMap.TryGetValue(so, out var m) ? m : so;
            case Transform tr:
                // Transforms are not in compMap; the copy is found through the owning object.
                return objMap.TryGetValue(tr.SceneObject, out var mt) ? mt.Transform : tr;
            case Component c:
                return compMap.TryGetValue(c, out var mc) ? mc : c;
            case ActionList al:
                return al.CloneWith(x => x is not null && objMap.TryGetValue(x, out var y) ? y : x);
            // Elements are mapped recursively, so nested arrays and lists are copied too. An array
            // holding an inside object, an outside object and null becomes a new array with the
            // copy, the same outside object and null.
            case Array arr when declared.IsArray || arr.GetType().IsArray:
                {
                    var et = arr.GetType().GetElementType()!;
                    var copy = Array.CreateInstance(et, arr.Length);
                    for (int i = 0; i < arr.Length; i++)
                    {
                        var e = arr.GetValue(i);
                        copy.SetValue(e is null ? null : MapValue(e, et, objMap, compMap), i);
                    }
                    return copy;
                }
            // Matches List<T> itself only; a class derived from it falls through to the default
            // case.
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var et = v.GetType().GetGenericArguments()[0];
                    var copy = (IList)Activator.CreateInstance(v.GetType())!;
                    foreach (var e in list) copy.Add(e is null ? null : MapValue(e, et, objMap, compMap));
                    return copy;
                }
            default:
                // Strings and numbers pass through here, and so does any other reference type,
                // such as a dictionary, which original and copy then share.
                return v;
        }
    }
}
