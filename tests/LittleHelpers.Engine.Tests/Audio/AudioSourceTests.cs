/*
 * Checks AudioSource against a backend that makes no sound but records what it was asked to play
 * and the volume of each voice. Tests set properties on the source and then compare its own state
 * with the backend's history, which links the two through the voice number. Each test has a fresh
 * Runtime and backend, so the history starts empty.
 */
using LittleHelpers.Engine.Audio;

namespace LittleHelpers.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Kept in a field so that the tests can inspect the same backend that the constructor hands to
    /// the Runtime.
    /// </summary>
    private readonly SilentAudioBackend _audio = new();
    private readonly Runtime _rt;
    private static readonly AudioClip Music = new("music/theme", null, null, 44100, 2) { Length = 10f };
    private static readonly AudioClip Click = new("ui/click", null, null, 44100, 1) { Length = 0.1f };

    public AudioSourceTests() { _rt = new Runtime(new RuntimeServices { Audio = _audio }); }

    /// <summary>
    /// Leaves the clip unset; callers assign one, or leave it out to test playing without a clip.
    /// </summary>
    private AudioSource Source(bool playOnAwake, bool active = true)
    {
        var o = _rt.CreateObject("Speaker");
        o.SetActive(active);
        var s = o.AddComponent<AudioSource>();
        s.playOnAwake = playOnAwake;
        return s;
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_object_becomes_active_with_its_settings()
    {
        var o = _rt.CreateObject("Music");
        // Inactive while the source is being set up, so that play on awake sees the clip, loop and
        // volume when the object is switched on.
        o.SetActive(false);
        var s = o.AddComponent<AudioSource>();
        s.clip = Music;
        s.loop = true;
        s.volume = 0.4f;
        Assert.Empty(_audio.History);

        o.SetActive(true);

        var played = Assert.Single(_audio.History);
        Assert.Equal(new SilentAudioBackend.Played(s.Voice, "music/theme", 0.4f, true, false), played);
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void Volume_and_mute_reach_the_playing_voice()
    {
        var s = Source(playOnAwake: false);
        s.clip = Music;
        s.Play();
        s.volume = 0.25f;
        Assert.Equal(0.25f, _audio.VolumeOf(s.Voice));
        s.mute = true;
        Assert.Equal(0f, _audio.VolumeOf(s.Voice));
        // A volume set while muted stays silent but is remembered: unmuting brings up 0.8, not the
        // earlier 0.25.
        s.volume = 0.8f;
        Assert.Equal(0f, _audio.VolumeOf(s.Voice));
        s.mute = false;
        Assert.Equal(0.8f, _audio.VolumeOf(s.Voice));
        // Values above 1 are clamped to 1.
        s.volume = 3f;
        Assert.Equal(1f, s.volume);
    }

    [Fact]
    public void Pause_unpause_stop_and_one_shots_scaled_by_the_effective_volume()
    {
        var s = Source(playOnAwake: false);
        s.clip = Music;
        s.volume = 0.5f;
        s.Play();
        s.Pause();
        Assert.False(s.isPlaying);
        s.UnPause();
        Assert.True(s.isPlaying);
        s.PlayOneShot(Click, 0.5f);
        // The source's volume times the one-shot's scale, 0.5 * 0.5 = 0.25; it uses the same voice
        // and is marked as a one-shot, not a loop.
        Assert.Equal(new SilentAudioBackend.Played(s.Voice, "ui/click", 0.25f, false, true), _audio.History[^1]);
        s.Stop();
        Assert.False(s.isPlaying);
        // A muted source still sends the one-shot to the backend, at volume 0, instead of dropping
        // it.
        s.mute = true;
        s.PlayOneShot(Click);
        Assert.Equal(0f, _audio.History[^1].Volume);
    }

    [Fact]
    public void Disabling_stops_and_destroying_gives_the_voice_back()
    {
        var s = Source(playOnAwake: false);
        s.clip = Music;
        s.loop = true;
        s.Play();
        // Remembered here because the source's own Voice is 0 once it has been destroyed.
        int voice = s.Voice;
        s.Enabled = false;
        Assert.False(_audio.IsPlaying(voice));
        s.Enabled = true;
        _rt.Destroy(s.SceneObject);
        _rt.Step(1f / 60);
        Assert.Equal(0, s.Voice);
        Assert.Equal(0f, _audio.VolumeOf(voice)); // released voices are unknown to the backend
    }

    [Fact]
    public void Playing_an_inactive_source_or_no_clip_is_ignored_and_logged()
    {
        var inactive = Source(playOnAwake: false, active: false);
        inactive.clip = Music;
        inactive.Play();
        var empty = Source(playOnAwake: false);
        empty.Play();
        // Neither call reached the backend; each leaves its own reason in the log.
        Assert.Empty(_audio.History);
        Assert.True(_rt.Log.ContainsPart("not active"));
        Assert.True(_rt.Log.ContainsPart("without a clip"));
    }

    [Fact]
    public void A_copied_source_gets_its_own_voice()
    {
        var s = Source(playOnAwake: false);
        var copy = _rt.Instantiate(s.SceneObject).GetComponent<AudioSource>()!;
        // 0 means no voice, so the copy needs a number that is neither 0 nor the first source's.
        Assert.NotEqual(0, copy.Voice);
        Assert.NotEqual(s.Voice, copy.Voice);
    }
}
