/*
 * Runs a drag step from arming its items to its completion actions. StartDrag makes sure SetUp has
 * gathered the items, arms them and readies the slots; a drag is then a matching begin and end
 * call, for a fixed slot or a group slot. A successful drop there goes through EndCheck, which
 * counts it and calls DoInvoke once the slots are filled. EndDrag and EndDragGroup take a null
 * curObj to mean that nothing is being carried, and clear it last.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.DragAndDrop;

/// <summary>
/// Trays of items carried by proxy into their fixed slot or any free slot of their group; and the
/// variants that put things on a model, feed a mouth one bite at a time, or try clothes on.
/// </summary>
public partial class SimpleDragManager : GroupSlotDrag
{
    public const string CanMode = "Can";
    public const float BiteSeconds = 5f;

    public SceneObject? arrow;
    public Transform? dragObjsParent;
    public Transform? dragObjsEndparent;
    public Transform? EndObjParent;
    public SceneObject? trayL;
    public SceneObject? trayR;
    public SceneObject? model;
    public SceneObject? mouth;
    public SceneObject? animFood;
    public string levelMode = "";
    public bool isDefaultStart;
    public int dragObjsCount;
    public int curFoodId;
    public int stepId;
    public int stepMode;
    public int rows;
    public int charID;
    public ActionList OnComplete = new();

    protected bool isEating;
    protected float dist;
    protected Vector3 returnPosition;

    protected bool IsCanMode => levelMode == CanMode;

    protected override void SetUp()
    {
        ResetTakenFlags();
        // The parent's children replace any listed items and any preset count. Without a parent, a
        // nonzero dragObjsCount is kept and can limit how many items are armed.
        if (dragObjsParent is not null)
        {
            dragObjs = dragObjsParent.Children.Select(t => t.SceneObject).ToList();
            dragObjsCount = dragObjs.Count;
        }
        else if (dragObjsCount == 0) dragObjsCount = dragObjs.Count;
    }

    protected override void OnStarted()
    {
        if (isDefaultStart) StartDrag();
    }

    public virtual void StartDrag()
    {
        EnsureSetUp();
        if (trayL is not null)
        {
            trayL.EnableDrag(true);
            trayR?.EnableDrag(true);
        }
        DragArming.Arm(SceneObject);
        if (dragObjs.Count > 0 && FirstHintSlot() is { } slot) HandHint.Show(hand, dragObjs[0], slot);
        // A count of 3 with five items arms the first three; a count above the list's length stops
        // at its end.
        for (int i = 0; i < dragObjsCount && i < dragObjs.Count; i++) DragArming.Arm(dragObjs[i]);
        foreach (var e in endObjs) e.SetColor(LittleHelpers.Engine.Color.White);
        PrepareGroupSlots();
    }

    // ---- a fixed slot per item ----

    public void BeginDrag(SceneObject obj)
    {
        HandHint.Hide(hand);
        curObj = obj;
        NameIndex.TryPlain(obj, ref curId);
        proxy.Begin(obj, Required(runObj, nameof(runObj)));
        curSpr = proxy.ItemSprite;
        returnPosition = proxy.ReturnPosition;
    }

    public void EndDrag()
    {
        if (curObj is null) return;
        // An id outside the list has no slot, so the item is just released.
        var slot = curId >= 0 && curId < endObjs.Count ? endObjs[curId] : null;
        if (slot is not null && proxy.IsHit(slot, hitValue))
        {
            // Place comes before Release, which runs for hits and misses alike.
            proxy.Place();
            slot.SetActive(true);
            PlayRewardAt(slot);
            EndCheck();
        }
        proxy.Release();
        curObj = null;
    }

    // ---- any free slot of the item's group ----

    public void BeginDragGroup(SceneObject obj) => BeginGroupProxy(obj, hideItem: !IsCanMode);

    public void EndDragGroup()
    {
        if (curObj is null) return;
        int j = FreeSlotUnderProxy();
        if (j >= 0)
        {
            TakeSlot(j);
            // In Can mode the item is not placed; the slot takes on its picture instead.
            if (!IsCanMode) proxy.Place();
            var slot = curGroupEndObjs[j];
            slot.popUp(0, 1, 0.7f);
            if (IsCanMode && curSpr is not null) slot.SetSprite(curSpr, 100, true);
            PlayRewardAt(slot);
            EndCheck();
        }
        proxy.Release();
        curObj = null;
    }

    /// <summary>
    /// Only moves the effect; the caller has to play it, which EndCheck does for slot drops.
    /// </summary>
    private void PlayRewardAt(SceneObject at)
    {
        if (rewP is not null) rewP.SceneObject.SetPosition(at);
    }

    protected virtual void EndCheck()
    {
        rewP?.Play();
        if (CountFilledSlot()) DoInvoke();
    }

    /// <summary>
    /// Ends the step without looking at how many slots are filled.
    /// </summary>
    public void EndLevelActivity() => DoInvoke();

    public virtual void DoInvoke()
    {
        // With trays this object stays visible and only their dragging is switched off; trayR
        // matters only when trayL is set. Without them the object is hidden before the completion
        // actions run.
        if (trayL is not null)
        {
            trayL.EnableDrag(false);
            trayR?.EnableDrag(false);
        }
        else SceneObject.VisibleObj(false);
        OnComplete.Invoke();
    }
}
