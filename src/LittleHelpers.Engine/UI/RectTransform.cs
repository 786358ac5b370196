using System.Numerics;

namespace LittleHelpers.Engine.UI;

/// <summary>
/// The rectangle of a UI element, in canvas units (100 to a world unit when the canvas is scaled
/// 0.01). The object's transform stays the truth for position: the anchored position is the local
/// position measured from the anchor point of the parent's rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Width and height in canvas units.</summary>
    public Vector2 sizeDelta = new(100, 100);
    /// <summary>Pivot as a fraction of the size; (0.5, 0.5) is the centre.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Anchor point in the parent's rectangle, as a fraction; (0.5, 0.5) is its centre.</summary>
    public Vector2 anchor = new(0.5f, 0.5f);

    public Vector2 Size { get => sizeDelta; set => sizeDelta = value; }

    /// <summary>The rectangle in local units: x, y of the bottom-left corner, then width and height.</summary>
    public (float x, float y, float width, float height) Rect =>
        (-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y);

    private Vector2 AnchorReference()
    {
        var parentRect = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        if (parentRect is null) return Vector2.Zero;
        return (anchor - parentRect.pivot) * parentRect.sizeDelta;
    }

    public Vector2 anchoredPosition
    {
        get
        {
            var lp = Transform.LocalPosition;
            return new Vector2(lp.X, lp.Y) - AnchorReference();
        }
        set
        {
            var r = AnchorReference();
            var lp = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(value.X + r.X, value.Y + r.Y, lp.Z);
        }
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (x, y, w, h) = Rect;
        var m = Transform.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(x, y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(x, y + h, 0), m);
        corners[2] = Vector3.Transform(new Vector3(x + w, y + h, 0), m);
        corners[3] = Vector3.Transform(new Vector3(x + w, y, 0), m);
    }

    /// <summary>Whether a world point lies inside the rectangle (in the element's own plane).</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        // An element scaled to nothing covers nothing (it may be mid pop-up or shrunk away).
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inverse)) return false;
        var local = Vector3.Transform(world, inverse);
        var (x, y, w, h) = Rect;
        return local.X >= x && local.X <= x + w && local.Y >= y && local.Y <= y + h;
    }
}
