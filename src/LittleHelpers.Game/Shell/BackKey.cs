using LittleHelpers.Engine;
using LittleHelpers.Game.Shell.Gate;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// What the back key closes before it may open the exit dialog: the grown-up gate first, then the
/// settings popup (drawn over every scene), then the topmost open card of the scene.
/// </summary>
public static class BackKey
{
    /// <summary>Closes the topmost thing that is open over the scene; false when nothing was.</summary>
    public static bool CloseTopCard(Runtime runtime)
    {
        if (GrownUpGate.Find(runtime) is { IsOpen: true } gate)
        {
            gate.CloseOnBack();
            return true;
        }
        if (SettingsManager.Instance is { isSettingsOpen: true } settings && settings.Runtime == runtime)
        {
            // Mid-animation the gear is locked; the press is used up either way.
            if (settings.settingsBtn is null || settings.settingsBtn.interactable) settings.SettingsControl();
            return true;
        }
        // Later in the hierarchy is drawn later, so on top.
        var open = runtime.FindObjectsOfType<ICloseOnBack>().LastOrDefault(c => c is not GrownUpGate && c.IsOpen);
        if (open is not null)
        {
            open.CloseOnBack();
            return true;
        }
        return false;
    }
}
