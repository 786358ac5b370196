using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using S = LittleHelpers.Game.Levels.Repair.RepairNames.Scenes;

namespace LittleHelpers.Game.Levels.Repair;

// The crack: the loaded trowel rubbed on it fills it with cement, then the brush paints the patch over.
public partial class Level1Manager
{
    public const float CrackStep = 0.01f, CrackDone = 0.99f, PaintDone = 0.98f;
    /// <summary>Alpha kept per contact event: the crack and the trowel while filling, the patch while painting.</summary>
    public const float CrackFade = 0.993f, PatchShow = 0.003f, PaintFade = 0.996f;
    public static readonly Vector3 Grid2Shown = new(5.25f, -0.55f, 0);

    public SceneObject? Grid2;

    private bool _crackFilled, _crackPainted;

    /// <summary>One contact of the loaded trowel on the crack.</summary>
    public void WallCrack(SceneObject crack, SceneObject Cement)
    {
        if (_crackFilled || crack.IsDestroyed) return;
        fillValue += (1 - fillValue) * CrackStep;
        Bar(fillValue);
        ScaleAlpha(crack, CrackFade);
        ScaleAlpha(Cement, CrackFade);
        // The cement on the blade goes onto the wall with it.
        ScaleAlpha(FirstChild(Cement), CrackFade);
        if (coloredCrack is { IsDestroyed: false } patch) SetAlpha(patch, Alpha(patch) + (1 - Alpha(patch)) * PatchShow);
        if (fillValue < CrackDone) return;
        _crackFilled = true;
        Star(crack);
        Play(PartCompletionSound);
        PlayFullScreenEffect();
        SetCollider(At(Tools, 4), false);
        SetCollider(At(Tools, 5), true);
        HideHand();
        fillValue = 0;
        Bar(0);
        if (Cement.GetComponent<ItemsDrag>() is { } trowel) trowel.isStop = trowel.isDone = true;
        SetCollider(Cement, false);
        Runtime.Destroy(crack);
        if (Grid2 is not null) Runtime.Tweens.MoveTo(Grid2, Grid2Shown, 1f, EaseType.easeOutBounce);
        if (Grid is not null)
        {
            Runtime.Tweens.MoveTo(Grid, Grid.Transform.Position + new Vector3(4, 0, 0), 1f, EaseType.easeOutBounce);
            Grid.SetActive(false);
        }
        SetCollider(At(Tools2, 0), true);
        wallCement?.SetActive(false);
        if (FirstChild(HandParent)?.GetComponent<Engine.Animation.ClipAnimation>() is { } tap) tap.Enabled = false;
        StartRoutine(PointAtPaint());
    }

    // The brush comes in with the second grid: the hand shows it the way to the patch once it is there.
    private IEnumerator PointAtPaint()
    {
        yield return Wait.Seconds(1f);
        if (At(Tools2, 0) is { } brush && coloredCrack is { IsDestroyed: false } patch) DragHint.Show(brush, patch);
    }

    /// <summary>One contact of the brush on the cement patch: the wall's own colour comes back over it.</summary>
    public void ColorCrack(SceneObject crack, SceneObject brush)
    {
        if (_crackPainted || crack.IsDestroyed) return;
        fillValue += (1 - fillValue) * CrackStep;
        Bar(fillValue);
        if (BrushSound is { isPlaying: false }) Play(BrushSound);
        ScaleAlpha(crack, PaintFade);
        if (fillValue < PaintDone) return;
        _crackPainted = true;
        RemoveScaleHelper2(brush);
        Praise();
        Star(crack);
        Play(PartCompletionSound);
        PlayFullScreenEffect();
        SetCollider(At(Tools, 5), false);
        HideHand();
        fillValue = 0;
        Bar(0);
        if (brush.GetComponent<ItemsDrag>() is { } drag) drag.isStop = drag.isDone = true;
        SetCollider(brush, false);
        BrushSound?.Stop();
        Runtime.Destroy(crack);
        if (Grid is not null)
            Runtime.Tweens.MoveTo(Grid, Grid.Transform.Position + new Vector3(4, 0, 0), 1f, EaseType.linear).SetDelay(3f);
        if (Runtime.ActiveScene.Name == S.Level4) StartRoutine(AfterPainting());
    }

    // The wall is whole again: the brush's grid leaves and the bathroom comes straight up.
    private IEnumerator AfterPainting()
    {
        yield return Wait.Seconds(1.5f);
        if (Grid2 is not null) Runtime.Tweens.MoveTo(Grid2, Grid2.Transform.Position + new Vector3(4, 0, 0), 1f, EaseType.linear);
        yield return Wait.Seconds(1f);
        ShowSinkZoom();
    }

    private static float Alpha(SceneObject obj) =>
        obj.GetComponent<SpriteRenderer>()?.color.a ?? obj.GetComponent<Image>()?.color.a ?? 1f;

    private static void SetAlpha(SceneObject obj, float alpha)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sr) sr.color = sr.color.WithAlpha(alpha);
        else if (obj.GetComponent<Image>() is { } img) img.color = img.color.WithAlpha(alpha);
    }

    private static void ScaleAlpha(SceneObject? obj, float factor)
    {
        if (obj is { IsDestroyed: false }) SetAlpha(obj, Alpha(obj) * factor);
    }
}
