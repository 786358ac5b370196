using System.Numerics;
using LittleHelpers.Engine;
using static LittleHelpers.Game.Levels.ContactMatch;

namespace LittleHelpers.Game.Levels.Cake;

/// <summary>Every draggable item of the three-cake kitchen: ingredients, whisks, fruit, tins, cream, toppings and decorations.</summary>
public class MakingDrag : KitchenDrag
{
    private static readonly ContactTable<KitchenDrag> Contacts = new ContactTable<KitchenDrag>()
        .Enter(Name("glass"), Tag("Fridge"), With((d, m, t) => { if (m.FridgeCollider(t)) d.Keep(); }))
        .Enter(Name("floor"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.FloorCollide())))
        .Enter(Name("knife"), Name("Mango"), With((_, m, _) => m.KnifeAnimation()))
        .Enter(Name("knife"), Name("apple"), With((_, m, _) => m.KnifeAnimation2()))
        .Enter(Name("knife"), Name("Banana"), With((_, m, _) => m.KnifeAnimation3()))
        .Enter(Tag("slice"), Tag("MakingBowl"), With((d, m, _) => m.mangoSliceTouch(d.SceneObject)))
        .Enter(Tag("slice1"), Tag("MakingBowl"), With((d, m, _) => m.AppleSliceTouch(d.SceneObject)))
        .Enter(Tag("slice2"), Tag("MakingBowl"), With((d, m, _) => m.BananaSliceTouch(d.SceneObject)))
        .Enter(Name("floor2"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.FloorCollide2())))
        .Enter(Name("floor3"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.FloorCollide3())))
        .Enter(Name("waterJug"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.JugCollide())))
        .Enter(Name("waterJug"), Tag("MakingBowl3"), With((d, m, _) => { if (m.jugCollide4()) d.PourInPlace(); }))
        .Enter(Name("waterJug2"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.JugCollide2())))
        .Enter(Name("waterJug3"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.JugCollide3())))
        .Enter(Name("milk"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.MilkCollide())))
        .Enter(Name("corn"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.CornCollide())))
        .Enter(Name("Sugar"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.SugarCollide())))
        .Enter(Name("Sugar"), Tag("MakingBowl3"), With((d, m, _) => { if (m.SugarCollide4()) d.PourInPlace(); }))
        .Enter(Name("Sugar2"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.SugarCollide2())))
        .Enter(Name("Sugar3"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.SugarCollide3())))
        .Enter(Name("caramel"), Tag("MakingBowl"), With((d, m, _) => Pour(d, m.CaramelCollide())))
        .Enter(Name("Eggsn1"), Tag("MakingBowl"), With((d, m, _) => m.EggCollide0(d.SceneObject)))
        .Enter(Name("Eggs"), Tag("MakingBowl"), With((d, m, _) => m.EggCollide(d.SceneObject)))
        .Enter(Name("Egg3"), Tag("MakingBowl"), With((d, m, _) => m.EggCollide2(d.SceneObject)))
        .Enter(Name("Mixture"), Tag("MakingBowl"), With((d, m, _) => { m.MixingCollide(); d.mixingParticles?.Play(); }))
        .Enter(Name("Mixture2"), Tag("MakingBowl"), With((d, m, _) => { m.MixingCollide2(); d.mixingParticles?.Play(); }))
        .Enter(Name("Mixture3"), Tag("MakingBowl"), With((d, m, _) => { m.MixingCollide3(); d.mixingParticles?.Play(); }))
        .Enter(Name("CompleteLayer"), Tag("ShappedBowl"), With((_, m, t) => m.BatterIntoTin(t)))
        .Enter(Name("CompleteLayer"), Name("glass"), With((_, m, t) => m.BatterIntoGlass(t)))
        .Enter(Tag("ShappedBowl"), Name("Oven"), With((d, m, t) => { if (m.TinIntoOven(d.SceneObject, t)) d.Keep(); }))
        .Enter(Name("cream"), Tag("ShappedBowl"), With((d, m, t) =>
        {
            if (!m.Cake1Collide(t)) return;
            MakingManager.SetCollider(d.SceneObject, false);
            d.StayWhenReleased();
        }))
        .Enter(Name("cream"), Tag("MakingBowl3"), With((d, m, t) => { if (m.Cake1Collide2(t)) d.StayWhenReleased(); }))
        .Enter(Name("chocolate"), Tag("ShappedBowl"), With((d, m, t) => { if (m.Cake1Collide2(t, d.SceneObject)) d.StayWhenReleased(); }))
        .Enter(Tag("cloude"), Name("Cake1"), With((d, m, t) => Topped(d, m.Cake1Layer1(t))))
        .Enter(Tag("cloude"), Name("Cake3"), With((d, m, t) => Topped(d, m.Cake1Layer13(t))))
        .Enter(Tag("cloude"), Name("Cake2"), With((d, m, t) => Topped(d, m.Cake1Layer12(t))))
        .Enter(Tag("cloude"), Name("Cake5"), With((d, m, t) => Topped(d, m.Cake1Layer125(t))))
        .Enter(Tag("bird"), Name("Cake1"), With((d, m, t) => Topped(d, m.Cake1Layer2(t))))
        .Enter(Name("Candy"), Tag("Bin"), With((d, m, t) => { if (m.CandyLayer(t)) d.SceneObject.SetActive(false); }))
        .Enter(Tag("GarnishItem"), Tag("Bin"), With((d, m, t) => Decorated(d, m.changeGarlish(d.SceneObject, t))))
        .Enter(Tag("pasteItem"), Tag("Bin"), With((d, m, t) => Decorated(d, m.changePaste(d.SceneObject, t))))
        .Enter(Tag("TopItem"), Tag("Bin"), With((d, m, t) => Decorated(d, m.changeTop(d.SceneObject, t))))
        .Enter(Name("ShapedBowl (1)"), Name("shapedPoint"), With((d, m, _) => { if (m.shapedBowlclick()) d.Keep(); }))
        .Enter(Name("ShapedBowl (1)"), Name("stove"), With((d, m, _) => { if (m.shapedBowlclick2()) d.Keep(); }))
        .Enter(Name("ShapedBowl2"), Name("shapedPoint"), With((d, m, _) => { if (m.shapedBowlclick()) d.Keep(); }))
        .Stay(Name("Mixture"), Tag("MakingBowl"), With((_, m, _) => m.MixingCollide()))
        .Stay(Name("Mixture2"), Tag("MakingBowl"), With((_, m, _) => m.MixingCollide2()))
        .Stay(Name("Mixture3"), Tag("MakingBowl"), With((d, m, _) => { m.MixingCollide3(); d.mixingParticles?.Play(); }))
        .Exit(Name("Mixture"), Tag("MakingBowl"), With((d, _, _) => d.mixingParticles?.Stop()))
        .Exit(Name("Mixture2"), Tag("MakingBowl"), With((d, _, _) => d.mixingParticles?.Stop()))
        .Exit(Name("Mixture3"), Tag("MakingBowl"), With((d, _, _) => d.mixingParticles?.Stop()));

    public static ContactTable<KitchenDrag> Rows => Contacts;

    protected override ContactTable<KitchenDrag> Table => Contacts;

    protected override void Pressed(MakingManager? m)
    {
        switch (Name)
        {
            case "cream":
                Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                break;
            case "Mango" or "apple" or "Banana":
                m?.fruitClick(SceneObject);
                isStop = true;
                isDone = false;
                isDone2 = true;
                break;
            case "chocolate":
                Transform.LocalEulerAngles = new Vector3(0, 0, 180);
                break;
            default:
                PanelButton(m, Name);
                break;
        }
    }

    internal static void PanelButton(MakingManager? m, string name)
    {
        var panel = name switch
        {
            "GarnishSelection" => 0,
            "PastingSelection" => 1,
            "topSelection" => 2,
            _ => -1,
        };
        if (panel >= 0) m?.ShowDecotion(panel);
    }

    internal static void Pour(KitchenDrag d, bool accepted)
    {
        if (accepted) d.BoolSetting();
    }

    internal static void Topped(KitchenDrag d, bool accepted)
    {
        if (accepted) d.ToppingUsed();
    }

    internal static void Decorated(KitchenDrag d, bool accepted)
    {
        if (accepted) d.SetAlpha(0);
    }
}
