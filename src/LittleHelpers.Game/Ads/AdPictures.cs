using LittleHelpers.Engine;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// Pictures from the feed: decoded (bytes that are no picture give nothing), scaled down to at most
/// <see cref="MaxSide"/> pixels, and cached as base64 JPEG text under a preference key, picture first
/// and flag after, so a flag never points at a picture that is not there.
/// </summary>
public static class AdPictures
{
    public const int MaxSide = 1024;
    /// <summary>Largest cached text: a 1024 px JPEG stays far below it; anything bigger is not kept.</summary>
    public const int MaxCachedChars = 1_500_000;

    public static RasterImage? Decode(Runtime runtime, byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return null;
        RasterImage? image;
        try { image = runtime.Services.Images.Decode(bytes); }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or IOException) { image = null; }
        return image is null ? null : Downscale(image, MaxSide);
    }

    public static Sprite ToSprite(string name, RasterImage image) => RasterSpriteImage.ToSprite(name, image);

    /// <summary>The picture itself when it fits; otherwise an area-averaged copy whose longer side is <paramref name="maxSide"/>.</summary>
    public static RasterImage Downscale(RasterImage image, int maxSide)
    {
        int w = image.Width, h = image.Height;
        if (w <= maxSide && h <= maxSide) return image;
        float f = (float)maxSide / Math.Max(w, h);
        int nw = Math.Max(1, (int)MathF.Round(w * f)), nh = Math.Max(1, (int)MathF.Round(h * f));
        var dst = new byte[nw * nh * 4];
        var src = image.Rgba;
        for (int y = 0; y < nh; y++)
        {
            int y0 = y * h / nh, y1 = Math.Max(y0 + 1, (y + 1) * h / nh);
            for (int x = 0; x < nw; x++)
            {
                int x0 = x * w / nw, x1 = Math.Max(x0 + 1, (x + 1) * w / nw);
                int r = 0, g = 0, b = 0, a = 0, n = 0;
                for (int sy = y0; sy < y1; sy++)
                {
                    int row = sy * w * 4;
                    for (int sx = x0; sx < x1; sx++)
                    {
                        int i = row + sx * 4;
                        r += src[i]; g += src[i + 1]; b += src[i + 2]; a += src[i + 3]; n++;
                    }
                }
                int o = (y * nw + x) * 4;
                dst[o] = (byte)(r / n); dst[o + 1] = (byte)(g / n); dst[o + 2] = (byte)(b / n); dst[o + 3] = (byte)(a / n);
            }
        }
        return new RasterImage(nw, nh, dst);
    }

    /// <summary>The raster behind a sprite made from a feed picture; null for vector sprites.</summary>
    public static RasterImage? RasterOf(Sprite? sprite) => (sprite?.Image as RasterSpriteImage)?.Image;

    /// <summary>Caches the picture; false (and nothing written) when it cannot be encoded or is over the cap.</summary>
    public static bool Store(Runtime runtime, RasterImage image, string pictureKey, string flagKey)
    {
        string text;
        try { text = Base64Picture.Encode(runtime.Services.Images, image); }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException) { return false; }
        if (text.Length == 0 || text.Length > MaxCachedChars) return false;
        var prefs = runtime.Services.Prefs;
        prefs.SetString(pictureKey, text);
        prefs.SetInt(flagKey, 1);
        return true;
    }

    /// <summary>The cached picture when its flag is set and the text decodes; null otherwise.</summary>
    public static Sprite? Restore(Runtime runtime, string pictureKey, string flagKey)
    {
        var prefs = runtime.Services.Prefs;
        if (prefs.GetInt(flagKey, 0) != 1) return null;
        var text = prefs.GetString(pictureKey, "");
        if (text.Length == 0 || text.Length > MaxCachedChars) return null;
        RasterImage? image;
        try { image = Base64Picture.Decode(runtime.Services.Images, text); }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException) { image = null; }
        return image is null ? null : ToSprite(pictureKey, image);
    }
}
