/*
 * Runs the creaming of baked cakes and, in the two-cake scene, takes a third tin from water to
 * cooked cake. Cake1Collide starts the Cream routine, which swaps the cake's pictures, raises
 * CreamCounter and lets AfterCream pick the next stage from that count and the scene. The second
 * cream in that scene sets _thirdTinOnStove, after which the steps go jugCollide4, SugarCollide4,
 * Cake1Collide2, StoveClick2. That order rests on colliders and the stove button, each switched on
 * when the step before it is done.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Levels.Cake;

// The cream on the baked cakes, and the third tin that the two-cake kitchen fills on the stove.
public partial class MakingManager
{
    public const float CreamSeconds = 2f;
    public const float ThirdTinCreamSeconds = 3f;
    /// <summary>
    /// Used twice: as the pause before the next tool is offered and as the cooking time in
    /// CookThirdTin, so a change here alters both.
    /// </summary>
    public const float ThirdTinSeconds = 5f;
    public static readonly Vector3 CreamAbove = new(0, 1.8f, 0);

    /// <summary>
    /// Held from an accepted drop until the routine has sent Creame back. Both drop methods refuse
    /// meanwhile, because they move and turn the same Creame object.
    /// </summary>
    private bool _creaming;
    // The third tin takes its water, sugar and cream only once it stands on the stove.
    private bool _thirdTinOnStove;

    /// <summary>The cream dropped on a baked cake; one cake at a time.</summary>
    public bool Cake1Collide(SceneObject cakeLayer)
    {
        // The cake's own collider marks it as still waiting for cream. It goes off below, so the
        // same cake cannot be creamed and counted a second time.
        if (_creaming || !ColliderOn(cakeLayer) || Creame is null) return false;
        _creaming = true;
        MoveTo(Creame, cakeLayer.Transform.Position + CreamAbove, 1);
        SetCollider(cakeLayer, false);
        Show(FirstChild(Creame), true);
        StartRoutine(Cream(cakeLayer));
        return true;
    }

    private IEnumerator Cream(SceneObject cake)
    {
        yield return Wait.Seconds(CreamSeconds);
        Star(cake);
        Show(ChildAt(cake, 1), true);
        Show(ChildAt(cake, 0), false);
        Show(FirstChild(Creame), false);
        Creame!.Transform.LocalEulerAngles = Vector3.Zero;
        // Child 0 was hidden just above, so this picture is not seen until something shows that
        // child again.
        if (ChildAt(cake, 0)?.GetComponent<SpriteRenderer>() is { } layer) layer.sprite = Layer1;
        if (CreamPoint is not null) MoveTo(Creame, CreamPoint.Transform.Position, 1);
        // Must come before AfterCream, which switches this collider off again in the stages where
        // no more cream is wanted.
        SetCollider(Creame, true);
        if (DragOf(Creame) is { } drag) drag.isDone2 = false;
        CreamCounter++;
        Log.Info($"CreamCounter {CreamCounter}");
        _creaming = false;
        AfterCream();
    }

    private void AfterCream()
    {
        var scene = Scene;
        // Topping raises CreamCounter too, so the value counts creams and toppings together. Two
        // creams and one topping make 3; the next cream makes it 4 and lands in default, which
        // starts the count again from 0. The guarded cases have to stand before the plain case
        // with the same number.
        switch (CreamCounter)
        {
            case 1:
                break;
            case 2 when scene == TwoCakeScene:
                SetCollider(Creame, false);
                SetFinished(shapeBowl, true);
                SetFinished(ShapedBowl2, true);
                if (shapeBowl is not null && ShapedBowl2 is not null)
                    MoveTo(shapeBowl, ShapedBowl2.Transform.Position + new Vector3(-0.7f, -0.7f, 0), 1);
                SetFinished(shapeBowl, false);
                SetFinished(ShapedBowl2, false);
                Star(Stove);
                Show(Stove, true);
                if (shapedBowl3 is not null && Stove is not null) MoveTo(shapedBowl3, Stove.Transform.Position, 1);
                SetCollider(MakingBowl, false);
                // Opens ThirdTinLayer and Cake1Collide2, which refuse every drop until now. The
                // tool offered next, index 1, is the one jugCollide4 expects.
                _thirdTinOnStove = true;
                Offer(At(Cake1Tools, 1));
                break;
            case 2:
                SetCollider(Creame, false);
                SetFinished(shapeBowl, true);
                SetFinished(ShapedBowl2, true);
                Show(cake1, true);
                Show(Cake22, false);
                break;
            case 3 when scene == RepairScene:
                Show(cake1, true);
                Show(Cake22, false);
                break;
            case 3 when scene == TwoCakeScene:
                Show(cake1, false);
                Show(Cake22, false);
                Show(Cake5, true);
                break;
            case 3:
                break;
            default:
                SetCollider(Creame, false);
                SetFinished(shapeBowl, true);
                CreamCounter = 0;
                Show(cake1, false);
                Show(Cake22, true);
                break;
        }
    }

    /// <summary>The creamed cake in a tin (its child 1) takes toppings when switched on.</summary>
    private static void SetFinished(SceneObject? tin, bool on)
    {
        var cake = ChildAt(tin, 1);
        SetCollider(cake, on);
        SetScaleHelper(cake, on);
    }

    // ---- the third tin, on the stove ----

    public bool jugCollide4() => ThirdTinLayer(1, water3Layer, 2);
    /// <summary>
    /// The -1 means that no tool of Cake1Tools follows, so Creame is offered instead.
    /// </summary>
    public bool SugarCollide4() => ThirdTinLayer(2, sugar3Layer, -1);

    private bool ThirdTinLayer(int toolIndex, SceneObject? layer, int nextTool)
    {
        var tool = At(Cake1Tools, toolIndex);
        // There is no step counter here: a tool is in turn when its collider is on. Using it
        // switches the collider off, and OfferAfter switches on the next one, so index 1 leads to
        // index 2 and then to Creame.
        if (!_thirdTinOnStove || tool is null || !ColliderOn(tool) || shapedBowl3 is null) return false;
        SetCollider(tool, false);
        SetScaleHelper(tool, false);
        tool.Transform.LocalEulerAngles = new Vector3(0, 0, -50);
        MoveTo(tool, shapedBowl3.Transform.Position + new Vector3(-1, 1, 0), 1);
        SetScaleHelper2(layer, true);
        // Creame's collider went off when the third tin was moved to the stove; this delayed offer
        // is what makes it usable again.
        StartRoutine(OfferAfter(nextTool >= 0 ? At(Cake1Tools, nextTool) : Creame, ThirdTinSeconds));
        return true;
    }

    private IEnumerator OfferAfter(SceneObject? next, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Offer(next);
    }

    /// <summary>The cream dropped on the third tin, on the stove.</summary>
    public bool Cake1Collide2(SceneObject cakeLayer)
    {
        if (!_thirdTinOnStove || _creaming || !ColliderOn(cakeLayer) || Creame is null || shapedBowl3 is null) return false;
        _creaming = true;
        MoveTo(Creame, shapedBowl3.Transform.Position + CreamAbove, 1);
        SetCollider(cakeLayer, false);
        Show(FirstChild(Creame), true);
        StartRoutine(CreamThirdTin(cakeLayer));
        return true;
    }

    /// <summary>
    /// Unlike Cream, this leaves CreamCounter alone and does not call AfterCream; the way on is the
    /// stove button shown at the end.
    /// </summary>
    private IEnumerator CreamThirdTin(SceneObject tin)
    {
        yield return Wait.Seconds(ThirdTinCreamSeconds);
        Star(tin);
        Show(ChildAt(tin, 1), true);
        Show(ChildAt(tin, 0), false);
        Show(FirstChild(Creame), false);
        Creame!.Transform.LocalEulerAngles = Vector3.Zero;
        if (CreamPoint is not null) MoveTo(Creame, CreamPoint.Transform.Position, 1);
        if (DragOf(Creame) is { } drag) drag.isDone2 = false;
        _creaming = false;
        Show(stoveBtn2, true);
    }

    public void StoveClick2()
    {
        // A hidden button refuses the click. Since the click hides the button, a second one cannot
        // start another CookThirdTin.
        if (stoveBtn2 is { ActiveSelf: false }) return;
        Show(fire, true);
        Show(stoveBtn2, false);
        SetCollider(Stove, false);
        StartRoutine(CookThirdTin());
    }

    private IEnumerator CookThirdTin()
    {
        yield return Wait.Seconds(ThirdTinSeconds);
        Show(fire, false);
        Show(ChildAt(shapedBowl3, 1), true);
        Show(sugar3Layer, false);
        Show(water3Layer, false);
        Show(Cake4, true);
        // All three tins take toppings from here on; the first two were switched off when the
        // third went to the stove.
        SetFinished(shapeBowl, true);
        SetFinished(ShapedBowl2, true);
        SetFinished(shapedBowl3, true);
    }
}
