namespace LittleHelpers.Engine.Audio;

/// <summary>
/// Plays a clip (looping or not) and one-shots on top, through one voice of the runtime's audio backend.
/// The voice is taken when the component wakes and given back when it is destroyed; disabling stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake = true;
    /// <summary>Kept for content; playback speed is not changed.</summary>
    public float pitch = 1f;

    private float _volume = 1f;
    private bool _mute;
    private int _voice;

    /// <summary>0..1; a playing voice follows at once.</summary>
    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    public float EffectiveVolume => _mute ? 0f : _volume;
    public bool isPlaying => _voice != 0 && Backend.IsPlaying(_voice);
    /// <summary>The backend voice, 0 before waking and after destruction.</summary>
    public int Voice => _voice;

    private IAudioBackend Backend => Runtime.Services.Audio;

    protected internal override void Awake() => _voice = Backend.CreateVoice();

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        if (_voice != 0) Backend.Stop(_voice);
    }

    protected internal override void OnDestroy()
    {
        if (_voice == 0) return;
        Backend.Stop(_voice);
        Backend.ReleaseVoice(_voice);
        _voice = 0;
    }

    protected override void OnCopied() => _voice = 0;

    public void Play()
    {
        if (!HasVoice("Play")) return;
        if (clip is null)
        {
            Log.Once($"audio-noclip:{SceneObject.Path}", LogLevel.Warning, $"AudioSource on '{SceneObject.Path}': Play without a clip");
            return;
        }
        Backend.Play(_voice, clip, EffectiveVolume, loop);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!HasVoice("PlayOneShot") || oneShot is null) return;
        Backend.PlayOneShot(_voice, oneShot, EffectiveVolume * Math.Max(0f, volumeScale));
    }

    public void Pause() { if (_voice != 0) Backend.Pause(_voice); }
    public void UnPause() { if (_voice != 0) Backend.Resume(_voice); }
    public void Stop() { if (_voice != 0) Backend.Stop(_voice); }

    private void ApplyVolume()
    {
        if (_voice != 0) Backend.SetVolume(_voice, EffectiveVolume);
    }

    private bool HasVoice(string what)
    {
        if (_voice != 0 && IsActiveAndEnabled) return true;
        Log.Once($"audio-inactive:{SceneObject.Path}:{what}", LogLevel.Warning,
            $"AudioSource on '{SceneObject.Path}': {what} ignored, the source is not active");
        return false;
    }
}
