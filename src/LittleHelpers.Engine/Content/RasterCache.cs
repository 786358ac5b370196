using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// The rasters of one picture by scale. Only the last few scales are kept: a window resized step by
/// step asks for a new scale at every step, and keeping them all held every size ever drawn.
/// </summary>
internal sealed class RasterCache
{
    public const int MaxKept = 4;

    private readonly Lock _gate = new();
    private readonly int _capacity;
    private readonly List<(int Key, RasterImage Raster)> _kept;

    /// <summary>Keeps up to <paramref name="capacity"/> scales; 0 keeps none and draws on every call.</summary>
    public RasterCache(int capacity = MaxKept)
    {
        _capacity = Math.Max(0, capacity);
        _kept = new List<(int, RasterImage)>(_capacity);
    }

    public int Count { get { lock (_gate) return _kept.Count; } }

    public int Capacity => _capacity;

    /// <summary>Scales that round to the same thousandth share one raster.</summary>
    public RasterImage Get(float scale, Func<float, RasterImage> draw)
    {
        int key = Math.Max(1, (int)MathF.Round(scale * 1000f));
        lock (_gate)
        {
            for (int i = 0; i < _kept.Count; i++)
            {
                if (_kept[i].Key != key) continue;
                var hit = _kept[i];
                _kept.RemoveAt(i);
                _kept.Add(hit); // most recent last
                return hit.Raster;
            }
            var raster = draw(key / 1000f);
            if (_capacity == 0) return raster;
            if (_kept.Count >= _capacity) _kept.RemoveAt(0);
            _kept.Add((key, raster));
            return raster;
        }
    }
}
