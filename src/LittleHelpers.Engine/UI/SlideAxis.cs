using System.Numerics;

namespace LittleHelpers.Engine.UI;

/// <summary>Reads and places things along a slider's or scroll bar's axis, in the area's own units.</summary>
internal static class SlideAxis
{
    public static bool IsVertical(SliderDirection d) => d is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    public static bool IsReversed(SliderDirection d) => d is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>0 at the area's start, 1 at its end, for a world point (not clamped).</summary>
    public static float Fraction(RectTransform area, Vector3 world, SliderDirection d)
    {
        var local = area.Transform.InverseTransformPoint(world);
        var (x, y, w, h) = area.Rect;
        float t = IsVertical(d) ? (h == 0 ? 0 : (local.Y - y) / h) : (w == 0 ? 0 : (local.X - x) / w);
        return IsReversed(d) ? 1f - t : t;
    }

    /// <summary>Start and length of the area along the axis, in its local units.</summary>
    public static (float start, float length) Span(RectTransform area, SliderDirection d)
    {
        var (x, y, w, h) = area.Rect;
        return IsVertical(d) ? (y, h) : (x, w);
    }

    /// <summary>
    /// Puts a child rectangle of the area so it covers [from, to] (fractions along the axis, from the
    /// axis start). The child is assumed unrotated and unscaled in the area.
    /// </summary>
    public static void Place(RectTransform child, RectTransform area, float from, float to, SliderDirection d, bool resize)
    {
        var (start, length) = Span(area, d);
        if (IsReversed(d)) (from, to) = (1f - to, 1f - from);
        float a = start + from * length, b = start + to * length;
        bool vertical = IsVertical(d);
        var size = child.sizeDelta;
        if (resize)
        {
            if (vertical) size.Y = b - a; else size.X = b - a;
            child.sizeDelta = size;
        }
        float pivot = vertical ? child.pivot.Y : child.pivot.X;
        float extent = vertical ? size.Y : size.X;
        float centre = resize ? a + pivot * extent : a + (b - a) * 0.5f + (pivot - 0.5f) * extent;
        var p = child.Transform.LocalPosition;
        child.Transform.LocalPosition = vertical ? p with { Y = centre } : p with { X = centre };
    }

    public static RectTransform? AreaOf(RectTransform? child) =>
        child?.Transform.Parent?.SceneObject.GetComponent<RectTransform>();
}
