using System.Numerics;
using static LittleHelpers.Game.Levels.ContactMatch;

namespace LittleHelpers.Game.Levels.Cake;

/// <summary>The kitchen's drag item with the reduced set of contacts: recipe one, the batter, the oven, cream, toppings and decorations.</summary>
public class Cake2Drage : KitchenDrag
{
    private static readonly ContactTable<KitchenDrag> Contacts = new ContactTable<KitchenDrag>()
        .Enter(Name("floor"), Tag("MakingBowl"), With((d, m, _) => MakingDrag.Pour(d, m.FloorCollide())))
        .Enter(Name("waterJug"), Tag("MakingBowl"), With((d, m, _) => MakingDrag.Pour(d, m.JugCollide())))
        .Enter(Name("Sugar"), Tag("MakingBowl"), With((d, m, _) => MakingDrag.Pour(d, m.SugarCollide())))
        .Enter(Name("caramel"), Tag("MakingBowl"), With((d, m, _) => MakingDrag.Pour(d, m.CaramelCollide())))
        .Enter(Name("Mixture"), Tag("MakingBowl"), With((d, m, _) => { m.MixingCollide(); d.mixingParticles?.Play(); }))
        .Enter(Name("CompleteLayer"), Tag("ShappedBowl"), With((_, m, t) => m.BatterIntoTin(t)))
        .Enter(Tag("ShappedBowl"), Name("Oven"), With((d, m, t) => { if (m.TinIntoOven(d.SceneObject, t)) d.Keep(); }))
        .Enter(Name("cream"), Tag("ShappedBowl"), With((d, m, t) => { if (m.Cake1Collide(t)) d.StayWhenReleased(); }))
        .Enter(Tag("cloude"), Name("Cake1"), With((d, m, t) =>
        {
            if (!m.Cake1Layer1(t)) return;
            MakingManager.SetCollider(d.SceneObject, false);
            d.ToppingUsed();
        }))
        .Enter(Tag("bird"), Name("Cake1"), With((d, m, t) => MakingDrag.Topped(d, m.Cake1Layer2(t))))
        .Enter(Name("Candy"), Tag("Bin"), With((d, m, t) => { if (m.CandyLayer(t)) d.SceneObject.SetActive(false); }))
        .Enter(Tag("GarnishItem"), Tag("Bin"), With((d, m, t) => MakingDrag.Decorated(d, m.changeGarlish(d.SceneObject, t))))
        .Enter(Tag("pasteItem"), Tag("Bin"), With((d, m, t) => MakingDrag.Decorated(d, m.changePaste(d.SceneObject, t))))
        .Enter(Tag("TopItem"), Tag("Bin"), With((d, m, t) => MakingDrag.Decorated(d, m.changeTop(d.SceneObject, t))))
        .Stay(Name("Mixture"), Tag("MakingBowl"), With((_, m, _) => m.MixingCollide()))
        .Exit(Name("Mixture"), Tag("MakingBowl"), With((d, _, _) => d.mixingParticles?.Stop()));

    public static ContactTable<KitchenDrag> Rows => Contacts;

    protected override ContactTable<KitchenDrag> Table => Contacts;

    protected override void Pressed(MakingManager? m)
    {
        if (Name == "cream") Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        else MakingDrag.PanelButton(m, Name);
    }
}
