using System.Numerics;
using LittleHelpers.Engine;

namespace LittleHelpers.Bench;

/// <summary>Swings its object on a circle so trigger colliders keep entering and leaving each other.</summary>
public sealed class Mover : Component
{
    public Vector2 centre;
    public float radius = 1f;
    public float speed = 1f;
    public float phase;

    protected override void Update()
    {
        float a = Time.Time * speed + phase;
        Transform.Position = new Vector3(centre.X + MathF.Cos(a) * radius, centre.Y + MathF.Sin(a) * radius, 0);
    }
}
