/*
 * Checks how Runtime.CalmMotion changes the number and the life of particles for three kinds of
 * effect. Make builds an effect by kind, and each test plays it in a seeded runtime, steps time by
 * hand and reads particleCount or IsAlive. A row of Cases holds the kind, the calm flag and the
 * expected count.
 */
using System.Numerics;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Tests.Particles;

public class CalmParticlesTests
{
    // A fountain over the whole view, a star burst at a placed thing, and a pouring stream.
    public static TheoryData<string, bool, int> Cases => new()
    {
        { "fountain", false, 40 },
        { "fountain", true, 0 },
        { "star", false, 14 },
        { "star", true, 5 },
        { "stream", false, 4 },
        { "stream", true, 4 },
    };

    private static ParticleEffect Make(Runtime rt, string kind)
    {
        var obj = rt.CreateObject(kind);
        // Kept inactive until the fields are set, so that the effect does not become active with
        // its default values.
        obj.SetActive(false);
        var fx = obj.AddComponent<ParticleEffect>();
        fx.playOnAwake = false;
        fx.looping = false;
        fx.duration = 1;
        fx.maxParticles = 200;
        fx.emissionRate = 0;
        switch (kind)
        {
            case "fountain":
                fx.startSpeed = new Vector2(6, 9);
                fx.startLifetime = new Vector2(1.4f, 2f);
                fx.bursts.Add(new ParticleEffect.Burst(0, 40));
                break;
            case "star":
                fx.startSpeed = new Vector2(2, 4);
                fx.startLifetime = new Vector2(0.6f, 0.8f);
                fx.bursts.Add(new ParticleEffect.Burst(0, 14));
                break;
            default:
                fx.startSpeed = new Vector2(1, 1);
                fx.startLifetime = new Vector2(0.9f, 0.9f);
                fx.emissionRate = 20;
                break;
        }
        obj.SetActive(true);
        return fx;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Calm_motion_holds_back_screen_wide_bursts_thins_small_ones_and_leaves_streams(string kind, bool calm, int expected)
    {
        var rt = new Runtime(seed: 3) { CalmMotion = calm };
        var fx = Make(rt, kind);
        fx.Play();
        // Four steps make 0.2 s: at 20 per second the stream has emitted 4 particles, and the
        // shortest lifetime set in Make is 0.6 s.
        for (int i = 0; i < 4; i++) rt.Step(0.05f);
        Assert.Equal(expected, fx.particleCount);
    }

    [Fact]
    public void A_calm_star_burst_is_over_sooner()
    {
        float Lasts(bool calm)
        {
            var rt = new Runtime(seed: 3) { CalmMotion = calm };
            var fx = Make(rt, "star");
            // Shortened from 1 s, so that the measured time depends on the particles' lifetime and
            // not on the effect's own duration.
            fx.duration = 0.1f;
            fx.Play();
            float t = 0;
            // The 5 s cap keeps an effect that never ends from hanging the test.
            do { rt.Step(0.05f); t += 0.05f; } while (fx.IsAlive && t < 5);
            return t;
        }
        Assert.True(Lasts(true) < Lasts(false) * 0.7f, $"calm {Lasts(true)} s against {Lasts(false)} s");
    }
}
