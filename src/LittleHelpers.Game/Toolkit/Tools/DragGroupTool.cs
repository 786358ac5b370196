/*
 * Runs a sorting step in which items are carried by a proxy to free slots of their group.
 * StartDrag arms the items, BeginDragGroup picks one up, and EndDragGroup takes the slot under the
 * proxy, counts it and calls EndCheck, which completes the step once all slots are filled.
 * groupObjCount and isGroupPlaced record how far each group is. The screw rows share the slots and
 * taken flags of groups 0 and 1 but finish through their own OnComplete entry.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;
using LittleHelpers.Game.Toolkit.DragAndDrop;

namespace LittleHelpers.Game.Toolkit.Tools;

/// <summary>
/// Items dropped into groups of interchangeable slots, the groups optionally one after another;
/// and a screwdriver that drives two rows of screws (the slots of groups 0 and 1).
/// </summary>
public partial class DragGroupTool : GroupSlotDrag
{
    public bool isDefaultStart;
    public bool isOnebyone;
    public int[] groupObjCount = new int[GroupCount];
    public bool[] isGroupPlaced = new bool[GroupCount];
    /// <summary>Entry 0 runs when every slot is filled, entry 1 when a row of screws is driven.</summary>
    public List<ActionList> OnComplete = new();

    protected SettingsManager? Sound => SettingsManager.Instance;

    protected override void SetUp()
    {
        groupObjCount = new int[GroupCount];
        isGroupPlaced = new bool[GroupCount];
        ResetTakenFlags();
        // Items stay undraggable until StartDrag arms them.
        foreach (var item in dragObjs) DragArming.Disarm(item);
    }

    protected override void OnStarted()
    {
        if (isDefaultStart) StartDrag();
    }

    public virtual void StartDrag()
    {
        // Must come first, because SetUp disarms the items and would undo the arming below.
        EnsureSetUp();
        DragArming.Arm(SceneObject);
        if (dragObjs.Count > 0 && FirstHintSlot() is { } slot) HandHint.Show(hand, dragObjs[0], slot);
        foreach (var item in dragObjs) DragArming.Arm(item);
        foreach (var e in endObjs) e.SetColor(Color.White);
        PrepareGroupSlots();
    }

    public void BeginDragGroup(SceneObject obj) => BeginGroupProxy(obj, hideItem: true);

    /// <summary>The proxy begin of an item without a group.</summary>
    public void BeginDrag(SceneObject obj)
    {
        HandHint.Hide(hand);
        curObj = obj;
        NameIndex.TryPlain(obj, ref curId);
        proxy.Begin(obj, Required(runObj, nameof(runObj)));
        curSpr = proxy.ItemSprite;
    }

    public virtual void EndDragGroup()
    {
        if (curObj is null) return;
        int j = FreeSlotUnderProxy();
        // With isOnebyone, a drop in group 1 is refused until group 0 is full; group 0 has no
        // forerunner and is not refused. A refused drop ends like a miss.
        bool refused = j >= 0 && isOnebyone && curGId >= 1 && curGId < GroupCount && !isGroupPlaced[curGId - 1];
        if (j >= 0 && !refused)
        {
            Log.Info($"GId {curGId}");
            proxy.Place();
            TakeSlot(j);
            // The count rises before the comparison, so in a group of 3 slots the third drop marks
            // it placed and opens the next group.
            if (curGId >= 0 && curGId < GroupCount && ++groupObjCount[curGId] >= GroupSlots(curGId).Count)
                isGroupPlaced[curGId] = true;
            var slot = curGroupEndObjs[j];
            slot.SetActive(true);
            if (rewP is not null) rewP.SceneObject.SetPosition(slot);
            EndCheck();
        }
        proxy.Release();
        curObj = null;
    }

    protected virtual void EndCheck()
    {
        Sound?.DropSnd();
        if (!CountFilledSlot()) return;
        // The taken flags are cleared before completion is invoked, so its listeners find the
        // slots marked free.
        for (int g = 0; g < GroupCount; g++)
        {
            var taken = GroupTaken(g);
            for (int k = 0; k < taken.Count; k++) taken[k] = false;
        }
        InvokeGroupsDone();
    }

    protected virtual void InvokeGroupsDone() => InvokeEntry(0);

    protected virtual void InvokeScrewsDone() => InvokeEntry(1);

    protected void InvokeEntry(int i)
    {
        // A missing entry is logged instead of throwing in the middle of a drop.
        if (i < OnComplete.Count) OnComplete[i].Invoke();
        else Log.Error($"{GetType().Name} on '{SceneObject.Path}': OnComplete has no entry {i}");
    }

    public virtual void DoInvoke()
    {
        SceneObject.VisibleObj(false);
        InvokeScrewsDone();
    }
}
