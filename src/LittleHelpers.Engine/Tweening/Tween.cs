namespace LittleHelpers.Engine.Tweening;

/// <summary>
/// A handle to a started tween, for setting it up fluently right after the start call and for
/// stopping it later. Tweens are recycled, so a handle to a finished tween goes quiet: its setters
/// do nothing and <see cref="IsRunning"/> is false.
/// </summary>
public readonly struct Tween
{
    private readonly TweenState? _state;
    private readonly int _version;

    internal Tween(TweenState state)
    {
        _state = state;
        _version = state.version;
    }

    private TweenState? Live => _state is not null && _state.version == _version && !_state.dead ? _state : null;

    /// <summary>False once the tween has ended, been stopped or replaced (and for a tween that never started).</summary>
    public bool IsRunning => Live is not null;
    public bool IsPaused => Live?.paused ?? false;
    public SceneObject? Target => Live?.obj;
    public TweenKind? Kind => Live?.kind;
    /// <summary>The whole running time in seconds, without the delay; known as soon as the tween is made.</summary>
    public float Duration => Live?.duration ?? 0;

    public Tween SetEase(EaseType ease)
    {
        if (Live is { } s) s.ease = ease;
        return this;
    }

    /// <summary>With loop or ping-pong the tween runs until stopped and never completes.</summary>
    public Tween SetLoop(LoopType loop)
    {
        if (Live is { } s) s.loop = loop;
        return this;
    }

    /// <summary>Seconds to wait before the tween starts; start values are taken when it starts.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } s) s.delay = seconds > 0 ? seconds : 0;
        return this;
    }

    /// <summary>Runs in real time, unaffected by the time scale.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        if (Live is { } s) s.realTime = realTime;
        return this;
    }

    /// <summary>Turns the tween around: the property jumps to the target now and tweens back to its current value.</summary>
    public Tween From()
    {
        if (Live is not { } s) return this;
        var current = s.hasExplicitFrom ? s.from : TweenSystem.Read(s);
        s.from = s.to;
        s.to = current;
        s.hasExplicitFrom = true;
        TweenSystem.Apply(s, s.from);
        return this;
    }

    public Tween OnStart(SceneObject target, string operation) => Set(CallbackSlot.Start, target, operation, null);
    public Tween OnStart(string operation) => Set(CallbackSlot.Start, null, operation, null);
    public Tween OnStart(Action action)
    {
        if (Live is { } s) s.onStart.action = action;
        return this;
    }

    /// <summary>Called every frame; value tweens pass the current value as a float argument.</summary>
    public Tween OnUpdate(SceneObject target, string operation) => Set(CallbackSlot.Update, target, operation, null);
    public Tween OnUpdate(string operation) => Set(CallbackSlot.Update, null, operation, null);
    public Tween OnUpdate(Action<float> action)
    {
        if (Live is { } s) s.onUpdate.valueAction = action;
        return this;
    }

    /// <summary>Called once at the natural end (not on stop, replacement or for looping tweens).</summary>
    public Tween OnComplete(SceneObject target, string operation, int? argument = null) =>
        Set(CallbackSlot.Complete, target, operation, argument);
    public Tween OnComplete(string operation, int? argument = null) => Set(CallbackSlot.Complete, null, operation, argument);
    public Tween OnComplete(Action action)
    {
        if (Live is { } s) s.onComplete.action = action;
        return this;
    }

    public void Pause() { if (Live is { } s) s.paused = true; }
    public void Resume() { if (Live is { } s) s.paused = false; }
    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Stop() { if (Live is { } s) s.dead = true; }

    private enum CallbackSlot { Start, Update, Complete }

    private Tween Set(CallbackSlot slot, SceneObject? target, string operation, int? argument)
    {
        if (Live is not { } s) return this;
        var cb = new TweenCallback
        {
            target = target ?? s.obj,
            operation = operation,
            argument = argument,
            hasArgument = argument.HasValue,
        };
        switch (slot)
        {
            case CallbackSlot.Start: cb.action = s.onStart.action; s.onStart = cb; break;
            case CallbackSlot.Update: cb.valueAction = s.onUpdate.valueAction; s.onUpdate = cb; break;
            default: cb.action = s.onComplete.action; s.onComplete = cb; break;
        }
        return this;
    }
}
