using System.Numerics;
using Raylib_cs;
using EColor = LittleHelpers.Engine.Color;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>
/// Textured quads and triangles straight into raylib's batch, in view pixels. Pictures are premultiplied,
/// so tints are premultiplied too; text from raylib's font atlases is not, and gets its own blend state.
/// </summary>
public sealed class QuadPainter
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private enum Blend { None, Premultiplied, Straight }

    private Blend _blend = Blend.None;
    private bool _clipping;
    private (int X, int Y, int W, int H) _scissor;
    private int _originX, _originY;
    private (int X, int Y, int W, int H)? _bounds;

    /// <summary>
    /// Where view pixel (0, 0) lands in the target, and the rectangle nothing may be drawn outside of:
    /// drawing straight into the window puts the view inside the letterbox bars. Null bounds: no limit.
    /// </summary>
    public void SetTarget(int originX, int originY, (int X, int Y, int W, int H)? bounds)
    {
        _originX = originX;
        _originY = originY;
        _bounds = bounds;
        ClearClip();
    }

    public uint WhiteTexture => Rlgl.GetTextureIdDefault();

    /// <summary>For pictures (premultiplied colour).</summary>
    public void UsePremultiplied() => SetBlend(Blend.Premultiplied);

    /// <summary>For raylib's text (straight alpha), keeping the target's alpha opaque.</summary>
    public void UseStraight() => SetBlend(Blend.Straight);

    public void EndFrame()
    {
        ReleaseClip();
        if (_blend != Blend.None) Raylib.EndBlendMode();
        _blend = Blend.None;
    }

    private void SetBlend(Blend b)
    {
        if (_blend == b) return;
        if (b == Blend.Premultiplied) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        else
        {
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }
        _blend = b;
    }

    /// <summary>Clips to a rectangle in view pixels (within the target's bounds).</summary>
    public void SetClip(int x, int y, int width, int height)
    {
        Scissor(Intersect((x + _originX, y + _originY, Math.Max(0, width), Math.Max(0, height))));
    }

    /// <summary>Back to the target's bounds (no clip when it has none).</summary>
    public void ClearClip()
    {
        if (_bounds is { } b)
        {
            Scissor(b);
            return;
        }
        if (!_clipping) return;
        Raylib.EndScissorMode();
        _clipping = false;
    }

    /// <summary>Ends every clip, the bounds included, at the end of the target's drawing.</summary>
    public void ReleaseClip()
    {
        if (!_clipping) return;
        Raylib.EndScissorMode();
        _clipping = false;
    }

    // A scissor change flushes raylib's batch: set it only when it really changes.
    private void Scissor((int X, int Y, int W, int H) r)
    {
        if (_clipping && _scissor == r) return;
        if (_clipping) Raylib.EndScissorMode();
        Raylib.BeginScissorMode(r.X, r.Y, r.W, r.H);
        _scissor = r;
        _clipping = true;
    }

    private (int X, int Y, int W, int H) Intersect((int X, int Y, int W, int H) r)
    {
        if (_bounds is not { } b) return r;
        int x0 = Math.Max(r.X, b.X), y0 = Math.Max(r.Y, b.Y);
        int x1 = Math.Min(r.X + r.W, b.X + b.W), y1 = Math.Min(r.Y + r.H, b.Y + b.H);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public static Color Premultiply(EColor c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Color(ToByte(c.r * a), ToByte(c.g * a), ToByte(c.b * a), ToByte(a));
    }

    public static Color Straight(EColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// A quad by its corners (bottom-left, top-left, top-right, bottom-right) with texture coordinates
    /// u across and t down.
    /// </summary>
    public void Quad(uint texture, Color tint, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br,
        float u0 = 0, float t0 = 0, float u1 = 1, float t1 = 1)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(u0, t0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, t1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, t1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, t0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Triangles as a fan around the first point; each point with its texture coordinate.</summary>
    public void Fan(uint texture, Color tint, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs)
    {
        if (points.Length < 3) return;
        // Each triangle as a quad with its last corner twice: rlgl opens a new draw with the default
        // white texture when the mode changes, so a triangle batch after quads lost its picture.
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], uvs[0]);
            Vertex(points[i], uvs[i]);
            Vertex(points[i + 1], uvs[i + 1]);
            Vertex(points[i + 1], uvs[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A band of quads along a polyline, each segment <paramref name="width"/> pixels wide (lines, trails).</summary>
    public void Strip(Color tint, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color> colors)
    {
        if (points.Length < 2) return;
        Rlgl.SetTexture(WhiteTexture);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            if (d.LengthSquared() < 1e-8f) continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
            var na = n * (widths[i] * 0.5f);
            var nb = n * (widths[i + 1] * 0.5f);
            var ca = colors.IsEmpty ? tint : colors[i];
            var cb = colors.IsEmpty ? tint : colors[i + 1];
            Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(a.X + na.X, a.Y + na.Y);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(a.X - na.X, a.Y - na.Y);
            Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(b.X - nb.X, b.Y - nb.Y);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(b.X + nb.X, b.Y + nb.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
