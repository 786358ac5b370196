/*
 * Create walks the definitions depth first and records each object and component it makes;
 * SetFields then goes through that record. Both put problems in the shared error list and carry
 * on, and the end of Build decides whether the result is kept or removed. The records are not
 * cleared between calls, so use one instance for one Build.
 */
namespace LittleHelpers.Engine.Content;

/// <summary>
/// Builds parsed definitions into a scene in two passes: every object and component first, then every
/// field (so references reach any object of the file). The caller's batch wakes them afterwards. On any
/// error the objects built are removed again and one <see cref="ContentException"/> lists every problem.
/// </summary>
internal sealed class SceneBuilder
{
    private readonly Runtime _runtime;
    private readonly IAssetSource _assets;
    private readonly ErrorList _errors;
    /// <summary>
    /// Lets a field's scope, which knows just the prefab root's definition, be turned into the live
    /// object that bounds its paths.
    /// </summary>
    private readonly Dictionary<ObjectDef, SceneObject> _built = new();
    private readonly List<(ComponentDef Def, Component Component, SceneObject Owner)> _components = new();

    public SceneBuilder(Runtime runtime, IAssetSource assets, ErrorList errors)
    {
        _runtime = runtime;
        _assets = assets;
        _errors = errors;
    }

    /// <summary>Builds the definitions as roots of <paramref name="scene"/>, or under <paramref name="parent"/>.</summary>
    public List<SceneObject> Build(IReadOnlyList<ObjectDef> defs, Scene? scene, SceneObject? parent, IReadOnlyList<SceneObject>? pathRoots = null)
    {
        var made = new List<SceneObject>();
        using (_runtime.Lifecycle.BeginBatch())
        {
            foreach (var def in defs) made.Add(Create(def, scene, parent));
            // With neither path roots nor a scene given, absolute paths search the objects just
            // made.
            var roots = pathRoots ?? (scene is not null ? scene.Roots : made);
            var reader = new ValueReader(_assets, _errors, new ObjectPaths(roots));
            foreach (var (def, component, owner) in _components) SetFields(reader, def, component, owner);
            // The list is shared, so errors already in it when Build was called also undo the
            // build. Removal comes before the throw and inside the batch.
            if (_errors.Count > 0)
            {
                foreach (var obj in made) _runtime.Lifecycle.DestroyObjectNow(obj);
                _errors.ThrowIfAny();
            }
        }
        return made;
    }

    private SceneObject Create(ObjectDef def, Scene? scene, SceneObject? parent)
    {
        SceneObject obj;
        // Children arrive with a parent, so this branch is for top-level definitions alone.
        if (parent is null && scene is not null)
        {
            obj = new SceneObject(_runtime, def.Name, scene);
            obj.AttachRoot(null);
        }
        else obj = _runtime.CreateObject(def.Name, parent);
        _built[def] = obj;
        obj.Tag = def.Tag;
        obj.Layer = def.Layer;
        if (def.Position is { } p) obj.Transform.LocalPosition = p;
        if (def.Rotation is { } r) obj.Transform.LocalEulerAngles = r;
        if (def.Scale is { } s) obj.Transform.LocalScale = s;
        foreach (var comp in def.Components)
        {
            if (comp.Type is null) continue; // reported while parsing
            try
            {
                // Recorded once creation has succeeded, so a component that failed has no fields
                // set.
                _components.Add((comp, obj.AddComponent(comp.Type), obj));
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or MissingMethodException or System.Reflection.TargetInvocationException)
            {
                // Reflection wraps an exception from a constructor; the inner one holds the useful
                // message.
                _errors.Add(comp.File, comp.Line, obj.Path, comp.TypeName, $"cannot be created: {(ex.InnerException ?? ex).Message}");
            }
        }
        foreach (var child in def.Children) Create(child, scene, obj);
        if (!def.Active) obj.SetActive(false);
        return obj;
    }

    private void SetFields(ValueReader reader, ComponentDef def, Component component, SceneObject owner)
    {
        foreach (var field in def.Fields)
        {
            // The scope belongs to the field, not the component: an override written in a scene
            // may use absolute paths, while a field from the prefab on the same component stays
            // confined to the prefab.
            var boundary = field.Scope.PrefabRoot is { } root && _built.TryGetValue(root, out var b) ? b : null;
            var ctx = new ValueContext(field.Scope.File, $"{def.TypeName}.{field.Name}", owner, boundary, field.Scope.InPrefab);
            try
            {
                reader.SetMember(component, field.Name, field.Value, ctx);
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or System.Reflection.TargetInvocationException)
            {
                _errors.Add(field.Scope.File, Yaml.Line(field.Value), owner.Path, ctx.Member, $"cannot be set: {(ex.InnerException ?? ex).Message}");
            }
        }
    }
}
