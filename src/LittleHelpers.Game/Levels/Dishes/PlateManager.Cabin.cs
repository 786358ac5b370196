using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Dishes;

// The cabin: its six parts onto their places one after another, then four nails hammered into the door.
public sealed partial class PlateManager
{
    public const int CabinParts = 6, NailCount = 4;

    public int CabinPartCounter;
    public SceneObject? CabinPartsParent;
    /// <summary>The parts offered one after another: each placed part wakes the next one of this list.</summary>
    public SceneObject?[] CabinTools = Array.Empty<SceneObject?>();
    public SceneObject?[] nails = Array.Empty<SceneObject?>();
    public Sprite? NailClicked;
    /// <summary>Woken with the nails, so the hammer is the next thing to pick up.</summary>
    public SceneObject? Hammer;
    public SceneObject? grid2;
    public SceneObject?[] DecoObjs = Array.Empty<SceneObject?>();
    public int t;

    /// <summary>The cabin button: the cabin panel drops in over the room.</summary>
    public void Cabin()
    {
        if (CabinButton is { interactable: false }) return;
        CabinPartsParent?.SetActive(true);
        PlaySound(popUpSound);
        SetThrob(BrokenBabin, false);
        DropPopUp(DishNames.Objects.CabinPopUp, new(0, -0.6f, 0));
        if (CabinButton is not null) CabinButton.interactable = false;
        statusSlider?.SceneObject.SetActive(false);
        HideHand();
        StartRoutine(PointAtFirstPart());
    }

    private IEnumerator PointAtFirstPart()
    {
        yield return Wait.Seconds(PopUpSeconds);
        if (CabinPartCounter == 0) PointAt(At(CabinTools, 0));
    }

    /// <summary>A cabin part dropped on the place of its own name.</summary>
    public void CabinPartCollider(SceneObject collision, SceneObject Platepart)
    {
        // A counted place takes nothing more, so a part dropped again cannot count twice.
        if (Platepart.IsDestroyed || !ColliderOn(collision)) return;
        SetCollider(collision, false);
        CabinPartCounter++;
        PlaySound(Applysound);
        var next = At(CabinTools, CabinPartCounter);
        if (next is not null)
        {
            SetCollider(next, true);
            SetThrob(next, true);
        }
        PointAt(Platepart.Name == DishNames.Objects.Door ? Hammer : next);
        SetImageAlpha(collision, 1f);
        Star(collision);
        if (Platepart.Name == DishNames.Objects.Door)
        {
            foreach (var nail in nails) nail?.SetActive(true);
            SetCollider(Hammer, true);
            SetThrob(Hammer, true);
        }
        // The place now shows the part, so the part itself leaves the tray.
        if (Platepart.Name is DishNames.Objects.Door or DishNames.Objects.HPart) Runtime.Destroy(Platepart);
        else Platepart.SetActive(false);
        if (CabinPartCounter < CabinParts) return;
        Celebrate();
        partGrid?.SetActive(false);
        CabinPartCounter = 0;
        StartRoutine(PartComplete2());
    }

    private IEnumerator PartComplete2()
    {
        yield return Wait.Seconds(2f);
        DropPopUp(DishNames.Objects.PuzzlePopUp, new(0.078f, -7f, 0));
        yield return Wait.Seconds(1f);
        Parts?.SetActive(false);
    }

    /// <summary>The hammer on a nail: the nail goes in; the fourth opens the room design.</summary>
    public void CabinPartCollider2(SceneObject collision)
    {
        if (!ColliderOn(collision)) return;
        HideHand();
        t++;
        if (collision.GetComponent<Image>() is { } img) img.sprite = NailClicked;
        else if (collision.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = NailClicked;
        Star(collision);
        PlaySound(Applysound);
        if (t < NailCount) return;
        Celebrate();
        PlaySound(PartSound);
        CabinPartsParent?.SetActive(false);
        foreach (var obj in DecoObjs) obj?.SetActive(true);
        // The mended cabin stands in the room now, in place of the tumbled one; its button has nothing more to open.
        BrokenBabin?.SetActive(false);
        CabinButton?.SceneObject.SetActive(false);
        Slide(selectionGrid, GridIn);
        grid2?.SetActive(false);
        HideHand();
        StartRoutine(PointAtFirstCategory());
    }

    private static bool ColliderOn(SceneObject obj) =>
        obj.GetComponent<Engine.Physics.Collider2D>() is not { Enabled: false };
}
