using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Glides the object to the local position <see cref="FinalScale"/> whenever it shows; hiding pauses it.</summary>
public class MoveHelperGen : Component
{
    public Vector3 FinalScale;
    /// <summary>Kept for content; the glide is always linear.</summary>
    public EaseType easeType = EaseType.linear;
    public LoopType loopType;
    public float time = 1f;

    protected override void OnEnable()
    {
        Runtime.Tweens.Resume(SceneObject);
        Runtime.Tweens.MoveLocalTo(SceneObject, FinalScale, time, EaseType.linear).SetLoop(loopType);
    }

    protected override void OnDisable() => Runtime.Tweens.Pause(SceneObject);
}
