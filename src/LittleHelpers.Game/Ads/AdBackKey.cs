using LittleHelpers.Engine;
using LittleHelpers.Game.Shell.Panels;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// The ad card and panels answer the back key themselves only while the run has no exit dialog;
/// once one is there it closes the topmost card through <see cref="ICloseOnBack"/>.
/// </summary>
internal static class AdBackKey
{
    public static bool PressedForUs(Runtime runtime) =>
        runtime.Input.BackPressedThisFrame && runtime.FindObjectOfType<ExitPanel>(includeInactive: true) is null;
}
