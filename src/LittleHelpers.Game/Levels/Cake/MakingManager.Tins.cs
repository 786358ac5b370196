using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Levels.Cake;

// After mixing: the bowl steps aside, a tin (or the glass) is set out, the chocolate melts on the
// stove for the second recipe, and the batter is poured.
public partial class MakingManager
{
    public static readonly Vector3 SetAsideScale = new(0.63f, 0.63f, 1);

    /// <summary>The bowl to its resting place; the tin to fill is offered on the filling spot.</summary>
    public IEnumerator placeBowl()
    {
        SetBowlAside();
        SetCollider(shapeBowl, true);
        // The spot takes one tin per bowl of batter; it went off when the last tin landed on it.
        SetCollider(shappedPoint, true);
        yield return Wait.Seconds(2f);
        switch (CakeCounter)
        {
            case 1 or 3:
                SetScaleHelper2(shapeBowl, true);
                Hint(shapeBowl, shappedPoint);
                break;
            case 2:
                SetScaleHelper2(shapedBowl2, true);
                Hint(shapedBowl2, shappedPoint);
                // The second tin waits locked until now, so it cannot go into the oven empty.
                if (DragOf(shapedBowl2) is { } tin2) tin2.isStop = false;
                break;
        }
    }

    /// <summary>The second recipe: the tin goes on the stove first, for the chocolate.</summary>
    public IEnumerator placeBowl2()
    {
        yield return Wait.Seconds(2f);
        SetBowlAside();
        SetScaleHelper2(shapeBowl, true);
        SetCollider(shapeBowl, true);
        SetCollider(shappedPoint, false);
        Show(Stove, true);
        SetCollider(Stove, true);
        SetCollider(ChildAt(MakingBowl, 4), false);
    }

    /// <summary>The third recipe outside the two-cake kitchen: the glass stands by the stove.</summary>
    public IEnumerator placeBowl3()
    {
        yield return Wait.Seconds(2f);
        SetScaleHelper2(MakingBowl, true);
        if (Glass is not null && Stove is not null) MoveTo(Glass, Stove.Transform.Position + new Vector3(0, 1, 0), 1);
        SetCollider(ChildAt(MakingBowl, 4), true);
        SetCollider(ChildAt(MakingBowl, 5), false);
        SetCollider(Glass, true);
        Hint(Complete1, Glass);
    }

    private void SetBowlAside()
    {
        if (MakingBowl is null) return;
        if (bowlPlacingPoint is not null) MoveTo(MakingBowl, bowlPlacingPoint.Transform.Position, 1);
        ScaleTo(MakingBowl, SetAsideScale, 1);
    }

    /// <summary>A tin put on the filling spot: it is taken once, then the batter is offered.</summary>
    public bool shapedBowlclick()
    {
        if (!ColliderOn(shappedPoint)) return false;
        EndHint();
        SetCollider(shappedPoint, false);
        Show(BowlButton, false);
        SetScaleHelper2(shapeBowl, false);
        if (CakeCounter == 2)
        {
            SetScaleHelper2(shapedBowl2, false);
            if (shapedBowl2 is not null && shappedPoint is not null) MoveTo(shapedBowl2, shappedPoint.Transform.Position, 1);
            CakeCounter = 3;
        }
        else if (CakeCounter == 1)
        {
            if (shapeBowl is not null && shappedPoint is not null) MoveTo(shapeBowl, shappedPoint.Transform.Position, 1);
            CakeCounter = 2;
        }
        StartRoutine(nameof(placeFloor));
        return true;
    }

    /// <summary>The tin on the stove, for the chocolate of the second recipe; taken once.</summary>
    public bool shapedBowlclick2()
    {
        if (!ColliderOn(Stove)) return false;
        SetCollider(Stove, false);
        Show(BowlButton2, false);
        Show(WaterLayer2, true);
        SetScaleHelper2(shapeBowl, false);
        if (shapeBowl is not null && Stove is not null) MoveTo(shapeBowl, Stove.Transform.Position, 1);
        Show(Stove, true);
        Offer(chocolate);
        SetCollider(shapeBowl, true);
        SetCollider(ChildAt(MakingBowl, 4), false);
        return true;
    }

