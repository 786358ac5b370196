/*
 * Tests the falling flowers that live on from scene to scene. FlowerParticle keeps the first set
 * alive across loads, and a copy brought by a later scene destroys itself within one step. The set
 * stays usable through PlayFlowerParticle, but petals already in the air are cleared by a scene
 * load. MakeSet builds a set the way both tests need it.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Tests.Shell;

namespace LittleHelpers.Game.Tests.Animators;

public class FlowerParticleTests
{
    [Fact]
    public void The_first_set_survives_scene_loads_and_later_copies_remove_themselves()
    {
        var rt = AnyScenes.NewRuntime(out _);
        rt.LoadSceneNow("Menu");
        var first = MakeSet(rt, out var effect);
        rt.Step(1f / 60);
        // The effect was built active, so it is the component that hides it until it is played.
        Assert.False(effect.SceneObject.ActiveSelf);

        rt.LoadSceneNow("Home");
        var second = MakeSet(rt, out _);
        rt.Step(1f / 60);

        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        // The reference taken in the first scene must still work after the load and after the copy
        // has gone.
        first.GetComponent<FlowerParticle>()!.PlayFlowerParticle();
        Assert.True(effect.SceneObject.ActiveSelf);
        Assert.True(effect.isPlaying);
    }

    [Fact]
    public void Flowers_in_flight_stay_behind_when_the_next_scene_loads()
    {
        var rt = AnyScenes.NewRuntime(out _);
        rt.LoadSceneNow("Menu");
        var set = MakeSet(rt, out var effect);
        effect.emissionRate = 20;
        // A petal lives for 5 s, and only about half a second passes before the load, so the zero
        // count below cannot come from petals expiring.
        effect.startLifetime = new Vector2(5, 5);
        rt.Step(1f / 60);
        set.GetComponent<FlowerParticle>()!.PlayFlowerParticle();
        for (int i = 0; i < 30; i++) rt.Step(1f / 60);
        Assert.True(effect.particleCount > 0);

        rt.LoadSceneNow("Home");
        rt.Step(1f / 60);

        Assert.False(set.IsDestroyed);
        Assert.Equal(0, effect.particleCount);
        Assert.False(effect.isPlaying);
        // Clearing must not wear the set out: the same effect can be started again in the new
        // scene.
        set.GetComponent<FlowerParticle>()!.PlayFlowerParticle();
        Assert.True(effect.isPlaying);
    }

    /// <summary>
    /// Builds the set inactive and switches it on last, so FlowerParticle already has its tag and
    /// its effects when it wakes. The effect is handed out separately because it sits on a child
    /// object.
    /// </summary>
    private static SceneObject MakeSet(Runtime rt, out ParticleEffect effect)
    {
        var root = rt.CreateObject("Flowers");
        root.Tag = FlowerParticle.SetTag;
        root.SetActive(false);
        effect = rt.CreateObject("Petals", root).AddComponent<ParticleEffect>();
        root.AddComponent<FlowerParticle>().FlowerP = new[] { effect };
        root.SetActive(true);
        return root;
    }
}
