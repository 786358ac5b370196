/*
 * Builds an AudioManager in code, with one child source per sound and clips held in memory, so
 * that sound tests need no shipped content. The constructor makes a runtime over a
 * SilentAudioBackend unless it is given one, then calls Build, which also works alone on an
 * existing runtime. Tests act on Player and read the results from Backend or PlaysOn.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Settings;

/// <summary>A sound player built in code, with short clips in memory, over a recording backend.</summary>
public sealed class SoundRig
{
    /// <summary>
    /// A runtime passed in must use a SilentAudioBackend for its audio, or the cast in Backend
    /// throws.
    /// </summary>
    public SoundRig(Runtime? runtime = null)
    {
        Runtime = runtime ?? new Runtime(new RuntimeServices { Audio = new SilentAudioBackend() }, seed: 1);
        Player = Build(Runtime);
    }

    public Runtime Runtime { get; }
    public AudioManager Player { get; }
    public SilentAudioBackend Backend => (SilentAudioBackend)Runtime.Services.Audio;

    /// <summary>
    /// The buffer holds 100 zero samples for each second, so 0.2 seconds gives 20 and 30 seconds
    /// gives 3000. Length is also set outright.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 0.2f) =>
        new(name, null, new float[(int)(seconds * 100)], 100, 1) { Length = seconds };

    public static AudioManager Build(Runtime rt)
    {
        var root = rt.CreateObject("AudioManager");
        root.Tag = AudioManager.AudioTag;
        AudioManager player;
        // The wiring happens inside one lifecycle batch so that the player and its play-on-awake
        // music do not wake while the source and clip fields are still empty.
        using (rt.Lifecycle.BeginBatch())
        {
            player = root.AddComponent<AudioManager>();
            player.bgmSrc = Source(root, "BGM", "music/0", loop: true, playOnAwake: true);
            player.btnClickSrc = Source(root, "BtnClick", "click");
            player.settingClickSrc = Source(root, "SettingClick", "settings_click");
            player.revealSrc = Source(root, "Reveal", "reveal");
            player.dropSrc = Source(root, "Drop", "drop");
            player.fireSrc = Source(root, "Fire", "fire", loop: true);
            player.levelFinishSrc = Source(root, "LevelFinish", "finish");
            player.particleSrc1 = Source(root, "Particle1", null, loop: true);
            player.particleSrc2 = Source(root, "Particle2", null, loop: true);
            player.specialSrc1 = Source(root, "Special1", null);
            player.specialSrc2 = Source(root, "Special2", null);
            player.starSrc = Source(root, "Star", "star");
            player.burstSrc = Source(root, "Burst", "burst");
            player.jumpSrc = Source(root, "Jump", "jump");
            player.slideSrc = Source(root, "Slide", "slide");
            player.BGMClips = new[] { Clip("music/0", 30), Clip("music/1", 30) };
            player.clips = new[] { Clip("oneshot/0"), Clip("oneshot/1") };
            player.particleClips = new[] { Clip("particle/0"), Clip("particle/1") };
        }
        // One frame is run so that callers receive a player that has already started.
        rt.Step(1f / 60);
        return player;
    }

    /// <summary>
    /// Looping sources get a 30 second clip and the others 0.2 seconds, so a loop does not wrap
    /// during a short test. A null clip name leaves the source without a clip.
    /// </summary>
    private static AudioSource Source(SceneObject root, string name, string? clip, bool loop = false, bool playOnAwake = false)
    {
        var src = root.Runtime.CreateObject(name, root).AddComponent<AudioSource>();
        src.clip = clip is null ? null : Clip(clip, loop ? 30 : 0.2f);
        src.loop = loop;
        src.playOnAwake = playOnAwake;
        return src;
    }

    /// <summary>Plays of a source's own clip (not one-shots), in order.</summary>
    public int PlaysOn(AudioSource? src) => Backend.History.Count(p => p.Voice == src!.Voice && !p.OneShot);
}
