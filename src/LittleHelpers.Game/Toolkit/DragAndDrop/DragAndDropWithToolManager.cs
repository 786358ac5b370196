/*
 * Lets a dragged tool pick up items by distance and carry them one at a time to the first drop
 * target. Set-up hides the placed pictures if asked and names the items, then InitDragFunction
 * arms the tool. From there beginDragTool, onDragTool and EndDragTool follow the finger: moving
 * may call Catch, and releasing may call Deliver, which ends in CompletionCheck. The state that
 * links them is isCatched, true while an item rides on the tool, curSpr, the riding item's
 * picture, and CompletedItems, which is both the progress count and the index of the next picture
 * to fill.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.DragAndDrop;

/// <summary>
/// Tongs or a spoon: the tool is dragged over the items, the first one it touches rides on it to
/// the drop target, and each delivery fills the next placed picture.
/// </summary>
public class DragAndDropWithToolManager : ToolkitStep
{
    public const float CatchRadius = 0.5f;
    public const float DeliverRadius = 2f;
    public const float CarriedSizeFactor = 130f;

    public Text? countTxt;
    public List<SceneObject> DragObjects = new();
    public List<SceneObject> DragHit = new();
    public List<SceneObject> DragEndObjects = new();
    public SceneObject? DragTool;
    public SceneObject? HandArrow;
    public SceneObject? hitObjOnTool;
    public SceneObject? ToolHit;
    public List<string> ItemSeparator = new();
    public ParticleEffect? StarParticle;
    public bool DragOnStart = true;
    public bool EndObjectVisible = true;
    public bool hideEndObjects = true;
    public bool TutorialMode = true;
    public int TotalDragItems;
    public int CompletedItems;
    public int RemainingItems;
    public ActionList onCompleteDrag = new();

    protected bool isCatched;
    /// <summary>
    /// Turns true at the first catch, so the hint from item to target is shown only once.
    /// </summary>
    protected bool isFirst;
    protected Sprite? curSpr;
    protected Vector3 returnPosition;
    protected float dist;
    protected SettingsManager? settingMngr;
    protected bool isFinished;

    /// <summary>
    /// Deliveries that finish the step: one per item, but never more than there are pictures to fill.
    /// </summary>
    public int Needed => Math.Min(DragObjects.Count, DragEndObjects.Count);

    protected override void SetUp()
    {
        settingMngr = ToolkitSound.Find(Runtime);
        // Items ignore the pointer for the whole step, since the tool finds them by distance and
        // only the tool is armed.
        foreach (var item in DragObjects) DragArming.Disarm(item);
        if (hideEndObjects) foreach (var e in DragEndObjects) e?.SetActive(false);
        var counts = SubSteps.Parse(ItemSeparator, Report);
        var steps = SubSteps.Assign(counts, DragObjects.Count, Report);
        for (int i = 0; i < DragObjects.Count; i++) DragObjects[i].Name = SubSteps.ItemName(steps[i], i);
        for (int i = 0; i < DragHit.Count; i++) DragHit[i].Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (DragObjects.Count != DragEndObjects.Count)
            Report($"{DragObjects.Count} items but {DragEndObjects.Count} placed pictures; the step ends after {Needed} deliveries");
    }

    protected override void OnStarted()
    {
        if (DragOnStart) InitDragFunction();
    }

    private void Report(string problem) => Log.Error($"{GetType().Name} on '{SceneObject.Path}': {problem}");

    public virtual void InitDragFunction()
    {
        // A start operation may come before Start, so the set-up has to run here first; a second
        // call does nothing.
        EnsureSetUp();
        var tool = Required(DragTool, nameof(DragTool));
        DragArming.Arm(tool);
        foreach (var t in DragHit) t.popUp(0, 1, 0.7f);
        foreach (var item in DragObjects) item.SetActive(true);
        TotalDragItems = DragObjects.Count;
        // Deliveries already made stay counted when the step is started again.
        RemainingItems = DragObjects.Count - CompletedItems;
        if (!TutorialMode) return;
        if (HandArrow is null)
        {
            Log.Info("Hand Pointer Missing");
            return;
        }
        Log.Info("Hand print");
        if (DragObjects.Count > 0) HandHint.Show(HandArrow, tool, DragObjects[0]);
    }

    public void beginDragTool(SceneObject obj)
    {
        if (TutorialMode) HandHint.Hide(HandArrow);
        // Whatever object the finger takes becomes the tool from here on, and a release brings it
        // back to the position noted now.
        DragTool = obj;
        returnPosition = obj.Transform.Position;
    }

    /// <summary>
    /// Read only after onDragTool has checked DragTool for null.
    /// </summary>
    private SceneObject HitPoint => ToolHit ?? DragTool!;

    public virtual void onDragTool()
    {
        if (DragTool is null || isFinished) return;
        DragTool.getMousePosition();
        // One item at a time: while something rides on the tool, it moves but catches nothing.
        if (isCatched) return;
        foreach (var item in DragObjects)
        {
            // Caught items are switched off, so this keeps them from being caught again.
            if (!item.ActiveSelf) continue;
            dist = HitPoint.getDistance(item);
            // The first item in list order below 0.5 wins, even if a later one is nearer; exactly
            // 0.5 is no catch.
            if (dist >= CatchRadius) continue;
            Catch(item);
            return;
        }
    }

    protected virtual void Catch(SceneObject item)
    {
        isCatched = true;
        if (!isFirst && DragHit.Count > 0)
        {
            isFirst = true;
            HandHint.Show(HandArrow, item, DragHit[0]);
        }
        curSpr = item.GetSprite();
        item.SetActive(false);
        // hitObjOnTool must be set, or the first catch throws with the field's name and the
        // object's path.
        var carried = Required(hitObjOnTool, nameof(hitObjOnTool));
        // An item without a picture leaves the carried object showing what it had before.
        if (curSpr is not null) carried.SetSprite(curSpr, CarriedSizeFactor, true);
        carried.SetActive(true);
        settingMngr?.DropSnd();
    }

    public virtual void EndDragTool()
    {
        if (DragTool is null) return;
        var carried = hitObjOnTool;
        // Delivery is measured from the carried object, not from the tool's tip, and only against
        // the first target.
        if (isCatched && carried is not null && DragHit.Count > 0 && HitTest.IsHit(carried, DragHit[0], DeliverRadius))
            Deliver(carried);
        else DragTool.SetPosition(returnPosition);
        if (CompletedItems >= Needed && DragHit.Count > 0) DragHit[0].popUp(1, 0, 0.5f);
    }

    protected virtual void Deliver(SceneObject carried)
    {
        HandArrow?.SetActive(false);
        isCatched = false;
        DragTool!.SetPosition(returnPosition);
        carried.SetActive(false);
        // CompletedItems is read before it goes up, so the first delivery fills picture 0 and the
        // third fills picture 2, in order of delivery and whichever item was caught.
        if (CompletedItems < DragEndObjects.Count && curSpr is not null)
            DragEndObjects[CompletedItems].SetSprite(curSpr, 100, true);
        settingMngr?.RevealSnd();
        if (StarParticle is not null)
        {
            StarParticle.SceneObject.SetPosition(DragHit[0]);
            StarParticle.Play();
        }
        CompletedItems++;
        RemainingItems--;
        // The total counts items, not pictures: with 5 items and 3 pictures, Needed is 3 and the
        // text ends at "3/5".
        if (countTxt is not null) countTxt.text = $"{CompletedItems}/{TotalDragItems}";
        CompletionCheck();
    }

    protected virtual void CompletionCheck()
    {
        if (isFinished || CompletedItems < Needed) return;
        // Set before the actions run so they are invoked once; it also stops onDragTool from
        // moving the tool.
        isFinished = true;
        Log.Info("DRAG AND DROP FINISHED");
        DragArming.Disarm(DragTool);
        DragTool?.SetActive(false);
        foreach (var t in DragHit)
        {
            t.SetActive(false);
            t.popUp(1, 0, 0.7f);
        }
        if (onCompleteDrag.Count > 0) onCompleteDrag.Invoke();
    }

    private SceneObject Required(SceneObject? obj, string field) =>
        obj ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Path}': {field} is not set");
}
