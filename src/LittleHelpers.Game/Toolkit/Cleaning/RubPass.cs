using LittleHelpers.Engine;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// One pointer move's rub: every unfinished patch under the working point moves one step, the
/// progress is worked out again and the job's completion check runs. The pass stops the moment the
/// job completes, so later patches under the same move can never complete it a second time.
/// </summary>
public static class RubPass
{
    /// <param name="onHit">Called for each patch hit, before its step (particles, eyes).</param>
    /// <param name="progressChanged">Called with the new progress after each hit.</param>
    /// <param name="completes">The completion check; true when it ended the job.</param>
    /// <returns>True when the job completed in this pass.</returns>
    public static bool Run(SceneObject point, RubJob job, Action<SceneObject>? onHit, Action<float>? progressChanged, Func<float, bool> completes)
    {
        float progress = Patches.Progress(job.Dust, job.Plus);
        for (int i = 0; i < job.Dust.Count; i++)
        {
            var patch = job.Dust[i];
            if (patch is null) continue;
            float a = Patches.Alpha(patch);
            if (job.Plus ? a >= 1f : a <= 0f) continue;
            if (Patches.Under(point, patch, job.Radius))
            {
                onHit?.Invoke(patch);
                Patches.Add(patch, job.Plus ? job.Step : -job.Step);
                if (i < job.Mirror.Count) Patches.Add(job.Mirror[i], job.Plus ? -job.Step : job.Step);
                progress = Patches.Progress(job.Dust, job.Plus);
                progressChanged?.Invoke(progress);
            }
            else if (!job.CheckEveryPatch) continue;
            if (completes(progress)) return true;
        }
        return false;
    }
}
