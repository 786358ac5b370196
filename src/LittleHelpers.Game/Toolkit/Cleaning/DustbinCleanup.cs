/*
 * Runs a drag-and-drop level around a bin, with its parts looked up by child name. SetUp fills the
 * lists before the base class sets up, and InitDragFunction arms the items and may slide the bin
 * in. During a drag, onDragItems opens or closes the lid by distance; EndDragItems accepts a
 * matching drop, checks for completion and sends the item home. Completion may slide the bin out,
 * and BinOut is called by name at the end of that slide.
 */
using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;
using LittleHelpers.Game.Toolkit.DragAndDrop;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// Tidying up into a lidded bin: the items, placed pictures, bin, lid and slide markers are found in
/// the hierarchy by name; the lid opens when an item comes near, and a refused item glides home.
/// </summary>
public class DustbinCleanup : DragAndDropManager
{
    /// <summary>
    /// This and the three names below must equal the scene's child names exactly, including case; a
    /// renamed child is no longer found.
    /// </summary>
    public const string BinName = "Dustbin";
    public const string OutName = "DustBinOutPos";
    public const string InName = "DustBinInPos";
    public const string LidName = "Lid";
    public const float LidAngle = 40f;
    /// <summary>
    /// Exclusive, and measured to the first bin only: the lid opens at 2.9 and closes at 3.
    /// </summary>
    public const float LidRange = 3f;
    public const float LidSeconds = 1f;
    public const float GlideSeconds = 0.3f;

    public SceneObject? DragObjectParent;
    public SceneObject? DragEndObjectParent;
    public SceneObject? DustbinLid;
    public SceneObject? DustinAngleObj;
    public bool CanLidAnimMode;
    public bool ReverseOpen;
    public bool isSelfOff;
    public Transform? tempParent;
    public int tempIndx;

    /// <summary>
    /// Runs parallel to DragObjects by index, so that list must not be reordered after SetUp.
    /// </summary>
    private Vector3[] _homes = Array.Empty<Vector3>();
    /// <summary>
    /// The angle last asked for, not the lid's present one. Null means no turn yet, so the first
    /// request always starts one, even to 0.
    /// </summary>
    private float? _lidTarget;
    private bool _binOut;

    protected override bool SetsUpAtStart => true;

    protected override void OnStarted()
    {
        settingMngr = ToolkitSound.Find(Runtime);
        startSetup();
    }

    protected override void SetUp()
    {
        // An unset parent leaves the list as assigned in the scene; a set one replaces it with its
        // children in their order.
        if (DragObjectParent is not null) DragObjects = ChildrenOf(DragObjectParent);
        if (DragEndObjectParent is not null) DragEndObjects = ChildrenOf(DragEndObjectParent).Cast<SceneObject?>().ToList();
        DragHit = ChildrenOf(SceneObject).Where(c => c.Name == BinName).ToList();
        var outPos = ChildrenOf(SceneObject).FirstOrDefault(c => c.Name == OutName);
        var inPos = ChildrenOf(SceneObject).FirstOrDefault(c => c.Name == InName);
        // Index 0 is outside and 1 is inside, which the slides rely on: 0 to 1 brings the bin in,
        // 1 to 0 takes it out. If either marker is missing, the existing list is kept.
        if (outPos is not null && inPos is not null) dustbinMovePoses = new List<SceneObject> { outPos, inPos };
        if (DragHit.Count > 0) DustbinLid = ChildrenOf(DragHit[0]).FirstOrDefault(c => c.Name == LidName);
        if (DragHit.Count == 0) Report($"no child named '{BinName}' to drop into");
        if (CanLidAnimMode && DustbinLid is null) Report($"CanLidAnimMode needs a child '{LidName}' under the first '{BinName}'");
        // Without counts, the items form a single group: five items give the one entry "5". The
        // base set-up comes after this and finds the list filled.
        if (ItemSeparator.Count == 0) ItemSeparator = new List<string> { DragObjects.Count.ToString(CultureInfo.InvariantCulture) };
        // Homes are where the items were laid out, whatever happens to them later.
        _homes = DragObjects.Select(o => o.Transform.Position).ToArray();
        base.SetUp();
    }

    private static List<SceneObject> ChildrenOf(SceneObject parent) => Blobs.ChildrenOf(parent).ToList();

    public override void InitDragFunction()
    {
        EnsureSetUp();
        isArmed = true;
        foreach (var item in DragObjects) item.EnableDrag(true);
        TotalDragItems = DragObjects.Count;
        // Counts what was already dropped, so starting again with 6 items and 2 completed leaves
        // 4.
        RemainingItems = DragObjects.Count - CompletedItems;
        if (TutorialMode) ShowTutorial();
        if (isStartMove) SlideBin(0, 1);
        ShowCount();
    }

