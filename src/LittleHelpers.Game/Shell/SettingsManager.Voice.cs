using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell.Voice;

namespace LittleHelpers.Game.Shell;

/// <summary>The voices' volume: one button that steps from loud to quiet to off and round again.</summary>
public partial class SettingsManager
{
    /// <summary>The button's steps, loudest first; it shows the picture of the step nearest the stored volume.</summary>
    public static IReadOnlyList<float> VoiceSteps { get; } = new[] { 1f, 0.6f, 0.3f, 0f };

    /// <summary>Said after a step, so a grown-up hears the new volume.</summary>
    public const string VoiceSampleLine = "Hi!";

    public Image? voiceBtn;
    /// <summary>One picture per step of <see cref="VoiceSteps"/>.</summary>
    public Sprite?[] voiceSprs = Array.Empty<Sprite?>();

    public float VoiceVolume => Math.Clamp(Runtime.Services.Prefs.GetFloat(VoicePlayer.VolumeKey, 1f), 0f, 1f);

    public void VoiceVolumeControl()
    {
        BtnClickSnd();
        int next = (NearestVoiceStep(VoiceVolume) + 1) % VoiceSteps.Count;
        Runtime.Services.Prefs.SetFloat(VoicePlayer.VolumeKey, VoiceSteps[next]);
        ShowVoiceVolume();
        Speech.Say(Runtime, VoiceSampleLine, SceneObject, now: true);
    }

    private void ShowVoiceVolume()
    {
        VoicePlayer.Find(Runtime)?.ApplyVolume();
        if (voiceBtn is null) return;
        int step = NearestVoiceStep(VoiceVolume);
        if (step < voiceSprs.Length && voiceSprs[step] is { } s) voiceBtn.sprite = s;
        else Log.Once($"settings-voice-sprite:{step}", LogLevel.Warning, $"SettingsManager on '{SceneObject.Path}': voiceSprs has no picture {step}");
    }

    public static int NearestVoiceStep(float volume)
    {
        int best = 0;
        for (int i = 1; i < VoiceSteps.Count; i++)
            if (MathF.Abs(VoiceSteps[i] - volume) < MathF.Abs(VoiceSteps[best] - volume)) best = i;
        return best;
    }
}
