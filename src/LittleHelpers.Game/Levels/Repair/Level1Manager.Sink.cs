/*
 * Washes three plates in turn, each passing through basin, sponge, tap and rack. OpenSink brings
 * the card up, then contact and button events drive the work: Plate1Collider takes a plate in,
 * plateCollider scrubs it and sinkButtonClick starts the rinse. The routines PlateSettled, Rinse
 * and CountPlate do what must wait for a move or the water to end. _plateInSink and _scrubbed keep
 * these events in order, while counter holds the number of plates washed. The last plate closes
 * the card and calls OpenDecoration.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Repair;

// The sink: each of the three plates into the basin, scrubbed with the sponge until the bar is full,
// rinsed under the tap and stood on the rack; the third opens the decoration.
public partial class Level1Manager
{
    /// <summary>
    /// A higher count needs more rack places too: CountPlate sends every plate after the second to
    /// DirtPlate3.
    /// </summary>
    public const int PlateCount = 3;
    /// <summary>
    /// Both steps are shares of what is still missing, not fixed amounts, so the bar slows as it
    /// fills; the done mark sits below 1 for that reason.
    /// </summary>
    public const float PlateScrubStep = 0.01f, PlateFoamStep = 0.003f, PlateScrubDone = 0.99f;
    /// <summary>
    /// PlateMoveSeconds is both the glide's length and the wait in PlateSettled, so the sponge
    /// wakes just as the plate arrives.
    /// </summary>
    public const float RinseSeconds = 3f, PlateMoveSeconds = 0.5f;
    public static readonly Vector3 PlateInSink = new(1.42f, 1.42f, 1.42f);
    public static readonly Vector3 DoorShown = new(-462, 70, 0);

    public SceneObject? sinkParent;
    public SceneObject?[] Plates = Array.Empty<SceneObject?>();
    public SceneObject? PlateShadow;
    /// <summary>The sponge ("yellosponge"); its first child is the foam it shows while scrubbing.</summary>
    public SceneObject? Sponge;
    /// <summary>The foam on the plate in the basin (tag "plate"); its clip rinses it off.</summary>
    public SceneObject? soap;
    public SceneObject? sinkButton, WaterPos;
    public ParticleEffect? sinkWaterParticles;
    /// <summary>
    /// Rack places in order of washing, whichever plate it is: the first one rinsed goes to
    /// DirtPlate1.
    /// </summary>
    public SceneObject? DirtPlate1, DirtPlate2, DirtPlate3;
    public Sprite? cleanPlate;

    /// <summary>
    /// Null while the basin is free; set when a plate is accepted and cleared once it has been
    /// rinsed.
    /// </summary>
    private SceneObject? _plateInSink;
    /// <summary>
    /// _scrubbed lets the tap work and is cleared by the next plate; _rinsing turns away a second
    /// press while the water runs.
    /// </summary>
    private bool _scrubbed, _rinsing;

    private void OpenSink()
    {
        // The room's other tasks count with the same field, so it must start from zero here.
        counter = 0;
        sinkParent?.SetActive(true);
        if (Panel(sinkParent, SinkPanelName) is { } panel) Runtime.Tweens.MoveTo(panel, PopUpShown, 1f, EaseType.linear);
        // The foam takes the sponge only while a plate lies under it.
        SetCollider(soap, false);
        StartRoutine(PartHintLater(At(Plates, 0), PlateShadow, 1f));
    }

    public void Plate1Collider(SceneObject obj, SceneObject collision)
    {
        // One plate at a time: a second is refused until CountPlate frees the basin and switches
        // the outline's collider back on.
        if (_plateInSink is not null || collision.GetComponent<Engine.Physics.Collider2D>() is { Enabled: false }) return;
        _plateInSink = obj;
        _scrubbed = false;
        SetCollider(obj, false);
        RemoveScaleHelper2(obj);
        var drag = obj.GetComponent<ItemsDrag>();
        // Held still at once, so a finger let go before the plate settles does not send it home.
        if (drag is not null) { drag.isStop = true; drag.stopHere = true; drag.isDone = false; }
        Runtime.Tweens.ScaleTo(obj, PlateInSink, PlateMoveSeconds, EaseType.linear);
        Runtime.Tweens.MoveTo(obj, collision.Transform.Position, PlateMoveSeconds, EaseType.linear);
        SetCollider(collision, false);
        HideHand();
        StartRoutine(PlateSettled(obj, drag));
    }

    private IEnumerator PlateSettled(SceneObject plate, ItemsDrag? drag)
    {
        yield return Wait.Seconds(PlateMoveSeconds);
        if (drag is not null) { drag.isStop = true; drag.stopHere = true; drag.isDone = false; }
        if (plate.GetComponent<SpriteRenderer>() is { } sr) sr.sortingOrder = 37;
        Arm(Sponge);
        if (Sponge?.GetComponent<ItemsDrag>() is { } sponge) sponge.isStop = false;
        SetCollider(soap, true);
        ShowPartHint(Sponge, soap);
    }

    /// <summary>One contact event of the sponge on the foam: the bar and the foam grow; full, the tap is next.</summary>
    public void plateCollider(SceneObject soap)
    {
        // Contacts count only between a plate's arrival and its full bar, so the reward below runs
        // once per plate.
        if (_plateInSink is null || _scrubbed) return;
        statusSlider?.SceneObject.SetActive(true);
        // After n contacts from empty the bar stands at 1 - 0.99^n, which passes 0.99 at about 459
        // contacts.
        fillValue += (1 - fillValue) * PlateScrubStep;
        Bar(fillValue);
        // The parameter hides the field of the same name, so the object passed in is the one that
        // fades in and later loses its collider.
        if (soap.GetComponent<SpriteRenderer>() is { } sr)
            sr.color = sr.color.WithAlpha(sr.color.a + (1 - sr.color.a) * PlateFoamStep);
        if (fillValue < PlateScrubDone) return;
        _scrubbed = true;
        Praise();
        if (Sponge is not null)
        {
            SetCollider(Sponge, false);
            if (Sponge.GetComponent<ItemsDrag>() is { } sponge) { sponge.isStop = true; sponge.isDone = true; }
            FirstChild(Sponge)?.SetActive(false);
        }
        SetCollider(soap, false);
        Star(soap);
        // The next plate shares this value and must start with an empty bar.
        fillValue = 0;
        Bar(0);
        sinkButton?.SetActive(true);
        SetScaleHelper2(WaterPos, true);
        PointAtObject(sinkButton);
    }

    public void sinkButtonClick()
    {
        if (!_scrubbed || _rinsing) return;
        _rinsing = true;
        sinkWaterParticles?.Play();
        Play(waterSound);
        HideHand();
        SetScaleHelper2(WaterPos, false);
        sinkButton?.SetActive(false);
        soap?.GetComponent<ClipAnimation>()?.Play();
        FirstChild(Sponge)?.SetActive(false);
        StartRoutine(Rinse());
    }

    private IEnumerator Rinse()
    {
        yield return Wait.Seconds(RinseSeconds);
        sinkWaterParticles?.Stop();
        waterSound?.Stop();
        sinkButton?.SetActive(false);
        _rinsing = false;
        yield return CountPlate();
    }

    private IEnumerator CountPlate()
    {
        counter++;
        if (Sponge?.GetComponent<ItemsDrag>() is { } sponge) sponge.isStop = false;
        var plate = _plateInSink;
        _plateInSink = null;
        var rack = counter switch { 1 => DirtPlate1, 2 => DirtPlate2, _ => DirtPlate3 };
        if (plate is not null)
        {
            if (plate.GetComponent<SpriteRenderer>() is { } sr && cleanPlate is not null) sr.sprite = cleanPlate;
            if (rack is not null) Runtime.Tweens.MoveTo(plate, rack.Transform.Position, PlateMoveSeconds, EaseType.linear);
            Runtime.Tweens.ScaleTo(plate, Vector3.One, PlateMoveSeconds, EaseType.linear);
            SetCollider(plate, false);
            Star(plate);
        }
        if (counter < PlateCount)
        {
            // The counter is already raised, so it is the zero-based index of the next plate:
            // after the first, 1 picks the second entry.
            var next = At(Plates, counter);
            Arm(next);
            SetCollider(PlateShadow, true);
            SetCollider(Sponge, true);
            ShowPartHint(next, PlateShadow);
            yield break;
        }
        yield return Wait.Seconds(2f);
        PlayFullScreenEffect();
        Play(PartCompletionSound);
        if (Panel(sinkParent, SinkPanelName) is { } panel) Runtime.Tweens.MoveTo(panel, PopUpGone, 0.5f, EaseType.linear);
        // The panel needs half a second to slide out; hiding its parent sooner would cut that
        // short.
        yield return Wait.Seconds(1f);
        sinkParent?.SetActive(false);
        if (Door is not null) Door.Transform.LocalPosition = DoorShown;
        statusSlider?.SceneObject.SetActive(false);
        OpenDecoration();
    }
}
