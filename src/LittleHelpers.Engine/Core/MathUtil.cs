/*
 * Provides stateless float helpers for interpolation, angle conversion and planar distance. Angles
 * are degrees at the interface and radians inside.
 */
using System.Numerics;

namespace LittleHelpers.Engine;

/// <summary>Small float helpers the game and engine share.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    /// <summary>
    /// Does not clamp t, unlike SmoothStep, so values outside 0..1 extrapolate.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // Flattens the curve at both ends: t = 0.25 becomes 0.0625 * 2.5 = 0.15625.
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }

    /// <summary>Euler angles in degrees, applied z first, then x, then y.</summary>
    public static Quaternion EulerToQuaternion(Vector3 euler) =>
        Quaternion.CreateFromYawPitchRoll(euler.Y * Deg2Rad, euler.X * Deg2Rad, euler.Z * Deg2Rad);

    /// <summary>Inverse of <see cref="EulerToQuaternion"/>, angles in 0..360.</summary>
    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Rotation matrix elements for the z-x-y order.
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the value slightly past 1, for which Asin would return NaN.
        sinX = Math.Clamp(sinX, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.9999f)
        {
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // With x near 90 or -90 degrees, y and z turn about the same axis and cannot be told
            // apart, so z is set to 0 and y takes the whole turn.
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0;
        }
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    public static float Wrap360(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        // Keeps the result below 360 after rounding: -30 gives 330, while a tiny negative angle
        // lands on 360 and becomes 0.
        if (deg >= 359.9999f) deg = 0;
        return deg;
    }

    public static float Distance2D(Vector3 a, Vector3 b)
    {
        // Z is ignored, so points at different depths can have distance 0.
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
