/*
 * Queues calls by method name and makes them when the clock reaches their due time. Schedule
 * refuses a name the owner's type does not offer, and Run walks the queue and makes the due calls.
 * Cancel only flags entries; Run removes them after its walk, so until then they still add to
 * Count.
 */
namespace LittleHelpers.Engine;

/// <summary>
/// Delayed and repeating calls by operation name, in scaled time. They belong to the component
/// that scheduled them and end when it is destroyed; disabling does not cancel them.
/// </summary>
public sealed class InvokeScheduler
{
    private struct Pending
    {
        public Component Owner;
        public string Method;
        public float DueTime;
        public float Rate;
        public bool Cancelled;
    }

    private readonly Runtime _runtime;
    private readonly List<Pending> _pending = new();

    internal InvokeScheduler(Runtime runtime) { _runtime = runtime; }

    public int Count => _pending.Count;

    public void Schedule(Component owner, string method, float delay, float rate)
    {
        if (!Messaging.HasOperation(owner.GetType(), method))
        {
            _runtime.Log.Error($"Invoke: {owner.GetType().Name} has no public operation {method} ({owner})");
            return;
        }
        _pending.Add(new Pending { Owner = owner, Method = method, DueTime = _runtime.Clock.Time + Math.Max(0, delay), Rate = rate });
    }

    public void Cancel(Component owner, string? method)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Owner == owner && (method is null || p.Method == method)) { p.Cancelled = true; _pending[i] = p; }
        }
    }

    public bool IsPending(Component owner, string method)
    {
        foreach (var p in _pending) if (!p.Cancelled && p.Owner == owner && p.Method == method) return true;
        return false;
    }

    internal void Run()
    {
        float now = _runtime.Clock.Time;
        // Calls scheduled by the calls made below lie past this count and wait for the next Run.
        int count = _pending.Count;
        for (int i = 0; i < count; i++)
        {
            var p = _pending[i];
            if (p.Cancelled || p.Owner.IsDestroyed) { p.Cancelled = true; _pending[i] = p; continue; }
            if (now < p.DueTime) continue;
            // The next due time builds on the old one, so lateness does not add up: due at 1.0
            // with rate 0.5 and run at 1.2, it is next due at 1.5. A rate of zero or less means a
            // single call.
            if (p.Rate > 0) p.DueTime += p.Rate; else p.Cancelled = true;
            // Stored before the call, so a method that cancels itself is not overwritten by this
            // copy.
            _pending[i] = p;
            Messaging.Call(p.Owner, p.Method, null, false, out _);
        }
        _pending.RemoveAll(static p => p.Cancelled);
    }

    internal void Clear() => _pending.Clear();
}
