/*
 * Decides what a dragged item of the three-cake kitchen does when it touches something or is
 * pressed. KitchenDrag passes trigger events to Table, and the matching row calls MakingManager,
 * which carries out or refuses the step. Pour, Topped and Decorated turn the manager's answer into
 * the item's reaction; Cake2Drage uses them and PanelButton as well. With skips a row's action
 * while there is no manager, so such a contact changes nothing. One static table serves all
 * instances, so rows must work on the item they are given.
 */
using System.Numerics;
using LittleHelpers.Engine;
using static LittleHelpers.Game.Levels.ContactMatch;
using O = LittleHelpers.Game.Levels.Cake.CakeNames.Objects;
using T = LittleHelpers.Game.Levels.Cake.CakeNames.Tags;

namespace LittleHelpers.Game.Levels.Cake;

/// <summary>Every draggable item of the three-cake kitchen: ingredients, whisks, fruit, tins, cream, toppings and decorations.</summary>
public class MakingDrag : KitchenDrag
{
    /// <summary>
    /// A row reads: dragged item, touched target, action. One item may act differently by target:
    /// sugar on the bowl goes through Pour and moves to the pour point, while on the third tin it
    /// pours where it stands. Egg, slice and knife rows get no answer back, so whatever happens to
    /// those items is up to the manager. Whisks mix on Enter and again on Stay, and Exit stops
    /// their particles; the third whisk also calls Play on Stay.
    /// </summary>
    private static readonly ContactTable<KitchenDrag> Contacts = new ContactTable<KitchenDrag>()
        .Enter(Name(O.Glass), Tag(T.Fridge), With((d, m, t) => { if (m.FridgeCollider(t)) d.Keep(); }))
        .Enter(Name(O.Flour), Tag(T.Bowl), With((d, m, _) => Pour(d, m.FloorCollide())))
        .Enter(Name(O.Knife), Name(O.Mango), With((_, m, _) => m.KnifeAnimation()))
        .Enter(Name(O.Knife), Name(O.Apple), With((_, m, _) => m.KnifeAnimation2()))
        .Enter(Name(O.Knife), Name(O.Banana), With((_, m, _) => m.KnifeAnimation3()))
        .Enter(Tag(T.MangoSlice), Tag(T.Bowl), With((d, m, _) => m.mangoSliceTouch(d.SceneObject)))
        .Enter(Tag(T.AppleSlice), Tag(T.Bowl), With((d, m, _) => m.AppleSliceTouch(d.SceneObject)))
        .Enter(Tag(T.BananaSlice), Tag(T.Bowl), With((d, m, _) => m.BananaSliceTouch(d.SceneObject)))
        .Enter(Name(O.Flour2), Tag(T.Bowl), With((d, m, _) => Pour(d, m.FloorCollide2())))
        .Enter(Name(O.Flour3), Tag(T.Bowl), With((d, m, _) => Pour(d, m.FloorCollide3())))
        .Enter(Name(O.Jug), Tag(T.Bowl), With((d, m, _) => Pour(d, m.JugCollide())))
        .Enter(Name(O.Jug), Tag(T.ThirdTin), With((d, m, _) => { if (m.jugCollide4()) d.PourInPlace(); }))
        .Enter(Name(O.Jug2), Tag(T.Bowl), With((d, m, _) => Pour(d, m.JugCollide2())))
        .Enter(Name(O.Jug3), Tag(T.Bowl), With((d, m, _) => Pour(d, m.JugCollide3())))
        .Enter(Name(O.Milk), Tag(T.Bowl), With((d, m, _) => Pour(d, m.MilkCollide())))
        .Enter(Name(O.Corn), Tag(T.Bowl), With((d, m, _) => Pour(d, m.CornCollide())))
        .Enter(Name(O.Sugar), Tag(T.Bowl), With((d, m, _) => Pour(d, m.SugarCollide())))
        .Enter(Name(O.Sugar), Tag(T.ThirdTin), With((d, m, _) => { if (m.SugarCollide4()) d.PourInPlace(); }))
        .Enter(Name(O.Sugar2), Tag(T.Bowl), With((d, m, _) => Pour(d, m.SugarCollide2())))
        .Enter(Name(O.Sugar3), Tag(T.Bowl), With((d, m, _) => Pour(d, m.SugarCollide3())))
        .Enter(Name(O.Caramel), Tag(T.Bowl), With((d, m, _) => Pour(d, m.CaramelCollide())))
        .Enter(Name(O.Egg1), Tag(T.Bowl), With((d, m, _) => m.EggCollide0(d.SceneObject)))
        .Enter(Name(O.Egg2), Tag(T.Bowl), With((d, m, _) => m.EggCollide(d.SceneObject)))
        .Enter(Name(O.Egg3), Tag(T.Bowl), With((d, m, _) => m.EggCollide2(d.SceneObject)))
        .Enter(Name(O.Whisk1), Tag(T.Bowl), With((d, m, _) => { m.MixingCollide(); d.mixingParticles?.Play(); }))
        .Enter(Name(O.Whisk2), Tag(T.Bowl), With((d, m, _) => { m.MixingCollide2(); d.mixingParticles?.Play(); }))
        .Enter(Name(O.Whisk3), Tag(T.Bowl), With((d, m, _) => { m.MixingCollide3(); d.mixingParticles?.Play(); }))
        .Enter(Name(O.Batter), Tag(T.Tin), With((_, m, t) => m.BatterIntoTin(t)))
        .Enter(Name(O.Batter), Name(O.Glass), With((_, m, t) => m.BatterIntoGlass(t)))
        .Enter(Tag(T.Tin), Name(O.Oven), With((d, m, t) => { if (m.TinIntoOven(d.SceneObject, t)) d.Keep(); }))
        .Enter(Name(O.Cream), Tag(T.Tin), With((d, m, t) =>
        {
            // A refusal leaves the cream as it was, free to glide home. On acceptance the collider
            // is switched off, which the third-tin row does not do, and the cream stays where it
            // is let go.
            if (!m.Cake1Collide(t)) return;
            MakingManager.SetCollider(d.SceneObject, false);
            d.StayWhenReleased();
        }))
        .Enter(Name(O.Cream), Tag(T.ThirdTin), With((d, m, t) => { if (m.Cake1Collide2(t)) d.StayWhenReleased(); }))
        .Enter(Name(O.Chocolate), Tag(T.Tin), With((d, m, t) => { if (m.Cake1Collide2(t, d.SceneObject)) d.StayWhenReleased(); }))
        .Enter(Tag(T.Cloud), Name(O.ToppedCake), With((d, m, t) => Topped(d, m.Cake1Layer1(t))))
        .Enter(Tag(T.Cloud), Name(O.CloudCake3), With((d, m, t) => Topped(d, m.Cake1Layer13(t))))
        .Enter(Tag(T.Cloud), Name(O.CloudCake2), With((d, m, t) => Topped(d, m.Cake1Layer12(t))))
        .Enter(Tag(T.Cloud), Name(O.CloudCake5), With((d, m, t) => Topped(d, m.Cake1Layer125(t))))
        .Enter(Tag(T.Bird), Name(O.ToppedCake), With((d, m, t) => Topped(d, m.Cake1Layer2(t))))
        .Enter(Name(O.Candy), Tag(T.CakeToDecorate), With((d, m, t) => { if (m.CandyLayer(t)) d.SceneObject.SetActive(false); }))
        .Enter(Tag(T.Garnish), Tag(T.CakeToDecorate), With((d, m, t) => Decorated(d, m.changeGarlish(d.SceneObject, t))))
        .Enter(Tag(T.Paste), Tag(T.CakeToDecorate), With((d, m, t) => Decorated(d, m.changePaste(d.SceneObject, t))))
        .Enter(Tag(T.Top), Tag(T.CakeToDecorate), With((d, m, t) => Decorated(d, m.changeTop(d.SceneObject, t))))
        .Enter(Name(O.Tin1), Name(O.FillingSpot), With((d, m, _) => { if (m.shapedBowlclick()) d.Keep(); }))
        .Enter(Name(O.Tin1), Name(O.Stove), With((d, m, _) => { if (m.shapedBowlclick2()) d.Keep(); }))
        .Enter(Name(O.Tin2), Name(O.FillingSpot), With((d, m, _) => { if (m.shapedBowlclick()) d.Keep(); }))
        .Stay(Name(O.Whisk1), Tag(T.Bowl), With((_, m, _) => m.MixingCollide()))
        .Stay(Name(O.Whisk2), Tag(T.Bowl), With((_, m, _) => m.MixingCollide2()))
        .Stay(Name(O.Whisk3), Tag(T.Bowl), With((d, m, _) => { m.MixingCollide3(); d.mixingParticles?.Play(); }))
        .Exit(Name(O.Whisk1), Tag(T.Bowl), With((d, _, _) => d.mixingParticles?.Stop()))
        .Exit(Name(O.Whisk2), Tag(T.Bowl), With((d, _, _) => d.mixingParticles?.Stop()))
        .Exit(Name(O.Whisk3), Tag(T.Bowl), With((d, _, _) => d.mixingParticles?.Stop()));

