using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Shell.Panels;

/// <summary>
/// Presents the pop-up panels: the card (a panel's first child) spins and grows in while the panel's
/// own dimming image fades in, and spins away the same way. A second show of a shown panel and a hide
/// while a card is still moving do nothing.
/// </summary>
public class PanelHandler : Component
{
    public const float SpinSeconds = 0.4f;

    public SceneObject? privacyPanel;
    public SceneObject? moregamePanel;
    public SceneObject? bigAdPanel;
    public SceneObject? learnMorePanel;

    public Vector3 startPos;
    public SceneObject? panelChild;

    // Each object slid away comes back to its own place, even when two slide at once.
    private readonly Dictionary<SceneObject, Vector3> _places = new();

    public SceneObject? PanelNamed(string name) => name switch
    {
        "Privacy" => privacyPanel,
        "Moregame" => moregamePanel,
        "BigAd" => bigAdPanel,
        "Learn" => learnMorePanel,
        _ => null,
    };

    public void ShowPanel(string name)
    {
        if (PanelNamed(name) is { } panel) ShowPanel(panel);
        else Log.Warning($"PanelHandler on '{SceneObject.Path}': no panel named '{name}'");
    }

    public void HidePanel(string name)
    {
        if (PanelNamed(name) is { } panel) HidePanel(panel);
    }

    public void ShowPanel(SceneObject panel)
    {
        if (panel.ActiveSelf) return;
        panel.SetActive(true);
        panelChild = FirstChild(panel);
        if (panelChild is not null) SpinIn(panelChild);
        Fade(panel, 0f, 1f);
    }

    public void HidePanel(SceneObject panel)
    {
        panelChild = FirstChild(panel);
        if (panelChild is null || Runtime.Tweens.Count(panelChild) > 0) return;
        SpinOut(panelChild, () => HideMe(panel));
        Fade(panel, 1f, 0f);
    }

    public void ShowObj(SceneObject obj)
    {
        if (obj.ActiveSelf) return;
        obj.SetActive(true);
        SpinIn(obj);
    }

    public void HideObj(SceneObject obj)
    {
        if (Runtime.Tweens.Count(obj) > 0) return;
        SpinOut(obj, () => HideMe(obj));
    }

    /// <summary>Slides a hidden object in along an axis ("x", "y" or "z") from <paramref name="moveAmount"/> away.</summary>
    public void ShowObj(SceneObject obj, string axis, EaseType easeType, float moveAmount, float time)
    {
        if (obj.ActiveSelf) return;
        obj.SetActive(true);
        var home = _places.TryGetValue(obj, out var kept) ? kept : obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = home + Along(axis, moveAmount);
        Runtime.Tweens.MoveLocalTo(obj, home, time, easeType);
    }

    /// <summary>Slides an object along an axis to <paramref name="moveAmount"/>, then puts it back where it was and hides it.</summary>
    public void HideObj(SceneObject obj, string axis, EaseType easeType, float moveAmount, float time)
    {
        if (Runtime.Tweens.Count(obj) > 0) return;
        SetPosition(obj);
        var to = WithAxis(obj.Transform.LocalPosition, axis, moveAmount);
        Runtime.Tweens.MoveLocalTo(obj, to, time, easeType).OnComplete(() => HideMeMove(obj));
    }

    public void SetPosition(SceneObject obj)
    {
        startPos = obj.Transform.LocalPosition;
        _places[obj] = startPos;
    }

    public void HideMeMove(SceneObject obj)
    {
        if (_places.Remove(obj, out var place)) obj.Transform.LocalPosition = place;
        obj.SetActive(false);
    }

    public void HideMe(SceneObject obj) => obj.SetActive(false);

    private void SpinIn(SceneObject card)
    {
        card.Transform.LocalScale = Vector3.Zero;
        card.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        Runtime.Tweens.RotateTo(card, Vector3.Zero, SpinSeconds, EaseType.linear);
        Runtime.Tweens.ScaleTo(card, Vector3.One, SpinSeconds, EaseType.linear);
    }

    private void SpinOut(SceneObject card, Action done)
    {
        card.Transform.LocalScale = Vector3.One;
        card.Transform.LocalEulerAngles = Vector3.Zero;
        Runtime.Tweens.RotateTo(card, new Vector3(0, 0, 180), SpinSeconds, EaseType.linear);
        Runtime.Tweens.ScaleTo(card, Vector3.Zero, SpinSeconds, EaseType.linear).OnComplete(done);
    }

    private void Fade(SceneObject panel, float from, float to)
    {
        if (panel.GetComponent<Image>() is not null) panel.FadeTo(from, to, SpinSeconds);
        else Log.Once($"panel-image:{panel.Path}", LogLevel.Warning, $"PanelHandler: panel '{panel.Path}' has no image to fade");
    }

    private static SceneObject? FirstChild(SceneObject panel) =>
        panel.Transform.ChildCount > 0 ? panel.Transform.GetChild(0).SceneObject : null;

    private static Vector3 Along(string axis, float amount) => WithAxis(Vector3.Zero, axis, amount);

    private static Vector3 WithAxis(Vector3 v, string axis, float value) => axis.ToLowerInvariant() switch
    {
        "x" => v with { X = value },
        "y" => v with { Y = value },
        "z" => v with { Z = value },
        _ => v,
    };
}
