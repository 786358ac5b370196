using System.Numerics;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>World units to pixels of the game view (y down, as the GPU target is addressed).</summary>
public readonly record struct ViewMapping(Vector2 CameraPosition, float PixelsPerUnit, int Width, int Height)
{
    public static ViewMapping For(Vector2 cameraPosition, float orthographicSize, int width, int height) =>
        new(cameraPosition, height / (2f * MathF.Max(0.001f, orthographicSize)), width, height);

    public Vector2 ToPixel(Vector3 world) => new(
        (world.X - CameraPosition.X) * PixelsPerUnit + Width * 0.5f,
        Height * 0.5f - (world.Y - CameraPosition.Y) * PixelsPerUnit);

    /// <summary>How many view pixels one local unit of <paramref name="m"/> covers (the larger axis).</summary>
    public float PixelScaleOf(in Matrix4x4 m)
    {
        float sx = new Vector2(m.M11, m.M12).Length();
        float sy = new Vector2(m.M21, m.M22).Length();
        return MathF.Max(sx, sy) * PixelsPerUnit;
    }
}
