/*
 * Decides what a carried item does when its trigger meets something: OnTriggerEnter2D passes the
 * contact to the Contacts table, and each matching row runs. A ribbon, straw or candy is locked,
 * handed to the manager to dress the glass, and put back at its start to be freed shortly after.
 * The knife instead stays locked for KnifeLockSeconds.
 */
using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Game.Presentation.Animators;
using static LittleHelpers.Game.Levels.ContactMatch;

namespace LittleHelpers.Game.Levels.Decoration;

// What a carried item does when its trigger meets a target, row by row in this order.
public partial class DecoDrage
{
    public const float ReActiveSeconds = 0.4f;
    public const float KnifeLockSeconds = 10f;

    /// <summary>
    /// One table serves all items, so the rows get the item as an argument and look the manager up
    /// at the moment of contact.
    /// </summary>
    private static readonly ContactTable<DecoDrage> Contacts = new ContactTable<DecoDrage>()
        .Enter("Knife", Tag("fruit"), (item, fruit) => item.Cut(fruit))
        .Enter(Any, "Black Strip", (item, _) => { item.Lock(); item.SnapBack(); })
        .Enter("Ribbons", "RibbonCollider", (item, t) => item.Place(t, Manager is { } m ? m.changeRibbon : null))
        .Enter(Tag("straw"), "StrawCollider", (item, t) => item.Place(t, Manager is { } m ? m.changeStraw : null))
        .Enter("Candies", "CandyCollider", (item, t) => item.Place(t, Manager is { } m ? m.changeCandy : null));

    protected override void OnTriggerEnter2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Enter, other);

    private void Place(SceneObject target, Action<SceneObject, SceneObject>? change)
    {
        Lock();
        change?.Invoke(SceneObject, target);
        SnapBack();
    }

    private void Cut(SceneObject fruit)
    {
        LevelManager<DecoManager>.SetCollider(SceneObject, false);
        LevelManager<DecoManager>.SetCollider(fruit, false);
        Lock();
        StartRoutine(ResetBool());
    }

    /// <summary>
    /// Stops dragging, cancels a glide under way, and through isDone2 keeps Released from starting
    /// a new one.
    /// </summary>
    private void Lock()
    {
        isStop = true;
        isDone = false;
        isDone2 = true;
    }

    private void SnapBack()
    {
        Transform.Position = startPos;
        StartRoutine(ReActive());
    }

    private IEnumerator ReActive()
    {
        yield return Wait.Seconds(ReActiveSeconds);
        isStop = false;
        // WhileHeld switched the throb off when the item was picked up.
        if (GetComponent<ScaleHelper2>() is { } throb) throb.Enabled = true;
    }

    private IEnumerator ResetBool()
    {
        yield return Wait.Seconds(KnifeLockSeconds);
        isStop = false;
        isDone = true;
        isDone2 = false;
    }
}
