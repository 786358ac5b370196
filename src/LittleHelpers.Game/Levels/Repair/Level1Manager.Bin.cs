/*
 * Runs the rubbish-clearing step of the level. Bin makes the remaining items draggable, and each
 * contact with the bin goes through BinItem, which locks the item and hands it to the DropInBin
 * coroutine. That routine moves the item and raises the shared BinCounter; the last count needed
 * calls BinDone, which arms the next tool and starts the timed closing of the bin and arrival of
 * the grid.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Repair;

// Step 1: the rubbish goes into the bin, then the tool grid slides in.
public partial class Level1Manager
{
    /// <summary>Ninth item in: the bin task ends (the counter must pass 8).</summary>
    public const int BinItemsToFinish = 9;

    public void Bin()
    {
        if (DustBin is not null) Star(DustBin);
        Play(ApplySound);
        foreach (var item in Binitems)
        {
            // Binned items are destroyed but can still sit in the array, so those entries are
            // passed over.
            if (item is null || item.IsDestroyed) continue;
            SetCollider(item, true);
            var throb = item.GetComponent<ScaleHelper>();
            if (throb is not null) throb.Enabled = true;
            FirstChild(item)?.SetActive(true);
        }
        HideHand();
        DustBin?.SetActive(true);
    }

    /// <summary>A rubbish item touched the bin: it hops over the rim and drops in.</summary>
    public void BinItem(SceneObject obj, SceneObject collision)
    {
        // With the collider off, further contact with the bin cannot start a second drop and count
        // the same item twice.
        SetCollider(obj, false);
        var drag = obj.GetComponent<ItemsDrag>();
        if (drag is not null)
        {
            drag.isDone = false;
            drag.Enabled = false;
        }
        var binPos = collision.Transform.Position;
        obj.moveTo(obj, binPos + new Vector3(0, 0.5f, 0), 0.5f);
        StartRoutine(DropInBin(obj, binPos));
    }

    private IEnumerator DropInBin(SceneObject obj, Vector3 binPos)
    {
        Play(ApplySound);
        // The wait outlasts the 0.5 second hop begun in BinItem, so the drop starts from above the
        // rim.
        yield return Wait.Seconds(0.7f);
        var sr = obj.GetComponent<SpriteRenderer>();
        if (sr is not null) sr.sortingOrder = 4;
        Runtime.Tweens.Pause(obj);
        if (sr is not null) sr.sortingOrder = 6;
        obj.moveTo(obj, binPos, 0.5f);
        StarEffect?.Play();
        // One second covers the 0.5 second fall; the count below does not wait for the item to be
        // destroyed.
        StartRoutine(DestroyAfter(obj, 1f));
        BinCounter++;
        if (BinCounter > BinItemsToFinish - 1) BinDone();
    }

    private IEnumerator DestroyAfter(SceneObject obj, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Runtime.Destroy(obj);
    }

    private void BinDone()
    {
        StartRoutine(ShowGrid());
        Play(PartCompletionSound);
        At(Dusts, 0)?.SetActive(true);
        PlayFullScreenEffect();
        Arm(At(Tools, 1));
        statusSlider?.SceneObject.SetActive(true);
        InnerBinItem?.SetActive(true);
        HandTo(4.75f, 0.21f, 0);
        foreach (var d in Dusts) if (d is { IsDestroyed: false }) SetCollider(d, true);
        StartRoutine(CloseBin());
        HandParent?.SetActive(false);
    }

    /// <summary>
    /// The delay keeps the bin visible until the last item, still falling when BinDone runs, has
    /// landed.
    /// </summary>
    private IEnumerator CloseBin()
    {
        yield return Wait.Seconds(1f);
        DustBin?.SetActive(false);
        Praise();
    }

    public IEnumerator ShowGrid()
    {
        yield return Wait.Seconds(1f);
        if (Grid is not null && GridPos is not null) Grid.moveToEffect(Grid, GridPos, EaseType.easeOutBounce, 1f);
        HandTo(4.57f, 1f, 0);
        HandRotation(0, 0, -80);
    }
}
