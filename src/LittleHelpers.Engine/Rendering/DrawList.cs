using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Rendering;

/// <summary>
/// Everything to draw this frame, back to front: sprites and other sorted drawables by sorting
/// layer, then order, then hierarchy; each canvas as one block placed by its own layer and order,
/// its elements in hierarchy order. Rebuilt on demand from the live hierarchy; the storage is
/// reused so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly Runtime _runtime;
    private readonly List<DrawItem> _items = new();
    private int _sequence;
    private SceneObject? _lifted;

    public DrawList(Runtime runtime) { _runtime = runtime; }

    public int Count => _items.Count;
    public DrawItem this[int index] => _items[index];
    public IReadOnlyList<DrawItem> Items => _items;

    /// <summary>Collects the active, enabled drawables of the surviving objects and the active scene.</summary>
    public void Rebuild()
    {
        _items.Clear();
        _sequence = 0;
        _lifted = _runtime.Events.Lifted;
        var ctx = new Context(null, 1, 0, 0, 1f, true, false, default, false);
        var persistent = _runtime.persistentRoots;
        for (int i = 0; i < persistent.Count; i++) Visit(persistent[i], ctx);
        var roots = _runtime.ActiveScene.roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], ctx);
        _items.Sort(BackToFront);
    }

    /// <summary>Index of the component's entry, or -1 (linear; for tests and tools).</summary>
    public int IndexOf(Component component)
    {
        for (int i = 0; i < _items.Count; i++) if (ReferenceEquals(_items[i].Component, component)) return i;
        return -1;
    }

    private readonly record struct Context(Canvas? Canvas, int Layer, int Order, int Group,
        float Alpha, bool Blocks, bool HasClip, ClipRect Clip, bool Glow);

    private void Visit(SceneObject obj, Context ctx)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var comps = obj.components;
        if (ReferenceEquals(obj, _lifted)) ctx = ctx with { Glow = true };

        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            if (c is Canvas canvas && (ctx.Canvas is null || canvas.overrideSorting))
                ctx = ctx with
                {
                    Canvas = canvas,
                    Layer = SortingLayers.IndexOf(canvas.sortingLayerName),
                    Order = canvas.sortingOrder,
                    Group = _sequence++,
                };
            else if (c is CanvasGroup g)
                ctx = g.ignoreParentGroups
                    ? ctx with { Alpha = g.alpha, Blocks = g.blocksRaycasts }
                    : ctx with { Alpha = ctx.Alpha * g.alpha, Blocks = ctx.Blocks && g.blocksRaycasts };
        }

        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            switch (c)
            {
                case SpriteRenderer sr when sr.sprite is not null:
                    AddWorld(c, sr.color, SortingLayers.IndexOf(sr.sortingLayerName), sr.sortingOrder, ctx.Glow);
                    break;
                case ISortedDrawable d:
                    AddWorld(c, Color.White, SortingLayers.IndexOf(d.SortingLayerName), d.SortingOrder);
                    break;
                case Graphic gr:
                    AddGraphic(gr, ctx);
                    break;
            }
        }

        var mask = obj.GetComponent<RectMask>();
        if (mask is not null && mask.Enabled && obj.GetComponent<RectTransform>() is { } rect)
        {
            Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
            rect.GetWorldCorners(corners);
            var r = ClipRect.FromCorners(corners);
            ctx = ctx with { HasClip = true, Clip = ctx.HasClip ? ctx.Clip.Intersect(r) : r };
        }

        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].SceneObject, ctx);
    }

    private void AddWorld(Component c, Color color, int layer, int order, bool glow = false)
    {
        int seq = _sequence++;
        _items.Add(new DrawItem(c, null, color, false, default, true, layer, order, seq, seq, glow));
    }

    private void AddGraphic(Graphic g, Context ctx)
    {
        int seq = _sequence++;
        var color = g.color;
        color.a *= g.renderAlpha * ctx.Alpha;
        // An element outside any canvas still shows, sorted as a world drawable on the default layer.
        if (ctx.Canvas is null)
            _items.Add(new DrawItem(g, null, color, ctx.HasClip, ctx.Clip, ctx.Blocks, 1, 0, seq, seq, ctx.Glow));
        else
            _items.Add(new DrawItem(g, ctx.Canvas, color, ctx.HasClip, ctx.Clip, ctx.Blocks, ctx.Layer, ctx.Order, ctx.Group, seq, ctx.Glow));
    }

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every call.
    private static readonly Comparison<DrawItem> BackToFront = static (a, b) =>
    {
        int c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.Group.CompareTo(b.Group);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };
}
