namespace LittleHelpers.Engine.Audio;

/// <summary>
/// Where sound goes. Each audio source owns one voice; a voice plays one clip (looping or not) and
/// one-shots over it.
/// </summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }
    int CreateVoice();
    void ReleaseVoice(int voice);
    void Play(int voice, AudioClip clip, float volume, bool loop);
    void PlayOneShot(int voice, AudioClip clip, float volume);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Called once a frame by the host (streams music, retires finished one-shots).</summary>
    void Update(float deltaTime);
}
