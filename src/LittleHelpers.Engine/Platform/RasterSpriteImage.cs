using LittleHelpers.Engine.Rendering;
using SkiaSharp;

namespace LittleHelpers.Engine.Platform;

/// <summary>A decoded picture (a download or a cached JPEG) as the image behind a sprite.</summary>
public sealed class RasterSpriteImage : ISpriteImage
{
    private RasterImage? _lastScaled;
    private float _lastScale = -1;

    public RasterSpriteImage(RasterImage image) { Image = image; }

    public RasterImage Image { get; }

    /// <summary>A sprite of the whole picture, pivot at the centre, 100 pixels per world unit.</summary>
    public static Sprite ToSprite(string name, RasterImage image) =>
        new(name, image.Width, image.Height, new RasterSpriteImage(image));

    public RasterImage Rasterize(float scale)
    {
        if (MathF.Abs(scale - 1f) < 1e-3f || scale <= 0) return Image;
        if (_lastScaled is not null && _lastScale == scale) return _lastScaled;
        int w = Math.Max(1, (int)MathF.Round(Image.Width * scale));
        int h = Math.Max(1, (int)MathF.Round(Image.Height * scale));
        using var source = SkiaImageCodec.ToBitmap(Image);
        using var scaled = source.Resize(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        _lastScaled = new RasterImage(w, h, scaled.Bytes);
        _lastScale = scale;
        return _lastScaled;
    }
}
