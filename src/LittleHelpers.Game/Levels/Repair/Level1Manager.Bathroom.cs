/*
 * Runs the bathroom's cleaning steps, with one set of methods working on whichever of two stages
 * it is given. The contact table calls the public colliders, plain names for the first stage and
 * those ending in x for the second. Cleaning brings the soap, the last soaped spot brings the
 * shower, and the last rinsed spot starts the routine that leaves the stage. Both stages share the
 * progress bar and the spot counter, so each step must zero them before the next one counts. Timed
 * routines follow the tweens, so that objects are hidden or destroyed after they have slid away.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using S = LittleHelpers.Game.Levels.Repair.RepairNames.Scenes;

namespace LittleHelpers.Game.Levels.Repair;

// The bathroom in two stages: the cleaner held on the dirt, the soap over every spot, the shower over
// every spot; the first stage ends on the button that opens the second (or on the tyre), the second on
// the room's decoration.
public partial class Level1Manager
{
    /// <summary>
    /// From an empty bar, 0.002 a call reaches 0.95 after about 475 calls.
    /// </summary>
    public const float CleanerStep = 0.002f, CleanerDone = 0.95f;

    public SceneObject? Soap, SoapParent, Shower, DustParent1;
    public SceneObject? sinkZoomx, Soapx, SoapParentx, Showerx, DustParent2, comodButton;
    public SceneObject? TyreZoom;
    /// <summary>Where the soap and the shower come to once the step before them is done; a room may move them on screen.</summary>
    public Vector3 SoapShown = new(4.47f, -1.11f, 0), ShowerShown = new(7.34f, -0.3f, 0);

    /// <summary>
    /// One latch for each stage, passed by reference to Clean. Contact goes on calling after the
    /// mark is reached, and without the latch the ending would start again.
    /// </summary>
    private bool _cleanerDone, _cleanerDonex;

    /// <summary>
    /// Built from the fields at each read, so objects a room assigns later are picked up; a routine
    /// keeps the copy it was started with.
    /// </summary>
    private Stage First => new(sinkZoom, Soap, SoapParent, Shower, DustParent1, Second: false);
    private Stage Second => new(sinkZoomx, Soapx, SoapParentx, Showerx, DustParent2, Second: true);

    private readonly record struct Stage(SceneObject? Zoom, SceneObject? Soap, SceneObject? Spots, SceneObject? Shower, SceneObject? Dirt, bool Second)
    {
        /// <summary>
        /// Zero when the stage has no spots object. Spot turns that case away before dividing by
        /// this count.
        /// </summary>
        public int SpotCount => Spots?.Transform.ChildCount ?? 0;
    }

    public void ShowSinkZoomx()
    {
        // Without a second stage nothing changes: the bar, the counter and the button stay as they
        // are.
        if (sinkZoomx is null) return;
        sinkZoomx.SetActive(true);
        // The part that slides in is the second child, so at least two are needed.
        if (sinkZoomx.Transform.ChildCount > 1)
            Runtime.Tweens.MoveTo(sinkZoomx.Transform.GetChild(1).SceneObject, new Vector3(0, -0.8f, 0), 1f, EaseType.linear);
        Bar(0);
        counter = 0;
        comodButton?.SetActive(false);
        HideHand();
    }

    public void CleanerCollider(SceneObject obj) => Clean(obj, First, ref _cleanerDone);
    public void CleanerColliderx(SceneObject obj) => Clean(obj, Second, ref _cleanerDonex);
    public void SoapCollider(SceneObject obj, SceneObject collision) => Lather(obj, collision, First);
    public void SoapColliderx(SceneObject obj, SceneObject collision) => Lather(obj, collision, Second);
    public void ShowerCollider(SceneObject obj, SceneObject collision) => Rinse(obj, collision, First);
    public void ShowerColliderx(SceneObject obj, SceneObject collision) => Rinse(obj, collision, Second);

    // Each physics step the cleaner stays on the dirt the bar grows; at the mark it leaves for the soap.
    private void Clean(SceneObject cleaner, Stage stage, ref bool done)
    {
        // Without a progress bar there is no way to reach the mark, so the step does not run at
        // all.
        if (done || statusSlider is null) return;
        statusSlider.value += CleanerStep;
        if (droptSound is { isPlaying: false }) Play(droptSound);
        if (FirstChild(cleaner)?.GetComponent<ParticleEffect>() is { isPlaying: false } drops) drops.Play();
        if (statusSlider.value < CleanerDone) return;
        // Set before the closing steps, so the next contact call returns at the top.
        done = true;
        droptSound?.Stop();
        Play(PartCompletionSound);
        PlayFullScreenEffect();
        Bar(0);
        // Locks the cleaner first, so the player's drag does not work against the tween that
        // carries it away.
        Finish(cleaner);
        Runtime.Tweens.MoveTo(cleaner, new Vector3(0, -10, 0), 0.5f, EaseType.linear);
        if (stage.Soap is not null) Runtime.Tweens.MoveTo(stage.Soap, SoapShown, 1f, EaseType.linear);
        // The slide takes 0.5 seconds and the cleaner is destroyed at 0.6, just after it has
        // ended.
        StartRoutine(DestroyLater(cleaner, 0.6f));
    }

    private void Lather(SceneObject soap, SceneObject spot, Stage stage)
    {
        // A spot already soaped, or one of the other stage, makes no sound and no bubbles.
        if (!Spot(spot, stage, foam: true)) return;
        if (RubSound is { isPlaying: false }) Play(RubSound);
        if (FirstChild(soap)?.GetComponent<ParticleEffect>() is { isPlaying: false } bubbles) bubbles.Play();
        // With four spots the counter stands at 4 on the last one, and only then does the step
        // close.
        if (counter < stage.SpotCount) return;
        StageStepDone(soap, 1f);
        RubSound?.Stop();
        if (stage.Shower is not null) Runtime.Tweens.MoveTo(stage.Shower, ShowerShown, 1f, EaseType.linear);
        // The wait in this routine matches the second the soap takes to leave and the shower to
        // arrive.
        StartRoutine(AfterSoap(stage));
    }

    private void Rinse(SceneObject shower, SceneObject spot, Stage stage)
    {
        if (!Spot(spot, stage, foam: false)) return;
        if (waterSound is { isPlaying: false }) Play(waterSound);
        if (FirstChild(shower)?.GetComponent<ParticleEffect>() is { isPlaying: false } spray) spray.Play();
        if (counter < stage.SpotCount) return;
        StageStepDone(shower, 0.5f);
        waterSound?.Stop();
        StartRoutine(AfterShower(stage));
    }

    // A spot of this stage still open takes the tool once: its collider goes off, the foam shows or goes.
    private bool Spot(SceneObject spot, Stage stage, bool foam)
    {
        // Spots count only as direct children of this stage's parent object, so a tool touching
        // the other stage's spots changes nothing.
        if (stage.Spots is null || spot.Transform.Parent != stage.Spots.Transform) return false;
        // The collider doubles as the "still open" mark: once it is off, the same spot cannot be
        // counted twice.
        if (spot.GetComponent<Collider2D>() is not { Enabled: true } c) return false;
        c.Enabled = false;
        if (spot.GetComponent<SpriteRenderer>() is { } sr) sr.Enabled = foam;
        counter++;
        // The spot itself is a child of Spots, so the count is at least 1 here. With four spots
        // each adds 0.25.
        if (statusSlider is not null) statusSlider.value += 1f / stage.SpotCount;
        return true;
    }

    /// <summary>
    /// Common end of the soap and shower steps: the shared bar and counter go back to zero, and the
    /// tool is locked before it slides off.
    /// </summary>
    private void StageStepDone(SceneObject tool, float leaveSeconds)
    {
        Play(PartCompletionSound);
        PlayFullScreenEffect();
        Bar(0);
        counter = 0;
        Finish(tool);
        Runtime.Tweens.MoveTo(tool, new Vector3(0, -10, 0), leaveSeconds, EaseType.linear);
    }

    private static void Finish(SceneObject tool)
    {
        // Turning the collider off ends the tool's contacts; isStop ends its dragging.
        SetCollider(tool, false);
        if (tool.GetComponent<ItemsDrag>() is { } drag) drag.isStop = true;
    }

    private IEnumerator AfterSoap(Stage stage)
    {
        yield return Wait.Seconds(1f);
        stage.Soap?.SetActive(false);
        if (stage.Spots is not null)
        {
            for (int i = 0; i < stage.Spots.Transform.ChildCount; i++)
            {
                var spot = stage.Spots.Transform.GetChild(i).SceneObject;
                // Soaping switched these colliders off, and the shower counts the same spots, so
                // they are opened again. Until this point the shower has no effect on them.
                SetCollider(spot, true);
                if (spot.GetComponent<SpriteRenderer>() is { } sr) sr.Enabled = true;
            }
        }
        counter = 0;
        // The dirt goes while the foam covers it, so rinsing the foam off uncovers a clean
        // surface.
        stage.Dirt?.SetActive(false);
    }

    private IEnumerator AfterShower(Stage stage)
    {
        yield return Wait.Seconds(1f);
        if (stage.Zoom is not null) Runtime.Tweens.MoveTo(stage.Zoom, new Vector3(0, -20, 0), 1f, EaseType.linear);
        // The second stage ends with the decoration; the steps below belong to the first alone.
        if (stage.Second)
        {
            Showerx?.SetActive(false);
            OpenDecoration();
            yield break;
        }
        // In this scene the first stage leads to the tyre; elsewhere it leads to the button for
        // the second stage.
        if (Runtime.ActiveScene.Name == S.Level4)
        {
            TyreZoom?.SetActive(true);
            if (TyreZoom is not null) Runtime.Tweens.MoveTo(TyreZoom, Vector3.Zero, 1f, EaseType.linear);
            isTyre = true;
        }
        else
        {
            Shower?.SetActive(false);
            comodButton?.SetActive(true);
            PointAt(comodButton);
        }
        // Gives the zoom's one-second slide time to end before the object is hidden.
        yield return Wait.Seconds(1f);
        sinkZoom?.SetActive(false);
        // The wheel's card is up: the finger is to go down on the wrench and stay there.
        if (isTyre) PointAt(wrench);
    }

    private IEnumerator DestroyLater(SceneObject obj, float seconds)
    {
        yield return Wait.Seconds(seconds);
        // The object may have been destroyed by something else during the wait.
        if (!obj.IsDestroyed) Runtime.Destroy(obj);
    }
}
