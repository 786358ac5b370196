using System.Numerics;

namespace LittleHelpers.Engine.Rendering;

public sealed partial class ParticleEffect
{
    /// <summary>One live particle: where it is, how big, what colour and how turned (degrees).</summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector2 velocity;
        public float size;
        public Color color;
        public float rotation;
        public float angularVelocity;
        public float age;
        public float lifetime;
    }
}
