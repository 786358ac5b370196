using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Platform;

/// <summary>Pictures kept as text in the preference store: JPEG bytes as standard base64 without line breaks.</summary>
public static class Base64Picture
{
    public static string Encode(IImageCodec codec, RasterImage image, int quality = SkiaImageCodec.DefaultJpegQuality) =>
        Convert.ToBase64String(codec.EncodeJpeg(image, quality));

    /// <summary>The picture, or null when the text is not base64 or not an image.</summary>
    public static RasterImage? Decode(IImageCodec codec, string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        byte[] bytes;
        try { bytes = Convert.FromBase64String(text); }
        catch (FormatException) { return null; }
        return codec.Decode(bytes);
    }
}
