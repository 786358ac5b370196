using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Presentation;

// Animators and particle effects.
public static partial class ExtensionMethods
{
    private static Animator Anim(SceneObject obj) =>
        obj.GetComponent<Animator>() ?? throw new InvalidOperationException($"'{obj.Path}' has no Animator");

    /// <summary>Shows or hides the object and plays the animator state from its start.</summary>
    public static void Play(this SceneObject obj, string StateName, bool Visible)
    {
        obj.SetActive(Visible);
        var a = Anim(obj);
        a.Enabled = true;
        a.Play(StateName, 0, 0f);
    }

    public static void EnableAnimation(this SceneObject obj, bool mode) => Anim(obj).Enabled = mode;

    public static void EnableAnimation(this SceneObject[] objs, bool mode)
    {
        foreach (var o in objs) o.EnableAnimation(mode);
    }

    /// <summary>Moves the scene's reward burst to the object and plays it.</summary>
    public static void PlayRewardParticle(this SceneObject obj)
    {
        var reward = obj.Runtime.Find("Reward Particle");
        var effect = reward?.GetComponent<ParticleEffect>();
        if (reward is null || effect is null)
        {
            obj.Runtime.Log.Warning("Reward Particle Missing");
            return;
        }
        reward.Transform.Position = obj.Transform.Position;
        effect.Play();
    }
}
