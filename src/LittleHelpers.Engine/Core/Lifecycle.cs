/*
 * Components enter through ComponentAdded, which registers them and wakes them at once, or defers
 * that while a batch is open. Later changes arrive through PropagateActive and EnabledChanged, and
 * the flags on the component (awoken, enabledCalled, startQueued, started) decide which callback
 * is still due. The frame methods visit only started, active components, so RunStarts must run
 * before RunUpdate for a new component to be updated in the same frame. Destruction is queued
 * until FlushDestroys, which leaves null holes in the lists so stored indices stay valid until
 * Compact renumbers them.
 */
namespace LittleHelpers.Engine;

/// <summary>
/// Calls the lifecycle operations of components at the right moments (see <see cref="Component"/>)
/// and keeps the list that the frame iterates. Errors inside a component are logged with the
/// component and object, and the frame goes on.
/// </summary>
public sealed class Lifecycle
{
    private readonly Runtime _runtime;
    /// <summary>
    /// A component's registryIndex is its position here. Destroyed entries become null, so code
    /// that iterates this list must skip nulls.
    /// </summary>
    internal readonly List<Component> all = new();
    // Only components that override a phase are visited in it.
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _startQueue = new();
    /// <summary>
    /// May hold the same component twice, for example when it is added and then re-enabled in one
    /// batch; EndBatch relies on the flags to wake it once.
    /// </summary>
    private readonly List<Component> _deferred = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private int _batchDepth;
    /// <summary>
    /// Counts the null entries of the registry only, not those of the phase lists.
    /// </summary>
    private int _holes;

    internal Lifecycle(Runtime runtime) { _runtime = runtime; }

    public int ComponentCount => all.Count - _holes;

