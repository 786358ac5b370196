/*
 * Maps each pair of dragged item and touched object to a reaction, through one static table that
 * OnTriggerEnter2D dispatches into. A reaction usually switches colliders off, locks the item
 * through isStop, isDone and isDone2, moves it onto its target and tells SlushMaking to play the
 * next step. Tools that are used again get their drag flags back from ResetBool; other items stay
 * locked until the manager frees them, if it does.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation.Animators;
using static LittleHelpers.Game.Levels.ContactMatch;
using O = LittleHelpers.Game.Levels.Slush.SlushNames.Objects;
using T = LittleHelpers.Game.Levels.Slush.SlushNames.Tags;

namespace LittleHelpers.Game.Levels.Slush;

// What a dragged kitchen item does when its trigger meets another collider: every matching row, in order.
public partial class ShopDrag
{
    /// <summary>Seconds a tool stays locked after a recognised drop before it may be dragged again.</summary>
    public const float ResetSeconds = 10f;
    /// <summary>Seconds an item stays locked after touching the forbidden strip.</summary>
    public const float StripLockSeconds = DefaultStripLockSeconds;

    /// <summary>
    /// Added to the target's position, so a jug pours from the upper right: a target at (2, -1)
    /// puts it at (2.9, 0).
    /// </summary>
    public static readonly Vector3 PourOffset = new(0.9f, 1.0f, 0);
    public static readonly Vector3 HoleOffset = new(1.4f, -0.5f, 0);

    /// <summary>
    /// The first key matches the dragged item, the second the object it met. All items share the
    /// table, so a row must work on the item passed as d and keep no state of its own.
    /// </summary>
    private static readonly ContactTable<ShopDrag> Contacts = new ContactTable<ShopDrag>()
        .Enter(O.Knife, Tag(T.Fruit), (d, fruit) => d.Cut(fruit))
        .Enter(Tag(T.Slice), O.Receptacle, (d, jug) => d.Dropped(m => m.appleSlice(d.SceneObject, jug)))
        .Enter(Tag(T.IceCube), O.Glass, (d, glass) => d.Dropped(m => m.appleSlice2(d.SceneObject, glass)))
        .Enter(O.WaterJug, O.Receptacle, (d, jug) => d.Pour(jug, m => m.delay2(d.SceneObject), reset: true))
        .Enter(O.Sugar, O.Receptacle, (d, jug) => d.Pour(jug, m => m.delay22(d.SceneObject), reset: true))
        .Enter(O.Milk, O.Receptacle, (d, jug) => d.Pour(jug, m => m.delay223(d.SceneObject), reset: true))
        .Enter(O.Jug, O.Hole, (d, hole) => d.IntoHole(hole))
        .Enter(O.Glass, O.FirstPlace, (d, place) =>
        {
            d.BothOff(place);
            d.Lock();
            Manager?.Layer1Collider(d.SceneObject, place);
        })
        .Enter(Any, O.BlackStrip, (d, _) =>
        {
            d.LockAtStrip();
            d.StartRoutine(d.ReActive());
        })
        .Enter(O.WaterJug, O.IceBox, (d, tray) => d.Pour(tray, m => m.delayIce(d.SceneObject), reset: false))
        .Enter(O.IceBox, O.Freezer, (d, freezer) =>
        {
            // The tray's lock and collider are given back by SlushMaking's DoorClose13, once the
            // ice is frozen.
            d.BothOff(freezer);
            d.Lock();
            d.Glide(freezer.Transform.Position);
            Manager?.DoorClose2();
        })
        .Enter(O.IceBox, O.IceBoxPlace, (d, place) =>
        {
            // The tray's collider stays on here, unlike in the freezer row, because the hammer row
            // below still has to meet it.
            d.Lock();
            d.Glide(place.Transform.Position);
            Manager?.PlaceIceBox();
        })
        .Enter(O.Hammer, O.IceBox, (d, tray) =>
        {
            d.BothOff(tray);
            d.Lock();
            d.PlayOwnClip();
            d.glideOff = true;
            Manager?.HammerHit();
        });

    protected override void OnTriggerEnter2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Enter, other);

    // The knife stays enabled (only its glide stops), so it still takes the next fruit.
    private void Cut(SceneObject fruit)
    {
        BothOff(fruit);
        Lock();
        PlayOwnClip();
        // ResetBool sets isDone again after ten seconds; with glideOff set, Gliding still reads
        // false and the knife stays where it is.
        glideOff = true;
        if (Manager is { } m) m.StartRoutine(m.StopKnifeAnim());
        StartRoutine(ResetBool());
    }

    private void Dropped(System.Action<SlushMaking> report)
    {
        // Only the item's own collider goes off. The target keeps its collider, so the next slice
        // or cube can be dropped on it.
        SlushMaking.SetCollider(SceneObject, false);
        Lock();
        if (Manager is { } m) report(m);
    }

    private void Pour(SceneObject into, System.Func<SlushMaking, IEnumerator> routine, bool reset)
    {
        SlushMaking.SetCollider(SceneObject, false);
        Lock();
        Glide(into.Transform.Position + PourOffset);
        if (Manager is { } m) m.StartRoutine(routine(m));
        // ResetBool returns the drag flags but not the collider. The pour into the ice tray passes
        // false, so the jug stays locked after it.
        if (reset) StartRoutine(ResetBool());
    }

    private void IntoHole(SceneObject hole)
    {
        BothOff(hole);
        hole.SetActive(false);
        Lock();
        Glide(hole.Transform.Position + HoleOffset);
        Hand.instance?.Reposition(new Vector3(100, 100, 0));
        Hand.instance?.HideHand();
        Manager?.Hole1Collider(SceneObject);
    }

    /// <summary>After a recognised drop the tool is free again, and glides home unless its glide is off.</summary>
    public IEnumerator ResetBool()
    {
        yield return Wait.Seconds(ResetSeconds);
        isStop = false;
        // Setting isDone starts the glide home at once; clearing isDone2 lets later releases start
        // it too.
        isDone = true;
        isDone2 = false;
    }

    /// <summary>The end of the strip lock: the item may be dragged again and pulses.</summary>
    public IEnumerator ReActive()
    {
        yield return Wait.Seconds(StripLockSeconds);
        isStop = false;
        SlushMaking.Pulse(SceneObject, true);
    }

    private void Glide(Vector3 to) => Runtime.Tweens.MoveTo(SceneObject, to, 0.5f, EaseType.linear);

    /// <summary>
    /// For drops where the target takes one item: with both colliders off, the same pair cannot
    /// trigger again.
    /// </summary>
    private void BothOff(SceneObject target)
    {
        SlushMaking.SetCollider(SceneObject, false);
        SlushMaking.SetCollider(target, false);
    }

    private void PlayOwnClip() => GetComponent<ClipAnimation>()?.Play();
}
