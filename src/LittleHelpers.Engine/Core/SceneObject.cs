/*
 * Keeps a node's components, active state and place in a root list, while its Transform holds the
 * parent and child links. An object without a parent sits in its scene's roots or, when Scene is
 * null, in the runtime's persistent roots. Activity is cached per object: a change refreshes the
 * subtree first, then tells Lifecycle only if the effective state really flipped. New components
 * are attached and listed before Lifecycle hears of them, and lookups skip those already
 * destroyed.
 */
namespace LittleHelpers.Engine;

/// <summary>
/// A node of a scene: name, tag, layer, active flag, a transform and the components attached to it.
/// Objects are made by <see cref="Runtime.CreateObject"/> (or the scene loader) and belong to a scene
/// until destroyed or marked to survive loads.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    private bool _activeSelf = true;

    internal SceneObject(Runtime runtime, string name, Scene? scene)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    /// <summary>The scene that owns the object; null for objects that survive loads.</summary>
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy { get; set; }
    public bool ActiveSelf => _activeSelf;

    // Cached: every component asks this several times a frame.
    private bool _activeInHierarchy = true;
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Recomputes the cached hierarchy flag for this subtree after a change above or here.</summary>
    internal void RefreshActiveInHierarchy()
    {
        // Reads the parent's cached flag rather than walking up, so the parent must be refreshed
        // first; the recursion below keeps that order by going from the top down.
        var parentActive = Transform.Parent?.SceneObject._activeInHierarchy ?? true;
        var now = _activeSelf && !IsDestroyed && parentActive;
        _activeInHierarchy = now;
        foreach (var c in Transform.children) c.SceneObject.RefreshActiveInHierarchy();
    }
    public IReadOnlyList<Component> Components => components;

    /// <summary>"/Root/Child/Leaf": the path content and tests use to name this object.</summary>
    public string Path => Transform.Parent is null ? "/" + Name : Transform.Parent.SceneObject.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Taken before the flag changes, because the refresh overwrites the cached value that the
        // comparison needs.
        var was = ActiveInHierarchy;
        _activeSelf = value;
        RefreshActiveInHierarchy();
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        // Switching on a child under an inactive parent changes its own flag but not its effective
        // state: both values are false here, and no activation is passed on.
        if (now == wasActive) return;
        Runtime.Lifecycle.PropagateActive(this, now);
    }

    /// <summary>
    /// Constructs T directly, so the checks and reflection of the public overload by type are not
    /// needed; both end in the same private method.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T), new T());

    public Component AddComponent(Type type)
    {
        // Rejects unrelated and abstract types here, before anything is created or attached to the
        // object.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a component type.", nameof(type));
        var c = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create component '{type.Name}'."));
        return AddComponent(type, c);
    }

    private Component AddComponent(Type type, Component c)
    {
        _ = type;
        // The order matters: the component gets its owner, then its place in the list, and
        // Lifecycle is told last, so whatever it runs can already find the component through this
        // object.
        c.Attach(this);
        components.Add(c);
        Runtime.Lifecycle.ComponentAdded(c);
        return c;
    }

    /// <summary>
    /// Returns the first live match in the order components were added. T may be an interface,
    /// since the test is a plain type check.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when nothing matches, despite its non-null type, so callers must
        // check the result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>
    /// Searches depth first, this object before its children, and children in sibling order.
    /// Without includeInactive, inactive objects are passed over.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // An inactive object makes its whole subtree inactive, so the branch can be cut here
        // without missing an active descendant.
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts with this object itself, then climbs to the root; active state plays no part.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent!)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
            if (t.Parent is null) break;
        }
        return null;
    }

    /// <summary>Calls the operation by name on every component of this object; see <see cref="Messaging"/>.</summary>
    public bool SendMessage(string operation) => Messaging.Send(this, operation, null, false);

    public bool SendMessage(string operation, object? argument) => Messaging.Send(this, operation, argument, true);

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Gives -1 when the object is not in the list, as for one that has a parent. The persistent
    /// list is used just when Scene is null.
    /// </summary>
    internal int RootIndex() => Scene?.roots.IndexOf(this) ?? Runtime.persistentRoots.IndexOf(this);

    internal void SetRootIndex(int index)
    {
        var list = Scene?.roots ?? Runtime.persistentRoots;
        list.Remove(this);
        // The index is clamped after the removal, against the shortened list: with three roots,
        // int.MaxValue becomes 2 and puts the object last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>
    /// Must run while Scene still names the old owner, since Scene picks the list to remove from;
    /// changing Scene first would leave a stale entry behind.
    /// </summary>
    internal void DetachRoot()
    {
        if (Scene is not null) Scene.roots.Remove(this);
        else Runtime.persistentRoots.Remove(this);
    }

    internal void AttachRoot(Scene? sceneOverride)
    {
        // A null override means the object's current owner, so a child unparented from a surviving
        // object becomes a persistent root. Scene itself is not changed here.
        var scene = sceneOverride ?? Scene;
        if (scene is not null) scene.roots.Add(this);
        else Runtime.persistentRoots.Add(this);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        // Descendants carry their own Scene reference, so they all have to follow the root when it
        // changes owner.
        foreach (var c in Transform.children) c.SceneObject.SetSceneRecursive(scene);
    }

    public override string ToString() => $"{Name} ({Path})";
}
