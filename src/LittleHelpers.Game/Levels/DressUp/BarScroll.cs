using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.DressUp;

/// <summary>
/// Moves a scroll view's content to where its scroll bar points, so the bar can be tweened or dragged
/// and the grid follows: 0 shows the bottom of the content, 1 the top.
/// </summary>
public sealed class BarScroll : Component
{
    public ScrollRect? view;
    public Scrollbar? bar;

    protected override void Awake() => bar?.onValueChanged.AddListener(Follow);

    public void Follow()
    {
        if (bar is not null) ShowAt(view, bar.value);
    }

    /// <summary>The content placed so the view shows the fraction <paramref name="value"/> of its travel.</summary>
    public static void ShowAt(ScrollRect? view, float value)
    {
        var content = view?.content;
        var port = view?.viewport ?? view?.GetComponent<RectTransform>();
        if (content is null || port is null) return;
        float slack = content.sizeDelta.Y * content.Transform.LocalScale.Y - port.sizeDelta.Y;
        if (slack <= 0) return;
        var p = content.Transform.LocalPosition;
        p.Y = slack / 2f - slack * Math.Clamp(value, 0f, 1f);
        content.Transform.LocalPosition = p;
    }
}
