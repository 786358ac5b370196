/*
 * Runs a step in which several tools are carried to outlines of their own. SetUp hides the
 * outlines and disarms dragging; the step then starts through StartTool, after an optional slide
 * of the panel, and ShowTool opens the drags. BeginDrag, onDrag and EndDrag share curId, curObj
 * and the drag session, and EndDrag either places the tool or sends it home. The per-tool lists
 * are parallel: entry i of each belongs to tool i. Once the hits reach the number of outlines,
 * Finish completes the step.
 */
using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Tools;

/// <summary>
/// Several tools, each carried to its own outline in any order. While a tool is carried its outline
/// shows faintly; when all are in place the panel slides away and the step completes.
/// </summary>
public class DragToolSetup : ToolStep
{
    public const float FaintStep = 0.5f;
    public const float SlideSeconds = 1f;

    public float hitValue = 1f;
    public float startRotateZ;
    public bool defaultStart;
    public bool isLastHide;
    public bool isFirstMove;
    public bool isLastMove;
    public bool ispopUp;
    public SceneObject? hand;
    public SceneObject? panel;
    public ParticleEffect? rewP;
    public Transform? dragParent;
    public List<Sprite?> dragSprs = new();
    public List<SceneObject> dragObjs = new();
    public List<SceneObject?> dragHitObjs = new();
    public List<SceneObject> endObjs = new();
    public List<SceneObject> movePoses = new();
    public List<Animator?> animators = new();
    public List<SceneObject?> gridObjs = new();
    public ActionList OnComplete = new();
    public int soundIndex;
    public int dragId;
    public bool isRuntimeSprChange;
    public SceneObject? arrow;

    public int curId;
    public int count;
    public bool isDragStart;
    public SceneObject? curObj;
    public SceneObject? curHitObj;

    protected Vector3 returnPosition;
    protected readonly DragSession session = new();
    protected bool isFinished;

    /// <summary>
    /// Falls back to the step's own object, so showing and sliding work without a separate panel.
    /// </summary>
    protected SceneObject Panel => panel ?? SceneObject;
    protected SettingsManager? Sound => SettingsManager.Instance;

    protected override void SetUp()
    {
        // The name carries the tool's index: BeginDrag reads it back to find the tool's outline,
        // picture and animator, so renaming a tool later would break the pairing.
        for (int i = 0; i < dragObjs.Count; i++) dragObjs[i].Name = i.ToString(CultureInfo.InvariantCulture);
        foreach (var e in endObjs)
        {
            // Outlines never take the finger, and their faintness lives in a canvas group.
            e.EnableDrag(false);
            e.SetActive(false);
        }
        DragArming.Disarm(SceneObject);
        foreach (var t in dragObjs) DragArming.Disarm(t);
    }

    protected override void OnStarted()
    {
        // A step already started through StartTool is not started a second time here.
        if (!defaultStart || isStarted) return;
        if (!isFirstMove) StartTool();
        else SlidePanel(0, 1, nameof(StartTool));
    }

    private void SlidePanel(int from, int to, string then)
    {
        if (movePoses.Count < 2)
        {
            // Without both poses the follow-up method is still called, so the step goes on instead
            // of waiting for a slide that never ends.
            Log.Error($"DragToolSetup on '{SceneObject.Path}': a slide needs two movePoses");
            Invoke(then, 0);
            return;
        }
        Panel.moveTo(movePoses[from], movePoses[to], SlideSeconds, SceneObject, then);
    }

    public override void ShowTool()
    {
        EnsureSetUp();
        Panel.SetActive(true);
        if (ispopUp && !isFirstMove) Panel.popUp(0, Panel.Transform.LocalScale.X, 1);
        DragArming.Arm(SceneObject);
        foreach (var t in dragObjs) DragArming.Arm(t);
        // Opens the gate that BeginDrag, onDrag and EndDrag all check; until then they do nothing.
        isDragStart = true;
        if (hand is not null && dragObjs.Count > 0 && endObjs.Count > 0) HandHint.Show(hand, dragObjs[0], endObjs[0]);
    }

    public virtual void BeginDrag(SceneObject obj)
    {
        if (!isDragStart) return;
        HandHint.Hide(hand);
        NameIndex.TryPlain(obj, ref curId);
        curObj = obj;
        // Taken before the session lifts the tool, since EndDrag puts it back at this place after
        // a hit as well as a miss.
        returnPosition = obj.Transform.Position;
        // The hit is measured from the tool itself when it has no hit object of its own.
        curHitObj = curId < dragHitObjs.Count && dragHitObjs[curId] is { } h ? h : obj;
        session.Begin(obj, dragParent, toLastSibling: true);
        obj.SetRotation(0, 0, startRotateZ);
        session.SwapPicture(curId < dragSprs.Count ? dragSprs[curId] : null);
        if (curId < animators.Count && animators[curId] is { } a) a.Enabled = true;
        if (Outline() is { } outline)
        {
            outline.SetActive(true);
            // The change is relative, and both outcomes of EndDrag add the same step back: an
            // outline at alpha 1 goes to 0.5 and returns to 1.
            outline.setAlpha(outline.getAlpha() - FaintStep);
        }
    }

    private SceneObject? Outline() => curId >= 0 && curId < endObjs.Count ? endObjs[curId] : null;

    public void onDrag()
    {
        if (isDragStart) session.Follow();
    }

    public virtual void EndDrag()
    {
        // curObj is cleared at the end of each drag, so a release with no drag under way is
        // ignored.
        if (!isDragStart || curObj is null) return;
        var outline = Outline();
        if (outline is not null && HitTest.IsHit(curHitObj!, outline, hitValue)) Place(curObj, outline);
        else
        {
            curObj.SetPosition(returnPosition);
            if (session.KeptSprite is not null) curObj.SetSprite(session.KeptSprite, 100, true);
            if (outline is not null)
            {
                outline.SetActive(false);
                outline.setAlpha(outline.getAlpha() + FaintStep);
            }
        }
        if (curId < animators.Count && animators[curId] is { } a) a.Enabled = false;
        curObj.SetPosition(returnPosition);
        session.End();
        curObj.SetRotation(0, 0, 0);
        curObj = null;
        // With three outlines the third hit brings count to 3 and ends the step; isFinished keeps
        // a later release from completing it again.
        if (count >= endObjs.Count && !isFinished) Finish();
    }

    protected virtual void Place(SceneObject tool, SceneObject outline)
    {
        tool.SetActive(false);
        if (curId < gridObjs.Count) gridObjs[curId]?.SetActive(false);
        outline.SetActive(true);
        outline.setAlpha(outline.getAlpha() + FaintStep);
        count++;
        Sound?.RevealSnd();
        if (rewP is not null)
        {
            rewP.SceneObject.SetPosition(outline);
            rewP.Play();
        }
    }

    protected virtual void Finish()
    {
        isFinished = true;
        if (isLastHide) SceneObject.SetActive(false);
        // The closing slide runs the opening one backwards, from pose 1 to pose 0, and OnComplete
        // waits for its end through DoInvoke.
        if (!isLastMove) OnComplete.Invoke();
        else SlidePanel(1, 0, nameof(DoInvoke));
    }

    public void DoInvoke() => OnComplete.Invoke();
}
