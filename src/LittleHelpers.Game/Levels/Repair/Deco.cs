using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Levels.Repair;

/// <summary>
/// The closing phase of a repair room: a column of category buttons slides in, each opening a grid of
/// choices that restyle the curtain, the lamp, the floor or the pot. Nothing is counted; the room is
/// left through its own buttons.
/// </summary>
public sealed class Deco : LevelManager<Deco>
{
    public static readonly Vector3 GridShown = new(-1.5f, 0, 0), GridAway = new(10, 0, 0);
    public const float SlideSeconds = 1f, PunchSeconds = 0.5f;

    /// <summary>The same component as <see cref="LevelManager{TSelf}.Instance"/>, under the scenes' name.</summary>
    public static Deco? instance => Instance;

    public SceneObject? pos;
    public SceneObject? ButtonGrid;
    public SceneObject?[] TiltItems = Array.Empty<SceneObject?>();
    public SceneObject?[] DecoGrids = Array.Empty<SceneObject?>();
    public SceneObject? Rays;
    public SceneObject? CurtainObj, fanoosObj, floorObj, potObj;
    public Sprite?[] FloorImages = Array.Empty<Sprite?>();

    public bool IsOpen { get; private set; }

    public void ShowDeco()
    {
        IsOpen = true;
        if (ButtonGrid is not null)
        {
            ButtonGrid.SetActive(true);
            if (pos is not null) Slide(ButtonGrid, pos.Transform.Position);
        }
        foreach (var item in TiltItems)
            if (item is { IsDestroyed: false } && item.Transform.ChildCount > 0) item.Transform.GetChild(0).SceneObject.SetActive(true);
        PointAfterSlide(FirstChild(ButtonGrid));
    }

    /// <summary>A category button (named by its grid's number) brings its grid in and sends the others away.</summary>
    public void ShowGrid()
    {
        if (Pressed() is not { } button || pos is null) return;
        var at = pos.Transform.Position;
        foreach (var grid in DecoGrids)
            if (grid is { IsDestroyed: false }) Slide(grid, at + GridAway);
        HideHint();
        if (PressedButton.Index(button, DecoGrids.Length, "decoration grid") is int n && DecoGrids[n] is { } shown)
        {
            Slide(shown, at + GridShown);
            if (!_chosen) PointAfterSlide(FirstChild(shown));
        }
        MarkPressed(button);
        Genral(button);
    }

    public void Curtain() => TakeButtonPicture(CurtainObj, nativeSize: true);
    public void changeFanoose() => TakeButtonPicture(fanoosObj, nativeSize: true);

    public void changeFloor()
    {
        if (Pressed() is not { } button || floorObj is null) return;
        floorObj.SetActive(true);
        if (PressedButton.Index(button, FloorImages.Length, "floor") is int n && floorObj.GetComponent<Image>() is { } img)
            img.sprite = FloorImages[n];
        MarkPressed(button);
        Genral(floorObj);
    }

    /// <summary>The pot is a world sprite in some rooms and a picture on a canvas in others: whichever it has changes.</summary>
    public void changePot()
    {
        if (Pressed() is not { } button || potObj is null) return;
        potObj.SetActive(true);
        var sprite = ButtonPicture(button);
        if (potObj.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = sprite;
        else if (potObj.GetComponent<Image>() is { } img) img.sprite = sprite;
        MarkPressed(button);
        Genral(potObj);
    }

    /// <summary>The reward for a change: a bump, the room's placing sound and a star.</summary>
    public void Genral(SceneObject obj)
    {
        if (obj != Pressed()) { _chosen = true; HideHint(); }
        PunchScale.Punch(obj, Vector3.One, PunchSeconds);
        if (Level1Manager.Instance is { } room) room.Reward(obj);
    }

    private void TakeButtonPicture(SceneObject? target, bool nativeSize)
    {
        if (Pressed() is not { } button || target is null) return;
        target.SetActive(true);
        if (target.GetComponent<Image>() is { } img)
        {
            img.sprite = ButtonPicture(button);
            if (nativeSize && img.sprite is { } sp && target.GetComponent<RectTransform>() is { } rect)
                rect.sizeDelta = new Vector2(sp.Width, sp.Height);
        }
        MarkPressed(button);
        Genral(target);
    }

    private SceneObject? Pressed() => PressedButton.Current(Runtime);

    // ---- the hint: the hand shows the first category, then the first choice, until something is chosen ----

    private bool _chosen;
    private int _hint;

    private void PointAfterSlide(SceneObject? at)
    {
        if (at is null) return;
        StartRoutine(PointRoutine(at, ++_hint));
    }

    private System.Collections.IEnumerator PointRoutine(SceneObject at, int hint)
    {
        yield return Wait.Seconds(SlideSeconds);
        if (hint != _hint || at.IsDestroyed) yield break;
        var p = at.Transform.Position;
        HandTo(p.X, p.Y, 0);
        HandRotation(0, 0, 0);
    }

    private void HideHint()
    {
        _hint++;
        HideHand();
    }

    private static Sprite? ButtonPicture(SceneObject button) =>
        button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).SceneObject.GetComponent<Image>()?.sprite : null;

    private void MarkPressed(SceneObject button)
    {
        if (Rays is null) return;
        Rays.SetActive(true);
        Rays.Transform.SetParent(button.Transform, worldPositionStays: false);
        Rays.Transform.LocalPosition = Vector3.Zero;
        Rays.Transform.SetSiblingIndex(0);
    }

    private void Slide(SceneObject obj, Vector3 to) => Runtime.Tweens.MoveTo(obj, to, SlideSeconds, EaseType.easeOutBounce);
}
