namespace LittleHelpers.Engine.Animation;

/// <summary>
/// Plays one clip on an object: advances its time, calls the events passed on the way and writes
/// the tracks. Shared by <see cref="Animator"/> and <see cref="ClipAnimation"/>.
/// </summary>
internal sealed class ClipPlayer
{
    private const int MaxCyclesPerStep = 4;
    private ClipBinding? _binding;
    private bool _includeStart;
    private int _generation;

    public AnimationClip? Clip => _binding?.Clip;
    public WrapMode Wrap { get; private set; }
    /// <summary>Seconds since the clip started (not wrapped).</summary>
    public float Time { get; private set; }
    public float Length => Clip is { Length: > 0 } c ? c.Length : 1f;
    public float NormalizedTime => Time / Length;
    public bool ReachedEnd => Wrap == WrapMode.once && Time >= Length;

    /// <summary>Starts a clip at a time; events at that very time are called on the next advance.</summary>
    public void Start(AnimationClip? clip, WrapMode wrap, SceneObject owner, float time)
    {
        _generation++;
        Wrap = wrap;
        Time = time > 0 ? time : 0;
        _includeStart = true;
        if (clip is null) { _binding = null; return; }
        // Looked up again at each start, so children added since are found.
        _binding = new ClipBinding(clip, owner);
    }

    public void Clear()
    {
        _generation++;
        _binding = null;
    }

    /// <summary>Writes the tracks at the current time.</summary>
    public void Sample()
    {
        if (_binding is { } b) b.Sample(b.Clip.LocalTime(Time, Wrap));
    }

    /// <summary>Moves on by <paramref name="dt"/> seconds, calls the events passed, then writes the tracks.</summary>
    public void Advance(float dt, Component owner)
    {
        var binding = _binding;
        if (binding is null) { Time += dt; return; }
        float from = Time;
        Time += dt;
        bool includeStart = _includeStart;
        _includeStart = false;
        int generation = _generation;
        FireEvents(binding.Clip, from, Time, includeStart, owner);
        if (generation == _generation && !owner.IsDestroyed) Sample();
    }

    private void FireEvents(AnimationClip clip, float a, float b, bool includeA, Component owner)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        float length = clip.Length;
        if (Wrap == WrapMode.once || length <= 0)
        {
            for (int i = 0; i < events.Count; i++)
                if (!Send(events[i], events[i].Time, a, b, includeA, owner)) return;
            return;
        }
        float period = Wrap == WrapMode.loop ? length : 2 * length;
        int k0 = (int)MathF.Floor(a / period), k1 = (int)MathF.Floor(b / period);
        if (k1 - k0 > MaxCyclesPerStep) k0 = k1 - MaxCyclesPerStep;
        for (int k = k0; k <= k1; k++)
        {
            float start = k * period;
            for (int i = 0; i < events.Count; i++)
                if (!Send(events[i], start + events[i].Time, a, b, includeA, owner)) return;
            if (Wrap != WrapMode.pingPong) continue;
            // Coming back: the events again in reverse, except those on the turning points.
            for (int i = events.Count - 1; i >= 0; i--)
            {
                float t = events[i].Time;
                if (t <= 0 || t >= length) continue;
                if (!Send(events[i], start + 2 * length - t, a, b, includeA, owner)) return;
            }
        }
    }

    /// <summary>Calls the event when its time is in the window; false when the playback was changed by it.</summary>
    private bool Send(AnimationEvent e, float at, float a, float b, bool includeA, Component owner)
    {
        int generation = _generation;
        bool inside = (includeA ? at >= a : at > a) && at <= b;
        if (!inside) return true;
        Messaging.Send(owner.SceneObject, e.Operation, e.Argument, e.HasArgument);
        return generation == _generation && !owner.IsDestroyed && owner.IsActiveAndEnabled;
    }
}
