/*
 * Holds one decoded picture at its own size and produces scaled pixel copies on request. Decode
 * brings a file into premultiplied RGBA, the layout that the constructor expects, and Rasterize
 * asks the cache for a scale, with Resample as the way to make it.
 */
using LittleHelpers.Engine.Rendering;
using SkiaSharp;

namespace LittleHelpers.Engine.Content;

/// <summary>A decoded bitmap (PNG), resampled per scale; the last few scales are kept.</summary>
public sealed class BitmapSpriteImage : ISpriteImage
{
    private readonly SKBitmap _bitmap;
    private readonly RasterCache _rasters = new();

    /// <summary>Takes ownership of a bitmap already in premultiplied RGBA.</summary>
    public BitmapSpriteImage(SKBitmap bitmap) { _bitmap = bitmap; }

    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    public static BitmapSpriteImage? Decode(string path)
    {
        using var decoded = SKBitmap.Decode(path);
        if (decoded is null) return null;
        var rgba = new SKBitmap(new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // If the direct conversion fails, the picture is drawn onto the cleared target instead,
        // which converts it on the way.
        if (!decoded.CopyTo(rgba, SKColorType.Rgba8888))
        {
            using var canvas = new SKCanvas(rgba);
            using var image = SKImage.FromBitmap(decoded);
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        }
        // Not disposed here, since the new image now owns it; the decoded source is released on
        // return.
        return new BitmapSpriteImage(rgba);
    }

    public RasterImage Rasterize(float scale) => _rasters.Get(scale, Resample);

    private RasterImage Resample(float s)
    {
        // A scale within 0.0005 of 1 returns the pixels as they are, which avoids needless
        // filtering.
        if (MathF.Abs(s - 1f) < 0.0005f) return new RasterImage(_bitmap.Width, _bitmap.Height, _bitmap.Bytes);
        // Rounding up with a minimum of 1 keeps tiny results drawable: 10 pixels at 0.25 give 3,
        // and at 0.01 give 1.
        int w = Math.Max(1, (int)MathF.Ceiling(_bitmap.Width * s));
        int h = Math.Max(1, (int)MathF.Ceiling(_bitmap.Height * s));
        using var resized = _bitmap.Resize(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return new RasterImage(w, h, resized.Bytes);
    }
}
