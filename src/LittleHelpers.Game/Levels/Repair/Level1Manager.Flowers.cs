using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Repair;

// After the toys: the flowers into the vase's slots, the bouquet onto the shelf, then finger painting.
public partial class Level1Manager
{
    public const int FlowerCount = 8;
    public static readonly Vector3 VaseShown = new(3.31f, -1.87f, 0);

    public SceneObject? vase, Boque, backVase;
    public SceneObject? PaintingZoom, pencilGrid, PaintingButton, LineRenderer;
    /// <summary>A room without a painting card of its own shows these ways on (home, replay, next) after its rack.</summary>
    public SceneObject? RoomEnd;

    private bool _vaseStarted;

    /// <summary>A flower (or plate) dropped on the slot of its own name: the slot fills in and the eighth starts the vase.</summary>
    public void PlacingPlate(SceneObject collision, SceneObject plateButton)
    {
        // A filled slot takes nothing more, so one slot cannot count twice.
        if (!ColliderOnFor(collision)) return;
        SetCollider(collision, false);
        SetAlphaFull(collision);
        Runtime.Destroy(plateButton);
        HideHand();
        Play(ApplySound);
        Star(collision);
        counter++;
        if (counter < FlowerCount || _vaseStarted) return;
        _vaseStarted = true;
        Play(ApplySound);
        Play(PartCompletionSound);
        PlayFullScreenEffect();
        if (vase is not null)
        {
            vase.SetActive(true);
            Runtime.Tweens.MoveTo(vase, VaseShown, 1f, EaseType.easeOutBounce);
        }
        StartRoutine(VaseRoutine());
    }

    private IEnumerator VaseRoutine()
    {
        yield return Wait.Seconds(1f);
        Boque?.GetComponent<ClipAnimation>()?.Play();
        yield return Wait.Seconds(1f);
        if (backVase is not null)
        {
            var to = backVase.Transform.Position;
            if (vase is not null) Runtime.Tweens.MoveTo(vase, to, 1f, EaseType.linear);
            if (Boque is not null) Runtime.Tweens.MoveTo(Boque, to, 1f, EaseType.linear);
        }
        yield return Wait.Seconds(1f);
        backVase?.SetActive(true);
        vase?.SetActive(false);
        Boque?.SetActive(false);
        if (FirstChild(FlowerZoom) is { } panel) Runtime.Tweens.MoveTo(panel, new Vector3(0, -7, 0), 1f, EaseType.linear);
        yield return Wait.Seconds(1f);
        FlowerZoom?.SetActive(false);
        OpenPainting();
    }

    private void OpenPainting()
    {
        // No painting here: pointing the hand at a card that is not there would leave the child waiting.
        if (PaintingZoom is null)
        {
            if (RoomEnd is not null) RoomEnd.SetActive(true);
            else Log.Once("no-painting:" + Runtime.ActiveScene.Name, LogLevel.Warning, $"{Runtime.ActiveScene.Name}: no painting card and no RoomEnd after the rack");
            return;
        }
        PaintingZoom.SetActive(true);
        if (FirstChild(PaintingZoom) is { } card)
        {
            card.SetActive(true);
            Runtime.Tweens.MoveTo(card, new Vector3(0, -0.6f, 0), 1f, EaseType.linear);
        }
        pencilGrid?.SetActive(true);
        PaintingButton?.SetActive(true);
        LineRenderer?.SetActive(true);
        StartRoutine(PointAtPaper());
    }

    // The hand taps the first flower once the panel is up, and the middle of the paper once the card is.
    private IEnumerator PointAtFirstFlower()
    {
        yield return Wait.Seconds(1f);
        var flower = FlowerZoom?.GetComponentsInChildren<Dishes.PlateDrage>().FirstOrDefault(f => !f.IsDestroyed);
        if (flower is null || counter > 0) yield break;
        var p = flower.Transform.Position;
        HandTo(p.X, p.Y, 0);
        HandRotation(0, 0, 0);
    }

    private IEnumerator PointAtPaper()
    {
        yield return Wait.Seconds(1f);
        HandTo(0, -0.8f, 0);
        HandRotation(0, 0, 0);
    }

    /// <summary>The painting's done button: the card leaves and the room's decoration opens.</summary>
    public void PaintingDone()
    {
        if (PaintingZoom is not null) Runtime.Tweens.MoveTo(PaintingZoom, new Vector3(0, -20, 0), 2f, EaseType.linear);
        pencilGrid?.SetActive(false);
        PaintingButton?.SetActive(false);
        PlayFullScreenEffect();
        Play(PartCompletionSound);
        statusSlider?.SceneObject.SetActive(false);
        LineRenderer?.SetActive(false);
        RubSound?.Stop();
        HideHand();
        OpenDecoration();
    }

    /// <summary>The finger painting's looping sound, through the player's sound switch.</summary>
    public void DrawingSound(bool on)
    {
        if (!on) { RubSound?.Stop(); return; }
        if (RubSound is { isPlaying: false }) Play(RubSound);
    }

    /// <summary>A turned thing (a crooked frame) set straight: it stops taking taps and its marker goes.</summary>
    public void RotateItem()
    {
        if (Runtime.Events.CurrentSelected is not { } item) return;
        item.Transform.LocalEulerAngles = Vector3.Zero;
        if (item.GetComponent<Graphic>() is { } g) g.raycastTarget = false;
        Star(item);
        Play(ApplySound);
        if (FirstChild(item) is { } marker) Runtime.Destroy(marker);
    }

    private void OpenDecoration()
    {
        if (Deco.Instance is { } deco) deco.ShowDeco();
        else Log.Once("level1-no-deco", LogLevel.Warning, $"Scene '{Runtime.ActiveScene.Name}' has no Deco: the decoration phase is skipped");
    }

    /// <summary>The decoration's reward: the placing sound and a star at the changed thing.</summary>
    public void Reward(SceneObject at)
    {
        Play(ApplySound);
        Star(at);
    }

    private static bool ColliderOnFor(SceneObject obj) =>
        obj.GetComponent<Engine.Physics.Collider2D>() is not { Enabled: false };

    private static void SetAlphaFull(SceneObject obj)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sr) sr.color = sr.color.WithAlpha(255f);
        if (obj.GetComponent<Image>() is { } img) img.color = img.color.WithAlpha(255f);
    }
}
