using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Platform;

/// <summary>Picture decoding and JPEG encoding.</summary>
public interface IImageCodec
{
    /// <summary>Decodes PNG, JPEG and the like; null when the bytes are not a picture.</summary>
    RasterImage? Decode(byte[] data);
    byte[] EncodeJpeg(RasterImage image, int quality);
}

public sealed class NullImageCodec : IImageCodec
{
    public RasterImage? Decode(byte[] data) => null;
    public byte[] EncodeJpeg(RasterImage image, int quality) => Array.Empty<byte>();
}
