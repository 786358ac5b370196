using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Scales the object to <see cref="FinalScale"/> whenever it shows; hiding pauses it.</summary>
public class ScaleHelper2 : Component
{
    public Vector3 FinalScale;
    public EaseType easeType = EaseType.linear;
    public LoopType loopType;
    public float time = 1f;

    protected override void OnEnable()
    {
        Runtime.Tweens.Resume(SceneObject);
        Runtime.Tweens.ScaleTo(SceneObject, FinalScale, time, easeType).SetLoop(loopType);
    }

    protected override void OnDisable() => Runtime.Tweens.Pause(SceneObject);
}
