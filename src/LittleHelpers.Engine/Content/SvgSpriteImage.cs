using System.Globalization;
using System.Security.Cryptography;
using LittleHelpers.Engine.Rendering;
using SkiaSharp;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// A vector picture drawn to pixels at whatever scale is asked (1 = its own size in px). A picture made
/// from a file is parsed only when it is first drawn, and with a raster store a scale drawn in an
/// earlier run is read back instead of drawn again. The last few scales are kept in memory unless the
/// drawer keeps its own copy (the window uploads them to the GPU and needs none).
/// </summary>
public sealed class SvgSpriteImage : ISpriteImage
{
    // Part of every stored key: a change to how pictures are drawn must not show old rasters.
    private const string DrawVersion = "svg1";

    private readonly Lock _gate = new();
    private readonly Func<Svg.Skia.SKSvg>? _load;
    private readonly string? _path;
    private readonly IRasterStore? _store;
    private readonly RasterCache _rasters;
    private SKPicture? _picture;
    private Svg.Skia.SKSvg? _owner;
    private string? _contentKey;

    public SvgSpriteImage(SKPicture picture)
    {
        _picture = picture;
        var r = picture.CullRect;
        Width = r.Width;
        Height = r.Height;
        _rasters = new RasterCache(RasterCache.MaxKept);
    }

    /// <summary>A picture of the file at <paramref name="path"/>, of the size its header gives, parsed by <paramref name="load"/> on first draw.</summary>
    internal SvgSpriteImage(string path, float width, float height, Func<Svg.Skia.SKSvg> load, IRasterStore? store, int keptRasters)
    {
        _path = path;
        _load = load;
        _store = store;
        Width = width;
        Height = height;
        _rasters = new RasterCache(keptRasters);
    }

    public float Width { get; }
    public float Height { get; }

    internal int KeptRasters => _rasters.Count;

    /// <summary>The drawing's own size once it has been parsed (null before): it should equal the header's.</summary>
    public (float Width, float Height)? DrawingSize
    {
        get { lock (_gate) return _picture is null ? null : (_picture.CullRect.Width, _picture.CullRect.Height); }
    }
    internal bool IsParsed { get { lock (_gate) return _picture is not null; } }

    public RasterImage Rasterize(float scale) => _rasters.Get(scale, DrawOrRead);

    private RasterImage DrawOrRead(float scale)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(Width * scale));
        int h = Math.Max(1, (int)MathF.Ceiling(Height * scale));
        string? key = _store is null ? null : StoreKey(scale);
        if (key is not null && _store!.Read(key, w, h) is { } stored) return stored;
        RasterImage raster;
        lock (_gate)
        {
            raster = Draw(Picture(), scale, w, h);
            // With the raster stored and nothing kept here, the parsed drawing is dead weight until a new
            // scale is asked for, which parses it again: a first run would otherwise hold every SVG it met.
            if (key is not null && _rasters.Capacity == 0 && _owner is not null)
            {
                _owner.Dispose();
                _owner = null;
                _picture = null;
            }
        }
        if (key is not null) _store!.Write(key, raster);
        return raster;
    }

    private SKPicture Picture()
    {
        if (_picture is not null) return _picture;
        _owner = _load!();
        return _picture = _owner.Picture!;
    }

    private string StoreKey(float scale)
    {
        lock (_gate)
        {
            if (_contentKey is null)
            {
                var hash = SHA256.HashData(File.ReadAllBytes(_path!));
                _contentKey = DrawVersion + "-" + Convert.ToHexString(hash, 0, 16).ToLowerInvariant();
            }
        }
        return _contentKey + "-" + ((int)MathF.Round(scale * 1000f)).ToString(CultureInfo.InvariantCulture);
    }

    private static RasterImage Draw(SKPicture picture, float scale, int w, int h)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return new RasterImage(w, h, bitmap.Bytes);
    }
}
