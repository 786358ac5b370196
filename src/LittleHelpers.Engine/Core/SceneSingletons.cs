namespace LittleHelpers.Engine;

/// <summary>
/// The one live component of each kind a scene offers to everyone (a level manager, the settings panel,
/// the hand), kept per runtime. A component that is destroyed, or whose scene is gone, is never returned,
/// so a static facade reading through here cannot hand out an object of a scene that has ended.
/// </summary>
public sealed class SceneSingletons
{
    private readonly Dictionary<Type, Component> _byType = new();

    /// <summary>Makes <paramref name="component"/> the instance of <typeparamref name="T"/>; a later one replaces it.</summary>
    public void Set<T>(T component) where T : Component => _byType[typeof(T)] = component;

    /// <summary>The live instance of <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : Component
    {
        if (!_byType.TryGetValue(typeof(T), out var c)) return null;
        if (!c.IsDestroyed && !c.SceneObject.IsDestroyed) return (T)c;
        _byType.Remove(typeof(T));
        return null;
    }

    /// <summary>Forgets <paramref name="component"/> if it is still the instance of <typeparamref name="T"/>.</summary>
    public void Clear<T>(T component) where T : Component
    {
        if (_byType.TryGetValue(typeof(T), out var c) && ReferenceEquals(c, component)) _byType.Remove(typeof(T));
    }

    /// <summary>Drops every instance that is not kept across loads; the runtime calls it when a scene ends.</summary>
    internal void OnSceneChanged()
    {
        foreach (var (type, c) in _byType.ToArray())
            if (c.IsDestroyed || c.SceneObject.IsDestroyed) _byType.Remove(type);
    }
}
