namespace LittleHelpers.Engine.Rendering;

/// <summary>A sprite in the world, drawn by sorting layer, then sorting order.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.White;
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public bool flipX;
    public bool flipY;
}
