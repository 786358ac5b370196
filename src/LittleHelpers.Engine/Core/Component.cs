using System.Collections;
using LittleHelpers.Engine.Physics;

namespace LittleHelpers.Engine;

/// <summary>
/// Base of everything attached to a scene object. The lifecycle, written down once:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the object is first active (after the whole tree of a load or copy is built).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes active and enabled.</item>
/// <item><see cref="Start"/>: once, at the next frame boundary, before the first <see cref="Update"/>.</item>
/// <item><see cref="FixedUpdate"/> and trigger contacts: every physics step (0.02 s of scaled time).</item>
/// <item><see cref="Update"/>: every frame, then routines, delayed calls and tweens.</item>
/// <item><see cref="LateUpdate"/>: every frame after all updates.</item>
/// <item><see cref="OnDisable"/>: each time it stops being active and enabled; its routines stop.</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// Public fields are what scene content sets by name.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _owner;

    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enabledCalled;
    internal int registryIndex = -1;
    internal int updateIndex = -1, fixedIndex = -1, lateIndex = -1;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");
    public Transform Transform => SceneObject.Transform;
    public Runtime Runtime => SceneObject.Runtime;
    public GameClock Time => SceneObject.Runtime.Clock;
    public GameLog Log => SceneObject.Runtime.Log;
    public string Name => SceneObject.Name;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether updates run; switching it calls <see cref="OnEnable"/> / <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner is not null) Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _owner is not null && _owner.ActiveInHierarchy;

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>A member-wise copy with the engine's own bookkeeping reset.</summary>
    internal Component CloneForCopy()
    {
        var c = (Component)MemberwiseClone();
        c._owner = null;
        c.awoken = c.started = c.startQueued = c.enabledCalled = false;
        c.registryIndex = c.updateIndex = c.fixedIndex = c.lateIndex = -1;
        c.IsDestroyed = false;
        c.OnCopied();
        return c;
    }

    /// <summary>Lets a component drop run-time state (buffers, caches) that a copy must not share.</summary>
    protected virtual void OnCopied() { }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    // Timed routines: owned by this component, they stop when it is disabled or destroyed.
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine, null);

    /// <summary>Starts a routine by the name of a method of this component returning <see cref="IEnumerator"/>.</summary>
    public Routine? StartRoutine(string methodName, object? argument = null) => Runtime.Routines.StartByName(this, methodName, argument);

    public void StopRoutine(Routine? routine) { if (routine is not null) Runtime.Routines.Stop(routine); }
    public void StopRoutine(string methodName) => Runtime.Routines.StopByName(this, methodName);
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    // Delayed and repeating calls by operation name, in scaled time; they end when the component is destroyed.
    public void Invoke(string methodName, float delay) => Runtime.Invokes.Schedule(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float rate) => Runtime.Invokes.Schedule(this, methodName, delay, rate);
    public void CancelInvoke() => Runtime.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => Runtime.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Runtime.Invokes.IsPending(this, methodName);

    public override string ToString() => _owner is null ? GetType().Name : $"{GetType().Name} on {_owner.Path}";
}
