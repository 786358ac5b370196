namespace LittleHelpers.Engine.Rendering;

// Calm motion: a burst that would fly over the whole screen does not start, and the small ones (a
// star at a placed thing) shoot a third as many, short-lived. Streams and rub puffs are the task's own
// feedback and stay as they are.
public sealed partial class ParticleEffect
{
    /// <summary>World units; past this an effect's particles cross most of the 7.2-unit-high view.</summary>
    public const float FullScreenReach = 6f;
    public const float CalmBurstShare = 1f / 3f;
    public const float CalmLifeScale = 0.6f;

    /// <summary>How far from the object a particle can get: the start disc plus the fastest, longest flight.</summary>
    public float Reach => radius + MathF.Max(startSpeed.X, startSpeed.Y) * MathF.Max(startLifetime.X, startLifetime.Y);

    public bool CoversTheScreen => Reach >= FullScreenReach;

    private bool Calm => Runtime.CalmMotion;

    private bool HeldStillByCalm => Calm && CoversTheScreen;

    private float BurstLifeScale => Calm ? CalmLifeScale : 1f;

    private int BurstCount(int count) => Calm && count > 0 ? Math.Max(1, (int)MathF.Ceiling(count * CalmBurstShare)) : count;
}
