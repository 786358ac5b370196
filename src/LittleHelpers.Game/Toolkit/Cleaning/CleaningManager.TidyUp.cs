/*
 * Runs the tidy-up, in which scattered items are dragged to matching targets. The object names
 * carry the data: NumberItems writes a sub-step and index into them, beginDragItems reads these
 * back, and EndDragItems compares the sub-step with the target's number. A match goes through
 * Place, which swaps the item for its placed picture and counts it. TidyUpCheck then ends the
 * phase once the count reaches the number of items, and may start the cleaning.
 */
using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>The tidy-up phase: each thing dragged to its own place.</summary>
public partial class CleaningManager
{
    /// <summary>
    /// Exclusive limit: a drop at 1.99 from a target can match, one at exactly 2 can't.
    /// </summary>
    public const float PlaceDistance = 2f;

    public int curDragID;
    public int curEndID;
    public int dragCount;
    public int[] tempArr = Array.Empty<int>();
    public int curStep;
    public int prevStep;

    private SceneObject? _item;
    private Vector3 _itemHome;
    private bool _tidied;

    /// <summary>
    /// Must run before the first grab, since drops are matched by name. Target k is named "k", so
    /// it takes the items assigned to sub-step k.
    /// </summary>
    private void NumberItems()
    {
        void Report(string problem) => Log.Error($"CleaningManager on '{SceneObject.Path}': {problem}");
        tempArr = SubSteps.Parse(dragItemsSeperator, Report);
        // No counts: everything is one sub-step, as a room with a single shelf expects.
        var steps = SubSteps.Assign(tempArr, DragObjects.Count, tempArr.Length == 0 ? _ => { } : Report);
        for (int i = 0; i < DragObjects.Count; i++) DragObjects[i].Name = SubSteps.ItemName(steps[i], i);
        for (int i = 0; i < DragHit.Count; i++) DragHit[i].Name = i.ToString(CultureInfo.InvariantCulture);
    }

    public void beginDragItems(SceneObject obj)
    {
        HandHint.Hide(handArrow);
        if (DragObjects.Count == 0)
        {
            Log.Info("Drag Object Not Set");
            return;
        }
        if (NameIndex.TryStep(obj.Name, out var step, out var index))
        {
            curDragID = step;
            curEndID = index;
        }
        _item = obj;
        _itemHome = obj.Transform.Position;
    }

    public void onDragItems() => _item?.getMousePosition();

    public void EndDragItems()
    {
        if (_item is not { } item) return;
        _item = null;
        if (DragHit.Count == 0) Log.Info("Drag Hit Object Not Set");
        else
        {
            // The first target that is both near enough and of the right number wins, and the
            // break keeps one drop from being counted twice.
            foreach (var target in DragHit)
            {
                float d = item.getDistance(target);
                Log.Debug(d.ToString(CultureInfo.InvariantCulture));
                int id = -1;
                if (d >= PlaceDistance || !NameIndex.TryPlain(target, ref id) || id != curDragID) continue;
                Place(item);
                break;
            }
        }
        // The item goes home only after Place has used its drop position for the stars.
        TidyUpCheck();
        item.SetPosition(_itemHome);
    }

    private void Place(SceneObject item)
    {
        if (StarParticle is null) Log.Info("Star Particle Not Set");
        else
        {
            StarParticle.Transform.Position = Flat(item.Transform.Position);
            StarParticle.Play();
        }
        item.SetActive(false);
        if (curEndID >= 0 && curEndID < DragEndObjs.Count && DragEndObjs[curEndID] is { } placed) placed.SetActive(true);
        else Log.Info("Drag End Item Not Set");
        dragCount++;
        if (dragCountText is not null) dragCountText.text = $"{dragCount}/{DragObjects.Count}";
        settingMngr?.RevealSnd();
    }

    private void TidyUpCheck()
    {
        // The _tidied latch lets the ending run once, although this check follows each drop.
        if (_tidied || DragObjects.Count == 0 || dragCount < DragObjects.Count) return;
        _tidied = true;
        popup?.popUp(1, 0, TitleSeconds);
        Log.Info("DRAG AND DROP FINISHED");
        if (onCompleteDragItem.Count > 0) onCompleteDragItem.Invoke();
        if (proceedToClean) startCleaningProcess();
    }
}
