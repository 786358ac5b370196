using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Tools;

/// <summary>
/// A tool (a spoon of flour, a whisk) dropped on its bowl gives way to its animation objects while
/// the contents appear in the bowl and the tool's own contents empty.
/// </summary>
public class MixToolControl : DragToolControlWAnim
{
    /// <summary>How many of the tool's contents can empty by fill, one update operation each.</summary>
    public const int FillSlots = 5;

    /// <summary>The particle sound that plays as the drop sound instead.</summary>
    public const int DropSoundIndex = 2;

    public bool defaultStart;
    public List<SceneObject> fadeObjs = new();
    public List<SceneObject> animFadeObjs = new();
    public bool isFillFadeForAnimObj;
    public bool isAnimObjsfinalShow;
    public List<SceneObject> movePoses = new();

    /// <summary>Whether the tool may be dragged now.</summary>
    public bool isMixStart => isDragStart;

    protected override bool StartsByItself => defaultStart;
    protected override bool PopsUpOnShow => defaultStart && startPos is null;

    /// <summary>The sound of a hit: a particle sound by index, or the drop sound (null).</summary>
    public static int? HitSound(int soundIndex, float fadeTime) =>
        fadeTime != 0 && soundIndex != DropSoundIndex ? soundIndex : null;

    protected override void SetUp()
    {
        if (endHit is null && fadeObjs.Count > 0) endHit = fadeObjs[0];
        base.SetUp();
        foreach (var f in fadeObjs) f.SetActive(false);
    }

    protected override void OnHit(SceneObject target)
    {
        SceneObject.SetActive(false);
        if (animObjs.Count > 0)
        {
            foreach (var a in animObjs) a.SetActive(true);
            if (HitSound(soundIndex, fadeTime) is { } n) Sound?.PlayParticleSnd(n);
            else Sound?.DropSnd();
        }
        foreach (var f in fadeObjs) f.SetActive(true);
        foreach (var f in animFadeObjs) f.SetActive(true);
        ContentsAppear();
        ToolEmpties();
        Invoke(nameof(StopAnimation), fadeTime);
        SceneObject.SetPosition(returnPosition);
    }

    private void ContentsAppear()
    {
        foreach (var f in fadeObjs)
        {
            if (isScaleFadeForFadeObj)
            {
                f.SetScale(0);
                f.scaleTo(1, 1, 1, fadeTime);
            }
            else
            {
                f.SetScale(1);
                f.FadeTo(0, 1, fadeTime);
            }
        }
    }

    private void ToolEmpties()
    {
        for (int i = 0; i < animFadeObjs.Count; i++)
        {
            var f = animFadeObjs[i];
            if (isFillFadeForAnimObj)
            {
                if (i >= FillSlots) continue;
                f.SetScale(1);
                // Each fill runs on its own object: a second value tween on one object would replace the first.
                Runtime.Tweens.ValueTo(f, 1, 0, fadeTime, EaseType.linear).OnUpdate(SceneObject, $"AnimFillUpdate{i}");
            }
            else if (isScaleFadeForAnimObj)
            {
                f.SetScale(1);
                f.scaleTo(0, 0, 0, fadeTime);
            }
            else f.FadeTo(1, 0, fadeTime);
        }
    }

    private void Fill(int i, float val)
    {
        if (i < animFadeObjs.Count) animFadeObjs[i].SetFill(val);
    }

    public void AnimFillUpdate0(float val) => Fill(0, val);
    public void AnimFillUpdate1(float val) => Fill(1, val);
    public void AnimFillUpdate2(float val) => Fill(2, val);
    public void AnimFillUpdate3(float val) => Fill(3, val);
    public void AnimFillUpdate4(float val) => Fill(4, val);
    public void FadeFillUpdate0(float val) => Fill(0, val);
    public void FadeFillUpdate1(float val) => Fill(1, val);
    public void FadeFillUpdate2(float val) => Fill(2, val);
    public void FadeFillUpdate3(float val) => Fill(3, val);
    public void FadeFillUpdate4(float val) => Fill(4, val);
}
