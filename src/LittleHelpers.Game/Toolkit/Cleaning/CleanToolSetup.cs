/*
 * Runs one cleaning tool from its offer to the end of its job. ShowTool arms it and sets
 * isCleanStart, the flag that every drag method checks. Each onDrag follows the pointer and calls
 * Rub, whose hits and progress come back through OnPatchHit and ShowProgress before
 * CompletionCheck tests the threshold. Completion restores the drag, disarms the tool and calls
 * DoInvoke, which starts the finger phase or ends the job. The bottle, magnifier and loose-thing
 * code share this state, and subclasses change details through the virtual members.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;
using LittleHelpers.Game.Toolkit.Tools;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// One cleaning tool (this object) rubbed over its dirt patches until the bar is nearly full. Variants:
/// foam laid on instead of dirt rubbed off, loose things knocked down, a shampoo bottle whose blobs
/// the finger then rubs away, and a magnifier that picks hidden things up.
/// </summary>
public partial class CleanToolSetup : ToolStep
{
    public const float SlideSeconds = 1f;
    /// <summary>
    /// Long enough to span a drag; RestoreAfterDrag and EndDragFinger cancel it early.
    /// </summary>
    public const long VibrateMilliseconds = 10000;

    public SceneObject?[] dust = Array.Empty<SceneObject?>();
    public SceneObject?[] dust1 = Array.Empty<SceneObject?>();
    public float hitValue = 1f;
    public float fadeValue = 0.05f;
    public bool isPlusMode;
    public bool isRigBodyMode;
    /// <summary>
    /// Selects the variant: 0 counts completions in showerMode, 1 makes DoInvoke start the finger
    /// phase, which sets it to 2, and ZoomId leaves the work to EndDragZoom.
    /// </summary>
    public int cleanId;
    public SceneObject? toolHit;
    public SceneObject? loader;
    public SceneObject? bar;
    public SceneObject? myPart;
    public ParticleEffect? cleanParticle;
    public int particleEmitRate = 1;
    public bool isParticleOnType;
    public int soundIndex;
    public bool isVibrate;
    public EyeBlinkControl?[] eyes = Array.Empty<EyeBlinkControl?>();
    public Sprite? dragSpr;
    public Sprite? endSpr;
    public float rotZ;
    public Animator? animator;
    public Transform? dragParent;
    public SceneObject?[] enableObjs = Array.Empty<SceneObject?>();
    public SceneObject? arrow;
    public SceneObject? hand;
    public DreamControl? dreamCtrl;
    public SceneObject? shamppastParent;
    public SceneObject? bloodParent;
    public SceneObject? animShamp;
    public SceneObject? runObj;
    public ParticleEffect? rewP;
    public bool defaultStart;
    public bool isFirstMove;
    public bool isLastMove;
    public bool isLastHide;
    public SceneObject? startPos;
    public ActionList OnComplete = new();
    public SceneObject? nextBtn;
    public SceneObject? moreBtn;
    public SceneObject? doneBtn;
    public SceneObject? hAd;

    /// <summary>
    /// The job ends a little short of full, so nobody has to hunt for the last faint traces;
    /// CompletionCheck then clears the dirt that is left.
    /// </summary>
    private readonly float loadingend = 0.98f;
    private readonly float rigBodyHitTime = 1f;

    /// <summary>
    /// Progress from 0 to 1: ShowProgress overwrites it, the magnifier adds to it, and completion
    /// resets it to 0.
    /// </summary>
    public float scaleVal;
    /// <summary>
    /// True while the tool may be worked; drags and completion checks do nothing when it is false.
    /// </summary>
    public bool isCleanStart;
    /// <summary>
    /// Number of things knocked down, kept as a float so that dividing it by the patch count gives
    /// a fraction.
    /// </summary>
    public float dustRigCount;
    public float[] dustHitTimes = Array.Empty<float>();
    public Rigidbody2D?[] dustRigs = Array.Empty<Rigidbody2D?>();
    public SceneObject[] shampPastes = Array.Empty<SceneObject>();
    public SceneObject[] bloods = Array.Empty<SceneObject>();
    public int curStep;
    public int showerMode;
    public SceneObject? curHitObj;

    protected float startRotZ;
    protected readonly DragSession session = new();
    /// <summary>
    /// Read once in SetUp, before a drag can begin with dragParent, so that SlidingObject goes by
    /// the tool's home.
    /// </summary>
    private Transform? _homeParent;
    private bool _fingerDone;

    protected SettingsManager? Sound => ToolkitSound.Find(Runtime);

    /// <summary>The share of the job at which it ends.</summary>
    public float Threshold => loadingend;

    /// <summary>The tool's container slides, never the canvas.</summary>
    protected SceneObject SlidingObject =>
        _homeParent is { } p && p.SceneObject.GetComponent<LittleHelpers.Engine.UI.Canvas>() is null ? p.SceneObject : SceneObject;

    protected override void SetUp()
    {
        _homeParent = Transform.Parent;
        if (isRigBodyMode) SetUpRigidBodies();
        foreach (var p in dust) if (p is not null) Patches.GroupOf(p);
        foreach (var p in dust1) if (p is not null) Patches.GroupOf(p);
        // Kept because TurnWhileDragging overwrites the rotation; TurnAfterDrag turns the tool
        // back to this angle.
        startRotZ = Transform.EulerAngles.Z;
        // The tool takes no drags until ShowTool arms it.
        DragArming.Disarm(SceneObject);
    }

    protected override void OnStarted()
    {
        // A tool that was already started by a direct call is not started twice.
        if (!defaultStart || isStarted) return;
        // With a first move, StartCleanTool is handed over by name to the slide-in, so it must
        // keep a signature that can be called that way.
        if (!isFirstMove) StartCleanTool();
        else SlidingObject.moveFromEffect(startPos ?? SceneObject, EaseType.easeOutBack, SlideSeconds, SceneObject, nameof(StartCleanTool));
    }

    public void StartCleanTool() => StartTool();

    public override void ShowTool()
    {
        // Has to precede arming, because SetUp disarms the tool.
        EnsureSetUp();
        DragArming.Arm(SceneObject);
        isCleanStart = true;
        // Besides choosing the target, this call collects the blobs when there is no dust, so it
        // is needed even where neither hand nor arrow is set.
        var target = HintTarget();
        CollectBloods();
        if (target is not null)
        {
            if (hand is not null) HandHint.Show(hand, SceneObject, target);
            if (arrow is not null && ShowsArrow) PlaceArrow(target);
        }
        if (ActivatesEnableObjs) enableObjs.Active(true);
    }

    /// <summary>The first patch, or for a bottle the first blob.</summary>
    protected virtual SceneObject? HintTarget()
    {
        // Patches win over blobs: the blobs are collected here only if dust is empty, and null
        // means there is nothing to point at.
        if (dust.Length > 0) return dust[0];
        CollectBlobs();
        return shampPastes.Length > 0 ? shampPastes[0] : null;
    }

    protected virtual bool ShowsArrow => true;
    protected virtual bool ActivatesEnableObjs => true;

    protected void PlaceArrow(SceneObject target)
    {
        if (arrow is null) return;
        arrow.SetPosition(target);
        arrow.SetActive(true);
    }

    // ---- rubbing ----

    public virtual void BeginDrag()
    {
        if (!isCleanStart) return;
        HandHint.Hide(hand);
        // A subclass that shows no arrow also leaves it alone here.
        if (ShowsArrow) arrow?.SetActive(false);
        session.Begin(SceneObject, dragParent);
        loader?.SetActive(true);
        Sound?.PlayParticleSnd(soundIndex);
        if (isVibrate && Sound?.isVibrate != false) Vibration.Vibrate(Runtime, VibrateMilliseconds);
        TurnWhileDragging();
        if (cleanParticle is not null) cleanParticle.SceneObject.SetActive(true);
        // The session keeps the replaced picture in KeptSprite, from which RestoreAfterDrag puts
        // it back.
        session.SwapPicture(dragSpr);
        if (animator is not null) animator.Enabled = true;
        // Chosen once per drag; where it is null, Rub and EndDragZoom measure from the tool object
        // itself.
        curHitObj = HitTest.PointOf(SceneObject, toolHit);
    }

    protected virtual void TurnWhileDragging() => SceneObject.SetRotation(0, 0, rotZ);

    public void onDrag()
    {
        // Completion in mid-drag clears isCleanStart, so moves that still arrive are ignored.
        if (!isCleanStart || !session.IsDragging) return;
        session.Follow();
        // The magnifier only looks while carried; it picks up when let go.
        if (cleanId != ZoomId) Rub();
    }

    /// <summary>The rub pass of this tool after it followed the pointer.</summary>
    protected void Rub()
    {
        var point = curHitObj ?? SceneObject;
        // Loose things are knocked down by hit time, not faded, so they bypass the rub job.
        if (isRigBodyMode) { RubLoose(point); return; }
        // The pass reports hits and progress through the callbacks; CompletionCheck returns true
        // when the job has just ended.
        RubPass.Run(point, CurrentJob(), OnPatchHit, ShowProgress, CompletionCheck);
    }

    protected virtual RubJob CurrentJob() => new()
    {
        Dust = dust,
        Mirror = dust1,
        Plus = isPlusMode,
        Radius = hitValue,
        Step = fadeValue,
    };

    private void OnPatchHit(SceneObject patch)
    {
        if (cleanParticle is not null && !isParticleOnType) cleanParticle.Emit(particleEmitRate);
        // Eyes close at the first hit and stay closed between hits; the end of the drag opens them
        // again.
        foreach (var e in eyes)
            if (e is not null && !e.isEyeClose) e.CloseEye();
    }

    protected void ShowProgress(float progress)
    {
        scaleVal = progress;
        Patches.SetBar(bar, progress);
        // At progress 0.3 this part has alpha 0.3 when dirt is rubbed off, but 0.7 in plus mode
        // unless a subclass overrides the rule.
        myPart?.setAlpha(isPlusMode ? MyPartAlphaInPlusMode(progress) : progress);
    }

    protected virtual float MyPartAlphaInPlusMode(float progress) => 1f - progress;

    public virtual void EndDrag()
    {
        // After a completion in mid-drag the release still arrives, but everything has been
        // restored by then.
        if (!isCleanStart) return;
        RestoreAfterDrag();
    }

    /// <summary>Everything the drag changed goes back; the progress stays.</summary>
    protected virtual void RestoreAfterDrag()
    {
        if (cleanParticle is not null) cleanParticle.SceneObject.SetActive(false);
        if (session.KeptSprite is not null) SceneObject.SetSprite(session.KeptSprite, 100, true);
        if (animator is not null) animator.Enabled = false;
        if (isVibrate) Vibration.Cancel(Runtime);
        foreach (var e in eyes)
            if (e is not null && e.isEyeClose) e.OpenEye();
        Sound?.StopSounds();
        // Read before End closes the session; the tool is moved only afterwards.
        var back = session.ReturnPosition;
        session.End();
        if (ReturnsAfterDrag) SceneObject.SetPosition(back);
        TurnAfterDrag();
    }

    protected virtual bool ReturnsAfterDrag => true;
    protected virtual void TurnAfterDrag() => SceneObject.SetRotation(0, 0, startRotZ);

    // ---- completion ----

    /// <summary>True when the job ended now.</summary>
    protected bool CompletionCheck(float progress)
    {
        // Clearing isCleanStart below makes this succeed once per job: 0.97 carries on, 0.98 ends
        // it.
        if (!isCleanStart || progress < loadingend) return false;
        // Must come before ShowEndPicture, because restoring puts the kept sprite back and would
        // replace the end picture.
        if (session.IsDragging) RestoreAfterDrag();
        if (cleanId == 0) showerMode++;
        scaleVal = 0;
        curStep++;
        // Foam laid on in plus mode has to stay, so only rubbed dirt is cleared.
        if (!isPlusMode) Patches.Set(dust, 0f);
        ShowEndPicture();
        if (PlaysRevealAtEnd) Sound?.RevealSnd();
        loader?.SetActive(false);
        bar?.SetScale(0.01f, 1, 1);
        DragArming.Disarm(SceneObject);
        // Cleared before DoInvoke, which may start the finger phase and set it to true again.
        isCleanStart = false;
        DoInvoke();
        return true;
    }

    protected virtual void ShowEndPicture()
    {
        if (endSpr is not null) SceneObject.SetSprite(endSpr, 100, true);
        dreamCtrl?.ShowDream();
    }

    protected virtual bool PlaysRevealAtEnd => true;

    /// <summary>
    /// Ends the job in one of three ways: complete at once with the tool left in view, slide out
    /// first, or hide and then complete. With cleanId 1 none of these happens yet; the finger phase
    /// calls back here later with cleanId 2.
    /// </summary>
    public virtual void DoInvoke()
    {
        if (cleanId == 1)
        {
            BeginFingerPhase();
            return;
        }
        DragArming.Disarm(SceneObject);
        if (!isLastHide)
        {
            OnComplete.Invoke();
            return;
        }
        // Looked at only when isLastHide is set, so isLastMove alone has no effect.
        if (isLastMove)
        {
            var box = SlidingObject;
            // OnComplete waits for the slide, which calls CompleteAfterSlide by name. Without
            // startPos the container moves to where it already is.
            box.moveToEffect(box, startPos ?? box, EaseType.easeInBack, SlideSeconds, SceneObject, nameof(CompleteAfterSlide));
            return;
        }
        SceneObject.SetActive(false);
        OnComplete.Invoke();
    }

    /// <summary>Reached by name once the tool's container has slid out.</summary>
    public void CompleteAfterSlide() => OnComplete.Invoke();

    public void LevelFinished1() => LevelEnd.Show(nextBtn, hAd, moreBtn, Sound);

    protected Vector3 ReturnPosition => session.ReturnPosition;
}
