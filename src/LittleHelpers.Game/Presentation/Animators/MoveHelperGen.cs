using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// Glides the object to the local position <see cref="TweenHelper.FinalScale"/> whenever it shows;
/// hiding pauses it. Its easing field is kept for content; the glide is always linear.
/// </summary>
public class MoveHelperGen : TweenHelper
{
    protected override void Begin() =>
        Runtime.Tweens.MoveLocalTo(SceneObject, FinalScale, time, EaseType.linear).SetLoop(loopType);
}
