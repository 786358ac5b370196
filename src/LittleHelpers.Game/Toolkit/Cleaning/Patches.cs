using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// Dirt patches: each patch's canvas-group alpha is how dirty it is (1 dirty, 0 clean). Missing
/// entries count as clean and are never touched.
/// </summary>
public static class Patches
{
    /// <summary>The patch's group, made when the scene gave it none.</summary>
    public static CanvasGroup GroupOf(SceneObject patch) =>
        patch.GetComponent<CanvasGroup>() ?? patch.AddComponent<CanvasGroup>();

    public static float Alpha(SceneObject? patch) => patch is null ? 0f : GroupOf(patch).alpha;

    /// <summary>Changes the patch's alpha, kept within 0 to 1.</summary>
    public static void Add(SceneObject? patch, float delta)
    {
        if (patch is null) return;
        var g = GroupOf(patch);
        g.alpha = Math.Clamp(g.alpha + delta, 0f, 1f);
    }

    public static void Set(IReadOnlyList<SceneObject?> patches, float alpha)
    {
        foreach (var p in patches)
            if (p is not null) GroupOf(p).alpha = Math.Clamp(alpha, 0f, 1f);
    }

    /// <summary>
    /// The share of the job done: 1 − S/n when rubbing dirt off, S/n when laying something on, with S
    /// the sum of the alphas and n the number of patches. No patches: nothing to do, so done.
    /// </summary>
    public static float Progress(IReadOnlyList<SceneObject?> patches, bool plus)
    {
        if (patches.Count == 0) return 1f;
        float sum = 0;
        foreach (var p in patches) sum += Alpha(p);
        float share = sum / patches.Count;
        return plus ? share : 1f - share;
    }

    /// <summary>Strictly inside the radius: a patch exactly at the edge is not touched.</summary>
    public static bool Under(SceneObject point, SceneObject patch, float radius) =>
        point.getDistance(patch) < radius;

    /// <summary>The bar fills by its x scale.</summary>
    public static void SetBar(SceneObject? bar, float progress) => bar?.SetScale(progress, 1, 1);
}
