using System.Numerics;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Rendering;

/// <summary>
/// One entry of the draw list: what to draw, where, and how transparent. For UI elements the
/// colour already carries the render alpha and the canvas-group alphas.
/// </summary>
public readonly struct DrawItem
{
    internal DrawItem(Component component, Canvas? canvas, Color color, bool hasClip, ClipRect clip,
        bool blocksRaycasts, int layer, int order, int group, int sequence, bool glows = false)
    {
        Glows = glows;
        Component = component;
        Canvas = canvas;
        Color = color;
        HasClip = hasClip;
        Clip = clip;
        BlocksRaycasts = blocksRaycasts;
        SortingLayer = layer;
        SortingOrder = order;
        Group = group;
        Sequence = sequence;
    }

    /// <summary>A SpriteRenderer, a UI Graphic (Image, Text) or an <see cref="ISortedDrawable"/>.</summary>
    public Component Component { get; }
    /// <summary>The canvas a UI element is drawn with; null for world drawables.</summary>
    public Canvas? Canvas { get; }
    /// <summary>Tint with the effective alpha in <c>a</c>.</summary>
    public Color Color { get; }
    public float Alpha => Color.a;
    public bool HasClip { get; }
    /// <summary>World rectangle to clip to when <see cref="HasClip"/>.</summary>
    public ClipRect Clip { get; }
    /// <summary>False when a canvas group above turns pointer hits off for this element.</summary>
    public bool BlocksRaycasts { get; }
    /// <summary>Part of the thing a tap has lifted: drawn with a soft glow around it.</summary>
    public bool Glows { get; }
    /// <summary>Sorting layer index (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayer { get; }
    public int SortingOrder { get; }
    internal int Group { get; }
    internal int Sequence { get; }

    public Matrix4x4 WorldMatrix => Component.Transform.WorldMatrix;
    public bool IsUI => Component is Graphic;
}
