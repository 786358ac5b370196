using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// The shared shape of the self-running tween helpers: a target, an easing, a loop type and a time
/// set in content; hiding the object pauses its tweens and showing it resumes them.
/// </summary>
public abstract class TweenHelper : Component
{
    public Vector3 FinalScale;
    public EaseType easeType = EaseType.linear;
    public LoopType loopType;
    public float time = 1f;

    /// <summary>True: the tween starts again each time the object shows; false: once, when it starts.</summary>
    protected virtual bool RestartsOnEnable => true;

    protected abstract void Begin();

    protected override void Start()
    {
        if (!RestartsOnEnable) Begin();
    }

    protected override void OnEnable()
    {
        Runtime.Tweens.Resume(SceneObject);
        if (RestartsOnEnable) Begin();
    }

    protected override void OnDisable() => Runtime.Tweens.Pause(SceneObject);
}