    protected override void ShowTutorial()
    {
        if (HandArrow is null) Log.Info("Hand Pointer Missing");
        else if (handStartObj >= 0 && handStartObj < DragObjects.Count && DragHit.Count > 0)
            HandHint.Show(HandArrow, DragObjects[handStartObj], DragHit[0]);
        dragPopup?.SetActive(true);
    }

    public override void beginDragItems(SceneObject obj)
    {
        if (isFreeze) return;
        // A grab during the glide home takes the item where it is.
        Runtime.Tweens.Stop(obj, TweenKind.Position);
        // Parent and sibling index are noted before the base call, while the item is still in its
        // own container, so that GlideHome can restore both.
        tempParent = obj.Transform.Parent;
        tempIndx = obj.Transform.SiblingIndex;
        base.beginDragItems(obj);
        int i = DragObjects.IndexOf(obj);
        // Set after the base call so the laid-out home has the last word. An item caught halfway
        // through its glide still returns to its first place, not to where it was caught.
        if (i >= 0 && i < _homes.Length) returnPosition = _homes[i];
        if (OuterParent is null) Report("OuterParent is not set; the item is carried inside its own container");
    }

    public override void onDragItems()
    {
        if (isFreeze || !HasItems || curObj is null) return;
        curObj.getMousePosition();
        if (!CanLidAnimMode || DragHit.Count == 0) return;
        bool near = curObj.getDistance(DragHit[0]) < LidRange;
        // The open angle is -40, or 40 with ReverseOpen; out of range the target is 0. This runs
        // on each drag move, and TurnLid drops the repeats.
        TurnLid(near ? (ReverseOpen ? LidAngle : -LidAngle) : 0f);
    }

    /// <summary>A new turn only when the open or closed target changes; otherwise the running one goes on.</summary>
    private void TurnLid(float z)
    {
        // Without this check, each move would start the one-second turn afresh.
        if (DustbinLid is null || _lidTarget == z) return;
        _lidTarget = z;
        Runtime.Tweens.RotateTo(DustbinLid, new Vector3(0, 0, z), LidSeconds);
    }

    public override void EndDragItems()
    {
        if (isFreeze || curObj is null) return;
        var item = curObj;
        if (DragHit.Count == 0) Log.Info("Drag Hit Object Not Set");
        else
        {
            int hit = MatchingTarget(item);
            if (hit >= 0)
            {
                if (CanLidAnimMode) TurnLid(0f);
                AcceptDrop(item);
                settingMngr?.RevealSnd();
            }
            // Runs after refused drops as well; isFinished keeps it from ending the level twice.
            CompletionCheck();
        }
        // Applies to accepted and refused items alike, and comes before curObj is cleared so the
        // drag ends with no item held.
        if (HasItems) GlideHome(item);
        curObj = null;
    }

    private void GlideHome(SceneObject item)
    {
        if (InnerParent is not null) item.Transform.SetParent(InnerParent, true);
        Runtime.Tweens.MoveTo(item, returnPosition, GlideSeconds, EaseType.linear);
        if (tempParent is not null)
        {
            // The parent goes first because a sibling index counts places within the current
            // parent. Without a remembered parent, the item stays under InnerParent if there is
            // one.
            item.Transform.SetParent(tempParent, true);
            item.Transform.SetSiblingIndex(tempIndx);
        }
    }

    protected override void ShowCount()
    {
        if (dragCountText is not null) dragCountText.text = $"{CompletedItems} / {DragObjects.Count}";
    }

    protected override void CompletionCheck()
    {
        if (isFinished || !HasItems || CompletedItems < DragObjects.Count) return;
        isFinished = true;
        Log.Info("DRAG AND DROP FINISHED");
        // _binOut allows one slide out, and both markers are needed since the slide runs from the
        // inside one to the outside one.
        if (isEndMove && !_binOut && DragHit.Count > 0 && dustbinMovePoses.Count >= 2)
        {
            _binOut = true;
            DragHit[0].moveTo(dustbinMovePoses[1], dustbinMovePoses[0], BinSlideSeconds, SceneObject, nameof(BinOut));
        }
        // With no actions to run, the object is neither disarmed nor hidden, even with isLastHide.
        if (onCompleteDrag.Count == 0) return;
        DragArming.Disarm(SceneObject);
        if (isLastHide) SceneObject.SetActive(false);
        // Comes after the hiding, so an action that shows this object again is not undone.
        onCompleteDrag.Invoke();
    }

    /// <summary>Reached by name once the bin has slid out.</summary>
    public void BinOut()
    {
        if (isSelfOff) SceneObject.SetActive(false);
    }
}
