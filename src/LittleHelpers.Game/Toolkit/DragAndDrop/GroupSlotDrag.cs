/*
 * Carries items by proxy into ten groups of interchangeable slots and counts the slots filled,
 * leaving the drop itself to subclasses. A subclass sizes the flags with ResetTakenFlags, then
 * names and frees the slots with PrepareGroupSlots before dragging starts. A drag goes through
 * BeginGroupProxy, Drag and, on letting go, FreeSlotUnderProxy, TakeSlot and CountFilledSlot. The
 * group picked at the beginning stays in curGId, curGroupEndObjs and isCurGroupObjPlaced, so the
 * later calls depend on that order.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.DragAndDrop;

/// <summary>
/// Items carried by proxy into slots: a fixed slot per item, or any free slot of the item's group
/// of interchangeable slots (ten groups). Shared by the tray step and the group-and-screw step.
/// </summary>
public abstract class GroupSlotDrag : ToolkitStep
{
    public const int GroupCount = 10;

    public SceneObject? hand;
    public SceneObject? runObj;
    public ParticleEffect? rewP;
    public float hitValue = 1f;
    public List<SceneObject> endObjs = new();
    public List<SceneObject> dragObjs = new();
    public List<SceneObject> group0EndObjs = new();
    public List<SceneObject> group1EndObjs = new();
    public List<SceneObject> group2EndObjs = new();
    public List<SceneObject> group3EndObjs = new();
    public List<SceneObject> group4EndObjs = new();
    public List<SceneObject> group5EndObjs = new();
    public List<SceneObject> group6EndObjs = new();
    public List<SceneObject> group7EndObjs = new();
    public List<SceneObject> group8EndObjs = new();
    public List<SceneObject> group9EndObjs = new();
    public List<bool> isGroup0ObjPlaced = new();
    public List<bool> isGroup1ObjPlaced = new();
    public List<bool> isGroup2ObjPlaced = new();
    public List<bool> isGroup3ObjPlaced = new();
    public List<bool> isGroup4ObjPlaced = new();
    public List<bool> isGroup5ObjPlaced = new();
    public List<bool> isGroup6ObjPlaced = new();
    public List<bool> isGroup7ObjPlaced = new();
    public List<bool> isGroup8ObjPlaced = new();
    public List<bool> isGroup9ObjPlaced = new();
    public int curId;
    public int curGId;
    public int count;
    public List<SceneObject> curGroupEndObjs = new();

    /// <summary>
    /// A copy of the current group's flags, whereas curGroupEndObjs is the group's own list;
    /// TakeSlot therefore writes both this and the group's flags.
    /// </summary>
    protected List<bool> isCurGroupObjPlaced = new();
    protected readonly ProxyDrag proxy = new();
    protected Sprite? curSpr;
    protected SceneObject? curObj;

    /// <summary>
    /// Returns the live list, so a change to it reaches the public field. An index outside 0 to 9
    /// throws, which is why callers check curGId first.
    /// </summary>
    protected List<SceneObject> GroupSlots(int g) => g switch
    {
        0 => group0EndObjs,
        1 => group1EndObjs,
        2 => group2EndObjs,
        3 => group3EndObjs,
        4 => group4EndObjs,
        5 => group5EndObjs,
        6 => group6EndObjs,
        7 => group7EndObjs,
        8 => group8EndObjs,
        9 => group9EndObjs,
        _ => throw new ArgumentOutOfRangeException(nameof(g)),
    };

    protected List<bool> GroupTaken(int g) => g switch
    {
        0 => isGroup0ObjPlaced,
        1 => isGroup1ObjPlaced,
        2 => isGroup2ObjPlaced,
        3 => isGroup3ObjPlaced,
        4 => isGroup4ObjPlaced,
        5 => isGroup5ObjPlaced,
        6 => isGroup6ObjPlaced,
        7 => isGroup7ObjPlaced,
        8 => isGroup8ObjPlaced,
        9 => isGroup9ObjPlaced,
        _ => throw new ArgumentOutOfRangeException(nameof(g)),
    };

    /// <summary>Every slot the step fills: the fixed ones and those of all ten groups.</summary>
    protected int SlotTotal
    {
        // Added up on each read, so slots listed later count too. Two fixed slots, three in group
        // 0 and one in group 4 give 2 + 3 + 1 = 6.
        get
        {
            int n = endObjs.Count;
            for (int g = 0; g < GroupCount; g++) n += GroupSlots(g).Count;
            return n;
        }
    }

    /// <summary>
    /// Refills the same flag lists with one false per slot, so the slot lists must be complete
    /// first: three slots give three flags, an empty group none.
    /// </summary>
    protected void ResetTakenFlags()
    {
        for (int g = 0; g < GroupCount; g++)
        {
            var taken = GroupTaken(g);
            taken.Clear();
            taken.AddRange(new bool[GroupSlots(g).Count]);
        }
    }

    /// <summary>Slots renamed "j-g", white, free.</summary>
    protected void PrepareGroupSlots()
    {
        for (int g = 0; g < GroupCount; g++)
        {
            var slots = GroupSlots(g);
            var taken = GroupTaken(g);
            for (int j = 0; j < slots.Count; j++)
            {
                slots[j].Name = $"{j}-{g}";
                slots[j].SetColor(Color.White);
                // The flags may be fewer than the slots; a slot without a flag already counts as
                // free in FreeSlotUnderProxy.
                if (j < taken.Count) taken[j] = false;
            }
        }
    }

    protected SceneObject? FirstHintSlot() =>
        endObjs.Count > 0 ? endObjs[0] : group0EndObjs.Count > 0 ? group0EndObjs[0] : null;

    /// <summary>The proxy begin of a group item: "id-group" in its name picks the group.</summary>
    protected void BeginGroupProxy(SceneObject obj, bool hideItem)
    {
        HandHint.Hide(hand);
        curObj = obj;
        // An item named "3-1" gives curId 3 and curGId 1. A name that gives no pair leaves both at
        // their earlier values, and a group outside 0 to 9 leaves the earlier slot lists in place.
        if (NameIndex.TryPair(obj.Name, out var id, out var g))
        {
            curId = id;
            curGId = g;
        }
        if (curGId >= 0 && curGId < GroupCount)
        {
            curGroupEndObjs = GroupSlots(curGId);
            isCurGroupObjPlaced = new List<bool>(GroupTaken(curGId));
        }
        proxy.Begin(obj, Required(runObj, nameof(runObj)), copyPicture: true);
        curSpr = proxy.ItemSprite;
        // Comes after Begin so that the item ends up fully visible whatever Begin did to it.
        if (!hideItem) obj.setAlpha(1);
    }

    /// <summary>The first free slot of the current group under the proxy, or -1.</summary>
    protected int FreeSlotUnderProxy()
    {
        if (runObj is null) return -1;
        // Taken slots are filtered out, so an item over both a filled and a free slot can still
        // land in the free one. An index past the end of the flags counts as free.
        return HitTest.FirstHit(runObj, curGroupEndObjs, hitValue,
            j => j >= isCurGroupObjPlaced.Count || !isCurGroupObjPlaced[j]);
    }

    /// <summary>
    /// Marks the slot in both flag lists, growing them as needed: with two flags and j = 4, three
    /// false ones are added and the last is set. Without the write to the group's own list the slot
    /// would look free at the next drag, which copies the flags afresh.
    /// </summary>
    protected void TakeSlot(int j)
    {
        while (isCurGroupObjPlaced.Count <= j) isCurGroupObjPlaced.Add(false);
        isCurGroupObjPlaced[j] = true;
        if (curGId < 0 || curGId >= GroupCount) return;
        var taken = GroupTaken(curGId);
        while (taken.Count <= j) taken.Add(false);
        taken[j] = true;
    }

    protected void PlayReward(SceneObject at)
    {
        if (rewP is null) return;
        rewP.SceneObject.SetPosition(at);
        rewP.Play();
    }

    public void Drag() => proxy.Follow();

    /// <summary>Counts a filled slot; true (and the count back at 0) once every slot of the step is filled.</summary>
    protected bool CountFilledSlot()
    {
        count++;
        Log.Info($"{endObjs.Count} {group0EndObjs.Count} {group1EndObjs.Count} {group2EndObjs.Count} {group3EndObjs.Count}");
        // With six slots the sixth call gets past this line. Only the count starts over; the taken
        // flags stay set.
        if (count < SlotTotal) return false;
        count = 0;
        Log.Info("Finnn");
        return true;
    }

    protected SceneObject Required(SceneObject? obj, string field) =>
        obj ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Path}': {field} is not set");
}
