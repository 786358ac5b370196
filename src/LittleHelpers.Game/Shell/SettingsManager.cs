using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell.Voice;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// The per-scene settings component through which every sound of the game is played, and the settings
/// popup behind the gear button. Sounds stay silent until the sound player has been found, a moment
/// after the scene starts.
/// </summary>
public partial class SettingsManager : Component
{
    public const string BGMVolumeKey = "BGMVolume";
    public const string SoundVolumeKey = "SoundVolume";
    public const string VibrateKey = "Vibrate";
    public const string MiniTutorKey = "MiniTutor";
    /// <summary>Our own, easier hands: 1 lets a tap pick up what can be dragged and the next tap place it,
    /// and a drag held still rub by itself.</summary>
    public const string TapToPlaceKey = "TapToPlace";
    public const string AnimIn = "SettingsAnimIn";
    public const string AnimOut = "SettingsAnimOut";
    /// <summary>How long the popup takes to open or close; the gear stays locked meanwhile.</summary>
    public const float PopupSeconds = 0.8f;
    public const float FindPlayerDelay = 0.3f;

    /// <summary>This runtime's live settings component (kept by the runtime, gone with its scene).</summary>
    public static SettingsManager? Instance => Runtime.Current?.Singletons.Get<SettingsManager>();

    public SceneObject? popup;
    public Slider? BGMSlider;
    public Slider? soundSlider;
    public Toggle? VibrateToggle;
    public Toggle? TutorialToggle;
    public Toggle? TapToPlaceToggle;
    public Button? settingsBtn;
    public SceneObject? btnsMask;
    public Animator? btns;
    public Image? bgmBtn;
    public Image? soundBtn;
    /// <summary>Music on, music off, sound on, sound off.</summary>
    public Sprite?[] btnSprs = new Sprite?[4];

    public float rotSpeed;
    public bool isSettingsOpen;
    public bool isRotating;
    public bool isVibrate = true;
    public bool isTutorial = true;
    public bool isTapToPlace = true;
    public AudioManager? audioMngr;

    // Taken on waking, not on construction: a component that never wakes (an inactive panel, a scene
    // that failed to build) gets no OnDestroy either, and would stay the instance once destroyed.
    protected override void Awake() => Runtime.Singletons.Set(this);

    protected override void Start()
    {
        Runtime.Singletons.Set(this);
        btnsMask?.SetActive(false);
        VolumeControl();
        Invoke(nameof(GetAudioManager), FindPlayerDelay);
    }

    protected override void Update()
    {
        // Degrees per frame, so a slow frame turns the gear as far as a quick one.
        if (isRotating && settingsBtn is not null)
            settingsBtn.Transform.LocalEulerAngles += new Vector3(0, 0, rotSpeed);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Clear(this);
    }

    public void GetAudioManager()
    {
        var holder = Runtime.FindWithTag(AudioManager.AudioTag);
        audioMngr = holder?.GetComponent<AudioManager>();
        if (audioMngr is null)
        {
            Log.Once("settings-no-player", LogLevel.Info, "SettingsManager: no sound player tagged \"Audio\"; the game runs silent");
            return;
        }
        BGMControl(0);
        SoundControl(0);
        VolumeControl();
    }

    // ---- sounds ----

    public void BtnClickSnd() => audioMngr?.btnClickSrc?.Play();
    public void SettingBtnClickSnd() => audioMngr?.settingClickSrc?.Play();
    public void RevealSnd() => audioMngr?.revealSrc?.Play();
    public void DropSnd() => audioMngr?.dropSrc?.Play();
    public void StarSnd() => audioMngr?.starSrc?.Play();
    public void BurstSnd() => audioMngr?.burstSrc?.Play();
    public void JumpSnd() => audioMngr?.jumpSrc?.Play();
    public void SlideSnd() => audioMngr?.slideSrc?.Play();
    public void FireSnd() => audioMngr?.fireSrc?.Play();
    public void StopFire() => audioMngr?.fireSrc?.Stop();
    public void LevelFinishSnd() => audioMngr?.levelFinishSrc?.Play();
    public void PlayParticleSnd(int n) => audioMngr?.PlayParticle1Snd(n);
    public void PlayAtOnce(int n) => audioMngr?.PlayAtOnce(n);
    public void PlayAtOnce1(int n) => audioMngr?.PlayAtOnce1(n);
    public void StopSounds() => audioMngr?.StopSounds();
    public void PlayBGM() => audioMngr?.PlayBGM();
    public void PauseBGM() => audioMngr?.PauseBGM();
    public void ChangeBGM(int n) => audioMngr?.ChangeBGM(n);

    // ---- the popup ----

