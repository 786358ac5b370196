using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Cake;

// The oven: it opens for a filled tin, bakes for five seconds, and its button takes the tin out.
public partial class MakingManager
{
    public const float BakeSeconds = 5f;
    public static readonly Vector3 DoorOpen = new(1, 0.3f, 1);
    public static readonly Vector3 DoorShut = Vector3.One;

    private bool _baking;

    /// <summary>The batter is in a tin: the oven opens and the hand points at it.</summary>
    public void Oven()
    {
        SetScaleHelper2(MakingBowl, false);
        if (MakingBowl is not null) ScaleTo(MakingBowl, SetAsideScale, 1);
        SetDoor(DoorOpen);
        TapClip?.Stop();
        if (OvenDoor is not null)
        {
            var p = OvenDoor.Transform.Position + new Vector3(0, 1, 0);
            HandTo(p.X, p.Y, p.Z);
        }
        HandRotation(0, 0, 180);
        PlayTap();
    }

    /// <summary>A filled tin put into the open oven; an empty one, or one while another bakes, is refused.</summary>
    public bool TinIntoOven(SceneObject tin, SceneObject oven)
    {
        if (_baking || FirstChild(tin) is not { ActiveSelf: true }) return false;
        if (OvenDoor?.Transform.LocalScale != DoorOpen) return false;
        tin.Transform.Position = oven.Transform.Position;
        tin.Transform.LocalScale = new Vector3(0.9f);
        Oven2();
        return true;
    }

    public void Oven2()
    {
        _baking = true;
        HideHand();
        Show(OvenLight, true);
        PlaySound(OvenSond);
        SetDoor(DoorShut);
        StartRoutine(Bake());
    }

    private IEnumerator Bake()
    {
        yield return Wait.Seconds(BakeSeconds);
        Show(OvenLight, false);
        if (f > 1)
        {
            SetInteractable(OvenButton, false);
            ShowButton(OvenButton2);
        }
        else
        {
            ShowButton(OvenButton);
            f++;
        }
        SetDoor(DoorOpen);
        OvenSond?.Stop();
        if (HandParent is not null) Runtime.Tweens.Pause(HandParent);
        if (OvenDoor is not null)
        {
            var p = OvenDoor.Transform.Position + new Vector3(0, -0.5f, 0);
            HandTo(p.X, p.Y, p.Z);
        }
        HandRotation(0, 0, 0);
        PlayTap();
    }

    /// <summary>The first two bakes come out with this button: tin 1 makes room for tin 2, then both are creamed.</summary>
    public void OvenClick()
    {
        if (OvenButton is null || !OvenButton.interactable) return;
        HideHand();
        TakenOut(OvenButton);
        SetDoor(DoorOpen);
        StartRoutine(TakeOut());
    }

    private IEnumerator TakeOut()
    {
        var counter = CakeCounter2;
        yield return Wait.Seconds(0.5f);
        if (counter == 1)
        {
            if (shapeBowl is not null && Stove is not null) MoveTo(shapeBowl, Stove.Transform.Position, 1);
        }
        else if (ShapedBowl2 is not null && shappedPoint is not null)
        {
            MoveTo(ShapedBowl2, shappedPoint.Transform.Position, 1);
        }
        yield return Wait.Seconds(0.5f);
        SetDoor(DoorShut);
        _baking = false;
        if (counter == 1)
        {
            if (MakingBowl is not null && shappedPoint is not null) MoveTo(MakingBowl, shappedPoint.Transform.Position, 1);
            var first = At(Cake1Tools, 0);
            if (first is not null) Runtime.Tweens.Resume(first);
            Offer(first);
            Show(ShapedBowl2, true);
            SetCollider(ShapedBowl2, true);
            CakeCounter2 = 2;
        }
        else
        {
            SetCollider(FirstChild(shapeBowl), true);
            SetCollider(FirstChild(ShapedBowl2), true);
            Offer(Creame);
        }
    }

    /// <summary>Every later bake comes out with this button, straight to the filling spot for the cream.</summary>
    public void OvenClick2()
    {
        if (OvenButton2 is null || !OvenButton2.interactable) return;
        HideHand();
        TakenOut(OvenButton2);
        Show(WaterLayer2, false);
        SetDoor(DoorOpen);
        StartRoutine(TakeOut2());
    }

    private IEnumerator TakeOut2()
    {
        yield return Wait.Seconds(0.5f);
        if (shapeBowl is not null && shappedPoint is not null) MoveTo(shapeBowl, shappedPoint.Transform.Position, 1);
        yield return Wait.Seconds(0.5f);
        SetDoor(DoorShut);
        _baking = false;
        Offer(Creame);
    }

    private void SetDoor(Vector3 scale)
    {
        if (OvenDoor is not null) OvenDoor.Transform.LocalScale = scale;
    }

    private static void ShowButton(Button? button)
    {
        if (button is null) return;
        button.SceneObject.SetActive(true);
        button.interactable = true;
    }

    // A spent button goes away as well: a child would keep tapping one that is only switched off.
    private static void TakenOut(Button button)
    {
        button.interactable = false;
        button.SceneObject.SetActive(false);
    }
}
