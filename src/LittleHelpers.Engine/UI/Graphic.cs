namespace LittleHelpers.Engine.UI;

/// <summary>
/// A drawn UI element. Its colour is set by content and code; the render alpha is a second factor
/// that cross-fades animate (in real time) without touching the colour.
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    /// <summary>Whether the pointer hits this element.</summary>
    public bool raycastTarget = true;

    /// <summary>The render alpha (the cross-fade factor), 0..1.</summary>
    public float renderAlpha = 1f;

    public RectTransform? RectTransform => SceneObject.GetComponent<RectTransform>();

    public float GetRenderAlpha() => renderAlpha;
    public void SetRenderAlpha(float alpha) => renderAlpha = alpha;
}
