/*
 * Replaces a tool that has hit its target with animation objects for fadeTime seconds. SetUp hides
 * these objects, and OnHit shows them, hides the tool and schedules StopAnimation. StopAnimation
 * clears them away, disarms the tool and completes the step at once or, after a closing slide,
 * through DoInvoke.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Tools;

/// <summary>
/// A tool that, on its target, gives way to animation objects (bubbles, a brush at work) for a set
/// time; then the step completes.
/// </summary>
public class DragToolControlWAnim : SingleTool
{
    public SceneObject? endHit;
    public float fadeTime;
    public Sprite? finalSpr;
    public List<SceneObject> animObjs = new();
    public int soundIndex;
    public int mixId;
    public bool isScaleFadeForFadeObj;
    public bool isScaleFadeForAnimObj;

    protected override SceneObject? Target => endHit;
    protected override bool StartsByItself => true;
    protected override bool PopsUpOnShow => startPos is null;
    protected override float PopScale => 1f;

    protected override void SetUp()
    {
        base.SetUp();
        // Without an endHit the first animation object doubles as the target, though it is hidden
        // like the rest just below.
        if (endHit is null && animObjs.Count > 0) endHit = animObjs[0];
        foreach (var a in animObjs) a.SetActive(false);
    }

    protected override void OnHit(SceneObject target)
    {
        SceneObject.SetActive(false);
        if (animObjs.Count > 0)
        {
            foreach (var a in animObjs) a.SetActive(true);
            if (fadeTime != 0) Sound?.PlayParticleSnd(soundIndex);
            else Sound?.DropSnd();
        }
        // The tool is already inactive here, so the step relies on the timer running for a hidden
        // object.
        Invoke(nameof(StopAnimation), fadeTime);
        // The tool is back in its place, hidden, for when it shows again.
        SceneObject.SetPosition(returnPosition);
    }

    public virtual void StopAnimation()
    {
        foreach (var a in animObjs) a.SetActive(false);
        Sound?.StopSounds();
        DragArming.Disarm(SceneObject);
        if (isLastHide)
        {
            // Only reached with isLastHide; isLastMove by itself starts no slide here.
            if (isLastMove)
            {
                var box = SlidingObject;
                // The container moves, but the callback goes to this tool's object, where DoInvoke
                // lives.
                box.moveToEffect(box, Required(startPos, nameof(startPos)), EaseType.easeInBack, SlideSeconds, SceneObject, nameof(DoInvoke));
                return;
            }
            SceneObject.SetActive(false);
            OnComplete.Invoke();
            return;
        }
        if (finalSpr is not null) SceneObject.SetSprite(finalSpr, 100, true);
        OnComplete.Invoke();
    }

    public virtual void DoInvoke() => OnComplete.Invoke();
}
