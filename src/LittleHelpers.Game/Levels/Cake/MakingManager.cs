/*
 * Keeps the kitchen's scene objects and counters, plays the opening and supplies the small helpers
 * the cooking steps call. Start hides the chef and locks the door button; ChefActive releases it
 * after ChefDelay, and DoorClick then runs ChefEntrance, which walks the chef in and ends by
 * offering the first tool of Cake1Tools. From there the drag items drive the steps, and
 * CakeCounter and the colliders on the scene objects tell how far the cooking has come. Scene
 * references are nullable and the helpers skip a missing one, so a kitchen without some object
 * still runs the rest of a step.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Cake;

/// <summary>
/// Runs the kitchen: the chef's entrance, then up to three cakes one after another, each from its
/// recipe's tools into the bowl, whisked, poured into a tin or a glass, baked or chilled, creamed,
/// topped and decorated. The drag items reach it through <see cref="Instance"/>.
/// </summary>
public partial class MakingManager : LevelManager<MakingManager>
{
    /// <summary>The two-cake variant; a few steps branch on it.</summary>
    public const string TwoCakeScene = "Level4n";
    /// <summary>A repair room: the branches for it stay, but no kitchen is ever loaded under this name.</summary>
    public const string RepairScene = "Level4";

    public const float ChefDelay = 1.3f;
    public const float NextToolSeconds = 5f;

    public SceneObject? Chef;
    public SceneObject? chefParent;
    public Animator? ChefAnimator;
    public SceneObject? LeftDoor, RightDoor;
    public Button? DoorButton;
    public SceneObject? Point1, Point2, Point3, Point4;
    public SceneObject? HandParent;
    public ParticleEffect? StarEffect, FullScreenEffect;
    public AudioSource? ApplySound, MixingSound, OvenSond;
    public ParticleEffect? MixingParticles;
    public Slider? statusSlider;
    public float fillValue;
    public float alphaValue;
    public SceneObject?[] Cake1Tools = Array.Empty<SceneObject?>();
    public SceneObject?[] Cake2Tools = Array.Empty<SceneObject?>();
    public SceneObject?[] Cake3Tools = Array.Empty<SceneObject?>();
    public int makingCounter;
    public SceneObject? MakingBowl, bowlPlacingPoint;
    public SceneObject? floorLayer, waterLayer, SugarLayer, CaramelLayer;
    public SceneObject? EggPos, EggYolk;
    /// <summary>
    /// The batter in the bowl. Its collider is the permission to pour: placeFloor switches it on,
    /// and both pouring methods refuse while it is off.
    /// </summary>
    public SceneObject? Complete1;
    /// <summary>
    /// shapedBowl2 and ShapedBowl2 are separate fields that differ only in case; setting out and
    /// filling the second tin uses the lower-case one.
    /// </summary>
    public SceneObject? shapeBowl, shapedBowl2, ShapedBowl2, shapedBowl3;
    public SceneObject? shappedPoint, shappedStartPos;
    public SceneObject? BowlButton, BowlButton2;
    /// <summary>
    /// Moves on when a tin lands on the filling spot, not when a cake is finished: the first tin
    /// turns 1 into 2, the second turns 2 into 3. placeBowl therefore reads 2 as "offer the second
    /// tin".
    /// </summary>
    public int CakeCounter = 1;
    public int CakeCounter2 = 1;
    public SceneObject? Stove, stoveButton, fire, chocolate, chocolatePoint, WaterLayer2;
    public SceneObject? Glass;
    public SceneObject? mangoSlices, appleSlices, BananaSlices;
    public int sliceCounter;

    public SceneObject? OvenDoor, OvenLight;
    public Button? OvenButton, OvenButton2;
    public int f;
    public SceneObject? Creame, CreamPoint;
    public int CreamCounter;
    public Sprite? Layer1;
    public SceneObject? cake1, Cake22, Cake4, Cake5;
    public SceneObject? stoveBtn2, sugar3Layer, water3Layer;
    public SceneObject? FridgeDoor, FridgeButton;
    public SceneObject? Decoration;
    public SceneObject?[] deco = Array.Empty<SceneObject?>();
    public Sprite?[] garlishSprites = Array.Empty<Sprite?>();
    public Sprite?[] PasteSprites1 = Array.Empty<Sprite?>();
    public Sprite?[] PasteSprites2 = Array.Empty<Sprite?>();
    public Sprite?[] TopSprites = Array.Empty<Sprite?>();
    public bool b1, b2, b3;
    public int decoCounter;
    public SceneObject? TickButton;
    public SceneObject? HideObject1, HideObject2;
    public SceneObject? Candy;
    public int fr;
    public int co;
    public SceneObject? Cake2Making, Cake3Making, cake3Making;
    public SceneObject? completePanel, GameComplete;
    public Sprite? vanilaLayer;

    private string Scene => Runtime.ActiveScene.Name;
    private bool InTwoCakeScene => Scene == TwoCakeScene;

    protected override void Start()
    {
        CreamCounter = 0;
        PlayTap();
        makingCounter = 0;
        // Taken from the scene, so a value set beforehand is overwritten. The entrance scales this
        // parent while it moves the chef's own object, which keeps the two tweens apart.
        chefParent = Chef?.Transform.Parent?.SceneObject;
        ChefAnimator = Chef?.GetComponent<Animator>() ?? Chef?.GetComponentInChildren<Animator>(true);
        Chef?.SetActive(false);
        Invoke(nameof(ChefActive), ChefDelay);
        // The chef starts small and grows with each leg of the walk, 0.45 to 0.8 to 1, as if
        // coming nearer.
        if (chefParent is not null) chefParent.Transform.LocalScale = new Vector3(0.45f);
        statusSlider?.SceneObject.SetActive(false);
        // Stays off until the chef is there to walk in; DoorClick checks the same flag, so an
        // early press does nothing.
        if (DoorButton is not null) DoorButton.interactable = false;
    }

    public void ChefActive()
    {
        Chef?.SetActive(true);
        if (DoorButton is not null) DoorButton.interactable = true;
        HandTo(-2.6f, 0.2f, 0);
    }

    // ---- the chef's entrance ----

    public void DoorClick()
    {
        // The flag is cleared straight after this check, so a second press cannot start a second
        // entrance.
        if (DoorButton is null || !DoorButton.interactable) return;
        DoorButton.interactable = false;
        DoorButton.SceneObject.SetActive(false);
        HideHand();
        if (LeftDoor is not null) MoveTo(LeftDoor, new Vector3(-4.5f, 0.75f, 0), 2);
        if (RightDoor is not null) MoveTo(RightDoor, new Vector3(-1.7f, 0.75f, 0), 2);
        StartRoutine(ChefEntrance());
    }

    /// <summary>
    /// Each wait is matched by hand to the 2-second tween started before it, so changing a tween's
    /// time means changing the wait as well. The first tool is offered 2 + 2.2 + 2.1 + 1.9 = 8.2
    /// seconds after the door is pressed.
    /// </summary>
    private IEnumerator ChefEntrance()
    {
        yield return Wait.Seconds(2f);
        // The doors have finished sliding open by now; their order is set before the chef takes
        // his first step.
        SetOrder(LeftDoor, 3);
        SetOrder(RightDoor, 3);
        WalkTo(Point1);
        Pose(walk: true, spoon: false);
        if (chefParent is not null) ScaleTo(chefParent, new Vector3(0.8f, 0.8f, 1), 0.5f);
        yield return Wait.Seconds(2.2f);
        // The doors close behind the chef once the first leg is over, each sliding back a little
        // under one unit.
        if (LeftDoor is not null) MoveTo(LeftDoor, new Vector3(-3.6f, 0.75f, 0), 2);
        if (RightDoor is not null) MoveTo(RightDoor, new Vector3(-2.647f, 0.75f, 0), 2);
        WalkTo(Point2);
        if (chefParent is not null) ScaleTo(chefParent, new Vector3(1, 1, 1), 0.5f);
        yield return Wait.Seconds(2.1f);
        WalkTo(Point3);
        yield return Wait.Seconds(1.9f);
        // The negative X mirrors the chef, so he turns to face the other way.
        if (Chef is not null) Chef.Transform.LocalScale = new Vector3(-0.18f, 0.18f, 0.18f);
        Offer(At(Cake1Tools, 0));
        Hint(At(Cake1Tools, 0), MakingBowl);
        Pose(walk: false, spoon: true);
    }

    /// <summary>The chef walks to Point4, beside the fridge.</summary>
    public void MoveCharacter3() => WalkTo(Point4);

    /// <summary>
    /// A leg takes 2 seconds whatever its length, so a farther point means a faster walk. With no
    /// chef or no point nothing moves, but the waits in ChefEntrance still run.
    /// </summary>
    private void WalkTo(SceneObject? point)
    {
        if (Chef is not null && point is not null) MoveTo(Chef, point.Transform.Position, 2);
    }

    /// <summary>
    /// Both flags are written on every call, so nothing is left over from the previous pose.
    /// </summary>
    private void Pose(bool walk, bool spoon)
    {
        if (ChefAnimator is null) return;
        ChefAnimator.SetBool("spoon", spoon);
        ChefAnimator.SetBool("walk", walk);
    }

    // ---- buttons ----

    public void Home() => Runtime.LoadScene("Selection");
    public void Next() => Runtime.LoadScene(TwoCakeScene);
    /// <summary>
    /// Reloads whichever kitchen is active, so the same button serves each variant.
    /// </summary>
    public void Repaly() => Runtime.LoadScene(Scene);

    public void MoveTo(SceneObject obj, Vector3 startPos, float time) => Runtime.Tweens.MoveTo(obj, startPos, time, EaseType.linear);
    public void ScaleTo(SceneObject obj, Vector3 scale, float time) => Runtime.Tweens.ScaleTo(obj, scale, time, EaseType.linear);

    // ---- shared bits ----

    private void Star(SceneObject? at)
    {
        if (at is not null) StarAt(StarEffect, at);
    }

    private void PlayFullScreen() => FullScreenEffect?.Play();

    /// <summary>The scenes' lower-case name for <see cref="LevelManager{TSelf}.Instance"/>.</summary>
    public static MakingManager? instance => Instance;

    /// <summary>
    /// Looked up afresh on each use; null when the hand, its first child or the clip is missing.
    /// </summary>
    private ClipAnimation? TapClip => FirstChild(HandParent)?.GetComponent<ClipAnimation>();

    private void PlayTap()
    {
        if (TapClip is not { } tap) return;
        tap.Enabled = true;
        tap.Play();
    }

    /// <summary>
    /// True from a hint shown here until EndHint, so that steps which offered no hint can call
    /// EndHint without hiding anything.
    /// </summary>
    private bool _hinting;

    /// <summary>The hand glides from the thing to move to where it goes, until that drop is taken.</summary>
    private void Hint(SceneObject? from, SceneObject? to)
    {
        // With either end missing, a hint already on screen stays up and still counts as showing.
        if (from is null || to is null) return;
        DragHint.Show(from, to);
        _hinting = true;
    }

    private void EndHint()
    {
        if (!_hinting) return;
        _hinting = false;
        DragHint.Hide();
    }

    private static void SetOrder(SceneObject? obj, int order)
    {
        if (obj?.GetComponent<SpriteRenderer>() is { } sr) sr.sortingOrder = order;
    }

    private static void Show(SceneObject? obj, bool on) => obj?.SetActive(on);

    /// <summary>
    /// Changes only the opacity. An object faded to 0 is still active and can still be touched,
    /// which is why TakeBatter also switches the collider off.
    /// </summary>
    private static void SetAlpha(SceneObject? obj, float alpha)
    {
        if (obj?.GetComponent<SpriteRenderer>() is { } sr) sr.color = sr.color.WithAlpha(alpha);
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button is not null) button.interactable = on;
    }
}
