using System.Numerics;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Physics;

/// <summary>
/// Trigger contacts between 2D colliders, delivered at the physics step. A pair counts when the two
/// colliders are on different objects, at least one is a trigger and both are live; no rigidbody is
/// needed. Boxes are oriented (rotation counts). Each step: bodies move, overlaps are found by a
/// sort-and-sweep on x, then enter (new pair) or stay (kept pair) goes to every active component of
/// both objects, and exit for pairs that ended. A collider that stops being live gives an exit to the
/// other side only. Storage is reused between steps.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly Runtime _runtime;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Entry> _entries = new();
    private List<ContactPair> _current = new();
    private List<ContactPair> _previous = new();
    private HashSet<PairKey> _currentKeys = new();
    private HashSet<PairKey> _previousKeys = new();
    private readonly List<Component> _receivers = new();
    private readonly List<Collider2D> _pointHits = new();
    private int _nextId = 1;

    internal PhysicsWorld2D(Runtime runtime) { _runtime = runtime; }

    /// <summary>Colliders currently taking part (enabled on active objects).</summary>
    public int ColliderCount => _colliders.Count;
    /// <summary>Touching pairs found by the last step.</summary>
    public int ContactCount => _current.Count;

    private readonly record struct Entry(Collider2D Collider, ColliderShape Shape);

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every call.
    private static readonly Comparison<Entry> ByMinX = static (a, b) => a.Shape.Min.X.CompareTo(b.Shape.Min.X);

    internal void Register(Collider2D c)
    {
        if (c.id == 0) c.id = _nextId++;
        if (c.physicsIndex >= 0) return;
        c.physicsIndex = _colliders.Count;
        _colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        int i = c.physicsIndex;
        if (i < 0 || i >= _colliders.Count || !ReferenceEquals(_colliders[i], c)) return;
        var last = _colliders[^1];
        _colliders[i] = last;
        last.physicsIndex = i;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.physicsIndex = -1;
    }

    internal void Register(Rigidbody2D b)
    {
        if (b.physicsIndex >= 0) return;
        b.physicsIndex = _bodies.Count;
        _bodies.Add(b);
    }

    internal void Unregister(Rigidbody2D b)
    {
        int i = b.physicsIndex;
        if (i < 0 || i >= _bodies.Count || !ReferenceEquals(_bodies[i], b)) return;
        var last = _bodies[^1];
        _bodies[i] = last;
        last.physicsIndex = i;
        _bodies.RemoveAt(_bodies.Count - 1);
        b.physicsIndex = -1;
    }

    internal void Step(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.IsActiveAndEnabled) b.Integrate(dt);
        }
        FindPairs();
        DeliverEvents();
    }

    private void FindPairs()
    {
        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();

        _entries.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsLive) _entries.Add(new Entry(c, c.ComputeShape()));
        }
        _entries.Sort(ByMinX);

        for (int i = 0; i < _entries.Count; i++)
        {
            var a = _entries[i];
            for (int j = i + 1; j < _entries.Count; j++)
            {
                var b = _entries[j];
                if (b.Shape.Min.X > a.Shape.Max.X) break;
                if (!a.Collider.isTrigger && !b.Collider.isTrigger) continue;
                if (ReferenceEquals(a.Collider.SceneObject, b.Collider.SceneObject)) continue;
                if (!a.Shape.Overlaps(b.Shape)) continue;
                var pair = new ContactPair(a.Collider, b.Collider);
                if (_currentKeys.Add(pair.Key)) _current.Add(pair);
            }
        }
    }

    private void DeliverEvents()
    {
        for (int i = 0; i < _current.Count; i++)
        {
            var p = _current[i];
            bool stay = _previousKeys.Contains(p.Key);
            Deliver(p.A, p.B, stay ? ContactEvent.Stay : ContactEvent.Enter);
            Deliver(p.B, p.A, stay ? ContactEvent.Stay : ContactEvent.Enter);
        }
        for (int i = 0; i < _previous.Count; i++)
        {
            var p = _previous[i];
            if (_currentKeys.Contains(p.Key)) continue;
            Deliver(p.A, p.B, ContactEvent.Exit);
            Deliver(p.B, p.A, ContactEvent.Exit);
        }
    }

    private enum ContactEvent { Enter, Stay, Exit }

    private void Deliver(Collider2D to, Collider2D other, ContactEvent kind)
    {
        // A handler earlier in the step may have switched either side off.
        if (!to.IsLive) return;
        if (kind != ContactEvent.Exit && !other.IsLive) return;
        _receivers.Clear();
        _receivers.AddRange(to.SceneObject.components);
        for (int i = 0; i < _receivers.Count; i++)
        {
            var c = _receivers[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case ContactEvent.Enter: c.OnTriggerEnter2D(other); break;
                    case ContactEvent.Stay: c.OnTriggerStay2D(other); break;
                    default: c.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                _runtime.Log.Error($"OnTrigger{kind}2D of {c.GetType().Name} on '{c.SceneObject.Path}' failed: {ex}");
            }
        }
        _receivers.Clear();
    }

    /// <summary>Live colliders under a world point, topmost first (see <see cref="OverlapPoint(Vector2, List{Collider2D})"/>).</summary>
    public Collider2D[] OverlapPoint(Vector2 worldPoint)
    {
        OverlapPoint(worldPoint, _pointHits);
        var result = _pointHits.ToArray();
        _pointHits.Clear();
        return result;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the live colliders under the point, topmost first: by the
    /// sorting layer and order of the SpriteRenderer on the collider's object (none sorts as Default, 0),
    /// then later in the hierarchy first. Returns the count.
    /// </summary>
    public int OverlapPoint(Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsLive && c.OverlapPoint(worldPoint)) results.Add(c);
        }
        if (results.Count > 1) results.Sort(TopmostFirst);
        return results.Count;
    }

    private static readonly Comparison<Collider2D> TopmostFirst = (a, b) =>
    {
        var (la, oa) = SortKey(a);
        var (lb, ob) = SortKey(b);
        if (la != lb) return lb.CompareTo(la);
        if (oa != ob) return ob.CompareTo(oa);
        return HierarchyOrder.Compare(b.SceneObject, a.SceneObject);
    };

    private static (int layer, int order) SortKey(Collider2D c)
    {
        var sr = c.SceneObject.GetComponent<SpriteRenderer>();
        return sr is null ? (1, 0) : (SortingLayers.IndexOf(sr.sortingLayerName), sr.sortingOrder);
    }

    internal void OnColliderDestroyed(Collider2D c) => Unregister(c);

    internal void OnSceneChanged()
    {
        // The old scene is gone; its contacts end without events.
        _current.RemoveAll(static p => p.A.IsDestroyed || p.B.IsDestroyed);
        _currentKeys.Clear();
        foreach (var p in _current) _currentKeys.Add(p.Key);
        _previous.Clear();
        _previousKeys.Clear();
    }
}
