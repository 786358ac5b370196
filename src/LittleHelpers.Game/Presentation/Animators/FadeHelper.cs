using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// Fades in from <see cref="FinalAlpha"/> to the object's own alpha each time it shows: the canvas
/// group's alpha when it has one, else its UI image's.
/// </summary>
public class FadeHelper : Component
{
    public float FinalAlpha;
    public LoopType loopType;
    public float time = 1f;

    private bool _started;
    private float _restAlpha = 1f;

    protected override void Start()
    {
        _restAlpha = ReadAlpha();
        _started = true;
        Fade();
    }

    // The first enable comes before Start, which does the first fade itself.
    protected override void OnEnable()
    {
        if (_started) Fade();
    }

    private void Fade()
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.alpha = FinalAlpha;
            Runtime.Tweens.FadeGroupTo(SceneObject, _restAlpha, time, EaseType.linear);
        }
        else if (GetComponent<Graphic>() is { } g)
        {
            g.renderAlpha = FinalAlpha;
            Runtime.Tweens.FadeImageTo(SceneObject, _restAlpha, time, EaseType.linear);
        }
        else Log.Once($"fade:{SceneObject.Path}", LogLevel.Warning, $"FadeHelper on '{SceneObject.Path}' has nothing to fade");
    }

    private float ReadAlpha() =>
        GetComponent<CanvasGroup>()?.alpha ?? GetComponent<Graphic>()?.renderAlpha ?? 1f;
}
