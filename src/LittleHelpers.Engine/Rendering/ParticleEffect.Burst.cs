namespace LittleHelpers.Engine.Rendering;

public sealed partial class ParticleEffect
{
    /// <summary>A number of particles emitted at once, <see cref="time"/> seconds into each cycle.</summary>
    public sealed class Burst
    {
        public float time;
        public int count;

        public Burst() { }

        public Burst(float time, int count)
        {
            this.time = time;
            this.count = count;
        }
    }
}
