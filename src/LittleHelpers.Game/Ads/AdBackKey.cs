using LittleHelpers.Engine;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Shell.Panels;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// While the run has no exit dialog to route the back key, an open ad card or panel does it: once a
/// frame, the topmost card closes (the grown-up gate first). With an exit dialog the dialog does it.
/// </summary>
internal static class AdBackKey
{
    public static void Handle(Runtime runtime)
    {
        if (!runtime.Input.BackPressedThisFrame || runtime.FindObjectOfType<ExitPanel>(includeInactive: true) is not null) return;
        var rules = AdFamilyRules.Of(runtime);
        if (rules.backHandledFrame == runtime.Clock.FrameCount) return;
        rules.backHandledFrame = runtime.Clock.FrameCount;
        BackKey.CloseTopCard(runtime);
    }
}
