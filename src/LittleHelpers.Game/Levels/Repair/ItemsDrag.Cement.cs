using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using O = LittleHelpers.Game.Levels.Repair.RepairNames.Objects;

namespace LittleHelpers.Game.Levels.Repair;

// The bowl steps of the cement: the bag and the jug pour, the second trowel takes its cement.
public partial class ItemsDrag
{
    private void PourCement(SceneObject bowl)
    {
        _ = bowl;
        Manager?.PourBag(this);
    }

    private void PourWater(SceneObject bowl)
    {
        _ = bowl;
        Manager?.PourJug(this);
    }

    /// <summary>The trowel takes cement from the bowl by the wall; the crack opens to it.</summary>
    private void LoadTrowel(SceneObject bowl)
    {
        if (GetComponent<SpriteRenderer>() is { } sr) sr.color = sr.color.WithAlpha(255f);
        // The cement on the blade shows, fully, whatever the picture's own alpha.
        if (FirstChild is { } load)
        {
            load.SetActive(true);
            if (load.GetComponent<SpriteRenderer>() is { } lsr) lsr.color = lsr.color.WithAlpha(1f);
        }
        Level1Manager.SetCollider(Runtime.Find(O.Crack), true);
        if (Runtime.Find(O.StarBurst) is { } burst && FirstChild is { } tip)
        {
            burst.Transform.Position = tip.Transform.Position;
            burst.GetComponent<ParticleEffect>()?.Play();
        }
        bowl.SetActive(false);
        Level1Manager.HideHand();
        if (Manager is { } m)
        {
            if (m.HandParent is not null) Runtime.Tweens.Pause(m.HandParent);
            if (m.coloredCrack is { IsDestroyed: false } patch)
            {
                var p = patch.Transform.Position + new System.Numerics.Vector3(0, -0.5f, 0);
                Level1Manager.HandTo(p.X, p.Y, p.Z);
                Level1Manager.HandRotation(0, 0, 0);
            }
        }
    }
}
