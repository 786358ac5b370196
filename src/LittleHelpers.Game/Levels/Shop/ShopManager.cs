/*
 * Plays the level as a chain in which each step starts the next. Start hides the character and
 * locks the door button, ChefActive frees it, and DoorClick begins the timed walk in CloseDoor,
 * which ends by wishing for the first item. From then on the player's drops and scans drive the
 * level: CollectNext works through the list with counter, ListDone hands over to PayNext, and each
 * scan moves payCounter on until the cash comes out.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Shop;

/// <summary>
/// Runs the shop: the doors, the character walking in, the wish list shown in the think cloud and
/// collected into the cart, the checkout (counter, scanner, price, bag) and the cash into the drawer.
/// The goods, the counter and the cash report through their drag items' action lists.
/// </summary>
public partial class ShopManager : LevelManager<ShopManager>
{
    public static ShopManager? instance => Instance;

    public SceneObject? HandParent;
    public SceneObject? Chef;
    public SceneObject? chefParent;
    public Button? DoorButton;
    public SceneObject? LeftDoor, RightDoor;
    public SpriteRenderer? thinkCloud;
    public SceneObject?[] MommyItemObjects = Array.Empty<SceneObject?>();
    /// <summary>
    /// One-based: at 1, entry 0 is wished and entry 1 comes next. The eleventh collect raises it to
    /// 12, which is WishCount + 1 and runs ListDone, so MommyItemObjects needs a non-null twelfth
    /// entry to get there.
    /// </summary>
    public int counter = 1;
    public ParticleEffect? FullSreenEffect;
    public SceneObject? startPos;
    public SceneObject?[] CartItems = Array.Empty<SceneObject?>();
    public int cartCounter;
    public AudioSource? completionSound;
    public ParticleEffect? starEffect;
    public SceneObject? Cart;
    public SceneObject?[] PayItems = Array.Empty<SceneObject?>();
    /// <summary>
    /// Index of the item to pay now, in PayItems and also in CartItems, whose picture PayNext
    /// hides. It rises after each scan; at 11 PayNext brings out the cash.
    /// </summary>
    public int payCounter;
    public SceneObject? CompletePanel;
    public SceneObject? Cash;
    public SceneObject? Draz;
    public SceneObject? payCollider;
    public SceneObject? ScannerLight;
    public SpriteRenderer? price;
    public Sprite?[] prices = Array.Empty<Sprite?>();
    public int priceCounter;
    public Button? ScannerButton;

    public const float ChefDelay = 1.3f;
    public static readonly Vector3 HandAtDoor = new(-3.2f, -0.25f, 0);
    public static readonly Vector3 ChefStart = new(-3.65f, 0, 0);
    public const float ChefStartScale = 0.45f;

    protected override void Start()
    {
        HandRotation(0, 0, 0);
        HandTo(HandAtDoor.X, HandAtDoor.Y, HandAtDoor.Z);
        if (FirstChild(HandParent)?.GetComponent<ClipAnimation>() is { } tap) { tap.Enabled = true; tap.Play(); }
        if (Chef is not null)
        {
            Chef.SetActive(false);
            chefParent = Chef.Transform.Parent?.SceneObject;
            // The parent carries the scale and Chef the position, so the walk in can move one
            // while the other grows from 0.45 to 1.
            if (chefParent is not null) chefParent.Transform.LocalScale = new Vector3(ChefStartScale);
            Chef.Transform.LocalPosition = ChefStart;
        }
        if (DoorButton is not null) DoorButton.interactable = false;
        Invoke(nameof(ChefActive), ChefDelay);
    }

    public void ChefActive()
    {
        Chef?.SetActive(true);
        if (DoorButton is not null) DoorButton.interactable = true;
    }

    // ---- the doors and the walk in ----

    public void DoorClick()
    {
        // With nothing selected, the door button itself is hidden. Hiding what was pressed keeps
        // it from starting a second CloseDoor.
        var pressed = Runtime.Events.CurrentSelected ?? DoorButton?.SceneObject;
        pressed?.SetActive(false);
        HideHand();
        if (LeftDoor is not null) MoveTo(LeftDoor, new Vector3(-5f, 0.75f, 0));
        if (RightDoor is not null) MoveTo(RightDoor, new Vector3(-2.2f, 0.75f, 0));
        StartRoutine(CloseDoor());
    }

    private IEnumerator CloseDoor()
    {
        // MoveTo takes 2 seconds, so the doors are fully open after this wait, and the walk is
        // over after the next one, before they close. Change these times together.
        yield return Wait.Seconds(2f);
        SetOrder(LeftDoor, 0);
        SetOrder(RightDoor, 0);
        if (Chef is not null) MoveTo(Chef, new Vector3(-2.5f, 0, 0));
        if (chefParent is not null) ScaleTo(chefParent, Vector3.One, 2f);
        yield return Wait.Seconds(2f);
        if (LeftDoor is not null) MoveTo(LeftDoor, new Vector3(-4.087f, 0.75f, 0));
        if (RightDoor is not null) MoveTo(RightDoor, new Vector3(-3.154f, 0.75f, 0));
        thinkCloud?.SceneObject.SetActive(true);
        // Entry 0 fits the initial counter of 1, so CollectNext accepts this item as soon as its
        // collider is on.
        Wish(At(MommyItemObjects, 0));
    }

    // ---- buttons of the end card ----

    public void Next()
    {
        // The time scale is static, so it is set back to normal before the next scene starts.
        Time.TimeScale = 1;
        Runtime.LoadScene(ShopNames.Scenes.Next);
    }

    public void Menu()
    {
        Time.TimeScale = 1;
        Runtime.LoadScene(ShopNames.Scenes.Selection);
    }

    public void Repaly() => Runtime.LoadScene(Runtime.ActiveScene.Name);

    // ---- tweens ----

    public void MoveTo(SceneObject obj, Vector3 startPos) => Runtime.Tweens.MoveTo(obj, startPos, 2f, EaseType.linear);
    public void ScaleTo(SceneObject obj, Vector3 scale, float time) => Runtime.Tweens.ScaleTo(obj, scale, time, EaseType.linear);

    private void Glide(SceneObject obj, Vector3 to, float seconds) => Runtime.Tweens.MoveTo(obj, to, seconds, EaseType.linear);

    // ---- small pieces ----

    private void Burst(SceneObject? at)
    {
        if (at is not null) StarAt(starEffect, at);
    }

    private static void SetOrder(SceneObject? obj, int order)
    {
        if (obj?.GetComponent<SpriteRenderer>() is { } sr) sr.sortingOrder = order;
    }

    /// <summary>The item's throb (its <see cref="Presentation.Animators.ScaleHelper"/>), when it has one.</summary>
    private static void Throb(SceneObject? obj, bool on)
    {
        if (obj?.GetComponent<Presentation.Animators.ScaleHelper>() is { } s) s.Enabled = on;
    }

    /// <summary>
    /// The wait must outlast the glide started just before it: 1 second against 0.3 in the cart, 2
    /// against 1 on the way to the bag.
    /// </summary>
    private IEnumerator DestroyLater(SceneObject obj, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Runtime.Destroy(obj);
    }
}
