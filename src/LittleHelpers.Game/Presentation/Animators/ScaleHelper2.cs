namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Scales the object to <see cref="TweenHelper.FinalScale"/> whenever it shows; hiding pauses it.</summary>
public class ScaleHelper2 : TweenHelper
{
    protected override void Begin() =>
        Runtime.Tweens.ScaleTo(SceneObject, FinalScale, time, easeType).SetLoop(loopType);
}
