/*
 * Takes three recipes from the first ingredient to the finished batter. The collide methods pass a
 * recipe number to Ingredient, Egg or Mix; the first two accept the tool at makingCounter, advance
 * the counter and let NextTool offer the following one after a pause. Recipe 3 also has fruit,
 * whose steps use fixed positions in Cake3Tools: press the fruit, cut it, then touch the slices
 * away. Whisk contacts fill the bar until MixingDone empties the layers, resets the shared
 * progress and starts the routine for the filled bowl.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;
using O = LittleHelpers.Game.Levels.Cake.CakeNames.Objects;

namespace LittleHelpers.Game.Levels.Cake;

// The ingredients of the three recipes into the bowl, the eggs and the whisking.
public partial class MakingManager
{
    /// <summary>Each whisk contact closes this share of what is left of the bar.</summary>
    public const float MixStep = 0.007f;
    /// <summary>
    /// The fill closes in on 1 by ever smaller steps, so the limit has to lie below 1. After n
    /// contacts from empty it is 1 - 0.993^n, which passes 0.98 at about 557 contacts.
    /// </summary>
    public const float MixDone = 0.98f;

    public bool FloorCollide() => Ingredient(1, O.Flour, floorLayer);
    public bool JugCollide() => Ingredient(1, O.Jug, waterLayer);
    public bool MilkCollide() => Ingredient(1, O.Milk, SugarLayer);
    public bool CornCollide() => Ingredient(1, O.Corn, SugarLayer);
    public bool SugarCollide() => Ingredient(1, O.Sugar, SugarLayer);
    public bool CaramelCollide() => Ingredient(1, O.Caramel, CaramelLayer);
    public bool FloorCollide2() => Ingredient(2, O.Flour2, floorLayer);
    public bool JugCollide2() => Ingredient(2, O.Jug2, waterLayer);
    public bool SugarCollide2() => Ingredient(2, O.Sugar2, SugarLayer);
    public bool FloorCollide3() => Ingredient(3, O.Flour3, floorLayer);
    public bool JugCollide3() => Ingredient(3, O.Jug3, waterLayer);
    public bool SugarCollide3() => Ingredient(3, O.Sugar3, SugarLayer);

    public bool EggCollide0(SceneObject egg) => Egg(1, egg);
    public bool EggCollide(SceneObject egg) => Egg(2, egg);
    public bool EggCollide2(SceneObject egg) => Egg(3, egg);

    public void MixingCollide() => Mix(1);
    public void MixingCollide2() => Mix(2);
    public void MixingCollide3() => Mix(3);

    /// <summary>
    /// Any number other than 1 or 2 falls through to recipe 3, here and in WhiskOf.
    /// </summary>
    private SceneObject?[] Tools(int recipe) => recipe switch
    {
        1 => Cake1Tools,
        2 => Cake2Tools,
        _ => Cake3Tools,
    };

    private static string WhiskOf(int recipe) => recipe switch
    {
        1 => O.Whisk1,
        2 => O.Whisk2,
        _ => O.Whisk3,
    };

    /// <summary>
    /// The tool offered now, when it is the named one. A tool dropped out of turn, or a second time
    /// before its collider went off, is not accepted.
    /// </summary>
    private SceneObject? CurrentTool(int recipe, string name) =>
        At(Tools(recipe), makingCounter) is { } tool && tool.Name == name && tool.ActiveInHierarchy ? tool : null;

    private bool Ingredient(int recipe, string name, SceneObject? layer)
    {
        if (CurrentTool(recipe, name) is not { } tool) return false;
        EndHint();
        SetCollider(tool, false);
        SetScaleHelper(tool, false);
        // Pouring pose: the tool is tilted and sent one unit left of and one unit above the bowl.
        tool.Transform.LocalEulerAngles = new Vector3(0, 0, -50);
        if (MakingBowl is not null)
            MoveTo(tool, MakingBowl.Transform.Position + new Vector3(-1, 1, 0), name is O.Flour or O.Flour2 or O.Flour3 ? 0.5f : 1f);
        // Advanced at once, not after the pause, so CurrentTool already looks at the next entry if
        // the same tool is dropped again. NextTool relies on this too when it looks up what to
        // offer.
        makingCounter++;
        SetScaleHelper2(layer, true);
        StartRoutine(NextTool(recipe));
        return true;
    }

    private bool Egg(int recipe, SceneObject egg)
    {
        var name = recipe switch { 1 => O.Egg1, 2 => O.Egg2, _ => O.Egg3 };
        // The name alone is not enough here: the dropped object must be the very egg that is in
        // turn.
        if (CurrentTool(recipe, name) is not { } tool || tool != egg) return false;
        EndHint();
        SetCollider(tool, false);
        SetScaleHelper(tool, false);
        if (EggPos is not null) MoveTo(tool, EggPos.Transform.Position, 1);
        makingCounter++;
        SetScaleHelper2(CaramelLayer, true);
        // The two routines run side by side: the yolk shows after 1 second and goes at 1.5, while
        // NextTool keeps its own time.
        StartRoutine(CrackEgg());
        StartRoutine(NextTool(recipe));
        return true;
    }

    private IEnumerator CrackEgg()
    {
        yield return Wait.Seconds(1f);
        Show(EggYolk, true);
        yield return Wait.Seconds(0.5f);
        Show(EggYolk, false);
    }

    private IEnumerator NextTool(int recipe)
    {
        yield return Wait.Seconds(NextToolSeconds);
        PlaySound(ApplySound);
        Star(MakingBowl);
        // Read after the pause, so this offers whatever makingCounter points to now, not what it
        // pointed to when the routine started.
        var next = At(Tools(recipe), makingCounter);
        Offer(next);
        // A fruit is tapped, not dragged: its throb is hint enough.
        if (next is not null && next.Name is not (O.Mango or O.Apple or O.Banana)) Hint(next, MakingBowl);
    }

    private void Mix(int recipe)
    {
        var whisk = Whisk(recipe);
        // The whisk's collider tells whether mixing is open. MixingDone switches it off, so
        // contacts that still arrive afterwards change nothing.
        if (whisk is null || !ColliderOn(whisk)) return;
        EndHint();
        // Contacts come in quick succession; the sound is started only when silent, so that it is
        // not restarted by each one.
        if (MixingSound is not null && !MixingSound.isPlaying) PlaySound(MixingSound);
        statusSlider?.SceneObject.SetActive(true);
        // From 0 the first contact gives 0.007 and the second 0.007 + 0.993 * 0.007 = 0.013951, so
        // the bar slows down as it fills.
        fillValue += (1 - fillValue) * MixStep;
        if (statusSlider is not null) statusSlider.value = fillValue;
        if (Complete1?.GetComponent<SpriteRenderer>() is { } batter)
        {
            // Continues from the alpha the batter has now, not from fillValue, so the two keep
            // step only if they started equal.
            alphaValue = batter.color.a + (1 - batter.color.a) * MixStep;
            batter.color = batter.color.WithAlpha(alphaValue);
        }
        if (fillValue >= MixDone) MixingDone(recipe, whisk);
    }

    /// <summary>
    /// Looks the whisk up by name and not by makingCounter, so mixing does not depend on the
    /// ingredient count. Destroyed tools are passed over, and with no match Mix does nothing.
    /// </summary>
    private SceneObject? Whisk(int recipe)
    {
        var name = WhiskOf(recipe);
        foreach (var tool in Tools(recipe))
            if (tool is { IsDestroyed: false } && tool.Name == name) return tool;
        return null;
    }

    private void MixingDone(int recipe, SceneObject whisk)
    {
        Star(Complete1);
        MixingSound?.Stop();
        PlaySound(ApplySound);
        // Every whisk goes off here: one left on would start the bowl routine again after another round.
        SetCollider(whisk, false);
        SetScaleHelper(whisk, false);
        // The recipes share these four layers, so they are scaled to nothing here for the next
        // batter. They are not deactivated.
        foreach (var layer in new[] { waterLayer, floorLayer, SugarLayer, CaramelLayer })
        {
            SetScaleHelper2(layer, false);
            if (layer is not null) layer.Transform.LocalScale = Vector3.Zero;
        }
        // Mixing stops near 0.98, so the batter is still slightly transparent until this sets it
        // to full.
        SetAlpha(Complete1, 1);
        PlayFullScreen();
        MixingParticles?.Stop();
        // Recipe 3 ends like recipe 1 in the two-cake scene and has its own routine elsewhere. The
        // routine is started by name, and nameof keeps that name tied to the method.
        var routine = recipe switch
        {
            1 => nameof(placeBowl),
            2 => nameof(placeBowl2),
            _ => InTwoCakeScene ? nameof(placeBowl) : nameof(placeBowl3),
        };
        StartRoutine(routine);
        // CurrentTool and Mix both start the next recipe from these fields, so a value left over
        // would skip tools or shorten the whisking.
        makingCounter = 0;
        alphaValue = 0;
        fillValue = 0;
        if (statusSlider is not null)
        {
            statusSlider.value = 0;
            statusSlider.SceneObject.SetActive(false);
        }
    }

    // ---- fruit (recipe 3) ----

    /// <summary>A fruit pressed goes to the chopping place by the stove and the knife is offered.</summary>
    public void fruitClick(SceneObject fruit)
    {
        if (Stove is not null) MoveTo(fruit, Stove.Transform.Position, 1);
        SetScaleHelper(fruit, false);
        // The fruit steps rely on the order of Cake3Tools: 4, 5 and 6 are mango, apple and banana,
        // and 7 is the knife. Reordering that array breaks them.
        Offer(At(Cake3Tools, 7));
        Hint(At(Cake3Tools, 7), Stove);
    }

    public void KnifeAnimation() => Cut(mangoSlices, 4);
    public void KnifeAnimation2() => Cut(appleSlices, 5);
    public void KnifeAnimation3() => Cut(BananaSlices, 6);

    private void Cut(SceneObject? slices, int fruitIndex)
    {
        var knife = At(Cake3Tools, 7);
        // One cut for each offer: the knife's collider goes off below and comes on again when the
        // next fruit is pressed.
        if (knife is null || !ColliderOn(knife)) return;
        EndHint();
        SetCollider(knife, false);
        SetScaleHelper(knife, false);
        knife.GetComponent<ClipAnimation>()?.Play();
        StartRoutine(ShowSlices(slices, fruitIndex));
    }

    private IEnumerator ShowSlices(SceneObject? slices, int fruitIndex)
    {
        // The slices appear and the whole fruit goes two seconds after the knife's clip is
        // started.
        yield return Wait.Seconds(2f);
        Star(mangoSlices);
        Show(slices, true);
        Show(At(Cake3Tools, fruitIndex), false);
    }

    /// <summary>
    /// Four mango slices lead to the apple at index 5, but in the two-cake scene straight to index
    /// 8, leaving out apple and banana.
    /// </summary>
    public void mangoSliceTouch(SceneObject slice) => Slice(slice, 4, InTwoCakeScene ? 8 : 5);
    public void AppleSliceTouch(SceneObject slice) => Slice(slice, 4, 6);
    public void BananaSliceTouch(SceneObject slice) => Slice(slice, 8, 8);

    private void Slice(SceneObject slice, int needed, int nextTool)
    {
        // A slice already destroyed is not counted twice.
        if (slice.IsDestroyed) return;
        SetCollider(slice, false);
        Runtime.Destroy(slice);
        sliceCounter++;
        // The counter is shared by the fruits, so it must return to 0 before the next one. With
        // needed at 4, the first three slices stop here and the fourth resets it and offers the
        // next tool.
        if (sliceCounter < needed) return;
        sliceCounter = 0;
        Offer(At(Cake3Tools, nextTool));
    }

    // ---- small pieces ----

    /// <summary>Collider and throb on: this is the tool to pick up now.</summary>
    private static void Offer(SceneObject? tool)
    {
        SetCollider(tool, true);
        SetScaleHelper(tool, true);
    }

    /// <summary>
    /// Does nothing for a missing object or one without a ScaleHelper, so callers need not check.
    /// </summary>
    private static void SetScaleHelper(SceneObject? obj, bool on)
    {
        var s = obj?.GetComponent<ScaleHelper>();
        if (s is not null) s.Enabled = on;
    }

    /// <summary>
    /// False for a missing object, one without a collider, and one whose collider is off. Drops,
    /// whisking and cutting use it as the test for being in turn.
    /// </summary>
    private static bool ColliderOn(SceneObject? obj) =>
        obj?.GetComponent<Collider2D>() is { Enabled: true };
}
