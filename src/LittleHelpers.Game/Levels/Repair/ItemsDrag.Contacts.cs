using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Levels.Repair;

// What a dragged item does when its trigger meets another collider.
public partial class ItemsDrag
{
    /// <summary>Seconds an item stays locked after touching the forbidden strip.</summary>
    public const float StripLockSeconds = 0.4f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var target = other.SceneObject;
        var name = Name;
        var tag = SceneObject.Tag;
        var m = Manager;

        if (name == "Bin" && target.Name == "DustBin")
        {
            m?.Bin();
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
        if (target.Name == "Black Strip")
        {
            stopHere = isStop = true;
            isDone = false;
            Transform.Position = startPos;
            StartRoutine(ReleaseFromStrip());
        }
        if (m is null) return;

        if (tag == "BinItem" && target.Tag == "Bin") m.BinItem(SceneObject, target);
        if (name == "CleanBrush" && target.Tag == "Dust") m.DustCollider(target);
        if (name == "wiper" && target.Tag == "water") m.waterCollider(target);
        if (name == "DustingCloth" && target.Tag == "ClothDust")
        {
            m.ClothCollider(target);
            Level1Manager.HideHand();
        }
        if (name == "CementBack (1)" && target.Tag == "Bowl") PourCement(target);
        if (name == "waterJug" && target.Tag == "Bowl") PourWater(target);
        if (name == "kandi" && target.Tag == "Bowl")
        {
            m.BowlCollider();
            MixParticle()?.Play();
        }
        if (name == "kandi2" && target.Tag == "Bowl") LoadTrowel(target);
        if (name == "kandi2" && target.Tag == "WallCrack")
        {
            m.WallCrack(target, SceneObject);
            Level1Manager.HideHand();
        }
        if (name == "Brush" && target.Tag == "colorCrack")
        {
            m.ColorCrack(target, SceneObject);
            Level1Manager.HideHand();
        }
        if (target.Name == "jocer shade")
        {
            switch (name)
            {
                case "Jocer Machine": m.Jocer1Collider(target); Runtime.Destroy(SceneObject); break;
                case "Jocer Jug": m.Jocer1Collider2(target); Runtime.Destroy(SceneObject); break;
                case "jocer lid": m.Jocer1Collider3(target); Runtime.Destroy(SceneObject); break;
            }
        }
        if (name == "sticks" && target.Name == "sticks shade")
        {
            m.Jocer1Collider4(target);
            Runtime.Destroy(SceneObject);
            Level1Manager.HideHand();
        }
        if (target.Name == name)
        {
            switch (name)
            {
                case "Pair1": m.Pair1(SceneObject, target); break;
                case "Pair2": m.Pair2f(SceneObject, target); break;
                case "Pair3": m.Pair3f(SceneObject, target); break;
            }
        }
        if (name == "MachineLid" && target.Name == "MachineLids") { m.RepairingPart(SceneObject, target); Level1Manager.SetCollider(SceneObject, false); }
        if (name == "Jug" && target.Name == "Jugs") { m.RepairingPart2(SceneObject, target); Level1Manager.SetCollider(SceneObject, false); }
        if (name == "JugLid" && target.Name == "JugLids") { m.RepairingPart3(SceneObject, target); Level1Manager.SetCollider(SceneObject, false); }
        if (name is "Plate1" or "Plate2" or "Plate3" && target.Name == "PlateShadow")
        {
            m.Plate1Collider(SceneObject, target);
            Level1Manager.SetCollider(SceneObject, false);
        }
        if (name == "yellosponge" && target.Tag == "plate")
        {
            m.plateCollider(target);
            FirstChild?.SetActive(true);
        }
        if (tag == "cloude" && target.Name == name) m.ShadowTouch(SceneObject, target);
        if (tag == "gridwall" && target.Name == name) m.ShadowTouch2(SceneObject, target);
        if (target.Tag == "iceCube")
        {
            switch (name)
            {
                case "soap": m.SoapCollider(SceneObject, target); break;
                case "soapx": m.SoapColliderx(SceneObject, target); break;
                case "shower": m.ShowerCollider(SceneObject, target); break;
                case "showerx": m.ShowerColliderx(SceneObject, target); break;
            }
        }
        if (name == "NewTyre" && target.Name == "Tyre") m.ApplyNewTyre(SceneObject, target);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (Manager is not { } m) return;
        var target = other.SceneObject;
        var tt = target.Tag;
        switch (Name)
        {
            case "CleanBrush" when tt == "Dust": m.DustCollider(target); break;
            case "wiper" when tt == "water": m.waterCollider(target); break;
            case "DustingCloth" when tt == "ClothDust":
                Level1Manager.SetScaleHelper2(target, false);
                m.ClothCollider(target);
                break;
            case "kandi" when tt == "Bowl": m.BowlCollider(); break;
            case "kandi2" when tt == "WallCrack": m.WallCrack(target, SceneObject); break;
            case "Brush" when tt == "colorCrack": m.ColorCrack(target, SceneObject); break;
            case "yellosponge" when tt == "plate":
                m.plateCollider(target);
                FirstChild?.SetActive(true);
                break;
            case "cleaner" when tt == "iceCube": m.CleanerCollider(SceneObject); break;
            case "cleanerx" when tt == "iceCube": m.CleanerColliderx(SceneObject); break;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var tt = other.SceneObject.Tag;
        switch (Name)
        {
            case "kandi" when tt == "Bowl": MixParticle()?.Stop(); break;
            case "Brush" when tt == "colorCrack": Manager?.BrushSound?.Stop(); break;
            case "yellosponge" when tt == "plate": FirstChild?.SetActive(false); break;
        }
    }

    /// <summary>Touching the strip puts the item back and locks it for a moment, so nothing crosses it.</summary>
    public IEnumerator ReleaseFromStrip()
    {
        yield return Wait.Seconds(StripLockSeconds);
        stopHere = isStop = false;
        isDone = true;
        Level1Manager.SetScaleHelper2(SceneObject, true);
    }

    private ParticleEffect? MixParticle() => Runtime.Find("MixParticle")?.GetComponent<ParticleEffect>();

    // The bowl steps of the cement chain come with the room that holds the bowl.
    private void PourCement(SceneObject bowl) { _ = bowl; Later(nameof(PourCement)); }
    private void PourWater(SceneObject bowl) { _ = bowl; Later(nameof(PourWater)); }
    private void LoadTrowel(SceneObject bowl) { _ = bowl; Later(nameof(LoadTrowel)); }

    private void Later(string step) =>
        Log.Once("itemsdrag-later:" + step, LogLevel.Info, $"ItemsDrag.{step}: this task is not in this room yet");
}
