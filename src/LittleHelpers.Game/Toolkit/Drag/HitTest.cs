using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>
/// Whether a drop lands: the flat distance between the hit point and the target must be strictly
/// below the threshold, so a drop exactly at the threshold is a miss.
/// </summary>
public static class HitTest
{
    public static bool IsHit(SceneObject hitPoint, SceneObject target, float threshold) =>
        hitPoint.getDistance(target) < threshold;

    /// <summary>
    /// The first target in list order that is hit and allowed (a free slot, say); -1 when none.
    /// Missing entries are skipped.
    /// </summary>
    public static int FirstHit(SceneObject hitPoint, IReadOnlyList<SceneObject?> targets, float threshold, Func<int, bool>? allowed = null)
    {
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t is null || (allowed is not null && !allowed(i))) continue;
            if (IsHit(hitPoint, t, threshold)) return i;
        }
        return -1;
    }

    /// <summary>The tool's working tip when it has one, else the tool itself.</summary>
    public static SceneObject PointOf(SceneObject tool, SceneObject? toolHit) => toolHit ?? tool;
}
