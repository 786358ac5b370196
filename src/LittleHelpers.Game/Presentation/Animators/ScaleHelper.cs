namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Grows (or shrinks) from <see cref="TweenHelper.FinalScale"/> to the object's own scale once it starts; hiding pauses it.</summary>
public class ScaleHelper : TweenHelper
{
    protected override bool RestartsOnEnable => false;

    protected override void Begin() =>
        Runtime.Tweens.ScaleFrom(SceneObject, FinalScale, time, easeType).SetLoop(loopType);
}
