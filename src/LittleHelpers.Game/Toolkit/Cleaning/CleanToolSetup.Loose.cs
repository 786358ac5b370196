/*
 * Handles rigid body mode, where Rub calls RubLoose instead of fading patches: each pass over a
 * patch adds to its hit time until its body is released to fall.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>Loose things (leaves, say) that fall once the tool has rubbed them long enough.</summary>
public partial class CleanToolSetup
{
    public const float FallenSeconds = 1f;

    private void SetUpRigidBodies()
    {
        dustHitTimes = new float[dust.Length];
        dustRigs = new Rigidbody2D?[dust.Length];
        for (int i = 0; i < dust.Length; i++)
        {
            var body = dust[i]?.GetComponent<Rigidbody2D>();
            // Holds the patch in place, and also marks it as not yet fallen: RubLoose skips bodies
            // that are simulated.
            if (body is not null) body.simulated = false;
            dustRigs[i] = body;
        }
    }

    private void RubLoose(SceneObject point)
    {
        for (int i = 0; i < dust.Length; i++)
        {
            var patch = dust[i];
            var body = i < dustRigs.Length ? dustRigs[i] : null;
            if (patch is null || body is null || body.simulated || !Patches.Under(point, patch, hitValue)) continue;
            // With fadeValue 0.05 a patch takes about 20 passes to reach 1, and the pass after
            // that drops it.
            if (dustHitTimes[i] < rigBodyHitTime)
            {
                dustHitTimes[i] += fadeValue;
                continue;
            }
            body.simulated = true;
            dustRigCount++;
            // The count is a float, so this is no integer division: 3 of 4 fallen gives 0.75.
            ShowProgress(dustRigCount / dust.Length);
            patch.AddComponent<SwitchOffAfter>().seconds = FallenSeconds;
            if (CompletionCheck(scaleVal)) return;
        }
    }
}