    /// <summary>The batter is offered a second after the tin is in place.</summary>
    public IEnumerator placeFloor()
    {
        yield return Wait.Seconds(1f);
        SetCollider(Complete1, true);
        SetScaleHelper(Complete1, true);
        SetScaleHelper2(MakingBowl, true);
        SetCollider(shapeBowl, true);
        Hint(Complete1, shappedPoint);
    }

    /// <summary>The batter poured into an empty tin, which can then go into the oven.</summary>
    public bool BatterIntoTin(SceneObject tin)
    {
        var batter = FirstChild(tin);
        if (batter is null || batter.ActiveSelf || !ColliderOn(Complete1)) return false;
        TakeBatter();
        batter.SetActive(true);
        SetCollider(batter, false);
        if (DragOf(tin) is { } drag) drag.isStop = false;
        Oven();
        return true;
    }

    /// <summary>The batter poured into the dessert glass, which then goes into the fridge.</summary>
    public bool BatterIntoGlass(SceneObject glass)
    {
        var dessert = FirstChild(glass);
        if (!ColliderOn(Complete1) || dessert is null || dessert.ActiveSelf) return false;
        TakeBatter();
        dessert.SetActive(true);
        GlassTouch(glass);
        MoveCharacter3();
        return true;
    }

    // The poured batter is invisible in the bowl; it takes no second pour until the next tin is set.
    private void TakeBatter()
    {
        EndHint();
        SetAlpha(Complete1, 0);
        SetCollider(Complete1, false);
        SetScaleHelper(Complete1, false);
    }

    // ---- chocolate on the stove ----

    /// <summary>The chocolate dropped on the tin on the stove melts into it.</summary>
    public bool Cake1Collide2(SceneObject cakeLayer, SceneObject choco)
    {
        if (!ColliderOn(cakeLayer)) return false;
        SetCollider(cakeLayer, false);
        // Melted once: left armed, another drop would melt it again and offer the stove a second time.
        SetCollider(choco, false);
        SetScaleHelper(choco, false);
        MoveTo(choco, cakeLayer.Transform.Position + new Vector3(0, 1.8f, 0), 1);
        Show(FirstChild(choco), true);
        StartRoutine(MeltChocolate(cakeLayer, choco));
        return true;
    }

    private IEnumerator MeltChocolate(SceneObject tin, SceneObject choco)
    {
        yield return Wait.Seconds(2f);
        Star(tin);
        Show(FirstChild(tin), false);
        Show(FirstChild(choco), false);
        choco.Transform.LocalEulerAngles = Vector3.Zero;
        if (chocolatePoint is not null) MoveTo(choco, chocolatePoint.Transform.Position, 1);
        if (DragOf(choco) is { } drag) drag.isDone2 = false;
        Show(stoveButton, true);
        SetScaleHelper2(tin, true);
    }

    public void StoveClick()
    {
        if (stoveButton is { ActiveSelf: false }) return;
        Show(stoveButton, false);
        Show(fire, true);
        SetScaleHelper2(shapeBowl, false);
        SetCollider(ChildAt(MakingBowl, 4), true);
        StartRoutine(Cook());
    }

    private IEnumerator Cook()
    {
        yield return Wait.Seconds(2f);
        if (shapeBowl is not null && shappedPoint is not null) MoveTo(shapeBowl, shappedPoint.Transform.Position, 1);
        StartRoutine(nameof(placeFloor));
        Show(fire, false);
        SetCollider(Stove, false);
        if (DragOf(shapeBowl) is { } drag) drag.isStop = false;
    }

    private static KitchenDrag? DragOf(SceneObject? obj) => obj?.GetComponent<KitchenDrag>();
}
