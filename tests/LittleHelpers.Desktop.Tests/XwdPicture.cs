using System.Buffers.Binary;
using System.Diagnostics;

namespace LittleHelpers.Desktop.Tests;

/// <summary>
/// What a window shows on the X display, read with xwd (x11-apps): the frames the game draws straight
/// into its window never pass through the off-screen texture that captures read.
/// </summary>
public sealed class XwdPicture
{
    private readonly byte[] _pixels;
    private readonly int _bytesPerLine;
    private readonly int _bytesPerPixel;
    private readonly bool _msbFirst;

    private XwdPicture(int width, int height, byte[] pixels, int bytesPerLine, int bytesPerPixel, bool msbFirst)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
        _bytesPerLine = bytesPerLine;
        _bytesPerPixel = bytesPerPixel;
        _msbFirst = msbFirst;
    }

    public int Width { get; }
    public int Height { get; }

    public static bool Available => Environment.GetEnvironmentVariable("PATH")!.Split(Path.PathSeparator)
        .Any(d => File.Exists(Path.Combine(d, "xwd")));

    /// <summary>The window titled <paramref name="title"/> on <paramref name="display"/>, or null when xwd finds none.</summary>
    public static XwdPicture? OfWindow(string display, string title)
    {
        var psi = new ProcessStartInfo("xwd") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-silent", "-name", title }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        using var bytes = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(bytes);
        p.WaitForExit();
        return p.ExitCode == 0 ? Parse(bytes.ToArray()) : null;
    }

    // The XWD header is 25 big-endian 32-bit fields, then the window name, the colour map and the pixels.
    private static XwdPicture Parse(byte[] data)
    {
        uint F(int i) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(i * 4));
        int headerSize = (int)F(0), width = (int)F(4), height = (int)F(5), byteOrder = (int)F(7);
        int bitsPerPixel = (int)F(11), bytesPerLine = (int)F(12), colors = (int)F(19);
        if (bitsPerPixel != 32 && bitsPerPixel != 24) throw new InvalidDataException($"xwd gave {bitsPerPixel} bits a pixel");
        int start = headerSize + colors * 12;
        return new XwdPicture(width, height, data[start..], bytesPerLine, bitsPerPixel / 8, byteOrder == 1);
    }

    public (int R, int G, int B) At(int x, int y)
    {
        int i = y * _bytesPerLine + x * _bytesPerPixel;
        // A TrueColor pixel 0x00RRGGBB, stored in the server's byte order.
        return _msbFirst
            ? (_pixels[i + _bytesPerPixel - 3], _pixels[i + _bytesPerPixel - 2], _pixels[i + _bytesPerPixel - 1])
            : (_pixels[i + 2], _pixels[i + 1], _pixels[i]);
    }

    public void AssertColor(int x, int y, string hex, string what)
    {
        var want = (Convert.ToInt32(hex[1..3], 16), Convert.ToInt32(hex[3..5], 16), Convert.ToInt32(hex[5..7], 16));
        var got = At(x, y);
        bool close = Math.Abs(got.R - want.Item1) <= 8 && Math.Abs(got.G - want.Item2) <= 8 && Math.Abs(got.B - want.Item3) <= 8;
        Assert.True(close, $"window ({x}, {y}), {what}: expected {hex}, got #{got.R:x2}{got.G:x2}{got.B:x2}");
    }
}
