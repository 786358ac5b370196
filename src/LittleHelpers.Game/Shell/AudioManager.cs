using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// The run's one sound player: a source per kind of sound, the clip lists, and the music and effects
/// switches, which live only as long as the run. It survives scene loads; a later copy removes itself.
/// </summary>
public class AudioManager : Component
{
    public const string AudioTag = "Audio";

    public AudioSource? bgmSrc;
    public AudioSource? btnClickSrc;
    public AudioSource? settingClickSrc;
    public AudioSource? revealSrc;
    public AudioSource? dropSrc;
    public AudioSource? fireSrc;
    public AudioSource? levelFinishSrc;
    public AudioSource? particleSrc1;
    public AudioSource? particleSrc2;
    public AudioSource? specialSrc1;
    public AudioSource? specialSrc2;
    public AudioSource? starSrc;
    public AudioSource? burstSrc;
    public AudioSource? jumpSrc;
    public AudioSource? slideSrc;

    public AudioClip[] BGMClips = Array.Empty<AudioClip>();
    public AudioClip[] clips = Array.Empty<AudioClip>();
    public AudioClip[] particleClips = Array.Empty<AudioClip>();

    public int curBGMId;
    public float BGMvolume = 1f;
    public float soundVolume = 1f;
    public bool isBGMPlaying = true;
    public bool isSoundPlaying = true;


    /// <summary>Every source but the music, in the order the effects switch mutes them.</summary>
    public IEnumerable<AudioSource?> EffectSources => new[]
    {
        btnClickSrc, settingClickSrc, revealSrc, dropSrc, fireSrc, levelFinishSrc, particleSrc1,
        particleSrc2, specialSrc1, specialSrc2, starSrc, burstSrc, jumpSrc, slideSrc,
    };

    /// <summary>The sources the effects slider reaches; the star, burst, jump and slide stay at their own volume.</summary>
    public IEnumerable<AudioSource?> VolumeSources => new[]
    {
        btnClickSrc, settingClickSrc, dropSrc, revealSrc, fireSrc, levelFinishSrc, particleSrc1,
        particleSrc2, specialSrc1, specialSrc2,
    };

    protected override void Awake()
    {
        if (Runtime.FindAllWithTag(AudioTag).Length < 2)
        {
            // Only the player that stays is kept: keeping moves its whole root, which a copy placed
            // under a scene's root would otherwise drag into every later scene.
            Runtime.KeepAcrossLoads(SceneObject);
            // The settings popup applies the stored volumes only 0.3 s into the scene; until then the first
            // tune would play at full volume for a parent who turned it down.
            var prefs = Runtime.Services.Prefs;
            BGMvolume = prefs.GetFloat(SettingsManager.BGMVolumeKey, 1f);
            soundVolume = prefs.GetFloat(SettingsManager.SoundVolumeKey, 1f);
            VolumeControl();
            return;
        }
        // A player from an earlier scene already runs: this copy goes before its sources wake and play.
        SceneObject.SetActive(false);
        Runtime.Destroy(SceneObject);
    }

    protected override void Start()
    {
        isBGMPlaying = true;
        isSoundPlaying = true;
    }

    public bool BGMControl(int n)
    {
        if (n != 0) isBGMPlaying = !isBGMPlaying;
        if (bgmSrc is not null) bgmSrc.mute = !isBGMPlaying;
        return isBGMPlaying;
    }

    public bool SoundControl(int n)
    {
        if (n != 0) isSoundPlaying = !isSoundPlaying;
        foreach (var src in EffectSources)
            if (src is not null) src.mute = !isSoundPlaying;
        return isSoundPlaying;
    }

    public void BGMVolumeControl()
    {
        if (bgmSrc is not null) bgmSrc.volume = BGMvolume;
    }

    public void SoundVolumeControl()
    {
        foreach (var src in VolumeSources)
            if (src is not null) src.volume = soundVolume;
    }

    public void VolumeControl()
    {
        BGMVolumeControl();
        SoundVolumeControl();
    }

    public void ChangeBGM(int n)
    {
        if (n == curBGMId || bgmSrc is null) return;
        var track = Pick(BGMClips, nameof(BGMClips), n);
        if (track is null) return;
        bgmSrc.clip = track;
        bgmSrc.Play();
        curBGMId = n;
    }

    public void PlayBGM()
    {
        if (bgmSrc is null) return;
        // Playing a source restarts its clip, after a pause too: the music switch starts the tune afresh.
        bgmSrc.Play();
    }

    public void PauseBGM()
    {
        if (bgmSrc is null || !bgmSrc.isPlaying) return;
        bgmSrc.Pause();
    }

    public void PlayBtnClickSnd(int n)
    {
        Log.Debug("Btn Click");
        btnClickSrc?.PlayOneShot(Pick(clips, nameof(clips), n));
    }

    public void PlayAtOnce(int n) => specialSrc1?.PlayOneShot(Pick(clips, nameof(clips), n));

    public void PlayAtOnce1(int n) => specialSrc2?.PlayOneShot(Pick(clips, nameof(clips), n));

    public void PlayParticle1Snd(int n) => PlayParticle(particleSrc1, n);

    public void PlayParticle2Snd(int n) => PlayParticle(particleSrc2, n);

    public void StopSounds()
    {
        btnClickSrc?.Stop();
        levelFinishSrc?.Stop();
        particleSrc1?.Stop();
        particleSrc2?.Stop();
        specialSrc1?.Stop();
        specialSrc2?.Stop();
    }

    private void PlayParticle(AudioSource? src, int n)
    {
        if (src is null || Pick(particleClips, nameof(particleClips), n) is not { } sound) return;
        src.clip = sound;
        src.Play();
    }

    private AudioClip? Pick(AudioClip[] list, string listName, int n)
    {
        if (n >= 0 && n < list.Length) return list[n];
        Log.Once($"audio-index:{listName}:{n}", LogLevel.Warning,
            $"AudioManager on '{SceneObject.Path}': {listName} has no entry {n} (it holds {list.Length})");
        return null;
    }
}
