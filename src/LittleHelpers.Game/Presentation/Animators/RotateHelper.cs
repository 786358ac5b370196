namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Turns the object to <see cref="TweenHelper.FinalScale"/> (Euler degrees) whenever it shows; hiding pauses it.</summary>
public class RotateHelper : TweenHelper
{
    protected override void Begin() =>
        Runtime.Tweens.RotateTo(SceneObject, FinalScale, time, easeType).SetLoop(loopType);
}
