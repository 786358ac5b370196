/*
 * Decides what a dragged item does when its 2D trigger meets another collider. The three physics
 * callbacks hand the collider and their phase to one static table, whose rows pair an item with a
 * target by name or tag and hold the action to run. Most actions go through the helper that looks
 * up the current room manager and does nothing without one; the manager then does the room's part
 * of the work. The bin and the black strip are handled here, by changing the drag flags that the
 * press and release code reads.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using static LittleHelpers.Game.Levels.ContactMatch;
using O = LittleHelpers.Game.Levels.Repair.RepairNames.Objects;
using T = LittleHelpers.Game.Levels.Repair.RepairNames.Tags;

namespace LittleHelpers.Game.Levels.Repair;

// What a dragged item does when its trigger meets another collider: one table, read top to bottom.
public partial class ItemsDrag
{
    /// <summary>Seconds an item stays locked after touching the forbidden strip.</summary>
    public const float StripLockSeconds = DefaultStripLockSeconds;

    /// <summary>
    /// One table serves all items, so a row may hold no state of its own: d is the item being
    /// dragged and t the object it met. Stay rows repeat while the contact lasts, so work can go on
    /// inside a spot, while Exit rows stop what contact started, such as the trowel's mixing
    /// particles. In the rows that end in Destroy, the manager is told first and the item goes
    /// last. With SameNameAsItem the names must agree: a toy named "3" goes with a target named
    /// "3".
    /// </summary>
    private static readonly ContactTable<ItemsDrag> Contacts = new ContactTable<ItemsDrag>()
        // These two work without a manager in the scene.
        .Enter(O.Bin, O.DustBin, (d, t) => d.DropInBin(t))
        .Enter(Any, O.BlackStrip, (d, _) => d.TouchStrip())
        .Enter(Tag(T.BinItem), Tag(T.Bin), (d, t) => M(m => m.BinItem(d.SceneObject, t)))
        .Enter(O.CleanBrush, Tag(T.Dust), (_, t) => M(m => m.DustCollider(t)))
        .Enter(O.Wiper, Tag(T.Water), (_, t) => M(m => m.waterCollider(t)))
        .Enter(O.DustingCloth, Tag(T.ClothDust), (_, t) => M(m => { m.ClothCollider(t); Level1Manager.HideHand(); }))
        .Enter(O.CementBack, Tag(T.Bowl), (d, t) => M(_ => d.PourCement(t)))
        .Enter(O.WaterJug, Tag(T.Bowl), (d, t) => M(_ => d.PourWater(t)))
        .Enter(O.Trowel, Tag(T.Bowl), (d, _) => M(m => { m.BowlCollider(); d.MixParticle()?.Play(); }))
        .Enter(O.LoadedTrowel, Tag(T.Bowl), (d, t) => M(_ => d.LoadTrowel(t)))
        .Enter(O.LoadedTrowel, Tag(T.WallCrack), (d, t) => M(m => { m.WallCrack(t, d.SceneObject); Level1Manager.HideHand(); }))
        .Enter(O.Brush, Tag(T.ColorCrack), (d, t) => M(m => { m.ColorCrack(t, d.SceneObject); Level1Manager.HideHand(); }))
        .Enter(O.JocerMachine, O.JocerShade, (d, t) => M(m => { m.Jocer1Collider(t); d.Runtime.Destroy(d.SceneObject); }))
        .Enter(O.JocerJug, O.JocerShade, (d, t) => M(m => { m.Jocer1Collider2(t); d.Runtime.Destroy(d.SceneObject); }))
        .Enter(O.JocerLid, O.JocerShade, (d, t) => M(m => { m.Jocer1Collider3(t); d.Runtime.Destroy(d.SceneObject); }))
        .Enter(O.Sticks, O.SticksShade, (d, t) => M(m => { m.Jocer1Collider4(t); d.Runtime.Destroy(d.SceneObject); Level1Manager.HideHand(); }))
        .Enter(O.Pair1, SameNameAsItem, (d, t) => M(m => m.Pair1(d.SceneObject, t)))
        .Enter(O.Pair2, SameNameAsItem, (d, t) => M(m => m.Pair2f(d.SceneObject, t)))
        .Enter(O.Pair3, SameNameAsItem, (d, t) => M(m => m.Pair3f(d.SceneObject, t)))
        .Enter(O.MachineLid, O.MachineLids, (d, t) => M(m => { m.RepairingPart(d.SceneObject, t); Level1Manager.SetCollider(d.SceneObject, false); }))
        .Enter(O.Jug, O.Jugs, (d, t) => M(m => { m.RepairingPart2(d.SceneObject, t); Level1Manager.SetCollider(d.SceneObject, false); }))
        .Enter(O.JugLid, O.JugLids, (d, t) => M(m => { m.RepairingPart3(d.SceneObject, t); Level1Manager.SetCollider(d.SceneObject, false); }))
        .Enter(Names(O.Plate1, O.Plate2, O.Plate3), O.PlateShadow, (d, t) => M(m => { m.Plate1Collider(d.SceneObject, t); Level1Manager.SetCollider(d.SceneObject, false); }))
        .Enter(O.YellowSponge, Tag(T.Plate), (d, t) => M(m => { m.plateCollider(t); d.FirstChild?.SetActive(true); }))
        .Enter(Tag(T.Toy), SameNameAsItem, (d, t) => M(m => m.ShadowTouch(d.SceneObject, t)))
        .Enter(Tag(T.WallPiece), SameNameAsItem, (d, t) => M(m => m.ShadowTouch2(d.SceneObject, t)))
        .Enter(O.Soap, Tag(T.IceCube), (d, t) => M(m => m.SoapCollider(d.SceneObject, t)))
        .Enter(O.SoapX, Tag(T.IceCube), (d, t) => M(m => m.SoapColliderx(d.SceneObject, t)))
        .Enter(O.Shower, Tag(T.IceCube), (d, t) => M(m => m.ShowerCollider(d.SceneObject, t)))
        .Enter(O.ShowerX, Tag(T.IceCube), (d, t) => M(m => m.ShowerColliderx(d.SceneObject, t)))
        .Enter(O.NewTyre, O.Tyre, (d, t) => M(m => m.ApplyNewTyre(d.SceneObject, t)))

        .Stay(O.CleanBrush, Tag(T.Dust), (_, t) => M(m => m.DustCollider(t)))
        .Stay(O.Wiper, Tag(T.Water), (_, t) => M(m => m.waterCollider(t)))
        .Stay(O.DustingCloth, Tag(T.ClothDust), (_, t) => M(m => { Level1Manager.SetScaleHelper2(t, false); m.ClothCollider(t); }))
        .Stay(O.Trowel, Tag(T.Bowl), (_, _) => M(m => m.BowlCollider()))
        .Stay(O.LoadedTrowel, Tag(T.WallCrack), (d, t) => M(m => m.WallCrack(t, d.SceneObject)))
        .Stay(O.Brush, Tag(T.ColorCrack), (d, t) => M(m => m.ColorCrack(t, d.SceneObject)))
        .Stay(O.YellowSponge, Tag(T.Plate), (d, t) => M(m => { m.plateCollider(t); d.FirstChild?.SetActive(true); }))
        .Stay(O.Cleaner, Tag(T.IceCube), (d, _) => M(m => m.CleanerCollider(d.SceneObject)))
        .Stay(O.CleanerX, Tag(T.IceCube), (d, _) => M(m => m.CleanerColliderx(d.SceneObject)))

        .Exit(O.Trowel, Tag(T.Bowl), (d, _) => d.MixParticle()?.Stop())
        .Exit(O.Brush, Tag(T.ColorCrack), (_, _) => Manager?.BrushSound?.Stop())
        .Exit(O.YellowSponge, Tag(T.Plate), (d, _) => d.FirstChild?.SetActive(false));

    protected override void OnTriggerEnter2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Enter, other);
    /// <summary>
    /// Physics repeats this call for as long as the overlap lasts, so an action in a Stay row must
    /// bear being run many times. The cleaner relies on it: each call adds CleanerStep to the bar.
    /// </summary>
    protected override void OnTriggerStay2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Stay, other);
    protected override void OnTriggerExit2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Exit, other);

    // Rows that tell the room something wait for a room to tell.
    private static void M(Action<Level1Manager> call)
    {
        // The manager is looked up at the moment of contact, not when the table is built, so the
        // static table keeps working when another room brings another manager.
        if (Manager is { } m) call(m);
    }

    /// <summary>The bin itself dropped onto its opening: the bin task starts and the bin sits in its place.</summary>
    private void DropInBin(SceneObject target)
    {
        // The room is optional here; the steps below seat the bin with or without it.
        Manager?.Bin();
        if (target.GetComponent<SpriteRenderer>() is { } tsr) tsr.color = tsr.color.WithAlpha(255f);
        if (target.Transform.Parent?.SceneObject.GetComponent<SpriteRenderer>() is { } psr)
        {
            // The parent takes the colour of the target's first child if that child has a sprite
            // renderer, and otherwise keeps its own; the alpha is replaced in both cases.
            var tint = Level1Manager.FirstChild(target)?.GetComponent<SpriteRenderer>()?.color ?? psr.color;
            psr.color = tint.WithAlpha(255f);
        }
        // stopHere keeps the coming Released from starting the glide home, and isStop locks the
        // item against further dragging. Neither is cleared again in this class for a seated bin.
        stopHere = isStop = true;
        // Ends a glide that may already be running, which would pull the bin off its place.
        isDone = false;
        // With the collider off, Released also skips its block for enabled colliders, so the
        // DustBin object shown at the press is not hidden when the finger lifts.
        Level1Manager.SetCollider(SceneObject, false);
        Transform.LocalPosition = Vector3.Zero;
        Level1Manager.RemoveScaleHelper2(SceneObject);
    }

    private void TouchStrip()
    {
        // Set before the lock, so that letting go during the lock does not raise isDone;
        // ReleaseFromStrip clears it once StripLockSeconds have passed.
        stopHere = true;
        LockAtStrip();
        StartRoutine(ReleaseFromStrip());
    }

    /// <summary>Touching the strip puts the item back and locks it for a moment, so nothing crosses it.</summary>
    public IEnumerator ReleaseFromStrip() => StripLockRoutine(StripLockSeconds, () =>
    {
        // From here on a release starts the glide home again.
        stopHere = false;
        Level1Manager.SetScaleHelper2(SceneObject, true);
    });

    /// <summary>
    /// Searches the scene by name at each call and gives null when the object or its effect is
    /// absent, which is why the trowel rows call it with "?.".
    /// </summary>
    private ParticleEffect? MixParticle() => Runtime.Find(O.MixParticle)?.GetComponent<ParticleEffect>();
}
