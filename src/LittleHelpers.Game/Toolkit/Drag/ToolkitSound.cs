using LittleHelpers.Engine;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>The scene's sound component: the one on "SettingPanel", else the shared instance.</summary>
public static class ToolkitSound
{
    public const string PanelName = "SettingPanel";

    public static SettingsManager? Find(Runtime runtime) =>
        runtime.Find(PanelName)?.GetComponent<SettingsManager>() ?? SettingsManager.Instance;
}
