/*
 * Snapshots a collider in world space so that point and overlap tests need no matrix work. Box and
 * Circle reduce the world matrix to centre, axes and sizes, and the constructor derives Min and
 * Max from them. PhysicsWorld2D sorts and prunes by those bounds before calling Overlaps, which
 * picks the circle, mixed or box test. A shape does not follow its object; it has to be computed
 * again after a move.
 */
using System.Numerics;

namespace LittleHelpers.Engine.Physics;

/// <summary>
/// A collider in world space: an oriented box (centre, unit axes, half extents) or a circle.
/// Shear from non-uniform scale under a rotated parent is ignored.
/// </summary>
internal readonly struct ColliderShape
{
    public readonly bool IsCircle;
    public readonly Vector2 Center;
    public readonly Vector2 AxisX;
    public readonly Vector2 AxisY;
    public readonly Vector2 Half;
    public readonly float Radius;
    public readonly Vector2 Min;
    public readonly Vector2 Max;

    private ColliderShape(bool circle, Vector2 center, Vector2 ax, Vector2 ay, Vector2 half, float radius)
    {
        IsCircle = circle;
        Center = center;
        AxisX = ax;
        AxisY = ay;
        Half = half;
        Radius = radius;
        // A box reaches as far as its two half edges projected on x and y: half (2, 1) turned 90
        // degrees gives (1, 2).
        Vector2 ext = circle
            ? new Vector2(radius)
            : new Vector2(MathF.Abs(ax.X) * half.X + MathF.Abs(ay.X) * half.Y, MathF.Abs(ax.Y) * half.X + MathF.Abs(ay.Y) * half.Y);
        Min = center - ext;
        Max = center + ext;
    }

    public static ColliderShape Box(Matrix4x4 world, Vector2 offset, Vector2 localHalf)
    {
        var center = Vector3.Transform(new Vector3(offset, 0), world);
        // Vectors are rows here, so a matrix row is the image of a local axis and its length the
        // scale.
        Split(new Vector2(world.M11, world.M12), new Vector2(1, 0), out var ax, out float sx);
        Split(new Vector2(world.M21, world.M22), new Vector2(-ax.Y, ax.X), out var ay, out float sy);
        var half = new Vector2(MathF.Abs(localHalf.X) * sx, MathF.Abs(localHalf.Y) * sy);
        return new ColliderShape(false, new Vector2(center.X, center.Y), ax, ay, half, 0);
    }

    public static ColliderShape Circle(Matrix4x4 world, Vector2 offset, float radius)
    {
        var center = Vector3.Transform(new Vector3(offset, 0), world);
        float sx = new Vector2(world.M11, world.M12).Length();
        float sy = new Vector2(world.M21, world.M22).Length();
        // The larger scale wins: radius 0.5 under scales 2 and 3 becomes 1.5.
        return new ColliderShape(true, new Vector2(center.X, center.Y), Vector2.UnitX, Vector2.UnitY, default, MathF.Abs(radius) * Math.Max(sx, sy));
    }

    private static void Split(Vector2 column, Vector2 fallback, out Vector2 unit, out float length)
    {
        length = column.Length();
        // Dividing by a zero length would put NaN in the axes, so a collapsed axis takes the
        // fallback.
        unit = length > 1e-8f ? column / length : fallback;
    }

    public bool Contains(Vector2 p)
    {
        var d = p - Center;
        if (IsCircle) return d.LengthSquared() <= Radius * Radius;
        return MathF.Abs(Vector2.Dot(d, AxisX)) <= Half.X && MathF.Abs(Vector2.Dot(d, AxisY)) <= Half.Y;
    }

    public bool Overlaps(in ColliderShape o)
    {
        // Strict comparisons let shapes that just touch count as overlapping.
        if (Max.X < o.Min.X || o.Max.X < Min.X || Max.Y < o.Min.Y || o.Max.Y < Min.Y) return false;
        if (IsCircle && o.IsCircle)
        {
            float r = Radius + o.Radius;
            return (Center - o.Center).LengthSquared() <= r * r;
        }
        if (IsCircle) return o.BoxTouchesCircle(Center, Radius);
        if (o.IsCircle) return BoxTouchesCircle(o.Center, o.Radius);
        // Two boxes are apart exactly when one of their four edge directions separates them.
        return !Separates(this, o, AxisX) && !Separates(this, o, AxisY) && !Separates(this, o, o.AxisX) && !Separates(this, o, o.AxisY);
    }

    private bool BoxTouchesCircle(Vector2 c, float r)
    {
        var d = c - Center;
        // Clamping finds the box point nearest the circle's centre; Half must not be negative, or
        // Math.Clamp throws.
        float lx = Math.Clamp(Vector2.Dot(d, AxisX), -Half.X, Half.X);
        float ly = Math.Clamp(Vector2.Dot(d, AxisY), -Half.Y, Half.Y);
        var closest = Center + AxisX * lx + AxisY * ly;
        return (c - closest).LengthSquared() <= r * r;
    }

    private float Reach(Vector2 axis) => MathF.Abs(Vector2.Dot(AxisX, axis)) * Half.X + MathF.Abs(Vector2.Dot(AxisY, axis)) * Half.Y;

    private static bool Separates(in ColliderShape a, in ColliderShape b, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(b.Center - a.Center, axis)) > a.Reach(axis) + b.Reach(axis);
}
