using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Presentation;

/// <summary>
/// Where an object's picture lives: its UI image, or a world sprite when it has no image. The
/// helpers re-skin either the same way.
/// </summary>
internal static class SpriteTarget
{
    public static void Set(SceneObject obj, Sprite? spr)
    {
        var img = obj.GetComponent<Image>();
        if (img is not null) { img.sprite = spr; return; }
        var sr = obj.GetComponent<SpriteRenderer>();
        if (sr is not null) { sr.sprite = spr; return; }
        obj.Runtime.Log.Warning($"'{obj.Path}' has no Image or SpriteRenderer for a sprite");
    }

    public static Sprite? Get(SceneObject obj) =>
        obj.GetComponent<Image>()?.sprite ?? obj.GetComponent<SpriteRenderer>()?.sprite;

    /// <summary>The sprite's size in world units times <paramref name="ratio"/> (100 gives canvas units exactly).</summary>
    public static Vector2 SizeAt(Sprite spr, float ratio) => new Vector2(spr.Width, spr.Height) * (ratio / Sprite.PixelsPerUnit);

    /// <summary>Sets the UI size in canvas units; world sprites take their size from the picture.</summary>
    public static void Resize(SceneObject obj, Vector2 size)
    {
        var rect = obj.GetComponent<RectTransform>();
        if (rect is not null) rect.sizeDelta = size;
    }

    public static void SetColor(SceneObject obj, Color c)
    {
        var g = obj.GetComponent<Graphic>();
        if (g is not null) { g.color = c; return; }
        var sr = obj.GetComponent<SpriteRenderer>();
        if (sr is not null) sr.color = c;
    }

    public static Color GetColor(SceneObject obj) =>
        obj.GetComponent<Graphic>()?.color ?? obj.GetComponent<SpriteRenderer>()?.color ?? Color.White;
}
