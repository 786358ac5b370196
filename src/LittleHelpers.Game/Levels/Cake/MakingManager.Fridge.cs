using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Game.Levels.Cake;

// The third recipe outside the two-cake kitchen sets in a glass in the fridge.
public partial class MakingManager
{
    public const float ChillSeconds = 5f;
    public static readonly Vector3 FridgeOpen = new(0.4f, 1, 1);
    public static readonly Vector3 FridgeShut = Vector3.One;

    private bool _chilled;

    /// <summary>The batter is in the glass: the fridge opens and the bowl steps aside.</summary>
    public void GlassTouch(SceneObject glass)
    {
        SetScaleHelper2(glass, true);
        SetCollider(glass, true);
        SetFridge(FridgeOpen);
        SetScaleHelper2(MakingBowl, false);
        if (MakingBowl is not null && bowlPlacingPoint is not null) MoveTo(MakingBowl, bowlPlacingPoint.Transform.Position, 1);
    }

    /// <summary>The filled glass put into the open fridge; it goes in once.</summary>
    public bool FridgeCollider(SceneObject fridgeCol)
    {
        if (_chilled || Glass is null || FirstChild(Glass) is not { ActiveSelf: true }) return false;
        if (FridgeDoor?.Transform.LocalScale != FridgeOpen) return false;
        _chilled = true;
        MoveTo(Glass, fridgeCol.Transform.Position, 1);
        SetFridge(FridgeShut);
        SetOrder(FridgeDoor, 45);
        Glass.Transform.LocalScale = Vector3.One;
        StartRoutine(Chill());
        return true;
    }

    private IEnumerator Chill()
    {
        yield return Wait.Seconds(ChillSeconds);
        SetFridge(FridgeOpen);
        SetScaleHelper2(Glass, true);
        SetCollider(Glass, true);
        Show(FridgeButton, true);
    }

    public void FridgeButtonClick()
    {
        if (FridgeButton is { ActiveSelf: false } || Glass is null) return;
        Show(FridgeButton, false);
        // The throb would undo the glass's new size on the table.
        SetScaleHelper2(Glass, false);
        Runtime.Tweens.Stop(Glass, TweenKind.Scale);
        if (Stove is not null) MoveTo(Glass, Stove.Transform.Position + new Vector3(0, 1, 0), 1);
        SetOrder(FridgeDoor, 2);
        Glass.Transform.LocalScale = new Vector3(1.9f, 1.9f, 1);
        SetFridge(FridgeShut);
        StartRoutine(ToDecoration());
    }

    private IEnumerator ToDecoration()
    {
        yield return Wait.Seconds(2f);
        PlayFullScreen();
        yield return Wait.Seconds(1f);
        Show(HideObject1, false);
        Show(HideObject2, false);
        Show(Decoration, true);
        b1 = b2 = b3 = false;
        Show(Cake2Making, false);
        Show(cake3Making, false);
    }

    private void SetFridge(Vector3 scale)
    {
        if (FridgeDoor is not null) FridgeDoor.Transform.LocalScale = scale;
    }
}
