using System.Numerics;

namespace LittleHelpers.Engine.Rendering;

/// <summary>An axis-aligned world rectangle that UI under a mask is clipped to.</summary>
public readonly record struct ClipRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;

    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;

    public ClipRect Intersect(ClipRect o) =>
        new(Math.Max(MinX, o.MinX), Math.Max(MinY, o.MinY), Math.Min(MaxX, o.MaxX), Math.Min(MaxY, o.MaxY));

    /// <summary>The bounds of four world corners (a rotated rectangle gets its enclosing box).</summary>
    public static ClipRect FromCorners(ReadOnlySpan<Vector3> c)
    {
        float minX = c[0].X, maxX = c[0].X, minY = c[0].Y, maxY = c[0].Y;
        for (int i = 1; i < c.Length; i++)
        {
            minX = Math.Min(minX, c[i].X); maxX = Math.Max(maxX, c[i].X);
            minY = Math.Min(minY, c[i].Y); maxY = Math.Max(maxY, c[i].Y);
        }
        return new ClipRect(minX, minY, maxX, maxY);
    }
}
