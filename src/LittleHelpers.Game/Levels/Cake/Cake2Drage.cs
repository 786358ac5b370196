/*
 * Ties the contacts of the reduced kitchen to MakingManager steps. KitchenDrag sends trigger
 * enter, stay and exit events through Table; rows such as the pours ask the manager whether the
 * step counts and change the item only if it does, partly through helpers shared with MakingDrag.
 * The table is static and serves all instances, so a row must act on the item passed to it.
 */
using System.Numerics;
using static LittleHelpers.Game.Levels.ContactMatch;
using O = LittleHelpers.Game.Levels.Cake.CakeNames.Objects;
using T = LittleHelpers.Game.Levels.Cake.CakeNames.Tags;

namespace LittleHelpers.Game.Levels.Cake;

/// <summary>The kitchen's drag item with the reduced set of contacts: recipe one, the batter, the oven, cream, toppings and decorations.</summary>
public class Cake2Drage : KitchenDrag
{
    private static readonly ContactTable<KitchenDrag> Contacts = new ContactTable<KitchenDrag>()
        .Enter(Name(O.Flour), Tag(T.Bowl), With((d, m, _) => MakingDrag.Pour(d, m.FloorCollide())))
        .Enter(Name(O.Jug), Tag(T.Bowl), With((d, m, _) => MakingDrag.Pour(d, m.JugCollide())))
        .Enter(Name(O.Sugar), Tag(T.Bowl), With((d, m, _) => MakingDrag.Pour(d, m.SugarCollide())))
        .Enter(Name(O.Caramel), Tag(T.Bowl), With((d, m, _) => MakingDrag.Pour(d, m.CaramelCollide())))
        .Enter(Name(O.Whisk1), Tag(T.Bowl), With((d, m, _) => { m.MixingCollide(); d.mixingParticles?.Play(); }))
        .Enter(Name(O.Batter), Tag(T.Tin), With((_, m, t) => m.BatterIntoTin(t)))
        .Enter(Tag(T.Tin), Name(O.Oven), With((d, m, t) => { if (m.TinIntoOven(d.SceneObject, t)) d.Keep(); }))
        .Enter(Name(O.Cream), Tag(T.Tin), With((d, m, t) => { if (m.Cake1Collide(t)) d.StayWhenReleased(); }))
        .Enter(Tag(T.Cloud), Name(O.ToppedCake), With((d, m, t) =>
        {
            // A refused cloud returns here with its collider and set untouched. An accepted one
            // loses its collider before its whole set is hidden, whereas the bird row only hides
            // the set.
            if (!m.Cake1Layer1(t)) return;
            MakingManager.SetCollider(d.SceneObject, false);
            d.ToppingUsed();
        }))
        .Enter(Tag(T.Bird), Name(O.ToppedCake), With((d, m, t) => MakingDrag.Topped(d, m.Cake1Layer2(t))))
        .Enter(Name(O.Candy), Tag(T.CakeToDecorate), With((d, m, t) => { if (m.CandyLayer(t)) d.SceneObject.SetActive(false); }))
        .Enter(Tag(T.Garnish), Tag(T.CakeToDecorate), With((d, m, t) => MakingDrag.Decorated(d, m.changeGarlish(d.SceneObject, t))))
        .Enter(Tag(T.Paste), Tag(T.CakeToDecorate), With((d, m, t) => MakingDrag.Decorated(d, m.changePaste(d.SceneObject, t))))
        .Enter(Tag(T.Top), Tag(T.CakeToDecorate), With((d, m, t) => MakingDrag.Decorated(d, m.changeTop(d.SceneObject, t))))
        .Stay(Name(O.Whisk1), Tag(T.Bowl), With((_, m, _) => m.MixingCollide()))
        .Exit(Name(O.Whisk1), Tag(T.Bowl), With((d, _, _) => d.mixingParticles?.Stop()));

    public static ContactTable<KitchenDrag> Rows => Contacts;

    protected override ContactTable<KitchenDrag> Table => Contacts;

    protected override void Pressed(MakingManager? m)
    {
        // The angle is absolute, so pressing the cream again does not turn it further. Other names
        // go to PanelButton, which ignores those that are not panel buttons.
        if (Name == O.Cream) Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        else MakingDrag.PanelButton(m, Name);
    }
}
