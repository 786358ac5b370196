using System.Numerics;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Drifts along x at <see cref="speed"/> units a second, stepped with the physics.</summary>
public class cloudMove : Component
{
    public float speed = 10f;

    protected override void FixedUpdate() =>
        Transform.Position += new Vector3(speed * Time.FixedDeltaTime, 0, 0);
}
