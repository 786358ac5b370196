/*
 * Lays shampoo blobs from a bottle, lets a finger rub them away, and picks up hidden patches when
 * a magnifier is let go. The bottle uses the same gates as the other tools: its index comes from
 * its object name, rub[index] must be true, and the finished routine advances curStep and calls
 * OrderCheck. StartClean calls CollectBlobs, which fills the blob list that both the bottle and
 * the finger work on. The magnifier works on dustMinus as tool 0 and ends through CompletionCheck.
 */
using System.Collections;
using System.Globalization;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>The set's bottle, its finger rub and its magnifier.</summary>
public partial class CleanControl
{
    public const float BottleRadius = 7f;
    public const float BlobSeconds = 0.5f;
    public const float FingerRadius = 1f;
    public const float FingerStep = 0.01f;
    public const float ZoomRadius = 1.5f;

    private SceneObject[] _blobs = Array.Empty<SceneObject>();
    /// <summary>
    /// Index of the bottle in hand, or -1 when none is held; onDragShamp and EndDragShamp do
    /// nothing while it is negative.
    /// </summary>
    private int _bottleIndex = -1;

    private void CollectBlobs()
    {
        if (shamppastParent is null) return;
        _blobs = Blobs.ChildrenOf(shamppastParent);
        foreach (var b in _blobs) Patches.GroupOf(b);
        RubbedByFinger.Mark(shamppastParent);
    }

    public void BeginDragShamp(SceneObject obj)
    {
        int index = -1;
        // An object whose name gives no index, or whose tool is not currently offered, is ignored
        // before any state changes.
        if (!NameIndex.TryPlain(obj, ref index) || index < 0 || index >= rub.Length || !rub[index]) return;
        HandHint.Hide(hand);
        _bottleIndex = index;
        _session.Begin(obj, dragParent);
    }

    public void onDragShamp()
    {
        if (_bottleIndex >= 0 && _session.IsDragging) _session.Follow();
    }

    public void EndDragShamp()
    {
        if (_bottleIndex < 0 || _session.Dragged is not { } bottle) return;
        if (shamppastParent is not null)
        {
            // Measured while the bottle is still where it was let go; once it is put back below,
            // the distance would say nothing about the drop.
            float d = bottle.getDistance(shamppastParent);
            Runtime.Log.Debug(d.ToString(CultureInfo.InvariantCulture));
            if (d < BottleRadius)
            {
                DragArming.Disarm(bottle);
                bottle.SetActive(false);
                // The index goes in as an argument because _bottleIndex is back to -1 long before
                // the blobs are all laid.
                StartRoutine(ApplyBlobs(_bottleIndex));
            }
        }
        // Read before End closes the session, and applied whether or not the drop hit.
        var back = _session.ReturnPosition;
        _session.End();
        bottle.SetPosition(back);
        settingMngr?.StopSounds();
        settingMngr?.DropSnd();
        _bottleIndex = -1;
    }

    private IEnumerator ApplyBlobs(int tool)
    {
        yield return Blobs.Apply(_blobs, animShamp, BlobSeconds);
        // The step counts as done only after the blobs are laid, and OrderCheck must see the
        // raised curStep to offer the next tool.
        rub[tool] = false;
        curStep++;
        OrderCheck();
    }

    /// <summary>
    /// Fades blobs under the pointer by 0.01 a move, so a full one needs about 100 hits. It leaves
    /// curStep and rub alone, since ApplyBlobs has already advanced the order.
    /// </summary>
    public void onDragFinger()
    {
        if (runObj is null || _blobs.Length == 0 || Patches.Progress(_blobs, false) >= 0.98f) return;
        runObj.getMousePosition();
        foreach (var blob in _blobs)
        {
            if (Patches.Alpha(blob) <= 0f) continue;
            if (Patches.Under(runObj, blob, FingerRadius)) Patches.Add(blob, -FingerStep);
            scaleVal = Patches.Progress(_blobs, false);
            Patches.SetBar(bar, scaleVal);
        }
    }

    /// <summary>The magnifier set (mode 5, tool 0): let go over hidden things to pick them up.</summary>
    public void EndDragZoom()
    {
        if (cleanId != CleanToolSetup.ZoomId || _session.Dragged is not { } tool || !rub[0]) return;
        // Without a separate hit point the tool object itself is measured.
        var point = _hitPoint ?? tool;
        foreach (var patch in dustMinus)
        {
            if (patch is null) continue;
            float d = point.getDistance(patch);
            Runtime.Log.Debug(d.ToString(CultureInfo.InvariantCulture));
            if (patch.ActiveInHierarchy && d < ZoomRadius)
            {
                patch.SetActive(false);
                if (rewP is not null)
                {
                    rewP.Transform.Position = patch.Transform.Position;
                    rewP.Play();
                }
                settingMngr?.RevealSnd();
                // Each find adds an equal share of the whole array: with 4 patches the bar goes
                // 0.25, 0.5, 0.75, 1, and only the last passes 0.98.
                scaleVal += 1f / dustMinus.Length;
                Patches.SetBar(bar, scaleVal);
                loader?.SetActive(true);
            }
            // On success CompletionCheck has already ended the drag and offered the next step, so
            // nothing more may be touched here.
            if (CompletionCheck(0, scaleVal)) return;
        }
        if (_session.IsDragging) Restore();
    }
}
