using System.Numerics;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Spins about z by <see cref="speed"/> degrees every physics step.</summary>
public class Rotate : Component
{
    public float speed = 1f;

    protected override void FixedUpdate()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, MathUtil.Wrap360(e.Z + speed));
    }
}
