using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell;

/// <summary>A scene switcher for buttons: reload this scene, or go to a named one after the click sound.</summary>
public class SwitchSceneCS : Component
{
    public SettingsManager? settingMngr;
    public string levelName = "";

    protected override void Start() => settingMngr = GetComponent<SettingsManager>();

    public void LoadCurrentScene()
    {
        SettingsManager.Instance?.BtnClickSnd();
        Runtime.LoadScene(Runtime.ActiveScene.Name);
    }

    public void LoadLevel(string str)
    {
        SettingsManager.Instance?.BtnClickSnd();
        levelName = str;
        Invoke(nameof(LoadScene), 0.3f);
    }

    public void LoadScene() => Runtime.LoadScene(levelName);
}
