using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Levels.DressUp;

// The sound switch, the photo and the ways out.
public partial class DressUpManager
{
    public const string SoundKey = "sound";
    public const string BackKey = "back";

    /// <summary>Switches the game's sound and music off or on together, and shows which.</summary>
    public void SwitchSound()
    {
        bool wasOff = isSound;
        Runtime.Services.Prefs.SetInt(SoundKey, wasOff ? 0 : 1);
        isSound = !wasOff;
        SetGameSound(on: wasOff);
        ShowSoundState();
    }

    private void ShowSoundState()
    {
        if (SoundImage is not null && (isSound ? off : On) is { } picture) SoundImage.sprite = picture;
    }

    // Through the settings popup when there is one, so its own switches show the same state.
    private void SetGameSound(bool on)
    {
        var player = Runtime.FindWithTag(AudioManager.AudioTag)?.GetComponent<AudioManager>();
        if (player is null)
        {
            Log.Once("dressup-no-player", LogLevel.Info, "DressUpManager: no sound player, the sound switch changes only its picture");
            return;
        }
        var settings = SettingsManager.Instance;
        if (player.isSoundPlaying != on)
        {
            if (settings is not null) settings.SoundControl(1);
            else player.SoundControl(1);
        }
        if (player.isBGMPlaying != on)
        {
            if (settings is not null) settings.BGMControl(1);
            else player.BGMControl(1);
        }
    }

    private void ReadSoundState()
    {
        if (Runtime.FindWithTag(AudioManager.AudioTag)?.GetComponent<AudioManager>() is { } player) isSound = !player.isSoundPlaying;
    }

    public void CaptureScreenShot()
    {
        PlaySound(CaptureSound);
        StartRoutine(TakeScreenshotAndSave());
        StartRoutine(Reactive());
    }

    private IEnumerator TakeScreenshotAndSave()
    {
        yield return Wait.EndOfFrame;
        // The picture is taken for the click and the flash only: nothing is kept or shared.
        _ = Runtime.Services.ScreenCapture?.Capture();
    }

    private IEnumerator Reactive()
    {
        // Calm motion keeps the shutter's click and leaves out the white flash.
        if (!Runtime.CalmMotion) flash?.SetActive(true);
        yield return Wait.Seconds(0.04f);
        yield return Wait.RealSeconds(0.06f);
        yield return Wait.EndOfFrame;
        flash?.SetActive(false);
    }

    public void home()
    {
        Runtime.Services.Prefs.SetInt(BackKey, 1);
        Runtime.LoadScene("selection");
    }

    public void Next() => Runtime.LoadScene("SpaLevel");
}
