/*
 * Handles the press, hold and release of one draggable item, choosing the reaction by the object's
 * name or tag. A press shows hints, shadows and the tool's held picture before the pick-up,
 * holding lights the shadow that belongs to a numbered piece, and a release undoes the press and
 * lets the item glide home. Three public flags steer this: the base class reads two of them
 * through overridden properties, and the contact code and the room manager set them too. Most
 * calls to the manager are null-conditional, so an item also works in a scene without one.
 */
using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using O = LittleHelpers.Game.Levels.Repair.RepairNames.Objects;
using T = LittleHelpers.Game.Levels.Repair.RepairNames.Tags;

namespace LittleHelpers.Game.Levels.Repair;

/// <summary>
/// Any item of a repair-and-clean room that the player drags: it follows the finger, glides home when
/// let go, and reports its contacts to <see cref="Level1Manager"/> by the item's and the target's names and tags.
/// </summary>
public partial class ItemsDrag : LevelDragItem
{
    /// <summary>World units per second of the glide home.</summary>
    public const float ReturnSpeed = DefaultGlideSpeed;
    public new const int HeldSortingOrder = DefaultHeldSortingOrder;

    /// <summary>
    /// Backs Locked. The room sets it on a tool whose work is finished, and DropInBin on the seated
    /// bin.
    /// </summary>
    public bool isStop;
    /// <summary>
    /// Backs Gliding: Released raises it to send the item home, and DropInBin clears it so the bin
    /// stays.
    /// </summary>
    public bool isDone;
    /// <summary>
    /// While true, Released does not start the glide. The strip sets it for the time of its lock; a
    /// seated bin keeps it.
    /// </summary>
    public bool stopHere;
    public int order;
    /// <summary>
    /// Backs Home, the point the glide ends at. For the brush, the wiper and the like it is
    /// rewritten at release by HomeIsParent.
    /// </summary>
    public Vector3 startPos;
    public Color cl = Color.White;
    public Sprite? cleanerSprite, WiperSprite, BrushSprite;
    /// <summary>
    /// Holds what ShowHeldPicture returned at the press until RestoreSprite hands it back at
    /// release, so the two calls must come in pairs.
    /// </summary>
    public Sprite? tempSprite;
    public SceneObject? BowlCement, JugWater;

    /// <summary>
    /// Read afresh at each use and null when the scene has no room manager, so callers must check.
    /// </summary>
    private static Level1Manager? Manager => Level1Manager.Instance;
    private SceneObject? FirstChild => Level1Manager.FirstChild(SceneObject);

    // The rooms read and set these by their own names.
    protected override Vector3 Home { get => startPos; set => startPos = value; }
    protected override bool Gliding { get => isDone; set => isDone = value; }
    protected override bool Locked { get => isStop; set => isStop = value; }
    protected override int RestOrder { get => order; set => order = value; }
    protected override bool RestoresScale => Name is O.CleanBrush or O.Wiper or O.DustingCloth;

    protected override void Pressed(PointerEventData eventData)
    {
        var m = Manager;
        var name = Name;
        // Two switches run on the same name: this one shows where the item belongs, the second
        // gives the item's own reaction. The bin, machine part and stick hints shown here are
        // taken away in Released.
        switch (name)
        {
            case O.Bin:
                Level1Manager.HideHand();
                m?.DustBin?.SetActive(true);
                break;
            case O.JocerMachine:
            case O.JocerJug:
            case O.JocerLid:
                // MachinePart turns the name into a child index: the jug gives 1, so the second
                // child of stickShadow appears.
                ChildOf(m?.stickShadow, MachinePart(name))?.SetActive(true);
                break;
            case O.Sticks:
                Level1Manager.FirstChild(m is null ? null : Level1Manager.At(m.JocerItems, 5))?.SetActive(true);
                break;
        }
        if (SceneObject.Tag == T.BinItem) FirstChild?.SetActive(false);
        switch (name)
        {
            case O.Flower:
                m?.PotPopUp();
                Level1Manager.SetCollider(SceneObject, false);
                Level1Manager.SetScaleHelper2(SceneObject, false);
                break;
            case O.Floor:
                HandOvers.To<IDishWashing>(Runtime, d => d.Selection());
                break;
            case O.Kandi:
                m?.Kandi();
                Level1Manager.SetCollider(SceneObject, false);
                break;
            case O.CleanBrush:
                ShowHeldSprite(cleanerSprite);
                FirstChild?.SetActive(true);
                // Moves the box collider one local unit down, so contacts are made below the
                // tool's centre; Released sets the offset back to zero.
                SetOffset(new Vector2(0, -1));
                Level1Manager.HideHand();
                m?.DustHandOn();
                break;
            case O.Brush:
                ShowHeldSprite(BrushSprite);
                var crack = Runtime.Find(O.ColoredCrack);
                if (crack is not null)
                {
                    var p = crack.Transform.Position + new Vector3(0, -0.4f, 0);
                    Level1Manager.HandTo(p.X, p.Y, p.Z);
                }
                Level1Manager.HandRotation(0, 0, 0);
                Hand.instance?.hand?.SetActive(true);
                break;
            case O.Wiper:
                FirstChild?.SetActive(true);
                ShowHeldSprite(WiperSprite);
                Level1Manager.HideHand();
                SetOffset(new Vector2(0, -1));
                m?.WaterHandOn();
                break;
            case O.DustingCloth:
                // The cloth is enlarged while held; it is one of the names for which RestoresScale
                // is true.
                Transform.LocalScale = new Vector3(2, 2, 2);
                FirstChild?.SetActive(true);
                Level1Manager.HandTo(-2.63f, -2f, 0);
                Level1Manager.HandRotation(0, 0, 0);
                var tap = Hand.instance?.hand?.GetComponent<ClipAnimation>();
                if (tap is not null) tap.Enabled = true;
                m?.spiderHandOn();
                break;
            case O.Sponge:
                HandOvers.To<IDishWashing>(Runtime, d => d.sink());
                Level1Manager.SetCollider(SceneObject, false);
                var throb = GetComponent<ScaleHelper>();
                if (throb is not null) throb.Enabled = false;
                Level1Manager.HideHand();
                Transform.LocalScale = new Vector3(0.353f);
                break;
        }

        PickUp();
        // The scale helper rests while the item is held; Released switches it on again.
        Level1Manager.SetScaleHelper2(SceneObject, false);
        if (m is not null && BottomPart(name) is int part)
        {
            // The same index serves both shadow lists: a machine lid is 0 in each.
            Level1Manager.At(m.BottomItemsShadows, part)?.SetActive(true);
            Level1Manager.At(m.BottomItemsShadows2, part)?.SetActive(true);
        }
    }

