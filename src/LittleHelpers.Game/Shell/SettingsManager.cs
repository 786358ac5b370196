using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// The per-scene settings component through which every sound of the game is played. The sound
/// operations are silent for now; callers already use their final names.
/// </summary>
public class SettingsManager : Component
{
    public static SettingsManager? Instance;

    public SettingsManager() { Instance = this; }

    protected override void Start() { Instance = this; }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void BtnClickSnd() { }
    public void SettingBtnClickSnd() { }
    public void RevealSnd() { }
    public void DropSnd() { }
    public void StarSnd() { }
    public void BurstSnd() { }
    public void JumpSnd() { }
    public void SlideSnd() { }
    public void FireSnd() { }
    public void StopFire() { }
    public void LevelFinishSnd() { }
    public void PlayParticleSnd(int n) { _ = n; }
    public void PlayAtOnce(int n) { _ = n; }
    public void PlayAtOnce1(int n) { _ = n; }
    public void StopSounds() { }
}
