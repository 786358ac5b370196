using System.Runtime.InteropServices;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using Raylib_cs;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>
/// GPU textures of sprites, rasterised at the window's real pixel scale so pictures stay sharp at any
/// window size. A sprite is drawn from one texture at least as large as it appears at scale 1; it is
/// redrawn bigger only when shown clearly larger, and everything is redrawn when the window scale moves a lot.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private const float GrowStep = 1.25f;
    private const int MaxSide = 4096;

    private readonly Dictionary<Sprite, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly GameLog _log;
    private float _baseScale = 1f;
    private long _frame;

    private sealed class Entry
    {
        public Texture2D Texture;
        public float Scale;
        public bool Failed;
        public long LastUsed;
    }

    public SpriteTextures(GameLog log) { _log = log; }

    public int Count => _entries.Count;

    /// <summary>Call once per drawn frame; textures remember the frame they were last drawn in.</summary>
    public void NextFrame() => _frame++;

    public long Frame => _frame;

    /// <summary>Frees the textures not drawn since <paramref name="frame"/> (the pictures of a scene left behind).</summary>
    public int EvictUnusedSince(long frame)
    {
        List<Sprite>? stale = null;
        foreach (var (sprite, e) in _entries)
            if (e.LastUsed < frame) (stale ??= new List<Sprite>()).Add(sprite);
        if (stale is null) return 0;
        foreach (var sprite in stale)
        {
            var e = _entries[sprite];
            if (!e.Failed) Raylib.UnloadTexture(e.Texture);
            _entries.Remove(sprite);
        }
        return stale.Count;
    }

    /// <summary>Sets the raster scale of a sprite at scale 1 (view pixels per unit / 100); a big change drops the cache.</summary>
    public void SetBaseScale(float scale)
    {
        if (scale <= 0) return;
        float ratio = scale / _baseScale;
        if (ratio > 0.9f && ratio < 1.1f) return;
        _baseScale = scale;
        Clear();
    }

    /// <summary>The texture for drawing <paramref name="sprite"/> at <paramref name="neededScale"/> raster pixels per sprite pixel.</summary>
    public Texture2D? Get(Sprite sprite, float neededScale)
    {
        if (sprite.Image is null) return null;
        float wanted = MathF.Max(neededScale, _baseScale);
        float maxScale = MaxSide / MathF.Max(1f, MathF.Max(sprite.Width, sprite.Height));
        wanted = MathF.Min(wanted, maxScale);
        if (_entries.TryGetValue(sprite, out var e))
        {
            e.LastUsed = _frame;
            if (e.Failed) return null;
            if (wanted <= e.Scale * 1.05f || e.Scale >= maxScale * 0.99f) return e.Texture;
            Raylib.UnloadTexture(e.Texture);
            wanted = MathF.Min(maxScale, MathF.Max(wanted, e.Scale * GrowStep));
        }
        else
        {
            e = new Entry { LastUsed = _frame };
            _entries[sprite] = e;
        }
        try
        {
            e.Texture = Upload(sprite.Image.Rasterize(wanted));
            e.Scale = wanted;
            e.Failed = false;
            return e.Texture;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            e.Failed = true;
            _log.Once("raster:" + sprite.Name, LogLevel.Error, $"Sprite '{sprite.Name}' could not be drawn: {ex.Message}");
            return null;
        }
    }

    private static unsafe Texture2D Upload(RasterImage raster)
    {
        var handle = GCHandle.Alloc(raster.Rgba, GCHandleType.Pinned);
        try
        {
            var image = new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = raster.Width,
                Height = raster.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            // No mipmaps: textures are drawn near their raster size, and software GL keeps them in RAM.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            handle.Free();
        }
    }

    public void Clear()
    {
        foreach (var e in _entries.Values)
            if (!e.Failed) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }

    public void Dispose() => Clear();
}
