namespace LittleHelpers.Engine;

public enum ActionArgumentKind { None, Int, Float, String, Bool, Object }

/// <summary>
/// One entry of an action list: an operation on a target object, on one component type of it or
/// on every component that has the operation, with an optional argument.
/// </summary>
public sealed class ActionCall
{
    public SceneObject? Target { get; set; }
    /// <summary>Component type name; null means every component of the target that has the operation.</summary>
    public string? ComponentType { get; set; }
    public string Operation { get; set; } = "";
    public ActionArgumentKind ArgumentKind { get; set; }
    public int IntArgument { get; set; }
    public float FloatArgument { get; set; }
    public string? StringArgument { get; set; }
    public bool BoolArgument { get; set; }
    public SceneObject? ObjectArgument { get; set; }

    public object? Argument => ArgumentKind switch
    {
        ActionArgumentKind.Int => IntArgument,
        ActionArgumentKind.Float => FloatArgument,
        ActionArgumentKind.String => StringArgument,
        ActionArgumentKind.Bool => BoolArgument,
        ActionArgumentKind.Object => ObjectArgument,
        _ => null,
    };

    public ActionCall Clone() => (ActionCall)MemberwiseClone();

    public override string ToString() => $"{Target?.Path ?? "(none)"}.{ComponentType ?? "*"}.{Operation}";
}

/// <summary>
/// An ordered list of calls set in scene content (and listeners added by code), run in order.
/// Components report the end of their step by invoking one.
/// </summary>
public sealed class ActionList
{
    private readonly List<Action> _listeners = new();

    public List<ActionCall> Calls { get; } = new();

    /// <summary>How many entries the list holds (content calls and code listeners).</summary>
    public int Count => Calls.Count + _listeners.Count;

    /// <summary>Alias the game uses for the persistent entries' count.</summary>
    public int GetPersistentEventCount() => Calls.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Add(SceneObject target, string operation, string? componentType = null) =>
        Calls.Add(new ActionCall { Target = target, Operation = operation, ComponentType = componentType });

    /// <summary>Runs every entry in order. An entry whose target is gone is logged and skipped.</summary>
    public void Invoke() => Invoke(null);

    /// <summary>Runs every entry; <paramref name="dynamicArgument"/> goes to entries without an argument of their own.</summary>
    public void Invoke(object? dynamicArgument)
    {
        foreach (var call in Calls.ToArray()) Run(call, dynamicArgument);
        foreach (var l in _listeners.ToArray()) l();
    }

    private static void Run(ActionCall call, object? dynamicArgument)
    {
        var target = call.Target;
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        bool hasArg = call.ArgumentKind != ActionArgumentKind.None || dynamicArgument is not null;
        var arg = call.ArgumentKind != ActionArgumentKind.None ? call.Argument : dynamicArgument;
        if (call.ComponentType is null)
        {
            Messaging.Send(target, call.Operation, arg, hasArg);
            return;
        }
        bool any = false;
        foreach (var c in target.components.ToArray())
        {
            if (c.IsDestroyed || !IsOfType(c.GetType(), call.ComponentType)) continue;
            if (Messaging.Call(c, call.Operation, arg, hasArg, out _)) any = true;
        }
        if (!any) target.Runtime.Log.Warning($"Action {call} found no receiver");
    }

    internal static bool IsOfType(Type t, string name)
    {
        for (var x = t; x is not null; x = x.BaseType)
            if (x.Name == name || x.FullName == name) return true;
        return false;
    }

    internal ActionList CloneWith(Func<SceneObject?, SceneObject?> map)
    {
        var copy = new ActionList();
        foreach (var c in Calls)
        {
            var n = c.Clone();
            n.Target = map(c.Target);
            n.ObjectArgument = map(c.ObjectArgument);
            copy.Calls.Add(n);
        }
        return copy;
    }
}
