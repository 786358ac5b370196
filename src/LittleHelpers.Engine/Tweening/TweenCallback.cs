namespace LittleHelpers.Engine.Tweening;

/// <summary>One callback of a tween: an operation by name on a scene object, a C# action, or nothing.</summary>
internal struct TweenCallback
{
    public SceneObject? target;
    public string? operation;
    /// <summary>Boxed once when set, so calling does not allocate.</summary>
    public object? argument;
    public bool hasArgument;
    public Action? action;
    public Action<float>? valueAction;

    public readonly bool IsSet => operation is not null || action is not null || valueAction is not null;

    public void Clear() => this = default;

    public readonly void Invoke(Runtime runtime, float value, bool passValue)
    {
        action?.Invoke();
        valueAction?.Invoke(value);
        if (operation is null || target is null) return;
        if (target.IsDestroyed)
        {
            runtime.Log.Warning($"Tween callback {operation} skipped: '{target.Name}' is destroyed");
            return;
        }
        if (passValue) Messaging.Send(target, operation, value, true);
        else Messaging.Send(target, operation, argument, hasArgument);
    }
}
