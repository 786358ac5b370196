/*
 * Plays the engine's sounds on numbered voices over raylib's audio device. TryOpen is the way to
 * an instance; after that a caller creates a voice and passes its id to the other methods, which
 * ignore an unknown id. A voice has at most one main sound, either a music stream or an alias of a
 * decoded clip, plus any number of one-shots. The decoded sounds belong to a cache shared by all
 * voices and live until Dispose, while aliases belong to their voice and must be unloaded first.
 * Update has to run regularly to feed streams, restart loops and free finished one-shots.
 */
using System.Runtime.InteropServices;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using Raylib_cs;

namespace LittleHelpers.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. Looping file clips (music) stream; other clips are decoded once
/// and played through aliases, so one-shots of the same clip overlap.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// At most one of Sound and Music is set, because Play clears both before it sets either. Sound
    /// and the entries of OneShots are aliases, so they are released with UnloadSoundAlias and not
    /// UnloadSound.
    /// </summary>
    private sealed class Voice
    {
        public Sound? Sound;
        public Music? Music;
        public bool Loop;
        public bool Paused;
        public float Volume = 1;
        public readonly List<Sound> OneShots = new();
    }

    private readonly GameLog _log;
    /// <summary>
    /// Keyed by the clip object itself, not by its content. A null value records that a clip could
    /// not be decoded, which spares a new attempt on each play.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound?> _decoded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private int _next = 1;

    private RaylibAudioBackend(GameLog log) { _log = log; }

    /// <summary>
    /// Holds for any instance, since TryOpen creates one only after the device reported ready.
    /// </summary>
    public bool IsAvailable => true;

    /// <summary>Opens the audio device; null (after one log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(GameLog log)
    {
        // Must precede InitAudioDevice, because ALSA writes its messages while the device is being
        // opened.
        AlsaQuiet.Apply();
        // raylib's own warning about the missing device would repeat the line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Once("audio-device", LogLevel.Warning, "Audio device not available: running silent");
            return null;
        }
        return new RaylibAudioBackend(log);
    }

    public int CreateVoice()
    {
        int id = _next++;
        _voices[id] = new Voice();
        return id;
    }

    public void ReleaseVoice(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        StopMain(v);
        foreach (var s in v.OneShots) { Raylib.StopSound(s); Raylib.UnloadSoundAlias(s); }
    }

    /// <summary>
    /// Replaces the voice's main sound and leaves its one-shots running. When the clip cannot be
    /// loaded, the old sound has already stopped and the voice stays silent.
    /// </summary>
    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        StopMain(v);
        v.Loop = loop;
        v.Paused = false;
        v.Volume = volume;
        // A looping clip that has only samples in memory does not qualify for streaming; it takes
        // the alias path below and is restarted by Update.
        if (loop && clip.FilePath is { } path)
        {
            var music = Raylib.LoadMusicStream(path);
            // raylib reports a failed load through an empty stream, not an exception.
            if (music.FrameCount == 0)
            {
                _log.Once("music:" + clip.Name, LogLevel.Error, $"Sound '{clip.Name}' could not be streamed from {path}");
                return;
            }
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            v.Music = music;
            return;
        }
        if (Decoded(clip) is not { } baseSound) return;
        // An alias shares the sample data of the decoded sound but has its own playback state and
        // volume, so several voices can play one clip at once.
        var alias = Raylib.LoadSoundAlias(baseSound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        v.Sound = alias;
    }

    /// <summary>
    /// The volume is fixed at the start: Pause, Resume and SetVolume act on the main sound only,
    /// while Stop and ReleaseVoice end the one-shots too.
    /// </summary>
    public void PlayOneShot(int voice, AudioClip clip, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v) || Decoded(clip) is not { } baseSound) return;
        var alias = Raylib.LoadSoundAlias(baseSound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        v.OneShots.Add(alias);
    }

    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        StopMain(v);
        foreach (var s in v.OneShots) { Raylib.StopSound(s); Raylib.UnloadSoundAlias(s); }
        v.OneShots.Clear();
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.Music is { } m) Raylib.PauseMusicStream(m);
        if (v.Sound is { } s) Raylib.PauseSound(s);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.Music is { } m) Raylib.ResumeMusicStream(m);
        if (v.Sound is { } s) Raylib.ResumeSound(s);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        if (v.Music is { } m) Raylib.SetMusicVolume(m, volume);
        if (v.Sound is { } s) Raylib.SetSoundVolume(s, volume);
    }

    /// <summary>
    /// A looping in-memory sound counts as playing even in the gap between its end and the restart
    /// in Update.
    /// </summary>
    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return false;
        if (v.Music is { } m) return Raylib.IsMusicStreamPlaying(m);
        return v.Sound is { } s && (v.Loop || Raylib.IsSoundPlaying(s));
    }

    public void Update(float deltaTime)
    {
        foreach (var v in _voices.Values)
        {
            if (v.Music is { } m) Raylib.UpdateMusicStream(m);
            // In-memory loops restart themselves; raylib sounds play once.
            if (v.Sound is { } s && v.Loop && !v.Paused && !Raylib.IsSoundPlaying(s)) Raylib.PlaySound(s);
            // Runs backwards so that removing an entry does not shift the ones still to be
            // checked.
            for (int i = v.OneShots.Count - 1; i >= 0; i--)
            {
                if (Raylib.IsSoundPlaying(v.OneShots[i])) continue;
                Raylib.UnloadSoundAlias(v.OneShots[i]);
                v.OneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Clearing both fields after unloading keeps a later Stop or Dispose from releasing the same
    /// handle twice; on a voice with no main sound this does nothing.
    /// </summary>
    private static void StopMain(Voice v)
    {
        if (v.Music is { } m) { Raylib.StopMusicStream(m); Raylib.UnloadMusicStream(m); }
        if (v.Sound is { } s) { Raylib.StopSound(s); Raylib.UnloadSoundAlias(s); }
        v.Music = null;
        v.Sound = null;
    }

    /// <summary>
    /// Returns the shared sound for a clip, decoding it on first use. A file path takes precedence
    /// over samples, and a clip with neither is cached as null without a log line.
    /// </summary>
    private Sound? Decoded(AudioClip clip)
    {
        if (_decoded.TryGetValue(clip, out var cached)) return cached;
        Sound? sound = null;
        if (clip.FilePath is { } path) sound = Raylib.LoadSound(path);
        else if (clip.Samples is { Length: > 0 } samples) sound = FromSamples(samples, clip.SampleRate, Math.Max(1, clip.Channels));
        if (sound is { } s && s.FrameCount == 0)
        {
            _log.Once("sound:" + clip.Name, LogLevel.Error, $"Sound '{clip.Name}' could not be decoded");
            sound = null;
        }
        _decoded[clip] = sound;
        return sound;
    }

    private static unsafe Sound FromSamples(float[] samples, int rate, int channels)
    {
        var pcm = new short[samples.Length];
        // Clamping first keeps the cast within 16 bits; 0.5 becomes 16383 and anything above 1
        // becomes 32767.
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        // Pinned so that the garbage collector cannot move the array while raylib reads it through
        // the raw pointer.
        var handle = GCHandle.Alloc(pcm, GCHandleType.Pinned);
        try
        {
            // The count is per channel: 88,200 interleaved stereo samples give 44,100.
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / channels),
                SampleRate = (uint)Math.Max(1, rate),
                SampleSize = 16,
                Channels = (uint)channels,
                Data = (void*)handle.AddrOfPinnedObject(),
            };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            handle.Free();
        }
    }

    public void Dispose()
    {
        // Iterates over a copy of the keys because ReleaseVoice removes entries. Voices go first,
        // as their aliases point into the decoded sounds, and the device closes last.
        foreach (var id in _voices.Keys.ToArray()) ReleaseVoice(id);
        foreach (var s in _decoded.Values) if (s is { } snd) Raylib.UnloadSound(snd);
        _decoded.Clear();
        Raylib.CloseAudioDevice();
    }
}
