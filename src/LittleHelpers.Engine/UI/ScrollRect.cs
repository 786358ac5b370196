using System.Numerics;
using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.UI;

/// <summary>
/// Dragging moves <see cref="content"/> inside <see cref="viewport"/> (this object's rectangle when
/// unset), along the allowed axes, kept so the content covers the view (or sits at its top left when
/// smaller). The viewport usually carries a RectMask. Content is assumed unrotated in its parent.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public Scrollbar? horizontalScrollbar;
    public Scrollbar? verticalScrollbar;
    /// <summary>Runs with the normalized position (Vector2) after the content moved.</summary>
    public ActionList onValueChanged = new();

    private Vector2 _grabPointer;
    private Vector3 _grabContent;

    /// <summary>0..1 per axis: 0 is the left / bottom end of the content in view, 1 the right / top.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var cont)) return Vector2.Zero;
            return new Vector2(Fraction(view.min.X, cont.min.X, cont.max.X - cont.min.X - (view.max.X - view.min.X)),
                Fraction(view.min.Y, cont.min.Y, cont.max.Y - cont.min.Y - (view.max.Y - view.min.Y)));
        }
    }

    private static float Fraction(float viewMin, float contMin, float slack) =>
        slack <= 0 ? 0 : MathUtil.Clamp01((viewMin - contMin) / slack);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null) return;
        // From where the finger went down, so the content stays under it past the drag threshold.
        _grabPointer = PointerInParent(eventData.pressWorldPosition);
        _grabContent = content.Transform.LocalPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (content is null) return;
        var d = PointerInParent(eventData.worldPosition) - _grabPointer;
        var p = _grabContent;
        if (horizontal) p.X += d.X;
        if (vertical) p.Y += d.Y;
        content.Transform.LocalPosition = p;
        Clamp();
        SyncScrollbars();
        onValueChanged.Invoke(normalizedPosition);
    }

    public void OnEndDrag(PointerEventData eventData) => Clamp();

    private Vector2 PointerInParent(Vector3 world)
    {
        var parent = content!.Transform.Parent;
        var local = parent is null ? world : parent.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Keeps the content over the view; call after changing the content's size from code.</summary>
    public void Clamp()
    {
        if (content is null || !TryBounds(out var view, out var cont)) return;
        var p = content.Transform.LocalPosition;
        p.X += Correction(view.min.X, view.max.X, cont.min.X, cont.max.X, pinToMax: false);
        p.Y += Correction(view.min.Y, view.max.Y, cont.min.Y, cont.max.Y, pinToMax: true);
        content.Transform.LocalPosition = p;
    }

    private static float Correction(float vMin, float vMax, float cMin, float cMax, bool pinToMax)
    {
        if (cMax - cMin <= vMax - vMin) return pinToMax ? vMax - cMax : vMin - cMin;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0;
    }

    private void SyncScrollbars()
    {
        var n = normalizedPosition;
        horizontalScrollbar?.SetValueWithoutNotify(n.X);
        verticalScrollbar?.SetValueWithoutNotify(n.Y);
    }

    /// <summary>View and content rectangles in the content's parent space.</summary>
    private bool TryBounds(out (Vector2 min, Vector2 max) view, out (Vector2 min, Vector2 max) cont)
    {
        view = cont = default;
        var vp = viewport ?? GetComponent<RectTransform>();
        if (content is null || vp is null) return false;
        var parent = content.Transform.Parent;
        Span<Vector3> corners = stackalloc Vector3[4];
        vp.GetWorldCorners(corners);
        var a = parent is null ? corners[0] : parent.InverseTransformPoint(corners[0]);
        var b = parent is null ? corners[2] : parent.InverseTransformPoint(corners[2]);
        view = (Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
        var (x, y, w, h) = content.Rect;
        var s = content.Transform.LocalScale;
        var lp = content.Transform.LocalPosition;
        var c0 = new Vector2(lp.X + x * s.X, lp.Y + y * s.Y);
        var c1 = new Vector2(lp.X + (x + w) * s.X, lp.Y + (y + h) * s.Y);
        cont = (Vector2.Min(c0, c1), Vector2.Max(c0, c1));
        return true;
    }
}
