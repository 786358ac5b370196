/*
 * Picks up every active patch within hitValue when the magnifier is let go, and ends the job
 * through CompletionCheck once the added shares reach the threshold.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>The magnifier: let go over a hidden thing, it picks it up with a burst.</summary>
public partial class CleanToolSetup
{
    public const int ZoomId = 5;

    public void EndDragZoom()
    {
        if (!isCleanStart || cleanId != ZoomId) return;
        var point = curHitObj ?? SceneObject;
        foreach (var patch in dust)
        {
            if (patch is null) continue;
            if (patch.ActiveInHierarchy && Patches.Under(point, patch, hitValue))
            {
                patch.SetActive(false);
                if (rewP is not null)
                {
                    rewP.Transform.Position = patch.Transform.Position;
                    rewP.Play();
                }
                Sound?.RevealSnd();
                // Progress builds up over several drags: with 5 patches each find adds 0.2.
                scaleVal += 1f / dust.Length;
                Patches.SetBar(bar, scaleVal);
                loader?.SetActive(true);
            }
            // On true the drag has been restored and the job closed, so the method leaves at once.
            if (CompletionCheck(scaleVal)) return;
        }
        // Not finished yet: the tool goes back and keeps its progress for the next drag.
        if (isCleanStart) RestoreAfterDrag();
    }
}
