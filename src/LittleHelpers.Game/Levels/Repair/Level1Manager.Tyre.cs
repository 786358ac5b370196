using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation.Animators;
using S = LittleHelpers.Game.Levels.Repair.RepairNames.Scenes;

namespace LittleHelpers.Game.Levels.Repair;

// The tyre: a held finger turns the wrench on one nut after another, then the new tyre goes on.
public partial class Level1Manager
{
    public const float NutStep = 0.002f, NutDone = 0.9f;
    public const int NutCount = 3;
    public static readonly Vector3 NewTyreShown = new(-4.4f, -2, 0);

    public SceneObject?[] Nuts = Array.Empty<SceneObject?>();
    public SceneObject? wrench, NewTyre;

    private bool _tyreFitted;

    protected override void Update()
    {
        if (isTyre && Runtime.Input.IsDown) TurnNut();
        if (Runtime.Input.ReleasedThisFrame && Runtime.ActiveScene.Name == S.Level4) WrenchSound?.Stop();
    }

    private void TurnNut()
    {
        HideHand();
        if (WrenchSound is { isPlaying: false }) Play(WrenchSound);
        if (At(Nuts, counter) is { } nut) nut.Transform.LocalEulerAngles += new Vector3(0, 0, 1);
        if (statusSlider is not null) statusSlider.value += NutStep;
        if ((statusSlider?.value ?? 0) < NutDone) return;
        Bar(0);
        At(Nuts, counter)?.SetActive(false);
        counter++;
        // The wrench moves on to the next nut; past the last entry there is none to move to.
        if (wrench is not null && At(Nuts, counter) is { } next)
        {
            wrench.Transform.SetParent(next.Transform, worldPositionStays: false);
            wrench.Transform.LocalPosition = Vector3.Zero;
        }
        if (counter < NutCount) return;
        // Every nut is off: the held finger turns nothing more and the wrench falls silent.
        isTyre = false;
        WrenchSound?.Stop();
        Play(PartCompletionSound);
        PlayFullScreenEffect();
        Bar(0);
        At(Nuts, counter)?.SetActive(false);
        counter = 0;
        if (NewTyre is not null)
        {
            Runtime.Tweens.MoveTo(NewTyre, NewTyreShown, 0.5f, EaseType.linear);
            StartRoutine(PointAtOldTyre(NewTyre));
        }
    }

    // Once the new tyre has rolled in, the hand shows it the way onto the old one.
    private IEnumerator PointAtOldTyre(SceneObject tyre)
    {
        yield return Wait.Seconds(0.6f);
        if (!_tyreFitted && Runtime.Find(RepairNames.Objects.Tyre) is { } old) DragHint.Show(tyre, old);
    }

    /// <summary>The new tyre dropped on the old one: it goes on, and the room's decoration follows.</summary>
    public void ApplyNewTyre(SceneObject obj, SceneObject collision)
    {
        if (_tyreFitted) return;
        _tyreFitted = true;
        HideHand();
        SetCollider(collision, false);
        SetCollider(obj, false);
        if (obj.GetComponent<ItemsDrag>() is { } drag)
        {
            drag.isStop = drag.isDone = drag.stopHere = true;
            drag.Enabled = false;
        }
        if (obj.GetComponent<HeartBeatAnimationEffect>() is { } beat) beat.Enabled = false;
        Play(PartCompletionSound);
        PlayFullScreenEffect();
        Bar(0);
        counter = 0;
        if (collision.GetComponent<SpriteRenderer>() is { } old) old.Enabled = false;
        Runtime.Tweens.MoveTo(obj, collision.Transform.Position, 0.5f, EaseType.linear);
        StartRoutine(AfterTyre());
    }

    private IEnumerator AfterTyre()
    {
        yield return Wait.Seconds(1f);
        // The fitted tyre stays on the car and slides away with the card: the old one's picture is off.
        if (TyreZoom is not null) Runtime.Tweens.MoveTo(TyreZoom, new Vector3(0, -20, 0), 1f, EaseType.linear);
        OpenDecoration();
    }
}
