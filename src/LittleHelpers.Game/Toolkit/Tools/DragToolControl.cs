/*
 * Handles a tool that has hit its target by swapping it for the finished work. OnHit hides the
 * tool, shows endObj and calls CommonStep, which disarms the tool and leads to DoInvoke, directly
 * or after a slide. DoInvoke then invokes OnComplete.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Tools;

/// <summary>A tool dragged onto its target: the tool goes, the finished work shows.</summary>
public class DragToolControl : SingleTool
{
    public bool defaultStart;
    public bool isDrop;
    public SceneObject? endObj;
    public ParticleEffect? rewP;
    public SceneObject? bg;
    public int dragId;

    protected override SceneObject? Target => endObj;
    protected override bool StartsByItself => defaultStart;
    protected override bool PopsUpOnShow => defaultStart && !isFirstMove;

    protected override void OnHit(SceneObject target)
    {
        HideToolOnHit();
        target.SetActive(true);
        // Without a slide this already runs the OnComplete listeners, so they come before the
        // sound and effect below.
        CommonStep();
        if (isDrop) Sound?.DropSnd();
        else
        {
            Sound?.RevealSnd();
            if (rewP is not null)
            {
                rewP.SceneObject.SetPosition(target);
                rewP.Play();
            }
        }
    }

    protected virtual void HideToolOnHit() => SceneObject.SetActive(false);

    protected virtual void CommonStep()
    {
        Sound?.DropSnd();
        DragArming.Disarm(SceneObject);
        // The slide needs both flags, and completion then waits for its end; isLastHide alone
        // hides at once.
        if (isLastHide && isLastMove)
        {
            // The tool leaves from its container's place for the off-screen marker.
            SceneObject.moveToEffect(SlidingObject, Required(startPos, nameof(startPos)), EaseType.easeInBack, SlideSeconds, SceneObject, nameof(DoInvoke));
            return;
        }
        if (isLastHide) SceneObject.SetActive(false);
        DoInvoke();
    }

    public virtual void DoInvoke()
    {
        // Hiding comes before the listeners, so one that shows the tool again is not overruled.
        if (isLastHide) SceneObject.SetActive(false);
        OnComplete.Invoke();
    }
}
