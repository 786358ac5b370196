using LittleHelpers.Engine;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>What every toolkit step shows when the scene's task is over.</summary>
public static class LevelEnd
{
    public static void Show(SceneObject? nextBtn, SceneObject? hAd, SceneObject? moreBtn, SettingsManager? sound = null)
    {
        nextBtn?.SetActive(true);
        (sound ?? SettingsManager.Instance)?.LevelFinishSnd();
        hAd?.SetActive(true);
        moreBtn?.SetActive(true);
    }
}
