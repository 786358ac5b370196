using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using O = LittleHelpers.Game.Levels.Repair.RepairNames.Objects;

namespace LittleHelpers.Game.Levels.Repair;

// The cement: the working card opens, the bag and the jug pour into the bowl, the trowel stirs until
// the cement is mixed, and the bowl goes to the wall for the crack.
public partial class Level1Manager
{
    public const float MixDone = 0.98f;
    public const float BagPourSeconds = 7f, JugPourSeconds = 4f, TrowelReadySeconds = 2f;
    public const string BagState = "CementBag", JugState = "waterJug";
    public static readonly Vector3 PopUpShown = new(0, -0.3f, 0), PopUpGone = new(0, -7, 0);

    public SceneObject? cementWorkingPopUp, popUp;
    public SceneObject? finalCement, wallCement, Kandi2, Bowl2;
    /// <summary>The thing by the wall that opens the cement card when tapped; armed once the wall pieces are in.</summary>
    public SceneObject? cementStart;

    /// <summary>A helper's hand some working cards show beside the bowl; a card without one goes on without it.</summary>
    public const string HelpingHand = "HelpingHand";

    private bool _mixed;

    /// <summary>The room's wall repair goes on to the cement when it has one; false sends it straight on.</summary>
    private bool StartCement()
    {
        if (cementStart is null || cementWorkingPopUp is null) return false;
        cementStart.SetActive(true);
        Arm(cementStart);
        PointAt(cementStart);
        return true;
    }

    /// <summary>The working card comes up (the cement bowl, or the machine's repair panel).</summary>
    public void Kandi()
    {
        HideHand();
        cementStart?.SetActive(false);
        cementWorkingPopUp?.SetActive(true);
        Play(PopUpSound);
        statusSlider?.SceneObject.SetActive(false);
        if (PopUpCard() is { } card) Runtime.Tweens.MoveTo(card, PopUpShown, 1f, EaseType.easeOutBounce);
        StartRoutine(PointIntoCard());
    }

    private IEnumerator PointIntoCard()
    {
        yield return Wait.Seconds(1f);
        if (Runtime.Find(O.CementBack) is { } bag && Bowl() is { } bowl) DragHint.Show(bag, bowl);
    }

    /// <summary>The bag dropped on the bowl pours; then the jug is the next thing to pick up.</summary>
    internal void PourBag(ItemsDrag bag) => Pour(bag, BagState, AfterBag(bag));

    /// <summary>The jug dropped on the bowl pours; then the stirring trowel is the next thing to pick up.</summary>
    internal void PourJug(ItemsDrag jug) => Pour(jug, JugState, AfterJug(jug));

    private void Pour(ItemsDrag pourer, string state, IEnumerator after)
    {
        pourer.isDone = false;
        pourer.isStop = true;
        // Let go over the bowl it stays for its animation instead of gliding back under it.
        pourer.stopHere = true;
        SetCollider(pourer.SceneObject, false);
        // The bag's pour switched this animator off; a jug on the same parent must switch it on again.
        if (PourAnimator(pourer) is { } anim)
        {
            anim.Enabled = true;
            anim.Play(state);
        }
        HideHand();
        StartRoutine(after);
    }

    private IEnumerator AfterBag(ItemsDrag bag)
    {
        yield return Wait.Seconds(BagPourSeconds);
        if (Runtime.FindIncludingInactive(O.WaterJug) is { } jug)
        {
            Arm(jug);
            if (Bowl() is { } bowl) DragHint.Show(jug, bowl);
        }
        // A room without the helper's hand goes on without it.
        if (Runtime.Find(HelpingHand) is { } helping)
            Runtime.Tweens.MoveTo(helping, new Vector3(0.5f, -1.3f, 0), 3f, EaseType.linear).SetLoop(LoopType.pingPong);
        bag.BowlCement?.SetActive(true);
        if (PourAnimator(bag) is { } anim) anim.Enabled = false;
    }

    private IEnumerator AfterJug(ItemsDrag jug)
    {
        yield return Wait.Seconds(JugPourSeconds);
        jug.JugWater?.SetActive(true);
        HideHand();
        if (PourAnimator(jug) is { } anim) anim.Enabled = false;
        yield return Wait.Seconds(TrowelReadySeconds);
        KandiScale();
        if (CementKandi is not null && Bowl() is { } bowl) DragHint.Show(CementKandi, bowl);
    }

    // The card inside the working card when it has one by that name; else any, as a room may keep it elsewhere.
    private SceneObject? PopUpCard() => cementWorkingPopUp?.Transform.Find(O.PopUp)?.SceneObject ?? Runtime.Find(O.PopUp);

    // The bowl of the open working card (the one by the wall is still hidden then).
    private SceneObject? Bowl() => Runtime.FindWithTag(RepairNames.Tags.Bowl);

    private static Animator? PourAnimator(ItemsDrag pourer) => pourer.Transform.Parent?.SceneObject.GetComponent<Animator>();

    /// <summary>One contact of the stirring trowel in the bowl: the bar eases toward full, once to the end.</summary>
    public void BowlCollider()
    {
        if (_mixed) return;
        HideHand();
        if (mixingSound is { isPlaying: false }) Play(mixingSound);
        fillValue += (1 - fillValue) * SliderSpeed;
        statusSlider?.SceneObject.SetActive(true);
        Bar(fillValue);
        if (fillValue < MixDone) return;
        _mixed = true;
        mixingSound?.Stop();
        StartRoutine(CementMixed());
    }

    private IEnumerator CementMixed()
    {
        HideHand();
        Play(PartCompletionSound);
        finalCement?.SetActive(true);
        yield return Wait.Seconds(1f);
        PlayFullScreenEffect();
        yield return Wait.Seconds(3f);
        Bar(0);
        mixingSound?.Stop();
        if (popUp is not null) Runtime.Tweens.MoveTo(popUp, PopUpGone, 1f, EaseType.easeInBounce);
        yield return Wait.Seconds(1f);
        cementWorkingPopUp?.SetActive(false);
        Runtime.Find(O.MixParticle)?.GetComponent<ParticleEffect>()?.Stop();
        HideHand();
        wallCement?.SetActive(true);
        if (FirstChild(HandParent)?.GetComponent<ClipAnimation>() is { } tap) tap.Enabled = false;
        fillValue = 0;
        Bar(0);
        yield return Wait.Seconds(2f);
        if (Kandi2 is not null && Bowl2 is not null) DragHint.Show(Kandi2, Bowl2);
    }
}
