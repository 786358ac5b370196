/*
 * Draws particle effects and lines for ScenePainter, through the same quad painter and texture
 * cache as its sprites. Positions are converted to view pixels here, then sent on as one quad per
 * particle, a strip along a line, or a fan for a dot. Other component types draw nothing. The
 * point buffers are kept between calls and overwritten by each line.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>
/// Sorted world drawables other than sprites: particle effects (one quad a particle) and lines (a band
/// along the points; a line whose points all meet, as a tap on a drawing leaves, is a round dot).
/// </summary>
public sealed class WorldEffectsPainter
{
    private readonly QuadPainter _quads;
    private readonly SpriteTextures _textures;
    private Vector2[] _points = new Vector2[16];
    private float[] _widths = new float[16];
    private const int DotSides = 20;
    /// <summary>
    /// Holds the centre followed by the rim, whose last point repeats the first to close the
    /// circle.
    /// </summary>
    private readonly Vector2[] _dot = new Vector2[DotSides + 1];
    /// <summary>
    /// Never written: all points read the same spot of the white texture, so only the tint shows.
    /// </summary>
    private readonly Vector2[] _dotUvs = new Vector2[DotSides + 1];

    public WorldEffectsPainter(QuadPainter quads, SpriteTextures textures)
    {
        _quads = quads;
        _textures = textures;
    }

    public void Draw(Component drawable, ViewMapping view)
    {
        switch (drawable)
        {
            case ParticleEffect fx: DrawParticles(fx, view); break;
            case LineRenderer line: DrawLine(line, view); break;
        }
    }

    private void DrawParticles(ParticleEffect fx, ViewMapping view)
    {
        var particles = fx.Particles;
        if (particles.Length == 0) return;
        var sprite = fx.sprite;
        float aspect = sprite is { Width: > 0, Height: > 0 } ? sprite.Height / sprite.Width : 1f;
        uint tex = _quads.WhiteTexture;
        if (sprite is not null)
        {
            // One texture serves the whole effect, so it is requested at the scale of the largest
            // particle; smaller ones are scaled down from it.
            float largest = 0;
            foreach (ref readonly var p in particles) largest = MathF.Max(largest, p.size);
            float need = largest * view.PixelsPerUnit / MathF.Max(1f, sprite.Width);
            if (_textures.Get(sprite, need) is { } t) tex = t.Id;
        }
        _quads.UsePremultiplied();
        foreach (ref readonly var p in particles)
        {
            if (p.color.a <= 0.002f || p.size <= 0) continue;
            var c = view.ToPixel(fx.WorldPosition(p));
            // Size is the full width, and height follows the sprite's shape. At 100 pixels per
            // unit, size 0.5 with a sprite twice as high as wide gives half sizes of 25 and 50.
            float hw = p.size * 0.5f * view.PixelsPerUnit, hh = hw * aspect;
            // World rotation is counter-clockwise with y up; pixels have y down.
            float a = -p.rotation * MathUtil.Deg2Rad, cos = MathF.Cos(a), sin = MathF.Sin(a);
            Vector2 Corner(float x, float y) => c + new Vector2(x * cos - y * sin, x * sin + y * cos);
            _quads.Quad(tex, QuadPainter.Premultiply(p.color),
                Corner(-hw, hh), Corner(-hw, -hh), Corner(hw, -hh), Corner(hw, hh));
        }
    }

    private void DrawLine(LineRenderer line, ViewMapping view)
    {
        int n = line.positionCount;
        // At least two points are needed, which also keeps the division by n - 1 below from being
        // by zero.
        if (n < 2 || line.color.a <= 0.002f) return;
        if (_points.Length < n)
        {
            // Both arrays grow together and to twice the need, so a line that gains points does
            // not allocate every frame. Old contents can go, since the loop refills them.
            _points = new Vector2[n * 2];
            _widths = new float[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            _points[i] = view.ToPixel(line.WorldPoint(i));
            // Width is sampled by point index, not by distance: five points read it at 0, 0.25,
            // 0.5, 0.75 and 1. Thin lines are held at one pixel so they stay visible.
            _widths[i] = MathF.Max(1f, line.WidthAt(i / (float)(n - 1)) * view.PixelsPerUnit);
        }
        _quads.UsePremultiplied();
        if (AllMeet(_points.AsSpan(0, n))) DrawDot(QuadPainter.Premultiply(line.color), _points[0], _widths[0] / 2);
        else _quads.Strip(QuadPainter.Premultiply(line.color), _points.AsSpan(0, n), _widths.AsSpan(0, n), default);
    }

    private static bool AllMeet(ReadOnlySpan<Vector2> points)
    {
        foreach (var p in points)
            if (Vector2.DistanceSquared(p, points[0]) > 0.25f) return false;
        return true;
    }

    private void DrawDot(Raylib_cs.Color tint, Vector2 centre, float radius)
    {
        _dot[0] = centre;
        for (int i = 0; i < DotSides; i++)
        {
            float a = MathF.Tau * i / (DotSides - 1);
            _dot[i + 1] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        _quads.Fan(_quads.WhiteTexture, tint, _dot, _dotUvs);
    }
}
