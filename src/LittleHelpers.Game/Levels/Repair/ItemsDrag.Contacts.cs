using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using static LittleHelpers.Game.Levels.ContactMatch;

namespace LittleHelpers.Game.Levels.Repair;

// What a dragged item does when its trigger meets another collider: one table, read top to bottom.
public partial class ItemsDrag
{
    /// <summary>Seconds an item stays locked after touching the forbidden strip.</summary>
    public const float StripLockSeconds = DefaultStripLockSeconds;

    private static readonly ContactTable<ItemsDrag> Contacts = new ContactTable<ItemsDrag>()
        // These two work without a manager in the scene.
        .Enter("Bin", "DustBin", (d, t) => d.DropInBin(t))
        .Enter(Any, "Black Strip", (d, _) => d.TouchStrip())
        .Enter(Tag("BinItem"), Tag("Bin"), (d, t) => M(m => m.BinItem(d.SceneObject, t)))
        .Enter("CleanBrush", Tag("Dust"), (_, t) => M(m => m.DustCollider(t)))
        .Enter("wiper", Tag("water"), (_, t) => M(m => m.waterCollider(t)))
        .Enter("DustingCloth", Tag("ClothDust"), (_, t) => M(m => { m.ClothCollider(t); Level1Manager.HideHand(); }))
        .Enter("CementBack (1)", Tag("Bowl"), (d, t) => M(_ => d.PourCement(t)))
        .Enter("waterJug", Tag("Bowl"), (d, t) => M(_ => d.PourWater(t)))
        .Enter("kandi", Tag("Bowl"), (d, _) => M(m => { m.BowlCollider(); d.MixParticle()?.Play(); }))
        .Enter("kandi2", Tag("Bowl"), (d, t) => M(_ => d.LoadTrowel(t)))
        .Enter("kandi2", Tag("WallCrack"), (d, t) => M(m => { m.WallCrack(t, d.SceneObject); Level1Manager.HideHand(); }))
        .Enter("Brush", Tag("colorCrack"), (d, t) => M(m => { m.ColorCrack(t, d.SceneObject); Level1Manager.HideHand(); }))
        .Enter("Jocer Machine", "jocer shade", (d, t) => M(m => { m.Jocer1Collider(t); d.Runtime.Destroy(d.SceneObject); }))
        .Enter("Jocer Jug", "jocer shade", (d, t) => M(m => { m.Jocer1Collider2(t); d.Runtime.Destroy(d.SceneObject); }))
        .Enter("jocer lid", "jocer shade", (d, t) => M(m => { m.Jocer1Collider3(t); d.Runtime.Destroy(d.SceneObject); }))
        .Enter("sticks", "sticks shade", (d, t) => M(m => { m.Jocer1Collider4(t); d.Runtime.Destroy(d.SceneObject); Level1Manager.HideHand(); }))
        .Enter("Pair1", SameNameAsItem, (d, t) => M(m => m.Pair1(d.SceneObject, t)))
        .Enter("Pair2", SameNameAsItem, (d, t) => M(m => m.Pair2f(d.SceneObject, t)))
        .Enter("Pair3", SameNameAsItem, (d, t) => M(m => m.Pair3f(d.SceneObject, t)))
        .Enter("MachineLid", "MachineLids", (d, t) => M(m => { m.RepairingPart(d.SceneObject, t); Level1Manager.SetCollider(d.SceneObject, false); }))
        .Enter("Jug", "Jugs", (d, t) => M(m => { m.RepairingPart2(d.SceneObject, t); Level1Manager.SetCollider(d.SceneObject, false); }))
        .Enter("JugLid", "JugLids", (d, t) => M(m => { m.RepairingPart3(d.SceneObject, t); Level1Manager.SetCollider(d.SceneObject, false); }))
        .Enter(Names("Plate1", "Plate2", "Plate3"), "PlateShadow", (d, t) => M(m => { m.Plate1Collider(d.SceneObject, t); Level1Manager.SetCollider(d.SceneObject, false); }))
        .Enter("yellosponge", Tag("plate"), (d, t) => M(m => { m.plateCollider(t); d.FirstChild?.SetActive(true); }))
        .Enter(Tag("cloude"), SameNameAsItem, (d, t) => M(m => m.ShadowTouch(d.SceneObject, t)))
        .Enter(Tag("gridwall"), SameNameAsItem, (d, t) => M(m => m.ShadowTouch2(d.SceneObject, t)))
        .Enter("soap", Tag("iceCube"), (d, t) => M(m => m.SoapCollider(d.SceneObject, t)))
        .Enter("soapx", Tag("iceCube"), (d, t) => M(m => m.SoapColliderx(d.SceneObject, t)))
        .Enter("shower", Tag("iceCube"), (d, t) => M(m => m.ShowerCollider(d.SceneObject, t)))
        .Enter("showerx", Tag("iceCube"), (d, t) => M(m => m.ShowerColliderx(d.SceneObject, t)))
        .Enter("NewTyre", "Tyre", (d, t) => M(m => m.ApplyNewTyre(d.SceneObject, t)))

