using System.Numerics;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tweening;

/// <summary>
/// Runs the tweens of a runtime once per frame, after routines and delayed calls. A tween drives one
/// property of one object; a new tween of the same kind on that object replaces the running one.
/// Tweens end with their object and with the scene (objects kept across loads keep theirs).
/// A tween on an inactive object keeps running: objects are often prepared while hidden and
/// shown later, and they must arrive where the tween was sending them.
/// </summary>
public sealed class TweenSystem
{
    public const EaseType DefaultEase = EaseType.easeOutExpo;

    private readonly Runtime _runtime;
    private readonly List<TweenState> _active = new();
    private readonly Stack<TweenState> _pool = new();
    private bool _updating;

    internal TweenSystem(Runtime runtime) { _runtime = runtime; }

    /// <summary>Tweens not yet ended or stopped, over all objects.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (!_active[i].dead) n++;
            return n;
        }
    }

    // ---- starting ----

    /// <summary>World position to <paramref name="to"/>.</summary>
    public Tween MoveTo(SceneObject obj, Vector3 to, float time, EaseType ease = DefaultEase) =>
        Start(obj, TweenKind.Position, to, time, ease);

    /// <summary>The object jumps to <paramref name="from"/> and tweens back to where it is now.</summary>
    public Tween MoveFrom(SceneObject obj, Vector3 from, float time, EaseType ease = DefaultEase) =>
        Start(obj, TweenKind.Position, from, time, ease).From();

    public Tween MoveLocalTo(SceneObject obj, Vector3 to, float time, EaseType ease = DefaultEase) =>
        Start(obj, TweenKind.LocalPosition, to, time, ease);

    /// <summary>Local scale to <paramref name="to"/>.</summary>
    public Tween ScaleTo(SceneObject obj, Vector3 to, float time, EaseType ease = DefaultEase) =>
        Start(obj, TweenKind.Scale, to, time, ease);

    /// <summary>The object jumps to scale <paramref name="from"/> and tweens back to its current scale.</summary>
    public Tween ScaleFrom(SceneObject obj, Vector3 from, float time, EaseType ease = DefaultEase) =>
        Start(obj, TweenKind.Scale, from, time, ease).From();

    /// <summary>Rotation to the Euler angles (degrees), each axis the short way round.</summary>
    public Tween RotateTo(SceneObject obj, Vector3 eulerTo, float time, EaseType ease = DefaultEase) =>
        Start(obj, TweenKind.Rotation, eulerTo, time, ease);

    /// <summary>Alpha of the object's canvas group; logged and skipped when it has none.</summary>
    public Tween FadeGroupTo(SceneObject obj, float alpha, float time, EaseType ease = DefaultEase)
    {
        var group = obj.GetComponent<CanvasGroup>();
        if (group is null)
        {
            _runtime.Log.Warning($"FadeGroupTo: '{obj.Path}' has no CanvasGroup");
            return default;
        }
        var s = Begin(obj, TweenKind.GroupAlpha, new Vector3(alpha, 0, 0), time, ease);
        s.group = group;
        return new Tween(s);
    }

    /// <summary>Render alpha of the object's UI graphic, in real time; logged and skipped when it has none.</summary>
    public Tween FadeImageTo(SceneObject obj, float alpha, float time, EaseType ease = DefaultEase)
    {
        var graphic = obj.GetComponent<Graphic>();
        if (graphic is null)
        {
            _runtime.Log.Warning($"FadeImageTo: '{obj.Path}' has no UI image");
            return default;
        }
        var s = Begin(obj, TweenKind.ImageAlpha, new Vector3(alpha, 0, 0), time, ease);
        s.graphic = graphic;
        s.realTime = true;
        return new Tween(s);
    }

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/>, handed to the update callback each frame.</summary>
    public Tween ValueTo(SceneObject obj, float from, float to, float time, EaseType ease = DefaultEase)
    {
        var s = Begin(obj, TweenKind.Value, new Vector3(to, 0, 0), time, ease);
        s.from = new Vector3(from, 0, 0);
        s.hasExplicitFrom = true;
        return new Tween(s);
    }

    /// <summary>
    /// World position in straight segments from where the object is now through <paramref name="points"/>,
    /// at <paramref name="speed"/> units a second, so the running time (<see cref="Tween.Duration"/>) is
    /// the path's length over the speed. A speed of zero or less arrives at once.
    /// </summary>
    public Tween MovePath(SceneObject obj, IReadOnlyList<Vector3> points, float speed, EaseType ease = EaseType.linear)
    {
        ArgumentNullException.ThrowIfNull(points);
        var path = new TweenPath(obj.Transform.Position, points);
        float time = speed > 0 ? path.Length / speed : 0;
        var s = Begin(obj, TweenKind.Path, new Vector3(1, 0, 0), time, ease);
        s.from = Vector3.Zero;
        s.hasExplicitFrom = true;
        s.path = path;
        return new Tween(s);
    }

    // ---- per object ----

    public void Pause(SceneObject obj) => SetPaused(obj, true);
    public void Resume(SceneObject obj) => SetPaused(obj, false);

    /// <summary>Stops every tween on the object where it is; no completion callbacks.</summary>
    public void Stop(SceneObject obj)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].obj == obj) _active[i].dead = true;
    }

    public void Stop(SceneObject obj, TweenKind kind)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].obj == obj && _active[i].kind == kind) _active[i].dead = true;
    }

    public void StopAll()
    {
        for (int i = 0; i < _active.Count; i++) _active[i].dead = true;
    }

    /// <summary>Running (or paused, or waiting) tweens on the object.</summary>
    public int Count(SceneObject obj)
    {
        int n = 0;
        for (int i = 0; i < _active.Count; i++)
            if (!_active[i].dead && _active[i].obj == obj) n++;
        return n;
    }

    public int Count(SceneObject obj, TweenKind kind)
    {
        int n = 0;
        for (int i = 0; i < _active.Count; i++)
            if (!_active[i].dead && _active[i].obj == obj && _active[i].kind == kind) n++;
        return n;
    }

    // ---- runtime hooks ----

    internal void Update()
    {
        var clock = _runtime.Clock;
        long frame = clock.FrameCount;
        float scaled = clock.DeltaTime, real = clock.UnscaledDeltaTime;
        _updating = true;
        try
        {
            // Tweens started by callbacks join the end of the list and first move next frame.
            for (int i = 0; i < _active.Count; i++)
            {
                var s = _active[i];
                if (s.dead || s.paused || s.createdFrame == frame) continue;
                if (s.obj.IsDestroyed) { s.dead = true; continue; }
                Advance(s, s.realTime ? real : scaled);
            }
        }
        finally
        {
            _updating = false;
            Compact();
        }
    }

    internal void OnObjectDestroyed(SceneObject obj)
    {
        Stop(obj);
        if (!_updating) Compact();
    }

    internal void OnSceneChanged()
    {
        var scene = _runtime.ActiveScene;
        for (int i = 0; i < _active.Count; i++)
        {
            var o = _active[i].obj;
            if (o.IsDestroyed || (o.Scene is not null && o.Scene != scene)) _active[i].dead = true;
        }
        if (!_updating) Compact();
    }

    // ---- internals ----

    private Tween Start(SceneObject obj, TweenKind kind, Vector3 to, float time, EaseType ease) =>
        new(Begin(obj, kind, to, time, ease));

    private TweenState Begin(SceneObject obj, TweenKind kind, Vector3 to, float time, EaseType ease)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Stop(obj, kind);
        var s = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        s.obj = obj;
        s.kind = kind;
        s.to = to;
        s.duration = time > 0 ? time : 0;
        s.ease = ease;
        s.createdFrame = _runtime.Clock.FrameCount;
        _active.Add(s);
        return s;
    }

    private void SetPaused(SceneObject obj, bool paused)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].obj == obj) _active[i].paused = paused;
    }

    private void Advance(TweenState s, float dt)
    {
        if (s.delay > 0)
        {
            s.delay -= dt;
            if (s.delay > 0) return;
            dt = -s.delay;
            s.delay = 0;
        }
        if (!s.started)
        {
            s.started = true;
            if (!s.hasExplicitFrom) s.from = Read(s);
            if (s.onStart.IsSet) s.onStart.Invoke(_runtime, 0, false);
            if (s.dead) return;
        }

        s.elapsed += dt;
        bool finished = false;
        float p;
        if (s.duration <= 0) { p = 1; finished = s.loop == LoopType.none; }
        else if (s.loop == LoopType.none)
        {
            p = s.elapsed / s.duration;
            if (p >= 1) { p = 1; finished = true; }
        }
        else if (s.loop == LoopType.loop)
        {
            if (s.elapsed >= s.duration) s.elapsed %= s.duration;
            p = s.elapsed / s.duration;
        }
        else
        {
            float cycle = 2 * s.duration;
            if (s.elapsed >= cycle) s.elapsed %= cycle;
            p = s.elapsed <= s.duration ? s.elapsed / s.duration : 2 - s.elapsed / s.duration;
        }

        Vector3 value;
        if (finished) value = s.to; // exactly the target, no easing rounding
        else
        {
            float e = Easing.Evaluate(_runtime.CalmMotion ? CalmEasing.Of(s.ease) : s.ease, p);
            value = s.kind == TweenKind.Rotation
                ? s.from + ShortDelta(s.from, s.to) * e
                : s.from + (s.to - s.from) * e;
        }
        if (!Apply(s, value)) { s.dead = true; return; }

        if (s.onUpdate.IsSet)
        {
            s.onUpdate.Invoke(_runtime, value.X, s.kind == TweenKind.Value);
            if (s.dead) return;
        }
        if (finished)
        {
            s.dead = true;
            if (s.onComplete.IsSet) s.onComplete.Invoke(_runtime, value.X, false);
        }
    }

    private static Vector3 ShortDelta(Vector3 from, Vector3 to) =>
        new(DeltaAngle(from.X, to.X), DeltaAngle(from.Y, to.Y), DeltaAngle(from.Z, to.Z));

    private static float DeltaAngle(float a, float b)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    internal static Vector3 Read(TweenState s) => s.kind switch
    {
        TweenKind.Position => s.obj.Transform.Position,
        TweenKind.LocalPosition => s.obj.Transform.LocalPosition,
        TweenKind.Scale => s.obj.Transform.LocalScale,
        TweenKind.Rotation => s.obj.Transform.EulerAngles,
        TweenKind.GroupAlpha => new Vector3(s.group?.alpha ?? 0, 0, 0),
        TweenKind.ImageAlpha => new Vector3(s.graphic?.renderAlpha ?? 0, 0, 0),
        _ => s.from,
    };

    /// <summary>Writes the property; false when its component has gone.</summary>
    internal static bool Apply(TweenState s, Vector3 v)
    {
        var tr = s.obj.Transform;
        switch (s.kind)
        {
            case TweenKind.Position: tr.Position = v; return true;
            case TweenKind.Path:
                if (s.path is not null) tr.Position = s.path.At(v.X);
                return true;
            case TweenKind.LocalPosition: tr.LocalPosition = v; return true;
            case TweenKind.Scale: tr.LocalScale = v; return true;
            case TweenKind.Rotation:
                // The end value is written as given, so a caller reading the angles back sees its own numbers.
                tr.EulerAngles = v;
                return true;
            case TweenKind.GroupAlpha:
                if (s.group is null || s.group.IsDestroyed) return false;
                s.group.alpha = v.X;
                return true;
            case TweenKind.ImageAlpha:
                if (s.graphic is null || s.graphic.IsDestroyed) return false;
                s.graphic.renderAlpha = v.X;
                return true;
            default: return true;
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var s = _active[r];
            if (s.dead)
            {
                s.Reset();
                _pool.Push(s);
            }
            else _active[w++] = s;
        }
        if (w < _active.Count) _active.RemoveRange(w, _active.Count - w);
    }
}
