using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Shell;

/// <summary>Shows or hides its own object: for close buttons of cards and panels.</summary>
public class PanelSwitch : Component
{
    private Vector3? _restScale;

    public void Show()
    {
        // A close still shrinking the card would otherwise finish and switch it off again.
        Runtime.Tweens.Stop(SceneObject, TweenKind.Scale);
        if (_restScale is { } s) Transform.LocalScale = s;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        SettingsManager.Instance?.BtnClickSnd();
        SceneObject.SetActive(false);
    }

    /// <summary>Shrinks the card away, then switches it off so nothing is left to catch a tap.</summary>
    public void Close()
    {
        SettingsManager.Instance?.BtnClickSnd();
        _restScale ??= Transform.LocalScale;
        SceneObject.popUp(Transform.LocalScale.X, 0, 0.5f, SceneObject, nameof(SwitchOff));
    }

    public void SwitchOff()
    {
        SceneObject.SetActive(false);
        if (_restScale is { } s) Transform.LocalScale = s;
    }
}
