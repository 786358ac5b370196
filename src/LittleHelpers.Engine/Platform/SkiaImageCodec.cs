/*
 * Converts between encoded picture bytes and RasterImage, with pixels held as premultiplied RGBA,
 * four bytes each. Decode reads the header first, refuses unusable sizes, then has Skia write into
 * a pinned array. Both encoders go through ToBitmap, which copies the pixels into a new bitmap
 * that its caller must dispose.
 */
using System.Runtime.InteropServices;
using LittleHelpers.Engine.Rendering;
using SkiaSharp;

namespace LittleHelpers.Engine.Platform;

/// <summary>Decodes PNG and JPEG (and what else Skia reads) and encodes JPEG.</summary>
public sealed class SkiaImageCodec : IImageCodec
{
    public const int DefaultJpegQuality = 75;
    /// <summary>Largest picture decoded (4096 x 4096): a few bytes of header can claim any size.</summary>
    public const long MaxPixels = 4096L * 4096;

    public RasterImage? Decode(byte[] data)
    {
        if (data is null || data.Length == 0) return null;
        using var codec = SKCodec.Create(new SKMemoryStream(data));
        if (codec is null) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Widening to long comes before the multiplication: 65536 x 65536 wraps to 0 in int
        // arithmetic and would pass the cap. The test also precedes the pixel allocation.
        if (info.Width <= 0 || info.Height <= 0 || (long)info.Width * info.Height > MaxPixels) return null;
        var pixels = new byte[info.BytesSize];
        // Skia writes through a raw address, so the array must not move until GetPixels returns;
        // the finally block unpins it even on the early return.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            // A truncated download still gives the rows that arrived; anything else is not a picture.
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return null;
        }
        finally { handle.Free(); }
        return new RasterImage(info.Width, info.Height, pixels);
    }

    public byte[] EncodeJpeg(RasterImage image, int quality)
    {
        using var bitmap = ToBitmap(image);
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));
        return data?.ToArray() ?? Array.Empty<byte>();
    }

    public byte[] EncodePng(RasterImage image)
    {
        using var bitmap = ToBitmap(image);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray() ?? Array.Empty<byte>();
    }

    internal static SKBitmap ToBitmap(RasterImage image)
    {
        // The copy below reads four bytes per pixel, so a 2x3 picture needs 24; a longer array
        // passes and its tail is ignored.
        if (image.Rgba.Length < image.Width * image.Height * 4)
            throw new ArgumentException($"Picture of {image.Width}x{image.Height} needs {image.Width * image.Height * 4} bytes, has {image.Rgba.Length}.", nameof(image));
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), info.BytesSize);
        return bitmap;
    }
}
