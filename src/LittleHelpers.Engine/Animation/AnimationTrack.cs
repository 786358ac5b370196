using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Engine.Animation;

/// <summary>One animated property of one object, given by its path below the animator ("" = the animator's own).</summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> _keys = new();

    public AnimationTrack(string path, TrackProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }
    public TrackProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;
    public bool IsDiscrete => Property is TrackProperty.Sprite or TrackProperty.Active;

    /// <summary>Adds a key, keeping the keys in time order.</summary>
    public AnimationTrack AddKey(float time, float value, EaseType ease = EaseType.linear) => Add(new Keyframe(time, value, ease));

    public AnimationTrack AddKey(float time, Sprite? sprite) => Add(new Keyframe(time, 0, EaseType.linear, sprite));

    private AnimationTrack Add(Keyframe key)
    {
        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time) i--;
        _keys.Insert(i, key);
        return this;
    }

    /// <summary>The value at a clip time: held before the first and after the last key, eased between.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Count == 0) return 0;
        int i = KeyAt(time);
        if (i < 0) return _keys[0].Value;
        var a = _keys[i];
        if (IsDiscrete || i == _keys.Count - 1) return a.Value;
        var b = _keys[i + 1];
        float span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        float e = Easing.Evaluate(a.Ease, (time - a.Time) / span);
        return a.Value + (b.Value - a.Value) * e;
    }

    public Sprite? SpriteAt(float time)
    {
        if (_keys.Count == 0) return null;
        int i = KeyAt(time);
        return _keys[i < 0 ? 0 : i].Sprite;
    }

    /// <summary>Index of the last key at or before the time, -1 before the first.</summary>
    private int KeyAt(float time)
    {
        int lo = 0, hi = _keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }
}
