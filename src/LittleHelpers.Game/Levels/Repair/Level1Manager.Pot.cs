using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Repair;

// The cracked pot: pressed, its card comes up and the three shards go back in, as the machine's parts
// did; mended, the sink comes next.
public partial class Level1Manager
{
    public const string PotPanelName = "PopUpPot", SinkPanelName = "PopUp2";
    public static readonly Vector3 PotCardShown = new(0, -0.6f, 0);

    /// <summary>The pot to press once the machine works (the item named "flower").</summary>
    public SceneObject? Pot;
    public SceneObject? PotParent, Pot2;
    public Sprite? pot2Sprite;

    private bool _potOpen;

    public void PotPopUp()
    {
        if (_potOpen) return;
        _potOpen = true;
        HideHand();
        Play(PopUpSound);
        statusSlider?.SceneObject.SetActive(false);
        PotParent?.SetActive(true);
        if (Panel(PotParent, PotPanelName) is { } panel) Runtime.Tweens.MoveTo(panel, PotCardShown, 1f, EaseType.linear);
        SetScaleHelper2(Pot2, false);
        StartRoutine(PartHintLater(At(BottomItems2, 0), At(BottomItemsShadows2, 0), 1f));
    }

    private IEnumerator PotRepaired()
    {
        if (Panel(PotParent, PotPanelName) is { } panel) Runtime.Tweens.MoveTo(panel, PopUpGone, 1f, EaseType.linear);
        yield return Wait.Seconds(2f);
        PotParent?.SetActive(false);
        repairingCounter = 0;
        if (Pot2 is not null)
        {
            if (Pot2.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = pot2Sprite;
            else if (Pot2.GetComponent<Image>() is { } img) img.sprite = pot2Sprite;
            SetScaleHelper2(Pot2, false);
            Star(Pot2);
        }
        OpenSink();
    }

    // A card's panel by name: inside the card when it is there, so a sound of the same name never moves.
    private SceneObject? Panel(SceneObject? card, string name) =>
        (card is { IsDestroyed: false } ? card.Transform.Find(name)?.SceneObject : null) ?? Runtime.Find(name);

    private IEnumerator PartHintLater(SceneObject? part, SceneObject? place, float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowPartHint(part, place);
    }
}
