using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Tools;

/// <summary>
/// The single tool that stays in the scene: it turns invisible instead of going away, keeps the tilt
/// it was authored with, and its container slides out before the step completes.
/// </summary>
public class DragToolSingleSetup : DragToolControl
{
    public float startRotZ;

    protected override float EndRotation => startRotZ;

    protected override void SetUp()
    {
        base.SetUp();
        startRotZ = Transform.EulerAngles.Z;
    }

    protected override void HideToolOnHit() => SceneObject.VisibleObj(false);

    protected override void CommonStep()
    {
        Sound?.DropSnd();
        DragArming.Disarm(SceneObject);
        if (isLastMove)
        {
            var box = SlidingObject;
            box.moveToEffect(box, Required(startPos, nameof(startPos)), EaseType.easeInBack, SlideSeconds, SceneObject, nameof(DoInvoke));
            return;
        }
        SceneObject.SetActive(false);
        DoInvoke();
    }

    public override void DoInvoke()
    {
        OnComplete.Invoke();
        if (isLastHide) SceneObject.SetActive(false);
    }
}