    public void SettingsControl()
    {
        if (settingsBtn is not null) settingsBtn.interactable = false;
        isRotating = true;
        if (isSettingsOpen)
        {
            btns?.Play(AnimOut);
            Invoke(nameof(HideMask), PopupSeconds);
            rotSpeed = 5f;
        }
        else
        {
            btnsMask?.SetActive(true);
            btns?.Play(AnimIn);
            rotSpeed = -5f;
        }
        isSettingsOpen = !isSettingsOpen;
        Invoke(nameof(EnableSettingsBtn), PopupSeconds);
        SettingBtnClickSnd();
    }

    public void EnableSettingsBtn()
    {
        if (settingsBtn is not null) settingsBtn.interactable = true;
        isRotating = false;
    }

    public void HideMask() => btnsMask?.SetActive(false);

    public void ClosePopup() { }

    // ---- switches ----

    public void BGMControl(int n)
    {
        if (audioMngr is null) return;
        // The click goes first, so switching music off still clicks.
        if (n == 1) BtnClickSnd();
        bool on = audioMngr.BGMControl(n);
        ShowSwitch(bgmBtn, on ? 0 : 1);
    }

    public void SoundControl(int n)
    {
        if (audioMngr is null) return;
        // Before the toggle: switching effects on is silent, switching them off still clicks.
        if (n == 1) BtnClickSnd();
        bool on = audioMngr.SoundControl(n);
        ShowSwitch(soundBtn, on ? 2 : 3);
        // The voices follow the effects switch, also the one talking now.
        VoicePlayer.Find(Runtime)?.ApplyVolume();
    }

    private void ShowSwitch(Image? button, int sprite)
    {
        if (button is null) return;
        if (sprite < btnSprs.Length && btnSprs[sprite] is { } s) button.sprite = s;
        else Log.Once($"settings-sprite:{sprite}", LogLevel.Warning, $"SettingsManager on '{SceneObject.Path}': btnSprs has no sprite {sprite}");
    }

    // ---- stored settings ----

    public void VolumeControl()
    {
        var prefs = Runtime.Services.Prefs;
        float music = prefs.GetFloat(BGMVolumeKey, 1f);
        float sound = prefs.GetFloat(SoundVolumeKey, 1f);
        // Without notifying, so showing the stored values does not write them back.
        BGMSlider?.SetValueWithoutNotify(music);
        soundSlider?.SetValueWithoutNotify(sound);
        isVibrate = prefs.GetInt(VibrateKey, 1) == 1;
        isTutorial = prefs.GetInt(MiniTutorKey, 1) == 1;
        isTapToPlace = prefs.GetInt(TapToPlaceKey, 1) == 1;
        VibrateToggle?.SetIsOnWithoutNotify(isVibrate);
        TutorialToggle?.SetIsOnWithoutNotify(isTutorial);
        TapToPlaceToggle?.SetIsOnWithoutNotify(isTapToPlace);
        Runtime.Events.TapToPlace = Runtime.Events.HoldToRub = isTapToPlace;
        ShowAssists();
        ShowVoiceVolume();
        if (audioMngr is null) return;
        audioMngr.BGMvolume = music;
        audioMngr.soundVolume = sound;
        audioMngr.VolumeControl();
    }

    public void BGMVolumeControl()
    {
        if (BGMSlider is null) return;
        Runtime.Services.Prefs.SetFloat(BGMVolumeKey, BGMSlider.value);
        if (audioMngr is null) return;
        audioMngr.BGMvolume = BGMSlider.value;
        audioMngr.BGMVolumeControl();
    }

    public void SoundVolumeControl()
    {
        if (soundSlider is null) return;
        Runtime.Services.Prefs.SetFloat(SoundVolumeKey, soundSlider.value);
        if (audioMngr is null) return;
        audioMngr.soundVolume = soundSlider.value;
        audioMngr.SoundVolumeControl();
    }

    public void vibrateToggleControl()
    {
        if (VibrateToggle is null) return;
        isVibrate = VibrateToggle.isOn;
        Runtime.Services.Prefs.SetInt(VibrateKey, isVibrate ? 1 : 0);
    }

    public void TutorialToggleControl()
    {
        if (TutorialToggle is null) return;
        isTutorial = TutorialToggle.isOn;
        Runtime.Services.Prefs.SetInt(MiniTutorKey, isTutorial ? 1 : 0);
        ReturningHints.SettingsChanged(Runtime);
    }

    public void TapToPlaceToggleControl()
    {
        if (TapToPlaceToggle is null) return;
        isTapToPlace = TapToPlaceToggle.isOn;
        Runtime.Services.Prefs.SetInt(TapToPlaceKey, isTapToPlace ? 1 : 0);
        Runtime.Events.TapToPlace = Runtime.Events.HoldToRub = isTapToPlace;
    }

    // ---- leaving ----

    public void GotoHome(int n) { _ = n; Runtime.LoadScene("Home"); }
    public void GotoMenu(int n) { _ = n; Runtime.LoadScene("Shop"); }
    public void GotoRestart() => Runtime.LoadScene(Runtime.ActiveScene.Name);
}
