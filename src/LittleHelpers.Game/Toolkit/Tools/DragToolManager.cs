/*
 * Moves items one by one with a single draggable tool and counts the deliveries. StartDragTool
 * arms the tool, ToolDrag catches the first active item within reach, and ToolEndDrag either puts
 * it down or sends the tool back. PutDown fills the place and calls Deliver, which brings the tool
 * home and, after the last delivery, disarms it and leads to Complete, after a slide if isLastMove
 * is set. isArmed gates the three drag handlers, and isCatched tells whether the tool is carrying
 * something.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Tools;

/// <summary>
/// A net or a scoop: one tool that catches items one at a time and delivers each to the drop place
/// (or to one of several drop slots), until every picture to fill is filled.
/// </summary>
public class DragToolManager : ToolkitStep
{
    public const float SlideSeconds = 1f;

    public SceneObject? hand;
    public SceneObject? dropPos;
    public SceneObject? moveObj;
    public SceneObject? toolObj;
    public SceneObject? toolHitObj;
    public ParticleEffect? rewP;
    public Text? countTxt;
    public bool isDefaultStart;
    public bool isFirstMove;
    public bool isLastMove;
    public bool isLastHide;
    /// <summary>
    /// When set, the player drops on any free entry of endItems; otherwise drops go to dropPos and
    /// fill endItems in order.
    /// </summary>
    public bool isIndividualEndHitMode;
    public float pickHitValue = 1f;
    public float dropHitHitValue = 1f;
    public List<SceneObject> items = new();
    public List<SceneObject> endItems = new();
    public List<SceneObject> movePoses = new();
    public ActionList OnComplete = new();
    public bool isCatched;
    /// <summary>
    /// Turns true at the first catch and stays so, which limits the hint towards the drop place to
    /// that catch.
    /// </summary>
    public bool isFirst;
    public SceneObject? arrow;
    public SceneObject? loadingBar;
    public SceneObject? bar;

    public int curStep;
    public int totalCount;

    protected Vector3 toolStartLocal;
    /// <summary>
    /// Where a released tool goes back to: the place the drag began or, after a catch, the place of
    /// the caught item.
    /// </summary>
    protected Vector3 returnPosition;
    protected Sprite? curSpr;
    protected bool[] isPlaced = Array.Empty<bool>();
    protected float dist;
    protected SettingsManager? settingsMngr;
    protected bool isArmed;

    /// <summary>Deliveries that finish the step: one per item, never more than there are places to fill.</summary>
    public int Needed => Math.Min(items.Count, endItems.Count);

    protected override void SetUp()
    {
        totalCount = items.Count;
        // A drag before the step starts must do nothing.
        DragArming.Disarm(toolObj);
        if (items.Count != endItems.Count)
            Log.Error($"DragToolManager on '{SceneObject.Path}': {items.Count} items but {endItems.Count} endItems; the step ends after {Needed} deliveries");
    }

    protected override void OnStarted()
    {
        // A tool that is already armed is left alone; starting again would record a new home
        // position and clear the filled slots.
        if (!isDefaultStart || isArmed) return;
        if (!isFirstMove) StartDragTool();
        else Slide(0, 1, nameof(StartDragTool));
    }

    private void Slide(int from, int to, string then)
    {
        if (moveObj is null || movePoses.Count < 2)
        {
            Log.Error($"DragToolManager on '{SceneObject.Path}': a slide needs moveObj and two movePoses");
            // The next stage still runs when the slide cannot, so a missing marker does not stall
            // the step.
            Invoke(then, 0);
            return;
        }
        moveObj.moveTo(movePoses[from], movePoses[to], SlideSeconds, SceneObject, then);
    }

    public virtual void StartDragTool()
    {
        // SetUp disarms the tool, so it has to run before the arming below.
        EnsureSetUp();
        isArmed = true;
        Log.Info("pp");
        settingsMngr = ToolkitSound.Find(Runtime);
        var tool = Required(toolObj, nameof(toolObj));
        // Read after any opening slide. Being local, it still holds if the tool's parent moves.
        toolStartLocal = tool.Transform.LocalPosition;
        DragArming.Arm(tool);
        if (items.Count > 0) HandHint.Show(hand, tool, items[0]);
        // One flag per slot; in the other mode the array is not needed.
        if (isIndividualEndHitMode) isPlaced = new bool[endItems.Count];
        ShowCount();
    }

    private void ShowCount()
    {
        if (countTxt is not null) countTxt.text = $"{curStep}/{totalCount}";
    }

    /// <summary>
    /// Callers check toolObj first, which the null-forgiving fallback relies on.
    /// </summary>
    private SceneObject HitPoint => toolHitObj ?? toolObj!;

    public void ToolBeginDrag()
    {
        if (!isArmed || toolObj is null) return;
        hand?.SetActive(false);
        returnPosition = toolObj.Transform.Position;
    }

    public void ToolDrag()
    {
        if (!isArmed || toolObj is null) return;
        toolObj.getMousePosition();
        if (isCatched) return;
        foreach (var item in items)
        {
            // Catch deactivates an item, so this also keeps a delivered one from being caught
            // again.
            if (!item.ActiveSelf) continue;
            dist = HitPoint.getDistance(item);
            // The limit itself is out of reach: with pickHitValue 1, a distance of 1 is no catch.
            // The first match in list order wins, not the nearest.
            if (dist >= pickHitValue) continue;
            Catch(item);
            return;
        }
    }

    protected virtual void Catch(SceneObject item)
    {
        isCatched = true;
        if (!isFirst)
        {
            isFirst = true;
            if (dropPos is not null) HandHint.Show(hand, item, dropPos);
        }
        curSpr = item.GetSprite();
        // A missed drop now returns the tool to the item's old place, still loaded, and the next
        // drag starts from there.
        returnPosition = item.Transform.Position;
        item.SetActive(false);
        // HitPoint can do without toolHitObj, but a catch cannot: it displays the caught item, and
        // a missing one throws.
        var carried = Required(toolHitObj, nameof(toolHitObj));
        if (curSpr is not null) carried.SetSprite(curSpr, 100, true);
        carried.SetRotation(item);
        carried.SetScale(item);
        carried.SetActive(true);
        settingsMngr?.DropSnd();
    }

    public void ToolEndDrag()
    {
        if (!isArmed || toolObj is null) return;
        if (isCatched && isIndividualEndHitMode)
        {
            int slot = HitTest.FirstHit(HitPoint, endItems, dropHitHitValue, j => j >= isPlaced.Length || !isPlaced[j]);
            if (slot >= 0)
            {
                if (slot < isPlaced.Length) isPlaced[slot] = true;
                PutDown(endItems[slot]);
                return;
            }
        }
        else if (isCatched && dropPos is not null && HitTest.IsHit(HitPoint, dropPos, dropHitHitValue) && curStep < endItems.Count)
        {
            // curStep picks the place, so the first delivery fills entry 0 whichever item was
            // caught.
            PutDown(endItems[curStep]);
            return;
        }
        // Reached by an empty tool and by a missed drop; isCatched is left as it is, so a carried
        // item is not lost.
        toolObj.SetPosition(returnPosition);
    }

    private void PutDown(SceneObject place)
    {
        if (curSpr is not null) place.SetSprite(curSpr, 100, true);
        place.SetActive(true);
        settingsMngr?.RevealSnd();
        if (rewP is not null)
        {
            rewP.SceneObject.SetPosition(place);
            rewP.Play();
        }
        // Comes last, because the final delivery may complete the step and the place must be
        // filled by then.
        Deliver();
    }

    protected virtual void Deliver()
    {
        HandHint.Hide(hand);
        isCatched = false;
        var tool = toolObj!;
        tool.SetLocalPosition(toolStartLocal);
        toolHitObj?.SetActive(false);
        curStep++;
        ShowCount();
        // curStep has just been raised: with 3 needed, the third delivery makes it 3 and goes on
        // to finish.
        if (curStep < Needed) return;
        Log.Info("Success");
        // Reset after ShowCount, so the text keeps the final count while a later start counts from
        // zero.
        curStep = 0;
        isArmed = false;
        DragArming.Disarm(tool);
        tool.SetActive(false);
        if (isLastMove) Slide(1, 0, nameof(Complete));
        else Complete();
    }

    public void Complete()
    {
        // Hides before the listeners run, so they can show the object again.
        if (isLastHide) SceneObject.SetActive(false);
        OnComplete.Invoke();
    }

    public void DishCooked() => Log.Info("Dish Cooked");

    private SceneObject Required(SceneObject? obj, string field) =>
        obj ?? throw new InvalidOperationException($"DragToolManager on '{SceneObject.Path}': {field} is not set");
}
