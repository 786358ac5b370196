/*
 * Carries one item from press to release: beginDragItems reads the sub-step and index out of the
 * item's name and notes its position, onDragItems moves it, and EndDragItems tests the drop,
 * accepts or refuses it and puts the item back. They must run in that order, because curObj,
 * curDragID, CurEndID and returnPosition pass from one to the next. The names are the ones
 * NumberItems gives at set-up, while isPlaced and CompletedItems carry progress from drag to drag.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.DragAndDrop;

// The drag of one item, its drop test in order and the completion check.
public partial class DragAndDropManager
{
    public virtual void beginDragItems(SceneObject obj)
    {
        if (isFreeze) return;
        if (TutorialMode) HandHint.Hide(HandArrow);
        if (!HasItems)
        {
            Log.Info("Drag Object Not Set");
            return;
        }
        curObj = obj;
        if (NameIndex.TryStep(obj.Name, out var step, out var index))
        {
            curDragID = step;
            CurEndID = index;
        }
        else Report($"item '{obj.Name}' is not named DragObjects-step-index");
        returnPosition = obj.Transform.Position;
        if (OuterParent is not null) obj.Transform.SetParent(OuterParent, true);
    }

    public virtual void onDragItems()
    {
        if (isFreeze || !HasItems) return;
        curObj?.getMousePosition();
    }

    public virtual void EndDragItems()
    {
        if (isFreeze || curObj is null) return;
        if (DragHit.Count == 0) Log.Info("Drag Hit Object Not Set");
        else
        {
            // A miss still runs the completion check, but a drop refused for its order does not.
            int hit = MatchingTarget(curObj);
            if (hit < 0) CompletionCheck();
            else if (!IsRefusedOutOfOrder())
            {
                AcceptDrop(curObj);
                CompletionCheck();
            }
        }
        // Must follow AcceptDrop, because Reveal places the star from the item's position at
        // release.
        ReturnItem(curObj);
        curObj = null;
    }

    /// <summary>The first target in list order near the item that belongs to its sub-step.</summary>
    protected int MatchingTarget(SceneObject item)
    {
        for (int i = 0; i < DragHit.Count; i++)
        {
            var t = DragHit[i];
            if (!HitTest.IsHit(item, t, HitDistance)) continue;
            // Targets are named by list index, so item "DragObjects-2-5" fits only the target
            // named "2", however close another one is.
            int id = -1;
            if (NameIndex.TryPlain(t, ref id) && id == curDragID) return i;
        }
        return -1;
    }

    /// <summary>
    /// In strict order item 3 waits until isPlaced[2] is true; item 0 has no predecessor and is
    /// never refused.
    /// </summary>
    protected bool IsRefusedOutOfOrder() =>
        Isonebyone && CurEndID >= 1 && CurEndID - 1 < isPlaced.Length && !isPlaced[CurEndID - 1];

    protected virtual void AcceptDrop(SceneObject item)
    {
        item.SetActive(false);
        // With freezeCount 2, the second accepted drop resets the counter and sets isFreeze, and
        // the drag methods then return at once until it is cleared. The completion check of this
        // same drop still runs.
        if (isFreezeMode && ++curFreezeCount >= freezeCount)
        {
            curFreezeCount = 0;
            isFreeze = true;
        }
        dragPopup?.SetActive(false);
        // Strict order reads these flags, so they are kept even when no picture is revealed.
        if (CurEndID >= 0 && CurEndID < isPlaced.Length) isPlaced[CurEndID] = true;
        if (EndObjectVisible) Reveal(item);
        CompletedItems++;
        ShowCount();
        RemainingItems--;
    }

    protected virtual void Reveal(SceneObject item)
    {
        var placed = CurEndID >= 0 && CurEndID < DragEndObjects.Count ? DragEndObjects[CurEndID] : null;
        if (placed is null)
        {
            Log.Info("Drag End Item Not Set");
            return;
        }
        placed.SetActive(true);
        curEndObj = placed;
        if (StarParticle is not null)
        {
            StarParticle.SceneObject.SetPosition(item);
            StarParticle.Play();
        }
        else Log.Info("Star Particle Not Set");
        // Only the picture revealed by this drop takes the fridge's light.
        if (CustomEndMode && LevelName == FridgeLevel) placed.SetColor(Color.White);
    }

    protected virtual void ShowCount()
    {
        if (dragCountText is not null) dragCountText.text = $"{CompletedItems}/{DragObjects.Count}";
    }

    protected virtual void CompletionCheck()
    {
        // With no completion actions isFinished stays false, so a later drop or miss checks again.
        if (isFinished || !HasItems || CompletedItems < DragObjects.Count) return;
        Log.Info("DRAG AND DROP FINISHED");
        if (onCompleteDrag.Count == 0) return;
        // Set before the actions run, so a check they trigger cannot invoke them twice.
        isFinished = true;
        DragArming.Disarm(SceneObject);
        if (isLastHide) SceneObject.SetActive(false);
        onCompleteDrag.Invoke();
        if (isEndMove) SlideBin(1, 0);
    }

    /// <summary>Every end: back into its container at the place it came from (a placed item stays hidden there).</summary>
    protected virtual void ReturnItem(SceneObject item)
    {
        if (!HasItems) return;
        if (InnerParent is not null) item.Transform.SetParent(InnerParent, true);
        item.SetPosition(returnPosition);
    }
}
