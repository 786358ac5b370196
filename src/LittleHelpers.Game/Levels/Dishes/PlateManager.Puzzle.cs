using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Dishes;

// The puzzle: nine pieces dragged onto their faint places; the ninth opens the cabin.
public sealed partial class PlateManager
{
    public const int PuzzlePieces = 9;

    public SceneObject? partGrid;
    public SceneObject?[] pars = Array.Empty<SceneObject?>();
    public int PartCounter;
    public SceneObject? Parts;
    public Button? CabinButton;
    public SceneObject? BrokenBabin;

    /// <summary>The puzzle button: the panel drops in and the pieces wake after three seconds.</summary>
    public void PartOn()
    {
        // One tap opens it; a second would start the pieces' routine again.
        SetCollider(PuzzleButton, false);
        HideHand();
        Parts?.SetActive(true);
        PlaySound(popUpSound);
        DropPopUp(DishNames.Objects.PuzzlePopUp, new(0.078f, -0.73f, 0));
        partGrid?.SetActive(true);
        StartRoutine(on());
    }

    private IEnumerator on()
    {
        yield return Wait.Seconds(3f);
        for (int i = 0; i < pars.Length; i++) SetCollider(At(pars, i), true);
        if (PartCounter == 0) PointAt(pars.FirstOrDefault(p => p is { IsDestroyed: false }));
    }

    /// <summary>A piece dropped on the place of its own name.</summary>
    public void PlatePartsCollider(SceneObject collision, SceneObject Platepart)
    {
        if (Platepart.IsDestroyed) return;
        HideHand();
        PartCounter++;
        SetImageAlpha(collision, 1f);
        Star(collision);
        Runtime.Destroy(Platepart);
        PlaySound(Applysound);
        if (PartCounter < PuzzlePieces) return;
        PlaySound(PartSound);
        Celebrate();
        partGrid?.SetActive(false);
        Parts?.SetActive(false);
        SetThrob(BrokenBabin, true);
        if (CabinButton is not null)
        {
            CabinButton.SceneObject.SetActive(true);
            CabinButton.interactable = true;
        }
        SetCollider(PuzzleButton, false);
        SetThrob(PuzzleButton, false);
        // The puzzle is done: its button leaves the room rather than stay there doing nothing.
        PuzzleButton?.SetActive(false);
        StartRoutine(PartComplete());
    }

    private IEnumerator PartComplete()
    {
        yield return Wait.Seconds(2f);
        DropPopUp(DishNames.Objects.PuzzlePopUp, new(0.078f, -7f, 0));
        yield return Wait.Seconds(1f);
        if (CabinButton is not null) CabinButton.interactable = true;
        Hand.instance?.ShowHand();
        HandTo(-4, -1, 0);
        HandRotation(0, 0, 0);
        FirstChild(Hand.instance?.SceneObject)?.GetComponent<ClipAnimation>()?.Play();
        Parts?.SetActive(false);
        SetThrob(BrokenBabin, true);
    }

    private static void SetThrob(SceneObject? obj, bool on)
    {
        var s = obj?.GetComponent<ScaleHelper>();
        if (s is not null) s.Enabled = on;
    }

    private static void SetImageAlpha(SceneObject obj, float alpha)
    {
        if (obj.GetComponent<Image>() is { } img) img.color = img.color.WithAlpha(alpha);
        else SetAlpha(obj, alpha);
    }
}
