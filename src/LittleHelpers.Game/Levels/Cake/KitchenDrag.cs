using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation.Animators;
using T = LittleHelpers.Game.Levels.Cake.CakeNames.Tags;

namespace LittleHelpers.Game.Levels.Cake;

/// <summary>
/// A kitchen item the player drags: it follows the finger, glides home when let go, pours when an
/// ingredient is accepted, and hands its contacts to <see cref="MakingManager"/> through its table.
/// </summary>
public abstract class KitchenDrag : LevelDragItem
{
    public const float PourSeconds = 4f;
    public static readonly Vector3 PourPoint = new(-1.65f, -1.4f, 0);

    public bool isStop;
    public bool isDone;
    public bool isDone2;
    public int order;
    public Vector3 startPos;
    public ParticleEffect? mixingParticles;

    protected static MakingManager? Manager => MakingManager.Instance;

    protected override Vector3 Home { get => startPos; set => startPos = value; }
    protected override bool Gliding { get => isDone; set => isDone = value; }
    protected override bool Locked { get => isStop; set => isStop = value; }
    protected override int RestOrder { get => order; set => order = value; }

    /// <summary>The family's rows; <see cref="With"/> hands each the kitchen's manager.</summary>
    protected abstract ContactTable<KitchenDrag> Table { get; }

    /// <summary>What pressing this item does beyond picking it up.</summary>
    protected abstract void Pressed(MakingManager? m);

    /// <summary>A row's action, run only while the kitchen has its manager.</summary>
    protected static Action<KitchenDrag, SceneObject> With(Action<KitchenDrag, MakingManager, SceneObject> act) =>
        (d, t) =>
        {
            if (Manager is { } m) act(d, m, t);
        };

    protected override void Pressed(PointerEventData eventData)
    {
        // Grabbed again on its way home, the item keeps the home it had.
        if (!isDone) startPos = Transform.Position;
        isDone = false;
        order = Renderer?.sortingOrder ?? 0;
        if (GetComponent<ScaleHelper>() is { } throb) throb.Enabled = false;
        Pressed(Manager);
    }

    protected override void Released(PointerEventData eventData)
    {
        if (!isDone2) isDone = true;
    }

    protected override void WhileHeld()
    {
        isDone = false;
        if (isStop) return;
        GetComponent<ClipAnimation>()?.Stop();
        if (GetComponent<Animator>() is not null && MakingManager.FirstChild(SceneObject)?.GetComponent<Animator>() is { } childAnim)
            childAnim.Enabled = false;
        if (GetComponent<ScaleHelper2>() is { } grow) grow.Enabled = false;
    }

    // An item hidden while held (the candy on its cake) lets go: shown again later under a finger
    // that is down for something else, it would follow that finger.
    protected override void OnDisable()
    {
        if (Held) OnPointerUp(null!);
    }

    protected override void ArrivedHome()
    {
        // A used decoration was made invisible; it shows again once back on its panel.
        if (SceneObject.Tag is T.Garnish or T.Paste or T.Top) SetAlpha(1);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Table.Dispatch(this, ContactPhase.Enter, other);
    protected override void OnTriggerStay2D(Collider2D other) => Table.Dispatch(this, ContactPhase.Stay, other);
    protected override void OnTriggerExit2D(Collider2D other) => Table.Dispatch(this, ContactPhase.Exit, other);

    // ---- what the rows do to the item ----

    /// <summary>The item stays where it was dropped and does not follow the finger.</summary>
    public void Keep()
    {
        isStop = true;
        isDone = false;
        isDone2 = true;
    }

    /// <summary>The item stays put when let go, but still follows the finger.</summary>
    public void StayWhenReleased()
    {
        isDone = false;
        isDone2 = true;
    }

    /// <summary>An accepted ingredient tips over the bowl, pours for a while and goes home spent.</summary>
    public void BoolSetting()
    {
        Runtime.Tweens.MoveTo(SceneObject, PourPoint, 1, EaseType.linear);
        MakingManager.SetCollider(SceneObject, false);
        Keep();
        isDone = false;
        PourInPlace();
    }

    /// <summary>Pouring where the item already stands (the third tin).</summary>
    public void PourInPlace()
    {
        Keep();
        MakingManager.FirstChild(SceneObject)?.SetActive(true);
        StartRoutine(FinishPouring());
    }

    private IEnumerator FinishPouring()
    {
        yield return Wait.Seconds(PourSeconds);
        MakingManager.FirstChild(SceneObject)?.SetActive(false);
        isStop = false;
        isDone2 = false;
        isDone = true;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>A topping set leaves the screen once one of its items is on a cake.</summary>
    public void ToppingUsed()
    {
        if (Transform.Parent?.SceneObject is not { } set) return;
        set.SetActive(false);
        set.Transform.Position = new Vector3(-4.667f, -1.35f, 0);
    }

    public void SetAlpha(float alpha)
    {
        if (Renderer is { } sr) sr.color = sr.color.WithAlpha(alpha);
    }
}
