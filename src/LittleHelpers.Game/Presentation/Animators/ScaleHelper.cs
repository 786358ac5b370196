using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Grows (or shrinks) from <see cref="FinalScale"/> to the object's own scale once it starts; hiding pauses it.</summary>
public class ScaleHelper : Component
{
    public Vector3 FinalScale;
    public EaseType easeType = EaseType.linear;
    public LoopType loopType;
    public float time = 1f;

    protected override void Start() =>
        Runtime.Tweens.ScaleFrom(SceneObject, FinalScale, time, easeType).SetLoop(loopType);

    protected override void OnEnable() => Runtime.Tweens.Resume(SceneObject);

    protected override void OnDisable() => Runtime.Tweens.Pause(SceneObject);
}
