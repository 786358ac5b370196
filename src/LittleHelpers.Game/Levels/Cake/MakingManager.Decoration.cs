using System.Collections;
using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Levels.Cake;

// Toppings, the three decoration panels with their tick, and the move to the next cake.
public partial class MakingManager
{
    public const int GarnishChild = 2, PasteChild = 3, TopChild = 4;

    // ---- toppings ----

    /// <summary>A cloud topping on a cake in a tin.</summary>
    public bool Cake1Layer1(SceneObject collision) => Topping(collision, 0);

    /// <summary>A bird topping on a cake in a tin.</summary>
    public bool Cake1Layer2(SceneObject collision) => Topping(collision, 1);

    private bool Topping(SceneObject cake, int child)
    {
        if (ChildAt(cake, child) is not { } topping) return false;
        topping.SetActive(true);
        Star(cake);
        CreamCounter++;
        if (CreamCounter > 1) OfferCandy();
        return true;
    }

    // The candy went onto the last cake; each cake gets it back, at home on its shelf.
    private void OfferCandy()
    {
        if (Candy is null) return;
        if (!Candy.ActiveSelf && DragOf(Candy) is { } drag && drag.startPos != Vector3.Zero) Candy.Transform.Position = drag.startPos;
        Candy.SetActive(true);
        Offer(Candy);
    }

    /// <summary>A cloud on "Cake2": both its pictures, then the decoration view.</summary>
    public bool Cake1Layer12(SceneObject collision)
    {
        if (ChildAt(collision, 1) is null) return false;
        Show(ChildAt(collision, 0), true);
        Show(ChildAt(collision, 1), true);
        StartRoutine(DecorationAfterTopping());
        return true;
    }

    /// <summary>Clouds on "Cake3", one picture each; the third opens the decoration view.</summary>
    public bool Cake1Layer13(SceneObject collision)
    {
        if (ChildAt(collision, fr) is not { } topping) return false;
        topping.SetActive(true);
        fr++;
        if (fr > 2)
        {
            PlayFullScreen();
            Show(HideObject1, false);
            Show(HideObject2, false);
            Show(Decoration, true);
        }
        return true;
    }

    /// <summary>A cloud on "Cake5", then the decoration view.</summary>
    public bool Cake1Layer125(SceneObject collision)
    {
        if (ChildAt(collision, 0) is not { } topping) return false;
        topping.SetActive(true);
        StartRoutine(DecorationAfterTopping());
        return true;
    }

    private IEnumerator DecorationAfterTopping()
    {
        b1 = b2 = b3 = false;
        PlayFullScreen();
        yield return Wait.Seconds(2f);
        Show(HideObject1, false);
        Show(HideObject2, false);
        Show(Cake2Making, false);
        Show(Cake3Making, false);
        Show(Decoration, true);
    }

    /// <summary>The candy on the cake to decorate opens the decoration view.</summary>
    public bool CandyLayer(SceneObject collision)
    {
        if (Candy is null || !ColliderOn(Candy)) return false;
        SetCollider(Candy, false);
        Show(ChildAt(collision, 1), true);
        PlayFullScreen();
        Star(collision);
        Show(HideObject1, false);
        Show(HideObject2, false);
        Show(Decoration, true);
        return true;
    }

    // ---- decoration ----

    public void ShowDecotion(int i)
    {
        foreach (var panel in deco) Show(panel, false);
        Show(At(deco, i), true);
    }

    public bool changeGarlish(SceneObject obj, SceneObject collision)
    {
        if (Index(obj, garlishSprites) is not int n) return false;
        Decorate(ref b1, collision);
        SetSprite(ChildAt(collision, GarnishChild), garlishSprites[n]);
        return true;
    }

    public bool changePaste(SceneObject obj, SceneObject collision)
    {
        if (Index(obj, PasteSprites1) is not int n || n >= PasteSprites2.Length) return false;
        Decorate(ref b2, collision);
        var paste = ChildAt(collision, PasteChild);
        SetSprite(paste, PasteSprites1[n]);
        SetSprite(FirstChild(paste), PasteSprites2[n]);
        return true;
    }

    public bool changeTop(SceneObject obj, SceneObject collision)
    {
        if (Index(obj, TopSprites) is not int n) return false;
        Decorate(ref b3, collision);
        SetSprite(ChildAt(collision, TopChild), TopSprites[n]);
        return true;
    }

    /// <summary>The item's name read as a picture index, when it is one within the pictures there are.</summary>
    public static int? Index(SceneObject item, Sprite?[] sprites) =>
        int.TryParse(item.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < sprites.Length ? n : null;

    private void Decorate(ref bool used, SceneObject cake)
    {
        if (!used)
        {
            used = true;
            decoCounter++;
            if (decoCounter > 2) Show(TickButton, true);
        }
        Star(cake);
    }

    private static void SetSprite(SceneObject? obj, Sprite? sprite)
    {
        if (obj is null) return;
        obj.SetActive(true);
        if (obj.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = sprite;
    }

    // ---- the next cake ----

    public void decoDone()
    {
        if (TickButton is { ActiveSelf: false }) return;
        Show(TickButton, false);
        Show(Stove, false);
        var finished = co;
        co++;
        StartRoutine(NextCake(finished));
        b1 = b2 = b3 = false;
        SetScaleHelper2(MakingBowl, false);
        if (DragOf(shapeBowl) is { } tin) tin.isStop = false;
    }

    private IEnumerator NextCake(int finished)
    {
        // Each cake counts its own three categories: the tick must wait for all three again.
        decoCounter = 0;
        if (finished >= 2)
        {
            Show(completePanel, true);
            yield break;
        }
        yield return Wait.Seconds(2f);
        PlayFullScreen();
        Show(Decoration, false);
        Show(HideObject1, true);
        if (OvenButton is not null) OvenButton.SceneObject.SetActive(false);
        Show(cake1, false);
        if (finished == 1)
        {
            Show(Cake22, false);
            Show(Stove, false);
        }
        if (MakingBowl is not null && shappedPoint is not null) MoveTo(MakingBowl, shappedPoint.Transform.Position, 1);
        makingCounter = 0;
        ResetTin();
        if (finished == 0)
        {
            var first = InTwoCakeScene ? At(Cake3Tools, 0) : At(Cake2Tools, 0);
            Show(first?.Transform.Parent?.SceneObject, true);
            Offer(first);
            if (InTwoCakeScene)
            {
                Show(Cake4, false);
                SetCollider(MakingBowl, true);
            }
            else if (FirstChild(shapeBowl)?.GetComponent<SpriteRenderer>() is { } batter)
            {
                batter.sprite = vanilaLayer;
            }
            yield break;
        }
        Show(cake3Making, true);
        Show(Cake2Making, false);
        if (InTwoCakeScene)
        {
            Show(GameComplete, true);
            yield break;
        }
        var third = At(Cake3Tools, 0);
        Show(third?.Transform.Parent?.SceneObject, true);
        Offer(third);
    }

    // The tin starts the next cake empty, without the last cake's toppings.
    private void ResetTin()
    {
        if (shapeBowl is null) return;
        if (shappedStartPos is not null) shapeBowl.Transform.Position = shappedStartPos.Transform.Position;
        shapeBowl.SetActive(true);
        var cake = ChildAt(shapeBowl, 1);
        Show(cake, false);
        for (int i = 0; cake is not null && i < cake.Transform.ChildCount; i++) cake.Transform.GetChild(i).SceneObject.SetActive(false);
    }
}
