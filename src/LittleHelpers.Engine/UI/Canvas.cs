namespace LittleHelpers.Engine.UI;

/// <summary>
/// Root of a UI tree. Its elements are drawn in hierarchy order (later siblings on top), as one
/// layer placed among the sprites by sorting layer and order. Content usually gives a canvas a
/// scale of 0.01 so that its children are laid out in canvas units.
/// </summary>
public sealed class Canvas : Component
{
    public string sortingLayerName = "Default";
    public int sortingOrder;
    /// <summary>A nested canvas with this set sorts on its own instead of with its parent canvas.</summary>
    public bool overrideSorting;
}
