/*
 * Runs the shampoo bottle and the finger phase that can follow it. A drop near BottleTarget starts
 * ApplyBlobs, which lays the blobs and then calls BlobsApplied, by default DoInvoke. With cleanId
 * 1, DoInvoke turns to BeginFingerPhase instead of ending the job; cleanId becomes 2 and finger
 * drags fade blobs and marks together. When ShowProgress has brought scaleVal to the threshold,
 * FingerCompletes closes the phase and calls DoInvoke again, which now ends the job.
 */
using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// The shampoo bottle: dropped on the head it lays its blobs one after the other; with
/// <see cref="cleanId"/> 1 the finger then rubs the blobs and the marks under them away.
/// </summary>
public partial class CleanToolSetup
{
    public const float BlobSeconds = 0.7f;
    public const float FingerRadius = 0.5f;

    private SceneObject? _bottle;

    /// <summary>
    /// HintTarget calls this when dust is empty, so for a bottle the blobs are known before the
    /// first drag.
    /// </summary>
    protected void CollectBlobs()
    {
        if (shamppastParent is null) return;
        shampPastes = Blobs.ChildrenOf(shamppastParent);
        foreach (var b in shampPastes) Patches.GroupOf(b);
        RubbedByFinger.Mark(shamppastParent);
    }

    private void CollectBloods()
    {
        if (bloodParent is null) return;
        bloods = Blobs.ChildrenOf(bloodParent);
        foreach (var b in bloods) Patches.GroupOf(b);
    }

    /// <summary>Where the bottle must be let go: the first blob.</summary>
    protected virtual SceneObject? BottleTarget => shampPastes.Length > 0 ? shampPastes[0] : null;

    protected virtual float BlobStepSeconds => BlobSeconds;

    public void BeginDragShamp(SceneObject obj)
    {
        if (!isCleanStart) return;
        HandHint.Hide(hand);
        _bottle = obj;
        session.Begin(obj, dragParent);
    }

    public void onDragShamp()
    {
        if (isCleanStart && _bottle is not null) session.Follow();
    }

    public void EndDragShamp()
    {
        // _bottle keeps its value after a drop, so the session is what tells whether a drag is
        // really under way.
        if (_bottle is null || !session.IsDragging) return;
        var bottle = _bottle;
        var target = BottleTarget;
        // The distance has to be taken before the bottle is put back below.
        if (isCleanStart && target is not null && bottle.getDistance(target) < hitValue)
        {
            // isCleanStart stays true while the blobs are being laid, so disarming the bottle is
            // what keeps it from being dropped a second time.
            DragArming.Disarm(bottle);
            bottle.VisibleObj(false);
            Sound?.DropSnd();
            StartRoutine(ApplyBlobs(bottle));
        }
        Sound?.StopSounds();
        var back = session.ReturnPosition;
        session.End();
        bottle.SetPosition(back);
    }

    private IEnumerator ApplyBlobs(SceneObject bottle)
    {
        yield return Blobs.Apply(shampPastes, animShamp, BlobStepSeconds);
        // Cleared before BlobsApplied, since BeginFingerPhase may set it to true again; the other
        // way round the finger phase would be shut at once.
        isCleanStart = false;
        bottle.VisibleObj(true);
        DragArming.Disarm(bottle);
        BlobsApplied();
    }

    /// <summary>After the last blob: the finger phase, or the end of the job.</summary>
    protected virtual void BlobsApplied() => DoInvoke();

    private void BeginFingerPhase()
    {
        // Moving on from 1 matters: DoInvoke would otherwise start this phase again instead of
        // completing.
        cleanId = 2;
        if (shampPastes.Length > 0) PlaceArrow(shampPastes[0]);
        shamppastParent?.EnableDrag(true);
        isCleanStart = true;
    }

    private bool InFingerPhase => cleanId == 2 && isCleanStart && !_fingerDone && shampPastes.Length > 0;

    public void BeginDragfinger()
    {
        if (!InFingerPhase) return;
        Sound?.PlayParticleSnd(soundIndex);
        // Only an explicit false in the settings stops the vibration; with no sound manager found
        // it still runs.
        if (isVibrate && Sound?.isVibrate != false) Vibration.Vibrate(Runtime, VibrateMilliseconds);
        runObj?.SetActive(false);
        if (cleanParticle is not null) cleanParticle.SceneObject.SetActive(true);
        loader?.SetActive(true);
        arrow?.SetActive(false);
    }

    public void onDragFinger()
    {
        if (!InFingerPhase || runObj is null) return;
        runObj.getMousePosition();
        for (int i = 0; i < shampPastes.Length; i++)
        {
            var blob = shampPastes[i];
            // Blobs already gone are passed over, so they give no more hits or particles.
            if (Patches.Alpha(blob) <= 0f) continue;
            if (Patches.Under(runObj, blob, FingerRadius))
            {
                Patches.Add(blob, -fadeValue);
                // Marks pair with blobs by index; a blob beyond the last mark fades alone. With
                // fadeValue 0.05, a full blob is gone after about 20 hits.
                if (i < bloods.Length) Patches.Add(bloods[i], -fadeValue);
                if (cleanParticle is not null) cleanParticle.Transform.Position = runObj.Transform.Position;
                OnPatchHit(blob);
                ShowProgress(Patches.Progress(shampPastes, false));
            }
            // Once the phase has ended the blobs are cleared and scaleVal is reset, so the loop
            // must stop.
            if (FingerCompletes()) return;
        }
    }

    public void EndDragFinger()
    {
        if (cleanId != 2) return;
        Sound?.StopSounds();
        if (isVibrate) Vibration.Cancel(Runtime);
        if (cleanParticle is not null) cleanParticle.SceneObject.SetActive(false);
        foreach (var e in eyes)
            if (e is not null && e.isEyeClose) e.OpenEye();
    }

    /// <summary>
    /// The finger phase ends once: the container stops taking drags and every blob and mark is
    /// cleared, so later finger moves find nothing left to complete.
    /// </summary>
    private bool FingerCompletes()
    {
        if (scaleVal < loadingend) return false;
        // Closes InFingerPhase, so further finger events are ignored.
        _fingerDone = true;
        shamppastParent?.EnableDrag(false);
        Patches.Set(shampPastes, 0f);
        Patches.Set(bloods, 0f);
        // Called directly so that sound, vibration, particles and closed eyes end now, without
        // waiting for the finger to lift.
        EndDragFinger();
        scaleVal = 0;
        curStep++;
        if (PlaysRevealAtEnd) Sound?.RevealSnd();
        loader?.SetActive(false);
        bar?.SetScale(0.01f, 1, 1);
        isCleanStart = false;
        DoInvoke();
        return true;
    }
}