        .Stay("CleanBrush", Tag("Dust"), (_, t) => M(m => m.DustCollider(t)))
        .Stay("wiper", Tag("water"), (_, t) => M(m => m.waterCollider(t)))
        .Stay("DustingCloth", Tag("ClothDust"), (_, t) => M(m => { Level1Manager.SetScaleHelper2(t, false); m.ClothCollider(t); }))
        .Stay("kandi", Tag("Bowl"), (_, _) => M(m => m.BowlCollider()))
        .Stay("kandi2", Tag("WallCrack"), (d, t) => M(m => m.WallCrack(t, d.SceneObject)))
        .Stay("Brush", Tag("colorCrack"), (d, t) => M(m => m.ColorCrack(t, d.SceneObject)))
        .Stay("yellosponge", Tag("plate"), (d, t) => M(m => { m.plateCollider(t); d.FirstChild?.SetActive(true); }))
        .Stay("cleaner", Tag("iceCube"), (d, _) => M(m => m.CleanerCollider(d.SceneObject)))
        .Stay("cleanerx", Tag("iceCube"), (d, _) => M(m => m.CleanerColliderx(d.SceneObject)))

        .Exit("kandi", Tag("Bowl"), (d, _) => d.MixParticle()?.Stop())
        .Exit("Brush", Tag("colorCrack"), (_, _) => Manager?.BrushSound?.Stop())
        .Exit("yellosponge", Tag("plate"), (d, _) => d.FirstChild?.SetActive(false));

    protected override void OnTriggerEnter2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Enter, other);
    protected override void OnTriggerStay2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Stay, other);
    protected override void OnTriggerExit2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Exit, other);

    // Rows that tell the room something wait for a room to tell.
    private static void M(Action<Level1Manager> call)
    {
        if (Manager is { } m) call(m);
    }

    /// <summary>The bin itself dropped onto its opening: the bin task starts and the bin sits in its place.</summary>
    private void DropInBin(SceneObject target)
    {
        Manager?.Bin();
        if (target.GetComponent<SpriteRenderer>() is { } tsr) tsr.color = tsr.color.WithAlpha(255f);
        if (target.Transform.Parent?.SceneObject.GetComponent<SpriteRenderer>() is { } psr)
        {
            var tint = Level1Manager.FirstChild(target)?.GetComponent<SpriteRenderer>()?.color ?? psr.color;
            psr.color = tint.WithAlpha(255f);
        }
        stopHere = isStop = true;
        isDone = false;
        Level1Manager.SetCollider(SceneObject, false);
        Transform.LocalPosition = Vector3.Zero;
        Level1Manager.RemoveScaleHelper2(SceneObject);
    }

    private void TouchStrip()
    {
        stopHere = true;
        LockAtStrip();
        StartRoutine(ReleaseFromStrip());
    }

    /// <summary>Touching the strip puts the item back and locks it for a moment, so nothing crosses it.</summary>
    public IEnumerator ReleaseFromStrip() => StripLockRoutine(StripLockSeconds, () =>
    {
        stopHere = false;
        Level1Manager.SetScaleHelper2(SceneObject, true);
    });

    private ParticleEffect? MixParticle() => Runtime.Find("MixParticle")?.GetComponent<ParticleEffect>();

    // The bowl steps of the cement chain come with the room that holds the bowl.
    private void PourCement(SceneObject bowl) { _ = bowl; Later(nameof(PourCement)); }
    private void PourWater(SceneObject bowl) { _ = bowl; Later(nameof(PourWater)); }
    private void LoadTrowel(SceneObject bowl) { _ = bowl; Later(nameof(LoadTrowel)); }

    private void Later(string step) =>
        Log.Once("itemsdrag-later:" + step, LogLevel.Info, $"ItemsDrag.{step}: this task is not in this room yet");
}
