using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Rendering;
using Raylib_cs;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>Reads the last drawn game view (without the letterbox bars) for the game and for PNG captures.</summary>
public sealed class FrameCapture : IScreenCapture
{
    private readonly Func<RenderTexture2D?> _frame;

    public FrameCapture(Func<RenderTexture2D?> frame) { _frame = frame; }

    public unsafe RasterImage? Capture()
    {
        if (_frame() is not { } rt) return null;
        var image = Raylib.LoadImageFromTexture(rt.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return new RasterImage(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the last drawn view as a PNG; false when nothing has been drawn.</summary>
    public bool SavePng(string path)
    {
        if (_frame() is not { } rt) return false;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromTexture(rt.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