    public static ContactTable<KitchenDrag> Rows => Contacts;

    protected override ContactTable<KitchenDrag> Table => Contacts;

    protected override void Pressed(MakingManager? m)
    {
        // The base class has already stored the item's home and cleared isDone by now, so a case
        // may override those flags.
        switch (Name)
        {
            case O.Cream:
                Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                break;
            case O.Mango or O.Apple or O.Banana:
                m?.fruitClick(SceneObject);
                // Same flags as Keep: isStop locks the fruit against the finger, and isDone2 stops
                // Released from setting isDone, which would send it home. They are set even when
                // there is no manager to receive the click.
                isStop = true;
                isDone = false;
                isDone2 = true;
                break;
            case O.Chocolate:
                Transform.LocalEulerAngles = new Vector3(0, 0, 180);
                break;
            default:
                PanelButton(m, Name);
                break;
        }
    }

    internal static void PanelButton(MakingManager? m, string name)
    {
        // The result is the index handed to ShowDecotion: the paste button gives 1, while an
        // ordinary item such as the flour gives -1 and opens nothing.
        var panel = name switch
        {
            O.GarnishButton => 0,
            O.PasteButton => 1,
            O.TopButton => 2,
            _ => -1,
        };
        if (panel >= 0) m?.ShowDecotion(panel);
    }

    internal static void Pour(KitchenDrag d, bool accepted)
    {
        // The manager's step has already run by now, as it is evaluated to produce the argument.
        // Acceptance starts the whole pour: a one-second move to the bowl with the collider off,
        // PourSeconds (4 s) of pouring from the start of that move, then the glide home.
        if (accepted) d.BoolSetting();
    }

    internal static void Topped(KitchenDrag d, bool accepted)
    {
        // Hides the parent set, not just this item, so its sibling toppings go too; an item
        // without a parent is left alone.
        if (accepted) d.ToppingUsed();
    }

    internal static void Decorated(KitchenDrag d, bool accepted)
    {
        // The item turns invisible but stays active, so it can still glide back to its panel,
        // where ArrivedHome restores alpha 1 for the garnish, paste and top tags. Deactivating it
        // instead would leave it hidden.
        if (accepted) d.SetAlpha(0);
    }
}