    /// <summary>
    /// While a batch is open, added components are not woken; closing the batch wakes them all
    /// (every Awake, then every OnEnable), so a whole loaded tree sees itself complete.
    /// </summary>
    public IDisposable BeginBatch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    private sealed class BatchScope(Lifecycle owner) : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or it would close someone else's
            // batch.
            if (_done) return;
            _done = true;
            owner.EndBatch();
        }
    }

    private void EndBatch()
    {
        // With two nested batches the inner close takes the depth from 2 to 1 and returns; only
        // the outer close wakes anything.
        if (--_batchDepth > 0) return;
        // Taken as a snapshot and cleared before any callback, because an Awake may open a batch
        // of its own and fill the list again.
        var list = _deferred.ToArray();
        _deferred.Clear();
        foreach (var c in list)
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy && !c.awoken) CallAwake(c);
        // State is checked afresh, since an Awake in the first loop may have destroyed, disabled
        // or already enabled this component.
        foreach (var c in list)
            if (!c.IsDestroyed && c.IsActiveAndEnabled && c.awoken && !c.enabledCalled) CallEnable(c);
    }

    internal void ComponentAdded(Component c)
    {
        c.registryIndex = all.Count;
        all.Add(c);
        var phases = PhaseOverrides.Of(c.GetType());
        if ((phases & PhaseOverrides.Update) != 0) { c.updateIndex = _updaters.Count; _updaters.Add(c); }
        if ((phases & PhaseOverrides.Fixed) != 0) { c.fixedIndex = _fixedUpdaters.Count; _fixedUpdaters.Add(c); }
        if ((phases & PhaseOverrides.Late) != 0) { c.lateIndex = _lateUpdaters.Count; _lateUpdaters.Add(c); }
        // Already registered at this point, but the frame loops pass over it because started is
        // still false.
        if (_batchDepth > 0) { _deferred.Add(c); return; }
        // Stays asleep until PropagateActive reports that its object has become active.
        if (!c.SceneObject.ActiveInHierarchy) return;
        CallAwake(c);
        // Awake may have switched the component off, or caused OnEnable already by toggling its
        // object.
        if (c.IsActiveAndEnabled && !c.enabledCalled) CallEnable(c);
    }

    internal void PropagateActive(SceneObject obj, bool nowActive)
    {
        // Only activation is postponed. Deactivation in a batch goes on below, where just the
        // components that had OnEnable get OnDisable.
        if (_batchDepth > 0 && nowActive)
        {
            // Inside a batch the wake-up happens when it closes, for objects that were already there too.
            DeferSubtree(obj);
            return;
        }
        foreach (var c in obj.components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (nowActive)
            {
                // An earlier Awake or OnEnable may have switched the object off again (a duplicate removing itself).
                if (!obj.ActiveInHierarchy) return;
                if (!c.awoken) CallAwake(c);
                if (c.IsActiveAndEnabled && !c.enabledCalled) CallEnable(c);
            }
            else if (c.enabledCalled) CallDisable(c);
        }
        if (nowActive && !obj.ActiveInHierarchy) return;
        // A child that is itself switched off stays inactive whatever its parent does, so its
        // branch is skipped.
        foreach (var child in obj.Transform.children.ToArray())
            if (child.SceneObject.ActiveSelf) PropagateActive(child.SceneObject, nowActive);
    }

    private void DeferSubtree(SceneObject obj)
    {
        // No snapshot is needed, as no component code runs during this walk.
        foreach (var c in obj.components)
            if (!c.IsDestroyed && (!c.awoken || !c.enabledCalled)) _deferred.Add(c);
        foreach (var child in obj.Transform.children)
            if (child.SceneObject.ActiveSelf) DeferSubtree(child.SceneObject);
    }

    internal void EnabledChanged(Component c)
    {
        if (c.IsDestroyed) return;
        // Enabling waits for the batch to close; disabling takes effect at once.
        if (_batchDepth > 0 && c.Enabled) { _deferred.Add(c); return; }
        // For a sleeping component the new value is merely stored; whichever path wakes it later
        // reads it.
        if (!c.SceneObject.ActiveInHierarchy || !c.awoken) return;
        if (c.Enabled && !c.enabledCalled) CallEnable(c);
        else if (!c.Enabled && c.enabledCalled) CallDisable(c);
    }

    private void CallAwake(Component c)
    {
        // Set before the call, so an Awake that toggles its own object is not entered again. It
        // also stays set when Awake throws, so there is no retry.
        c.awoken = true;
        Guard(c, "Awake", static x => x.Awake());
    }

    private void CallEnable(Component c)
    {
        c.enabledCalled = true;
        // Enabling again after Start has run, or while it is still queued, adds no second entry.
        if (!c.started && !c.startQueued) { c.startQueued = true; _startQueue.Add(c); }
        Guard(c, "OnEnable", static x => x.OnEnable());
    }

    private void CallDisable(Component c)
    {
        c.enabledCalled = false;
        // Stopped first, so OnDisable runs with the component's earlier routines already ended.
        _runtime.Routines.StopAll(c);
        Guard(c, "OnDisable", static x => x.OnDisable());
    }

    /// <summary>Runs Start for every component waiting for it; those made by a Start also start now.</summary>
    internal void RunStarts()
    {
        int guard = 0;
        // Each pass takes what the previous pass queued. The limit of 64 ends a chain in which
        // each Start creates another component; the rest stays queued for the next call.
        while (_startQueue.Count > 0 && guard++ < 64)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var c in batch)
            {
                // Cleared before the checks, so a component skipped for being inactive can be
                // queued again by CallEnable.
                c.startQueued = false;
                if (c.IsDestroyed || c.started) continue;
                if (!c.IsActiveAndEnabled) continue; // queued again when it is enabled
                c.started = true;
                Guard(c, "Start", static x => x.Start());
            }
        }
    }

    internal void RunUpdate()
    {
        var list = _updaters;
        // The count is fixed up front: components added by an Update land behind it and wait for
        // the next run. Indexing also tolerates the list growing, where a foreach would throw.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c is null || !c.started || !c.IsActiveAndEnabled) continue;
            try { c.Update(); }
            catch (Exception ex) when (ex is not OutOfMemoryException) { Report(c, "Update", ex); }
        }
    }

    internal void RunFixedUpdate()
    {
        var list = _fixedUpdaters;
        // As in RunUpdate, additions during the loop wait for the next step, and entries destroyed
        // meanwhile read as null.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c is null || !c.started || !c.IsActiveAndEnabled) continue;
            try { c.FixedUpdate(); }
            catch (Exception ex) when (ex is not OutOfMemoryException) { Report(c, "FixedUpdate", ex); }
        }
    }

    internal void RunLateUpdate()
    {
        var list = _lateUpdaters;
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c is null || !c.started || !c.IsActiveAndEnabled) continue;
            try { c.LateUpdate(); }
            catch (Exception ex) when (ex is not OutOfMemoryException) { Report(c, "LateUpdate", ex); }
        }
    }

    internal void Guard(Component c, string what, Action<Component> call)
    {
        try { call(c); }
        catch (Exception ex) when (ex is not OutOfMemoryException) { Report(c, what, ex); }
    }

    private void Report(Component c, string what, Exception ex) =>
        _runtime.Log.Error($"{what} of {c.GetType().Name} on '{SafePath(c)}' failed: {ex}");

    private static string SafePath(Component c)
    {
        // SceneObject throws on an unattached component, and reporting an error must not raise
        // another.
        try { return c.SceneObject.Path; } catch (InvalidOperationException) { return "?"; }
    }

    internal void QueueDestroy(SceneObject obj)
    {
        // The pending mark keeps an object from being queued twice.
        if (obj.PendingDestroy || obj.IsDestroyed) return;
        obj.PendingDestroy = true;
        _destroyObjects.Add(obj);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.IsDestroyed || _destroyComponents.Contains(c)) return;
        _destroyComponents.Add(c);
    }

    internal bool HasPendingDestroys => _destroyObjects.Count > 0 || _destroyComponents.Count > 0;

    /// <summary>End of frame: destroyed objects and components go away for good.</summary>
    internal void FlushDestroys()
    {
        int guard = 0;
        // OnDisable and OnDestroy may queue further destruction, which the next round handles.
        // After 16 rounds the remainder waits for the next flush.
        while ((_destroyObjects.Count > 0 || _destroyComponents.Count > 0) && guard++ < 16)
        {
            var comps = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var o in objs) DestroyObjectNow(o);
        }
        // Renumbering costs a full pass, so it waits for many holes: with 1000 entries 257
        // suffice, with 2000 it takes 501.
        if (_holes > 256 && _holes > all.Count / 4) Compact();
    }

    internal void DestroyObjectNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        // Children go before their parent's components, so a parent's OnDestroy runs after those
        // of its descendants. The snapshot is needed because each child detaches itself from this
        // list.
        foreach (var child in obj.Transform.children.ToArray()) DestroyObjectNow(child.SceneObject);
        foreach (var c in obj.components.ToArray()) DestroyComponentNow(c);
        obj.IsDestroyed = true;
        obj.RefreshActiveInHierarchy();
        if (obj.Transform.Parent is not null) obj.Transform.DetachFromParent();
        else obj.DetachRoot();
        _runtime.OnObjectDestroyed(obj);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.enabledCalled) CallDisable(c);
        // A component that never woke gets no OnDestroy. IsDestroyed is set only afterwards, so
        // the callback still sees a live component.
        if (c.awoken) Guard(c, "OnDestroy", static x => x.OnDestroy());
        c.IsDestroyed = true;
        // Repeated after CallDisable to end routines that OnDisable or OnDestroy started.
        _runtime.Routines.StopAll(c);
        _runtime.Invokes.Cancel(c, null);
        c.SceneObject.components.Remove(c);
        if (c.registryIndex >= 0 && c.registryIndex < all.Count && ReferenceEquals(all[c.registryIndex], c))
        {
            // Nulling instead of removing keeps the other components' indices correct and does not
            // shift entries under a running frame loop.
            all[c.registryIndex] = null!;
            _holes++;
        }
        Unlist(_updaters, c.updateIndex, c);
        Unlist(_fixedUpdaters, c.fixedIndex, c);
        Unlist(_lateUpdaters, c.lateIndex, c);
        _runtime.OnComponentDestroyed(c);
    }

    private static void Unlist(List<Component> list, int index, Component c)
    {
        // The index is -1 for a phase the component does not override, and the identity check
        // keeps a stale index from clearing another entry.
        if (index >= 0 && index < list.Count && ReferenceEquals(list[index], c)) list[index] = null!;
    }

    private void Compact()
    {
        // RemoveAll keeps the relative order, so components are still visited in the order they
        // were added. Every stored index must be rewritten afterwards, or Unlist would miss its
        // entry.
        all.RemoveAll(static c => c is null);
        for (int i = 0; i < all.Count; i++) all[i].registryIndex = i;
        _updaters.RemoveAll(static c => c is null);
        for (int i = 0; i < _updaters.Count; i++) _updaters[i].updateIndex = i;
        _fixedUpdaters.RemoveAll(static c => c is null);
        for (int i = 0; i < _fixedUpdaters.Count; i++) _fixedUpdaters[i].fixedIndex = i;
        _lateUpdaters.RemoveAll(static c => c is null);
        for (int i = 0; i < _lateUpdaters.Count; i++) _lateUpdaters[i].lateIndex = i;
        _holes = 0;
    }
}
