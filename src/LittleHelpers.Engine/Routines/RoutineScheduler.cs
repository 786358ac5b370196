/*
 * Steps enumerator-based routines and decides when each may go on. Start runs a new routine
 * through Advance, which steps it until it yields something to wait for and records that wait on
 * the routine. Resume, run once for each phase, tests the recorded waits and advances the routines
 * that are ready. Unfinished newcomers gather in one list and join the running list when a phase
 * begins, so starting a routine does not disturb the walk. Stopping only sets IsDone, which later
 * phases skip and the frame phase clears out.
 */
using System.Collections;
using System.Reflection;

namespace LittleHelpers.Engine;

/// <summary>
/// Runs the timed routines of a runtime. A routine runs at once up to its first yield, then resumes
/// after the frame's updates (frame and time waits), after a physics step, or at the end of the frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _added = new();

    internal RoutineScheduler(Runtime runtime) { _runtime = runtime; }

    public int Count => _running.Count + _added.Count;

    public Routine Start(Component owner, IEnumerator body, string? name)
    {
        var r = new Routine(owner, body, name);
        if (!owner.IsActiveAndEnabled)
        {
            // The caller gets a finished routine rather than null, so another routine that yields
            // it goes straight on.
            _runtime.Log.Warning($"Routine {name ?? body.GetType().Name} not started: {owner} is inactive");
            r.IsDone = true;
            return r;
        }
        Advance(r);
        // A routine that ended during its first run is never listed.
        if (!r.IsDone) _added.Add(r);
        return r;
    }

    public Routine? StartByName(Component owner, string methodName, object? argument)
    {
        // Only methods declared to return an IEnumerator count; others with the same name are
        // passed over.
        var methods = Messaging.Find(owner.GetType(), methodName)
            .Where(m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType)).ToArray();
        if (methods.Length == 0)
        {
            _runtime.Log.Error($"Routine {methodName} not found on {owner} (a routine started by name must be public)");
            return null;
        }
        // Prefers the overload that fits: one parameter when an argument is given, none when it is
        // null. Failing that the first match is used, and a method without parameters then runs
        // without the argument.
        var m = methods.FirstOrDefault(x => x.GetParameters().Length == (argument is null ? 0 : 1)) ?? methods[0];
        object?[]? args = m.GetParameters().Length == 1 ? new[] { argument } : null;
        IEnumerator body;
        // For an iterator method this only creates the enumerator; its body first runs in Start.
        // Reflection wraps what the method throws, hence the inner exception in the log.
        try { body = (IEnumerator)m.Invoke(owner, args)!; }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            _runtime.Log.Error($"Routine {methodName} of {owner} failed: {ex.InnerException}");
            return null;
        }
        return Start(owner, body, methodName);
    }

    public void Stop(Routine r) => r.IsDone = true;

    public void StopByName(Component owner, string name)
    {
        foreach (var r in _running) if (r.Owner == owner && r.Name == name) r.IsDone = true;
        // Routines started since the last phase are still in this list, so both must be searched.
        foreach (var r in _added) if (r.Owner == owner && r.Name == name) r.IsDone = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _running) if (r.Owner == owner) r.IsDone = true;
        foreach (var r in _added) if (r.Owner == owner) r.IsDone = true;
    }

    /// <summary>Resumes routines waiting on frames, time or conditions (after the frame's updates).</summary>
    internal void RunFramePhase() => Resume(phase: 0);

    internal void RunPhysicsPhase() => Resume(phase: 1);

    internal void RunEndOfFramePhase() => Resume(phase: 2);

    private void Resume(int phase)
    {
        // Every phase takes in the newly started: one started after the updates (LateUpdate, a delayed
        // call, a tween callback) and waiting for the frame's end must still get this frame's end.
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }
        var clock = _runtime.Clock;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsDone) continue;
            // An inactive owner ends the routine for good; enabling it again does not resume it.
            if (r.Owner.IsDestroyed || !r.Owner.IsActiveAndEnabled) { r.IsDone = true; continue; }
            bool ready = r.waitKind switch
            {
                Routine.WaitKind.Frame => phase == 0 && clock.FrameCount >= r.resumeFrame,
                Routine.WaitKind.Scaled => phase == 0 && clock.Time >= r.waitUntilTime,
                Routine.WaitKind.Real => phase == 0 && clock.UnscaledTime >= r.waitUntilTime,
                Routine.WaitKind.EndOfFrame => phase == 2,
                Routine.WaitKind.PhysicsStep => phase == 1,
                Routine.WaitKind.Until => phase == 0 && SafeCondition(r),
                Routine.WaitKind.Routine => phase == 0 && (r.awaited?.IsDone ?? true),
                _ => false,
            };
            if (ready) Advance(r);
        }
        // Routines that end in the other phases stay listed, and counted, until the next frame
        // phase.
        if (phase == 0) _running.RemoveAll(static r => r.IsDone);
    }

    /// <summary>
    /// A condition that throws ends its routine, and the false result keeps Resume from advancing
    /// it.
    /// </summary>
    private bool SafeCondition(Routine r)
    {
        try { return r.condition!(); }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _runtime.Log.Error($"Routine condition of {r.Owner} failed: {ex}");
            r.IsDone = true;
            return false;
        }
    }

    /// <summary>
    /// Loops rather than recursing: a yield that needs no waiting continues at once, and one that
    /// does stores its wait kind and returns.
    /// </summary>
    private void Advance(Routine r)
    {
        var clock = _runtime.Clock;
        while (r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                _runtime.Log.Error($"Routine {r.Name ?? top.GetType().Name} of {r.Owner} failed: {ex}");
                r.IsDone = true;
                return;
            }
            // A finished nested enumerator hands back to the one that yielded it, within the same
            // call.
            if (!moved) { r.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    r.waitKind = Routine.WaitKind.Frame;
                    // Yielded in frame 10, it resumes in frame 11 at the earliest, even if this
                    // frame's phase is still to come.
                    r.resumeFrame = clock.FrameCount + 1;
                    return;
                case WaitSeconds ws:
                    r.waitKind = Routine.WaitKind.Scaled;
                    // Yielding 0.5 seconds at time 2.0 resumes in the first frame phase at 2.5 or
                    // later.
                    r.waitUntilTime = clock.Time + ws.Seconds;
                    return;
                case WaitRealSeconds wr:
                    r.waitKind = Routine.WaitKind.Real;
                    r.waitUntilTime = clock.UnscaledTime + wr.Seconds;
                    return;
                case WaitEndOfFrame:
                    r.waitKind = Routine.WaitKind.EndOfFrame;
                    return;
                case WaitPhysicsStep:
                    r.waitKind = Routine.WaitKind.PhysicsStep;
                    return;
                case WaitUntil wu:
                    r.condition = wu.Condition;
                    // A condition that already holds costs no frame.
                    if (SafeCondition(r) || r.IsDone) continue;
                    r.waitKind = Routine.WaitKind.Until;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    r.waitKind = Routine.WaitKind.Routine;
                    r.awaited = other;
                    return;
                case IEnumerator nested:
                    // The nested body starts at once, and its own yields hold up the whole
                    // routine.
                    r.stack.Push(nested);
                    continue;
                // Any other yielded value waits one frame, as null does.
                default:
                    r.waitKind = Routine.WaitKind.Frame;
                    r.resumeFrame = clock.FrameCount + 1;
                    return;
            }
        }
        r.IsDone = true;
    }

    internal void Clear()
    {
        _running.Clear();
        _added.Clear();
    }
}
