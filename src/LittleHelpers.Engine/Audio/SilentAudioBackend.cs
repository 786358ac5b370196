/*
 * Simulates playback with a table of voices and no sound output. Play starts a countdown of the
 * clip's length, Update lowers it by the frame time, and IsPlaying reads the result. Calls that
 * change a voice ignore unknown ids, while plays and one-shots are also logged in History for
 * inspection.
 */
namespace LittleHelpers.Engine.Audio;

/// <summary>
/// No sound device: keeps track of what would be playing (by clip length in real time) and records
/// every call, so tests check sound without listening.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private sealed class Voice
    {
        public AudioClip? Clip;
        public float Volume = 1;
        public bool Loop;
        public bool Playing;
        public bool Paused;
        /// <summary>
        /// Seconds left before Update ends a clip that does not loop.
        /// </summary>
        public float Remaining;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Starts at 1 because AudioSource uses 0 to mean that it has no voice.
    /// </summary>
    private int _next = 1;

    public bool IsAvailable => false;

    public readonly record struct Played(int Voice, string Clip, float Volume, bool Loop, bool OneShot);

    /// <summary>Every play and one-shot, in order.</summary>
    public List<Played> History { get; } = new();

    public int CreateVoice()
    {
        var id = _next++;
        _voices[id] = new Voice();
        return id;
    }

    public void ReleaseVoice(int voice) => _voices.Remove(voice);

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Clip = clip; v.Volume = volume; v.Loop = loop; v.Playing = true; v.Paused = false;
        // A clip without a positive length still counts as playing, for half a second.
        v.Remaining = clip.Length > 0 ? clip.Length : 0.5f;
        History.Add(new Played(voice, clip.Name, volume, loop, false));
    }

    /// <summary>
    /// Only logged: the voice's state is untouched, so a one-shot does not make IsPlaying true.
    /// </summary>
    public void PlayOneShot(int voice, AudioClip clip, float volume) =>
        History.Add(new Played(voice, clip.Name, volume, false, true));

    public void Stop(int voice) { if (_voices.TryGetValue(voice, out var v)) { v.Playing = false; v.Paused = false; } }
    public void Pause(int voice) { if (_voices.TryGetValue(voice, out var v) && v.Playing) v.Paused = true; }
    /// <summary>
    /// Leaves Playing alone, so resuming a stopped voice does not start it again.
    /// </summary>
    public void Resume(int voice) { if (_voices.TryGetValue(voice, out var v)) v.Paused = false; }
    public void SetVolume(int voice, float volume) { if (_voices.TryGetValue(voice, out var v)) v.Volume = volume; }
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && v.Playing && !v.Paused;
    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0;

    public void Update(float deltaTime)
    {
        foreach (var v in _voices.Values)
        {
            // Paused voices keep their remaining time, and looping ones run until stopped.
            // Otherwise 0.5 s with steps of 0.2 goes 0.3, 0.1, -0.1 and ends on the third update.
            if (!v.Playing || v.Paused || v.Loop) continue;
            v.Remaining -= deltaTime;
            if (v.Remaining <= 0) v.Playing = false;
        }
    }
}
