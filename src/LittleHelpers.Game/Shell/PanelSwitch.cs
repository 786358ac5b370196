using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell;

/// <summary>Shows or hides its own object: for close buttons of cards and panels.</summary>
public class PanelSwitch : Component
{
    public void Show() => SceneObject.SetActive(true);

    public void Hide()
    {
        SettingsManager.Instance?.BtnClickSnd();
        SceneObject.SetActive(false);
    }
}
