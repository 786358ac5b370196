/*
 * Draws a frame's sorted entries (sprites, UI images, text and world effects) in view pixels.
 * Prepare must run first, because it stores the view and rebuilds the list that DrawRange reads;
 * Draw does both steps for the whole list. Each entry sets its clip, may get a glow beneath it,
 * and is then sent by component type to a method here or to WorldEffectsPainter. Corners go from
 * local space through the object's world matrix and the stored view to pixels, and the quad
 * painter and texture cache are shared with the effects painter.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using EImage = LittleHelpers.Engine.UI.Image;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>Draws the runtime's draw list, back to front, into the current target in view pixels.</summary>
public sealed class ScenePainter : IDisposable
{
    private const int RadialSegments = 64;

    private readonly Runtime _runtime;
    private readonly DrawList _list;
    private readonly QuadPainter _quads = new();
    private readonly SpriteTextures _textures;
    private readonly FontLibrary _fonts;
    private readonly TextPainter _text;
    private readonly WorldEffectsPainter _effects;
    /// <summary>
    /// Reused by each Radial call to avoid allocating. A fan needs the centre plus at most
    /// RadialSegments + 1 rim points, which is 66 of the 67 slots, so raising the segment count
    /// must raise these sizes too.
    /// </summary>
    private readonly Vector2[] _fanPoints = new Vector2[RadialSegments + 3];
    private readonly Vector2[] _fanUvs = new Vector2[RadialSegments + 3];
    /// <summary>
    /// Written only by Prepare; the clip, corner and raster scale calculations of every later
    /// DrawRange depend on it.
    /// </summary>
    private ViewMapping _view;
    private readonly GlowPass _glow = new();
    // Where the glow's copies of a picture go, in pixels; zero for the picture itself.
    private Vector2 _nudge;

    public ScenePainter(Runtime runtime, FontLibrary.Paths? fonts = null)
    {
        _runtime = runtime;
        _list = new DrawList(runtime);
        _textures = new SpriteTextures(runtime.Log);
        _fonts = new FontLibrary(runtime.Log, fonts);
        _text = new TextPainter(_fonts);
        _effects = new WorldEffectsPainter(_quads, _textures);
    }

    /// <summary>
    /// Prepare sets this to zero and each DrawRange adds to it, so a frame drawn in parts gives the
    /// sum. Entries that are too faint or that throw are not counted.
    /// </summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>The frame counter of the texture cache, to mark a moment for <see cref="EvictUnusedSince"/>.</summary>
    public long Frame => _textures.Frame;

    /// <summary>
    /// Frees textures last requested in a frame before the given one: a mark of 10 keeps those used
    /// in frame 10 or later. A freed sprite is rasterised again when next drawn.
    /// </summary>
    public int EvictUnusedSince(long frame) => _textures.EvictUnusedSince(frame);

    /// <summary>Where the view's pixels go in the current target; see <see cref="QuadPainter.SetTarget"/>.</summary>
    public void SetTarget(int originX, int originY, (int X, int Y, int W, int H)? bounds) => _quads.SetTarget(originX, originY, bounds);

    public void Draw(ViewMapping view)
    {
        Prepare(view);
        DrawRange(0, _list.Count);
    }

    /// <summary>Rebuilds the frame's draw list for <paramref name="view"/>; <see cref="DrawRange"/> then draws it in parts.</summary>
    public void Prepare(ViewMapping view)
    {
        _view = view;
        // The base scale comes first because a large change empties the texture cache. The frame
        // counter must advance before drawing, since each texture request stamps its entry with
        // the current frame.
        _textures.SetBaseScale(view.PixelsPerUnit / Sprite.PixelsPerUnit);
        _textures.NextFrame();
        _list.Rebuild();
        DrawnLastFrame = 0;
    }

    public int Count => _list.Count;

    /// <summary>
    /// Where the frame's sharp part starts: the first entry drawn by one of <paramref name="objects"/>,
    /// or the end of the list when none of them draws this frame.
    /// </summary>
    public int FirstDrawnBy(IReadOnlyList<SceneObject> objects)
    {
        if (objects.Count == 0) return _list.Count;
        for (int i = 0; i < _list.Count; i++)
        {
            // The list's order decides, not the order of the objects: the backmost match wins.
            // Owners are compared by reference, so an entry owned by a child of a listed object
            // does not match.
            var owner = _list[i].Component.SceneObject;
            for (int k = 0; k < objects.Count; k++)
                if (ReferenceEquals(owner, objects[k])) return i;
        }
        return _list.Count;
    }

    /// <summary>Draws entries [from, to) of the prepared list into the current target.</summary>
    public void DrawRange(int from, int to)
    {
        // A clip left by earlier drawing must not cut into this range.
        _quads.ClearClip();
        int drawn = 0;
        for (int i = from; i < to && i < _list.Count; i++)
        {
            var item = _list[i];
            if (item.Alpha <= 0.002f) continue;
            ApplyClip(item);
            try
            {
                // The glow goes first so that the picture covers its middle and only the shifted
                // edges show as a halo.
                if (item.Glows) DrawGlow(item);
                switch (item.Component)
                {
                    case SpriteRenderer sr: DrawSprite(sr, item.Color); break;
                    case EImage img: DrawImage(img, item.Color); break;
                    case Text txt: DrawText(txt, item.Color); break;
                    default: _effects.Draw(item.Component, _view); break;
                }
                drawn++;
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // A failing entry costs only itself: the loop goes on with the next one. The key
                // holds the component type and object name, so objects alike in both share it.
                _runtime.Log.Once("draw:" + item.Component.GetType().Name + ":" + item.Component.SceneObject.Name, LogLevel.Error,
                    $"Drawing {item.Component.GetType().Name} on '{item.Component.SceneObject.Name}' failed: {ex.Message}");
            }
        }
        _quads.EndFrame();
        DrawnLastFrame += drawn;
    }

    private void ApplyClip(in DrawItem item)
    {
        // Entries without a clip must reset it, or they would inherit the previous entry's
        // rectangle.
        if (!item.HasClip) { _quads.ClearClip(); return; }
        // World y points up and pixel y down, so the clip's MaxY gives the top edge. Rounding goes
        // outward to keep partly covered pixels: edges at 10.3 and 20.2 give x = 10 and a width of
        // 11.
        var a = _view.ToPixel(new Vector3(item.Clip.MinX, item.Clip.MaxY, 0));
        var b = _view.ToPixel(new Vector3(item.Clip.MaxX, item.Clip.MinY, 0));
        int x = (int)MathF.Floor(a.X), y = (int)MathF.Floor(a.Y);
        _quads.SetClip(x, y, (int)MathF.Ceiling(b.X) - x, (int)MathF.Ceiling(b.Y) - y);
    }

    private void DrawSprite(SpriteRenderer sr, Color color)
    {
        var sprite = sr.sprite!;
        var m = sr.Transform.WorldMatrix;
        var size = sprite.WorldSize;
        // The pivot is a fraction of the size and lies at the local origin, so a pivot of 0.5 puts
        // the left edge at minus half the width.
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        var tex = _textures.Get(sprite, _view.PixelScaleOf(m) / Sprite.PixelsPerUnit);
        // Flipping swaps texture coordinates and leaves the corners alone, so a flipped sprite
        // keeps its place even when its pivot is off centre.
        float u0 = sr.flipX ? 1 : 0, u1 = 1 - u0, t0 = sr.flipY ? 1 : 0, t1 = 1 - t0;
        _quads.UsePremultiplied();
        // Without a texture the quad is still drawn, as a plain area in the sprite's colour.
        _quads.Quad(tex?.Id ?? _quads.WhiteTexture, QuadPainter.Premultiply(color),
            P(m, x0, y0), P(m, x0, y1), P(m, x1, y1), P(m, x1, y0), u0, t0, u1, t1);
    }

    /// <summary>
    /// Sprite, image and text corners all pass through here, so setting the nudge shifts a whole
    /// picture without changing its size or raster scale.
    /// </summary>
    private Vector2 P(in Matrix4x4 m, float x, float y) => _view.ToPixel(Vector3.Transform(new Vector3(x, y, 0), m)) + _nudge;

    // A warm, pale halo that breathes slowly; held still under calm motion.
    private void DrawGlow(in DrawItem item)
    {
        if (item.Component is not (SpriteRenderer or EImage) || !_glow.Begin()) return;
        // The sine runs 0.8 cycles a second, one breath every 1.25 seconds, and moves the factor
        // between 0.6 and 1. Unscaled time drives it, so it does not follow the game's time scale.
        float breath = _runtime.CalmMotion ? 1f : 0.8f + 0.2f * MathF.Sin(_runtime.Clock.UnscaledTime * 2 * MathF.PI * 0.8f);
        var color = new Color(1f, 0.93f, 0.45f, 0.28f * breath * MathF.Min(1f, item.Alpha));
        for (int i = 0; i < GlowPass.OffsetCount; i++)
        {
            _nudge = GlowPass.Offset(i, _view.PixelsPerUnit);
            if (item.Component is SpriteRenderer sr) DrawSprite(sr, color);
            else DrawImage((EImage)item.Component, color);
        }
        // Must return to zero before the picture itself and later entries are drawn, as they use
        // the same corner method.
        _nudge = Vector2.Zero;
        _glow.End();
    }

    private void DrawImage(EImage img, Color color)
    {
        var rect = img.RectTransform;
        if (rect is null) return;
        var m = img.Transform.WorldMatrix;
        var (x, y, w, h) = rect.Rect;
        var sprite = img.sprite;
        if (img.preserveAspect && sprite is not null && sprite.Width > 0 && sprite.Height > 0 && w > 0 && h > 0)
        {
            float aspect = sprite.Width / sprite.Height;
            // Shrinks the longer side and shares the freed space by pivot. A 200 by 100 box with a
            // square sprite gets width 100, and a pivot of 0.5 moves x by 50.
            if (w / h > aspect) { float nw = h * aspect; x += (w - nw) * rect.pivot.X; w = nw; }
            else { float nh = w / aspect; y += (h - nh) * rect.pivot.Y; h = nh; }
        }
        // Three corners are enough: the element stays a parallelogram under its matrix, so the
        // fourth follows from them.
        var bl = P(m, x, y);
        var tl = P(m, x, y + h);
        var br = P(m, x + w, y);
        uint tex = _quads.WhiteTexture;
        if (sprite is not null)
        {
            // Measured between the pixel corners, so rotation and parent scaling are included. A
            // 100 wide sprite shown 300 pixels wide needs scale 3; the more demanding axis wins.
            float need = MathF.Max(Vector2.Distance(bl, br) / MathF.Max(1, sprite.Width), Vector2.Distance(bl, tl) / MathF.Max(1, sprite.Height));
            if (_textures.Get(sprite, need) is { } t) tex = t.Id;
        }
        var tint = QuadPainter.Premultiply(color);
        _quads.UsePremultiplied();
        float fill = Math.Clamp(img.fillAmount, 0f, 1f);
        // Images of other types ignore the fill amount. A full fill also takes this path whatever
        // its method, so Radial only sees amounts strictly between 0 and 1.
        if (img.type != ImageType.Filled || fill >= 1f)
        {
            Part(tex, tint, bl, tl, br, 0, 0, 1, 1);
            return;
        }
        if (fill <= 0f) return;
        switch (img.fillMethod)
        {
            case FillMethod.Horizontal:
                // The texture is cropped, not squeezed: a fill of 0.25 from origin 1 covers u from
                // 0.75 to 1 and shows that same part of the picture.
                if (img.fillOrigin == 1) Part(tex, tint, bl, tl, br, 1 - fill, 0, 1, 1);
                else Part(tex, tint, bl, tl, br, 0, 0, fill, 1);
                break;
            case FillMethod.Vertical:
                if (img.fillOrigin == 1) Part(tex, tint, bl, tl, br, 0, 1 - fill, 1, 1);
                else Part(tex, tint, bl, tl, br, 0, 0, 1, fill);
                break;
            default:
                Radial(tex, tint, bl, tl, br, fill, img.fillOrigin, img.fillClockwise);
                break;
        }
    }

    // A sub-rectangle of the element in its own fractions (u right, v up), with matching texture coordinates.
    private void Part(uint tex, Raylib_cs.Color tint, Vector2 bl, Vector2 tl, Vector2 br, float u0, float v0, float u1, float v1)
    {
        Vector2 At(float u, float v) => bl + (br - bl) * u + (tl - bl) * v;
        // Texture rows run downward while v runs up, hence 1 - v. The top quarter, v from 0.75 to
        // 1, reads texture rows from 0 to 0.25.
        _quads.Quad(tex, tint, At(u0, v0), At(u0, v1), At(u1, v1), At(u1, v0), u0, 1 - v1, u1, 1 - v0);
    }

    private void Radial(uint tex, Raylib_cs.Color tint, Vector2 bl, Vector2 tl, Vector2 br, float fill, int origin, bool clockwise)
    {
        // Start direction: 0 bottom, 1 right, 2 top, 3 left; angles counter-clockwise from +x in the element's plane.
        float start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0, 2 => MathF.PI / 2, _ => MathF.PI };
        float sign = clockwise ? -1 : 1;
        // Points at whole segments (so the square's corners are hit exactly) and one at the end of the sweep.
        float sweep = fill * 2 * MathF.PI, step = 2 * MathF.PI / RadialSegments;
        // Builds a fan from the centre outward. A quarter fill clockwise from the bottom sweeps
        // from -90 to -180 degrees: 16 steps of 5.625 degrees give 17 rim points, 18 with the
        // centre.
        int n = 0;
        _fanPoints[n] = bl + (br - bl) * 0.5f + (tl - bl) * 0.5f;
        _fanUvs[n++] = new Vector2(0.5f, 0.5f);
        for (int i = 0; ; i++)
        {
            bool last = i * step >= sweep;
            float a = start + sign * (last ? sweep : i * step);
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            // Stretches the direction until it meets the square's edge. At 45 degrees both parts
            // are about 0.707, so k is about 0.707 and the point lands on the corner (1, 1).
            float k = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            float u = 0.5f + dx * k, v = 0.5f + dy * k;
            _fanPoints[n] = bl + (br - bl) * u + (tl - bl) * v;
            _fanUvs[n++] = new Vector2(u, 1 - v);
            if (last) break;
        }
        _quads.Fan(tex, tint, _fanPoints.AsSpan(0, n), _fanUvs.AsSpan(0, n));
    }

    private void DrawText(Text txt, Color color)
    {
        var rect = txt.RectTransform;
        var m = txt.Transform.WorldMatrix;
        // A label without a rectangle gets a 200 by 50 box centred on its origin.
        var (x, y, w, h) = rect?.Rect ?? (-100f, -25f, 200f, 50f);
        // TextPainter hands over straight colours, unlike the premultiplied ones of sprites and
        // images, so the blend mode must change before it draws.
        _quads.UseStraight();
        _text.Draw(txt, color, P(m, x, y), P(m, x, y + h), P(m, x + w, y + h), h);
    }

    public void Dispose()
    {
        // Call this while the graphics context is still open, because cached textures are unloaded
        // through raylib.
        _glow.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
