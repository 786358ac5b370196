using LittleHelpers.Engine.Rendering;
using SkiaSharp;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// A vector picture drawn to pixels at whatever scale is asked (1 = its own size in px). The last few
/// scales are kept, since the same sprite is usually drawn at a handful of sizes.
/// </summary>
public sealed class SvgSpriteImage : ISpriteImage
{
    private readonly SKPicture _picture;
    private readonly RasterCache _rasters = new();

    public SvgSpriteImage(SKPicture picture)
    {
        _picture = picture;
        var r = picture.CullRect;
        Width = r.Width;
        Height = r.Height;
    }

    public float Width { get; }
    public float Height { get; }

    internal int KeptRasters => _rasters.Count;

    public RasterImage Rasterize(float scale) => _rasters.Get(scale, Draw);

    private RasterImage Draw(float scale)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(Width * scale));
        int h = Math.Max(1, (int)MathF.Ceiling(Height * scale));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-_picture.CullRect.Left, -_picture.CullRect.Top);
            canvas.DrawPicture(_picture);
            canvas.Flush();
        }
        return new RasterImage(w, h, bitmap.Bytes);
    }
}
