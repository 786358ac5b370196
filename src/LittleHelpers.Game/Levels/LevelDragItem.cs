using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Levels;

/// <summary>
/// The base of a level family's drag item: held, it follows the finger in world space at its own depth
/// and draws above the room; let go, it glides home at <see cref="GlideSpeed"/> and gets its resting
/// size back. The state the rooms read (home, gliding, locked, resting order) sits behind properties a
/// family may map onto its own public fields.
/// </summary>
public abstract class LevelDragItem : Component, IPointerDownHandler, IPointerUpHandler, IHeldDrag
{
    /// <summary>World units per second of the glide home.</summary>
    public const float DefaultGlideSpeed = 7f;
    public const int DefaultHeldSortingOrder = 50;
    /// <summary>Seconds an item stays locked after touching the forbidden strip.</summary>
    public const float DefaultStripLockSeconds = 0.4f;

    private Vector3 _home, _restScale = Vector3.One;
    private bool _gliding, _locked;
    private int _restOrder;

    protected DragSession Session { get; } = new();

    /// <summary>True from the press on this item until the finger lifts.</summary>
    protected bool Held { get; private set; }

    /// <summary>Where the item glides back to.</summary>
    protected virtual Vector3 Home { get => _home; set => _home = value; }
    /// <summary>On its way home.</summary>
    protected virtual bool Gliding { get => _gliding; set => _gliding = value; }
    /// <summary>Stays where it is while held (the strip lock, a finished tool).</summary>
    protected virtual bool Locked { get => _locked; set => _locked = value; }
    /// <summary>The sorting order the item goes back to when let go.</summary>
    protected virtual int RestOrder { get => _restOrder; set => _restOrder = value; }

    protected virtual float GlideSpeed => DefaultGlideSpeed;
    protected virtual int HeldSortingOrder => DefaultHeldSortingOrder;
    /// <summary>Whether arriving home puts back the size the item had when picked up at rest.</summary>
    protected virtual bool RestoresScale => false;

    protected SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();

    /// <summary>A locked item stays put when pressed, so a tap on it is a tap, not a pick-up.</summary>
    public virtual bool CanBeCarried => !Locked;

    public void OnPointerDown(PointerEventData eventData)
    {
        Held = true;
        if (!Gliding) _restScale = Transform.LocalScale;
        Session.Begin(SceneObject);
        Pressed(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!Held) return;
        Held = false;
        Released(eventData);
        if (Renderer is { } sr) sr.sortingOrder = RestOrder;
        Session.End();
    }

    /// <summary>The family's press: remember home and order here (<see cref="PickUp"/> does both).</summary>
    protected abstract void Pressed(PointerEventData eventData);
    /// <summary>The family's release, before the resting order comes back.</summary>
    protected abstract void Released(PointerEventData eventData);
    /// <summary>Each frame while held, after following.</summary>
    protected virtual void WhileHeld() { }

    /// <summary>An item that is not locked stops its own clip, animator and throb while it is carried.</summary>
    protected void StillWhileHeld()
    {
        if (Locked) return;
        GetComponent<ClipAnimation>()?.Stop();
        if (GetComponent<Animator>() is { } anim) anim.Enabled = false;
        if (GetComponent<ScaleHelper>() is { } throb) throb.Enabled = false;
    }
    /// <summary>Arrived home.</summary>
    protected virtual void ArrivedHome() { }

    /// <summary>The usual press: home is where it is now, and its order is kept for the release.</summary>
    protected void PickUp()
    {
        Home = Transform.Position;
        RestOrder = Renderer?.sortingOrder ?? 0;
    }

    protected override void Update()
    {
        // A release that reached no handler (off the window, say) still ends the hold.
        if (Held && !Runtime.Input.IsDown) Held = false;
        if (Held)
        {
            if (!Locked) Session.FollowInWorld();
            if (Renderer is { } sr) sr.sortingOrder = HeldSortingOrder;
            WhileHeld();
        }
        if (Gliding) GlideStep();
    }

    private void GlideStep()
    {
        var pos = Transform.Position;
        var step = GlideSpeed * Time.DeltaTime;
        var to = Home - pos;
        if (to.Length() > step)
        {
            Transform.Position = pos + Vector3.Normalize(to) * step;
            return;
        }
        Transform.Position = Home;
        Gliding = false;
        if (RestoresScale) Transform.LocalScale = _restScale;
        ArrivedHome();
    }

    // ---- held picture ----

    /// <summary>Shows the picture the item has while held; <see cref="RestorePicture"/> puts the resting one back.</summary>
    protected Sprite? ShowHeldPicture(Sprite? held)
    {
        if (Renderer is not { } sr) return null;
        var resting = sr.sprite;
        sr.sprite = held;
        return resting;
    }

    protected void RestorePicture(Sprite? resting)
    {
        if (Renderer is { } sr) sr.sprite = resting;
    }

    // ---- the forbidden strip ----

    /// <summary>Touching the strip puts the item back home and locks it for a moment, so nothing crosses it.</summary>
    protected void LockAtStrip()
    {
        Locked = true;
        Gliding = false;
        Transform.Position = Home;
    }

    /// <summary>The end of the strip lock: after <paramref name="seconds"/> the item is free and glides home.</summary>
    protected IEnumerator StripLockRoutine(float seconds, Action? released = null)
    {
        yield return Wait.Seconds(seconds);
        Locked = false;
        Gliding = true;
        released?.Invoke();
    }
}
