using System.Numerics;

namespace LittleHelpers.Engine.Tweening;

/// <summary>A polyline measured once, read back by the share of its length travelled.</summary>
internal sealed class TweenPath
{
    private readonly Vector3[] _points;
    private readonly float[] _reach;

    public TweenPath(Vector3 start, IReadOnlyList<Vector3> points)
    {
        _points = new Vector3[points.Count + 1];
        _reach = new float[_points.Length];
        _points[0] = start;
        for (int i = 0; i < points.Count; i++)
        {
            _points[i + 1] = points[i];
            _reach[i + 1] = _reach[i] + Vector3.Distance(_points[i], points[i]);
        }
    }

    public float Length => _reach[^1];

    /// <summary>The point <paramref name="share"/> (0..1, eased values may overshoot) of the way along.</summary>
    public Vector3 At(float share)
    {
        if (_points.Length == 1 || Length <= 0) return _points[^1];
        float d = share * Length;
        if (d <= 0) return _points[0];
        for (int i = 1; i < _points.Length; i++)
        {
            if (d > _reach[i]) continue;
            float seg = _reach[i] - _reach[i - 1];
            float t = seg > 0 ? (d - _reach[i - 1]) / seg : 1;
            return Vector3.Lerp(_points[i - 1], _points[i], t);
        }
        return _points[^1];
    }
}
