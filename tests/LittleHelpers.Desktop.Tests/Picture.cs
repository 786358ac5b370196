/*
 * Decodes a captured picture once and lets tests check single pixels against a colour or count the
 * dark ones in a rectangle. Both kinds of check read through At.
 */
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Desktop.Tests;

/// <summary>A captured PNG with pixel reads in image coordinates (origin top left).</summary>
public sealed class Picture
{
    private readonly RasterImage _image;

    private Picture(RasterImage image, string path)
    {
        _image = image;
        Path = path;
    }

    public string Path { get; }
    public int Width => _image.Width;
    public int Height => _image.Height;

    public static Picture Load(string path) =>
        new(new SkiaImageCodec().Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path}: not a picture"), path);

    public (int R, int G, int B) At(int x, int y)
    {
        // Pixels lie row by row, four bytes each: at width 100, pixel (3, 2) starts at (2 * 100 +
        // 3) * 4 = 812.
        int i = (y * _image.Width + x) * 4;
        return (_image.Rgba[i], _image.Rgba[i + 1], _image.Rgba[i + 2]);
    }

    public void AssertColor(int x, int y, string hex, string what)
    {
        // Expects the form #rrggbb: "#ff8000" gives 255, 128 and 0.
        var want = (Convert.ToInt32(hex[1..3], 16), Convert.ToInt32(hex[3..5], 16), Convert.ToInt32(hex[5..7], 16));
        var got = At(x, y);
        // Each channel may differ by up to 8, so a wanted 128 accepts 120 to 136.
        bool close = Math.Abs(got.R - want.Item1) <= 8 && Math.Abs(got.G - want.Item2) <= 8 && Math.Abs(got.B - want.Item3) <= 8;
        Assert.True(close, $"{System.IO.Path.GetFileName(Path)} ({x}, {y}), {what}: expected {hex}, got #{got.R:x2}{got.G:x2}{got.B:x2}");
    }

    /// <summary>How many pixels in the rectangle are darker than <paramref name="threshold"/> on every channel.</summary>
    public int CountDark(int x0, int y0, int x1, int y1, int threshold = 80)
    {
        int n = 0;
        // The right and lower edges are excluded: (0, 0) to (10, 10) covers 100 pixels.
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (r, g, b) = At(x, y);
                if (r < threshold && g < threshold && b < threshold) n++;
            }
        return n;
    }
}
