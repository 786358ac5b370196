namespace LittleHelpers.Engine;

/// <summary>
/// Values the game keeps for the whole run, across scene loads (the outfit chosen in one scene and
/// worn in the next): one object of each type per runtime, made on first use.
/// </summary>
public sealed class RunValues
{
    private readonly Dictionary<Type, object> _byType = new();

    public T Get<T>() where T : class, new() => GetOrAdd(static () => new T());

    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        if (_byType.TryGetValue(typeof(T), out var v)) return (T)v;
        var made = make();
        _byType[typeof(T)] = made;
        return made;
    }

    /// <summary>The value of type <typeparamref name="T"/> if one was made, else null.</summary>
    public T? Find<T>() where T : class => _byType.TryGetValue(typeof(T), out var v) ? (T)v : null;
}
