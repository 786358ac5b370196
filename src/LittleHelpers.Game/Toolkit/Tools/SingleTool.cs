using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Tools;

/// <summary>
/// One tool (this object) dragged onto one target. The tool may slide in with its container first,
/// wait behind an instruction card, tilt and change its picture while carried; what a hit does and
/// how the tool leaves is up to each kind of tool.
/// </summary>
public abstract class SingleTool : ToolStep
{
    public const float SlideSeconds = 1f;
    public const float PopSeconds = 1f;

    public float hitValue = 1f;
    public float startRotateZ;
    public bool isFirstMove;
    public bool isLastMove;
    public bool isLastHide;
    public SceneObject? toolHit;
    public Animator? animator;
    public SceneObject? startPos;
    public SceneObject? hand;
    public Transform? dragParent;
    public Sprite? dragSpr;
    public ActionList OnComplete = new();
    public SceneObject? arrow;
    public SceneObject? nextBtn;
    public SceneObject? moreBtn;
    public SceneObject? doneBtn;
    public SceneObject? hAd;

    public SceneObject? curObj;
    public SceneObject? curHitObj;
    public bool isDragStart;
    public float dist;

    protected Vector3 returnPosition;
    protected Sprite? mySpr;
    protected readonly DragSession session = new();

    /// <summary>Where the tool does its work.</summary>
    protected abstract SceneObject? Target { get; }

    /// <summary>Whether the tool starts by itself when the scene starts.</summary>
    protected abstract bool StartsByItself { get; }

    /// <summary>Whether <see cref="ShowTool"/> pops the tool up.</summary>
    protected abstract bool PopsUpOnShow { get; }

    protected virtual float EndRotation => 0f;

    protected SettingsManager? Sound => SettingsManager.Instance;

    /// <summary>
    /// The container that slides in and out: the tool's parent, or the tool itself when it sits
    /// straight on the canvas (the whole screen must never slide away).
    /// </summary>
    protected SceneObject SlidingObject =>
        homeParent is { } p && p.SceneObject.GetComponent<Canvas>() is null ? p.SceneObject : SceneObject;

    /// <summary>The tool's own container, recorded before any drag lifts it into the drag layer.</summary>
    protected Transform? homeParent;

    protected override void SetUp()
    {
        curObj = SceneObject;
        homeParent = Transform.Parent;
        returnPosition = Transform.Position;
        curHitObj = HitTest.PointOf(SceneObject, toolHit);
        DragArming.Disarm(SceneObject);
    }

    protected override void OnStarted()
    {
        if (!StartsByItself || isStarted) return;
        if (!isFirstMove) StartTool();
        else SlidingObject.moveFromEffect(Required(startPos, nameof(startPos)), EaseType.easeOutBack, SlideSeconds, SceneObject, nameof(StartTool));
    }

    public override void ShowTool()
    {
        EnsureSetUp();
        SceneObject.SetActive(true);
        if (PopsUpOnShow) SceneObject.popUp(0, PopScale, PopSeconds);
        DragArming.Arm(SceneObject);
        isDragStart = true;
        if (Target is { } t && hand is not null) HandHint.Show(hand, SceneObject, t);
    }

    protected virtual float PopScale => Transform.LocalScale.X;

    public virtual void BeginDrag()
    {
        if (!isDragStart) return;
        HandHint.Hide(hand);
        session.Begin(SceneObject, dragParent);
        SceneObject.SetRotation(0, 0, startRotateZ);
        mySpr = SceneObject.GetSprite();
        session.SwapPicture(dragSpr);
        if (animator is not null) animator.Enabled = true;
    }

    public void onDrag()
    {
        if (isDragStart) session.Follow();
    }

    public virtual void EndDrag()
    {
        if (!isDragStart || !session.IsDragging) return;
        var target = Required(Target, "target");
        dist = curHitObj!.getDistance(target);
        if (dist < hitValue) OnHit(target);
        else OnMiss();
        if (animator is not null) animator.Enabled = false;
        session.End();
        SceneObject.SetRotation(0, 0, EndRotation);
    }

    protected abstract void OnHit(SceneObject target);

    /// <summary>The drag picture goes back and the tool returns to where it started.</summary>
    protected virtual void OnMiss()
    {
        PutPictureBack();
        SceneObject.SetPosition(returnPosition);
    }

    protected void PutPictureBack()
    {
        if (session.KeptSprite is not null) SceneObject.SetSprite(session.KeptSprite, 100, true);
    }

    public void LevelFinished1() => LevelEnd.Show(nextBtn, hAd, moreBtn);

    protected SceneObject Required(SceneObject? obj, string field) =>
        obj ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Path}': {field} is not set");
}
