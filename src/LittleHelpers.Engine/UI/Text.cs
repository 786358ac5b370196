namespace LittleHelpers.Engine.UI;

/// <summary>A text label laid out in its rectangle.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    /// <summary>Height of a line in canvas units.</summary>
    public float fontSize = 40;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    /// <summary>Optional outline colour for legibility on busy backgrounds.</summary>
    public Color? outline;

    public Text() { raycastTarget = false; color = Color.Black; }
}
