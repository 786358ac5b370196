namespace LittleHelpers.Engine.Rendering;

/// <summary>
/// A world-space drawable (particle effect, line) that sorts among the sprites by layer and order.
/// Implemented by components; the draw list picks them up when active and enabled.
/// </summary>
public interface ISortedDrawable
{
    string SortingLayerName { get; }
    int SortingOrder { get; }
}
