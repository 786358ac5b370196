using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Dishes;

// Three plates at the sink: scrubbed with the sponge until the bar is full, rinsed under the tap.
public sealed partial class PlateManager
{
    public const float ScrubStep = 0.01f, FoamStep = 0.004f, ScrubDone = 0.99f, SoapFadeStep = 0.007f;
    public const float RinseSeconds = 3f;
    public const int PlateCount = 3;

    public SceneObject? PlateWashing;
    public SceneObject? sponge;
    public int counter;
    public SceneObject? DirtPlate1, DirtPlate2, DirtPlate3;
    public Sprite? cleanPlate;
    public SceneObject? tempSoap;
    public SceneObject? waterParticles;
    public Button? waterButton;
    public AudioSource? WaterSound;
    public SceneObject? PlacingPlate2;

    private bool _washingOpen, _rinsing;

    /// <summary>
    /// Opens the washing. Both the toys' hand-over and the sponge's press call it; only the first call
    /// sets the sink up, so a later one cannot hide the water button in the middle of a wash.
    /// </summary>
    public void sink()
    {
        if (_washingOpen) return;
        _washingOpen = true;
        PlateWashing?.SetActive(true);
        PlaySound(popUpSound);
        if (waterButton is not null)
        {
            waterButton.SceneObject.SetActive(false);
            waterButton.interactable = true;
        }
        DropPopUp(DishNames.Objects.WashingPopUp, new(0, -0.6f, 0));
        StartRoutine(PointAtSponge(PopUpSeconds));
    }

    // The sponge is the next thing to pick up, until it first touches the plate.
    private IEnumerator PointAtSponge(float after)
    {
        yield return Wait.Seconds(after);
        if (fillValue == 0 && counter < PlateCount) PointAt(sponge);
    }

    /// <summary>One contact event of the sponge on the plate at the sink.</summary>
    public void plateCollider(SceneObject soap)
    {
        // A finished plate's collider is off; a contact reported in the same step must not start the next one.
        if (counter >= PlateCount || soap.GetComponent<Collider2D>() is { Enabled: false }) return;
        if (fillValue == 0) HideHand();
        fillValue = float.Lerp(fillValue, 1f, ScrubStep);
        SetBar(statusSlider, fillValue);
        SetAlpha(soap, float.Lerp(AlphaOf(soap), 1f, FoamStep));
        if (fillValue < ScrubDone) return;

        SetCollider(sponge, false);
        // With its collider off the sponge hears no leaving, so its foam goes here.
        FirstChild(sponge)?.SetActive(false);
        if (sponge?.GetComponent<PlateDrage>() is { } drag)
        {
            drag.isStop = true;
            drag.isDone = true;
        }
        SetCollider(soap, false);
        Star(soap);
        fillValue = 0;
        SetBar(statusSlider, 0);
        StartRoutine(PlateCounter());
        if (Hand.instance is { } hand) Runtime.Tweens.Stop(hand.SceneObject);
        HandRotation(0, 0, -65);
        HandTo(-0.62f, 0, 0);
        tempSoap = soap;
        // The tap is what comes next: nothing else would bring the button back.
        if (waterButton is not null)
        {
            waterButton.SceneObject.SetActive(true);
            waterButton.interactable = true;
        }
    }

    private IEnumerator PlateCounter()
    {
        counter++;
        var washed = counter switch { 1 => DirtPlate1, 2 => DirtPlate2, 3 => DirtPlate3, _ => null };
        if (washed?.GetComponent<SpriteRenderer>() is { } sr && cleanPlate is not null) sr.sprite = cleanPlate;
        if (counter == PlateCount) yield return Wait.Seconds(1f);
        SetCollider(sponge, true);
        if (sponge?.GetComponent<PlateDrage>() is { } drag) drag.isStop = false;
    }

    /// <summary>The tap: the water runs, the foam goes and the next plate comes to the sink.</summary>
    public void WaterNull()
    {
        if (counter < 1 || _rinsing) return;
        PlaySound(WaterSound);
        if (waterButton is not null)
        {
            waterButton.interactable = false;
            waterButton.SceneObject.SetActive(false);
        }
        HideHand();
        waterParticles?.SetActive(true);
        switch (counter)
        {
            case 1: StartRoutine(SoapDisable(DirtPlate2)); break;
            case 2: StartRoutine(SoapDisable(DirtPlate3)); break;
            default: StartRoutine(SoapDisable2()); break;
        }
        StartRoutine(SoapOpacity());
    }

    private IEnumerator SoapDisable(SceneObject? plate)
    {
        _rinsing = true;
        yield return Wait.Seconds(RinseSeconds);
        if (plate is not null && DirtPlate1 is not null)
            Runtime.Tweens.MoveTo(plate, DirtPlate1.Transform.Position, 1f, EaseType.easeOutBounce);
        waterParticles?.SetActive(false);
        WaterSound?.Stop();
        if (waterButton is not null) waterButton.interactable = true;
        Celebrate();
        SetCollider(tempSoap, true);
        _rinsing = false;
        StartRoutine(PointAtSponge(1f));
    }

    private IEnumerator SoapOpacity()
    {
        while (true)
        {
            yield return Wait.Seconds(0.01f);
            var a = float.Lerp(AlphaOf(Soap), 0f, SoapFadeStep);
            if (a < 0.1f)
            {
                SetAlpha(Soap, 0);
                yield break;
            }
            SetAlpha(Soap, a);
        }
    }

    private IEnumerator SoapDisable2()
    {
        _rinsing = true;
        yield return Wait.Seconds(RinseSeconds);
        waterParticles?.SetActive(false);
        Celebrate();
        PlaySound(PartSound);
        SetCollider(PuzzleButton, true);
        yield return Wait.Seconds(2f);
        PlateWashing?.SetActive(false);
        PlacingPlate2?.SetActive(true);
        DropPopUp(DishNames.Objects.PlacingPopUp, new(0.078f, -0.53f, 0), delay: 0.5f);
        yield return Wait.Seconds(0.5f + PopUpSeconds);
        if (Level1Manager.Instance is { counter: 0 })
            PointAt(PlacingPlate2?.GetComponentsInChildren<PlateDrage>().FirstOrDefault()?.SceneObject);
    }
}
