using System.Numerics;

namespace LittleHelpers.Engine.Rendering;

/// <summary>
/// A picture by asset name. Its size is in pixels at 100 pixels per world unit; the image behind it
/// is rasterised on demand at whatever scale the drawer needs.
/// </summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    public Sprite(string name, float width, float height, ISpriteImage? image = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Image = image;
    }

    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    /// <summary>Pivot as a fraction of the size, (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public ISpriteImage? Image { get; }
    /// <summary>True for the stand-in shown when the asset is missing.</summary>
    public bool IsPlaceholder { get; init; }
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}

/// <summary>Pixels of a picture, RGBA, 8 bits a channel, rows top to bottom, premultiplied alpha.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Rgba);

/// <summary>Something that can draw a sprite's picture at a scale (1 = 100 pixels per world unit).</summary>
public interface ISpriteImage
{
    RasterImage Rasterize(float scale);
}
