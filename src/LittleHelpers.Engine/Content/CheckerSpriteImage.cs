/*
 * Computes a square, opaque checker afresh for each requested scale, sized to one world unit, so
 * it needs no image file.
 */
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Content;

/// <summary>A magenta and white checker, four squares a side: the picture of a missing sprite.</summary>
internal sealed class CheckerSpriteImage : ISpriteImage
{
    public RasterImage Rasterize(float scale)
    {
        // At least 4 pixels, so that each square gets one.
        int size = Math.Max(4, (int)MathF.Ceiling(Sprite.PixelsPerUnit * scale));
        var rgba = new byte[size * size * 4];
        int cell = Math.Max(1, size / 4);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Neighbouring cells alternate: with size 8 a cell is 2 pixels, so (0,0) sums to 0
                // and is magenta, while (2,0) sums to 1 and is white.
                bool magenta = ((x / cell) + (y / cell)) % 2 == 0;
                int i = (y * size + x) * 4;
                rgba[i] = 255;
                rgba[i + 1] = magenta ? (byte)0 : (byte)255;
                rgba[i + 2] = 255;
                rgba[i + 3] = 255;
            }
        return new RasterImage(size, size, rgba);
    }
}
