/*
 * Tests when ParticleEffect emits, how its particles age, move and die, and that a running effect
 * allocates nothing. Each test gets its effect from Make, which sets quiet values first and then
 * lets the test's setup override them. Time passes through Run or a direct step on the shared
 * runtime, or through Simulate for the effect alone. The results are read from particleCount,
 * Particles and isPlaying.
 */
using System.Numerics;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Tests.Particles;

public class ParticleEffectTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no effect carries over, and the fixed
    /// seed keeps random lifetimes the same from run to run.
    /// </summary>
    private readonly Runtime _rt = new(seed: 7);

    private ParticleEffect Make(Action<ParticleEffect> setup)
    {
        var obj = _rt.CreateObject("fx");
        // Stays inactive until setup has run, because playOnAwake and the bursts must have their
        // values before the object becomes active.
        obj.SetActive(false);
        var fx = obj.AddComponent<ParticleEffect>();
        fx.emissionRate = 0;
        fx.looping = false;
        fx.duration = 1;
        fx.startLifetime = new Vector2(0.5f, 0.5f);
        setup(fx);
        obj.SetActive(true);
        return fx;
    }

    private void Run(float seconds, float dt = 0.05f)
    {
        // A float quotient can fall just under a whole number, and the cast alone would then drop
        // a frame; 1.5 s gives 30 frames.
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) _rt.Step(dt);
    }

    [Theory]
    [InlineData(0f, 12, 100, 12)]
    [InlineData(0.3f, 25, 100, 25)]
    [InlineData(0f, 30, 20, 20)] // capped by maxParticles
    public void A_burst_emits_exactly_its_count(float at, int count, int max, int expected)
    {
        // A lifetime of 5 s outlasts the test, so no particle can die and hide a wrong count.
        var fx = Make(f => { f.bursts.Add(new ParticleEffect.Burst(at, count)); f.maxParticles = max; f.startLifetime = new Vector2(5, 5); });
        // Goes 0.1 s past the burst: for a burst at 0.3 s this is 0.4 s, or 8 frames.
        Run(at + 0.1f);
        Assert.Equal(expected, fx.particleCount);
        Run(0.5f);
        Assert.Equal(expected, fx.particleCount); // no second burst in one cycle
    }

    [Theory]
    [InlineData(1, 100, 1)]
    [InlineData(3, 100, 3)]
    [InlineData(3, 2, 2)] // capped by maxParticles
    public void Emit_shoots_its_count_at_once_without_the_effect_playing(int count, int max, int expected)
    {
        var fx = Make(f => { f.playOnAwake = false; f.maxParticles = max; f.startLifetime = new Vector2(5, 5); });
        fx.Transform.Position = new Vector3(2, 1, 0);
        fx.Emit(count);
        Assert.Equal(expected, fx.particleCount);
        Assert.False(fx.isPlaying);
        // No step has run since Emit, so the particles still sit at the effect's position.
        foreach (var p in fx.Particles) Assert.Equal(new Vector3(2, 1, 0), p.position);
        Run(0.5f);
        Assert.Equal(expected, fx.particleCount); // nothing more comes while it is not playing
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_stop_lets_them_finish()
    {
        var fx = Make(f => { f.emissionRate = 40; f.duration = 10; f.startLifetime = new Vector2(0.4f, 0.6f); });
        Run(1f);
        int flying = fx.particleCount;
        Assert.InRange(flying, 16, 26); // about 40/s over the last 0.4 to 0.6 s
        fx.Stop();
        Assert.False(fx.isPlaying);
        // One frame is shorter than the minimum lifetime of 0.4 s, so the youngest particles must
        // survive it.
        _rt.Step(0.05f);
        Assert.InRange(fx.particleCount, 1, flying); // still in flight
        // With the frame above, 0.65 s have passed since Stop, more than the longest lifetime of
        // 0.6 s.
        Run(0.6f);
        Assert.Equal(0, fx.particleCount);
        Assert.False(fx.IsAlive);
    }

    [Fact]
    public void A_one_shot_effect_stops_emitting_at_its_duration_and_a_looping_one_repeats_its_bursts()
    {
        var once = Make(f => f.emissionRate = 20);
        // The 9 s lifetime keeps the first five particles alive, so they are still counted when
        // the second burst comes.
        var loop = Make(f => { f.looping = true; f.bursts.Add(new ParticleEffect.Burst(0, 5)); f.startLifetime = new Vector2(9, 9); });
        Run(1.5f);
        Assert.False(once.isPlaying);
        Assert.True(loop.isPlaying);
        Assert.Equal(10, loop.particleCount); // at 0 and at 1 s
    }

    [Fact]
    public void Size_and_colour_go_from_start_to_end_over_the_life()
    {
        var fx = Make(f =>
        {
            f.bursts.Add(new ParticleEffect.Burst(0, 1));
            f.startLifetime = new Vector2(1, 1);
            f.startSize = 1; f.endSize = 0;
            f.startColor = new Color(1, 0, 0, 1); f.endColor = new Color(0, 0, 1, 0);
            // With no start speed, gravity alone moves the particle.
            f.gravity = 10; f.startSpeed = Vector2.Zero;
        });
        Run(0.5f);
        var p = fx.Particles[0];
        Assert.InRange(p.age, 0.4f, 0.5f); // born in the first frame
        // The lifetime is 1 s, so age is also the share of life used up: at age 0.45, size, red
        // and alpha are 0.55 and blue is 0.45.
        Assert.Equal(1 - p.age, p.size, 3);
        Assert.Equal(1 - p.age, p.color.r, 3);
        Assert.Equal(p.age, p.color.b, 3);
        Assert.Equal(1 - p.age, p.color.a, 3);
        // A fall from rest covers about 0.5 * 10 * 0.45 * 0.45 = 1 unit, so the bound of 0.5
        // leaves room for the step size.
        Assert.True(p.position.Y < -0.5f, $"gravity pulls down: {p.position.Y}");
        fx.Clear();
        Assert.Equal(0, fx.particleCount);
    }

    [Fact]
    public void Particles_left_behind_in_world_space_or_carried_in_local_space()
    {
        var world = Make(f => { f.bursts.Add(new ParticleEffect.Burst(0, 1)); f.startSpeed = Vector2.Zero; });
        var local = Make(f => { f.bursts.Add(new ParticleEffect.Burst(0, 1)); f.startSpeed = Vector2.Zero; f.simulateInWorld = false; });
        // Both particles must be born before the effects move; otherwise they would start at the
        // new position and the two spaces would look alike.
        _rt.Step(0.05f);
        world.Transform.Position = new Vector3(3, 0, 0);
        local.Transform.Position = new Vector3(3, 0, 0);
        // No step runs after the move, so WorldPosition itself has to take the current transform
        // into account for the local effect.
        Assert.Equal(Vector3.Zero, world.WorldPosition(world.Particles[0]));
        Assert.Equal(new Vector3(3, 0, 0), local.WorldPosition(local.Particles[0]));
    }

    [Fact]
    public void A_running_effect_allocates_nothing()
    {
        var fx = Make(f => { f.emissionRate = 200; f.looping = true; f.maxParticles = 500; });
        // Warms up for 1.6 s, longer than the 0.5 s lifetime, so that births and deaths are in
        // balance before anything is measured.
        for (int i = 0; i < 100; i++) fx.Simulate(0.016f);
        long best = long.MaxValue;
        // The lowest of up to eight rounds counts, so a single allocation from elsewhere on this
        // thread does not fail the test. The loop ends at the first round with zero bytes.
        for (int w = 0; w < 8 && best > 0; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++) fx.Simulate(0.016f);
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, best);
    }
}