    protected override void Released(PointerEventData eventData)
    {
        var m = Manager;
        var name = Name;
        if (SceneObject.Tag == T.Toy) m?.ShadowOff();
        if (SceneObject.Tag == T.WallPiece) m?.ShadowOff2();
        // An item stopped by the strip or seated in its place must not set off for home.
        if (!stopHere) isDone = true;

        // A disabled collider here means a contact has already used the item. A machine lid that
        // met its target had its collider switched off in the contact table, so its shadows are
        // left to the room instead of being hidden below.
        if (GetComponent<Collider2D>() is { IsActiveAndEnabled: true } && m is not null)
        {
            if (name == O.Bin) m.DustBin?.SetActive(false);
            if (name == O.Sticks) Level1Manager.FirstChild(Level1Manager.At(m.JocerItems, 5))?.SetActive(false);
            if (MachinePart(name) is int shade) ChildOf(m.stickShadow, shade)?.SetActive(false);
            if (BottomPart(name) is int part)
            {
                Level1Manager.At(m.BottomItemsShadows, part)?.SetActive(false);
                Level1Manager.At(m.BottomItemsShadows2, part)?.SetActive(false);
            }
        }

        switch (name)
        {
            case O.CleanBrush:
                RestoreSprite();
                FirstChild?.SetActive(false);
                // The home changes after isDone was raised, but within the same call, so the
                // glide's next step already reads the new point.
                HomeIsParent();
                SetOffset(Vector2.Zero);
                m?.DustHandOff();
                break;
            case O.DustingCloth:
                FirstChild?.SetActive(false);
                HomeIsParent();
                m?.spiderHandOff();
                break;
            case O.Wiper:
                RestoreSprite();
                HomeIsParent();
                FirstChild?.SetActive(false);
                SetOffset(Vector2.Zero);
                m?.WaterHandOff();
                break;
            case O.Brush:
                RestoreSprite();
                HomeIsParent();
                break;
        }

        Level1Manager.SetScaleHelper2(SceneObject, true);
    }

    protected override void WhileHeld()
    {
        StillWhileHeld();
        // Toys and wall pieces carry their shadow's number as their name: a toy named "3" calls
        // ShadowOn(3). An item with a word for a name ends here, after the base step above has
        // run.
        if (Manager is not { } m || !int.TryParse(Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return;
        if (SceneObject.Tag == T.Toy) m.ShadowOn(n);
        else if (SceneObject.Tag == T.WallPiece) m.ShadowOn2(n);
    }

    // ---- small pieces ----

    private void ShowHeldSprite(Sprite? held) => tempSprite = ShowHeldPicture(held);

    private void RestoreSprite() => RestorePicture(tempSprite);

    private void HomeIsParent()
    {
        // Takes the parent's position as it is now, so an item whose parent has moved follows it
        // home. Without a parent the old home stays.
        if (Transform.Parent is { } p) startPos = p.Position;
    }

    private void SetOffset(Vector2 offset)
    {
        // Reaches box colliders only; an item with another shape keeps its offset.
        if (GetComponent<BoxCollider2D>() is { } box) box.offset = offset;
    }

    /// <summary>
    /// A null index gives null rather than the first child, so a name that is no machine part
    /// lights nothing.
    /// </summary>
    private static SceneObject? ChildOf(SceneObject? obj, int? index) => index is int i ? Level1Manager.ChildAt(obj, i) : null;

    /// <summary>
    /// The numbers are child positions under stickShadow, so they must follow the order of its
    /// children.
    /// </summary>
    private static int? MachinePart(string name) => name switch
    {
        O.JocerMachine => 0,
        O.JocerJug => 1,
        O.JocerLid => 2,
        _ => null,
    };

    /// <summary>
    /// The numbers index both BottomItemsShadows and BottomItemsShadows2, so the two lists must
    /// keep this order.
    /// </summary>
    private static int? BottomPart(string name) => name switch
    {
        O.MachineLid => 0,
        O.Jug => 1,
        O.JugLid => 2,
        _ => null,
    };
}
