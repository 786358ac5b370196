/*
 * Connects a clip to the objects below one root and writes the clip's values to them. The
 * constructor resolves each track's path and components once, so Sample, which runs for each pose,
 * needs no lookups. The three arrays run parallel to clip.Tracks, and a null target marks a track
 * to skip. Sample evaluates each track at the given time and passes it to Write, which sets the
 * matching property.
 */
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Animation;

/// <summary>The objects and components a clip's tracks write to, looked up once below an animated object.</summary>
internal sealed class ClipBinding
{
    private readonly AnimationClip _clip;
    /// <summary>
    /// Null where the track's path led to no child.
    /// </summary>
    private readonly SceneObject?[] _targets;
    private readonly SpriteRenderer?[] _renderers;
    private readonly Graphic?[] _graphics;

    /// <summary>
    /// The arrays get their size here, so tracks must not be added to the clip while the binding is
    /// in use. Children created or renamed later are not picked up.
    /// </summary>
    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        _clip = clip;
        Root = root;
        int n = clip.Tracks.Count;
        _targets = new SceneObject?[n];
        _renderers = new SpriteRenderer?[n];
        _graphics = new Graphic?[n];
        for (int i = 0; i < n; i++)
        {
            var track = clip.Tracks[i];
            var target = track.Path.Length == 0 ? root : root.Transform.Find(track.Path)?.SceneObject;
            if (target is null)
            {
                // The key leaves out the property, so several tracks on the same missing child
                // give one message.
                root.Runtime.Log.Once($"anim-path:{clip.Name}:{root.Path}:{track.Path}", LogLevel.Warning,
                    $"Animation '{clip.Name}' on '{root.Path}': no child '{track.Path}'; its {track.Property} track is skipped");
                continue;
            }
            _targets[i] = target;
            _renderers[i] = target.GetComponent<SpriteRenderer>();
            _graphics[i] = target.GetComponent<Graphic>();
        }
        CheckEvents(clip, root);
    }

    // An event naming an operation that no component of the object offers would only warn each time it
    // passes; binding says so once, naming the clip, the object and the operation.
    private static void CheckEvents(AnimationClip clip, SceneObject root)
    {
        foreach (var e in clip.Events)
        {
            bool received = false;
            // Looks only at components of the root itself, not of its children, and passes over
            // destroyed ones.
            foreach (var c in root.components)
                if (!c.IsDestroyed && Messaging.HasOperation(c.GetType(), e.Operation)) { received = true; break; }
            if (!received)
                root.Runtime.Log.Once($"anim-event:{clip.Name}:{root.Path}:{e.Operation}", LogLevel.Error,
                    $"Animation '{clip.Name}' on '{root.Path}': its event at {e.Time:0.###} s calls {e.Operation}, which no component there offers as a public operation");
        }
    }

    public SceneObject Root { get; }
    public AnimationClip Clip => _clip;

    /// <summary>Writes every track's value at the clip time.</summary>
    public void Sample(float clipTime)
    {
        var tracks = _clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = _targets[i];
            // A target can be destroyed after binding; its tracks are then skipped while the
            // others go on.
            if (target is null || target.IsDestroyed) continue;
            var track = tracks[i];
            // Evaluate gives 0 for a track without keys, which would for example shrink a scale to
            // nothing; skipping leaves the property alone.
            if (track.Keys.Count == 0) continue;
            Write(i, target, track, clipTime);
        }
    }

    private void Write(int i, SceneObject target, AnimationTrack track, float t)
    {
        var tr = target.Transform;
        switch (track.Property)
        {
            case TrackProperty.Sprite:
                var sprite = track.SpriteAt(t);
                // A SpriteRenderer takes precedence over an Image. With neither, or with another
                // kind of Graphic, nothing is written.
                if (_renderers[i] is { } sr) sr.sprite = sprite;
                else if (_graphics[i] is Image img) img.sprite = sprite;
                return;
            case TrackProperty.Active:
                // Active keys hold 1 or 0 and are never blended: with true at 0 and false at 0.3,
                // time 0.2 gives 1 and the object stays on.
                target.SetActive(track.Evaluate(t) >= 0.5f);
                return;
        }
        float v = track.Evaluate(t);
        switch (track.Property)
        {
            // Each case reads the whole vector, replaces one axis and writes it back, so axes
            // without a track keep their values. The variables p, s and e are shared by the cases
            // after them, as a switch block is one scope.
            case TrackProperty.LocalPositionX: var p = tr.LocalPosition; p.X = v; tr.LocalPosition = p; break;
            case TrackProperty.LocalPositionY: p = tr.LocalPosition; p.Y = v; tr.LocalPosition = p; break;
            case TrackProperty.LocalPositionZ: p = tr.LocalPosition; p.Z = v; tr.LocalPosition = p; break;
            case TrackProperty.LocalScaleX: var s = tr.LocalScale; s.X = v; tr.LocalScale = s; break;
            case TrackProperty.LocalScaleY: s = tr.LocalScale; s.Y = v; tr.LocalScale = s; break;
            case TrackProperty.LocalScaleZ: s = tr.LocalScale; s.Z = v; tr.LocalScale = s; break;
            case TrackProperty.LocalEulerX: var e = tr.LocalEulerAngles; e.X = v; tr.LocalEulerAngles = e; break;
            case TrackProperty.LocalEulerY: e = tr.LocalEulerAngles; e.Y = v; tr.LocalEulerAngles = e; break;
            case TrackProperty.LocalEulerZ: e = tr.LocalEulerAngles; e.Z = v; tr.LocalEulerAngles = e; break;
            default: WriteColor(i, track.Property, v); break;
        }
    }

    /// <summary>
    /// Does nothing when the target has neither a renderer nor a graphic.
    /// </summary>
    private void WriteColor(int i, TrackProperty property, float v)
    {
        if (_renderers[i] is { } sr) sr.color = With(sr.color, property, v);
        else if (_graphics[i] is { } g) g.color = With(g.color, property, v);
    }

    /// <summary>
    /// Replaces one channel and keeps the rest, so a color.a track can fade an object whose tint is
    /// set elsewhere. The caller must assign the result back.
    /// </summary>
    private static Color With(Color c, TrackProperty property, float v)
    {
        switch (property)
        {
            case TrackProperty.ColorR: c.r = v; break;
            case TrackProperty.ColorG: c.g = v; break;
            case TrackProperty.ColorB: c.b = v; break;
            // Of the names AnimationYaml accepts, only color.a arrives here.
            default: c.a = v; break;
        }
        return c;
    }
}
