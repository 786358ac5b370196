/*
 * Tests the audio player against a backend that makes no sound but records each play in History.
 * SoundRig supplies the runtime, the player and that backend, and the player has already started
 * its music when a test begins. Checks therefore compare the number of plays before and after a
 * call, or look at the newest entries. They cover muting, volumes, music changes, one-shots and
 * duplicate players.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Settings;

public class AudioManagerTests
{
    [Fact]
    public void Effects_off_mutes_all_fourteen_effect_sources_and_leaves_the_music()
    {
        var rig = new SoundRig();
        var p = rig.Player;

        // SoundControl(1) flips the effects and returns the new state: false on the first call,
        // true on the second.
        Assert.False(p.SoundControl(1));
        Assert.All(p.EffectSources, s => Assert.True(s!.mute));
        // Distinct makes sure that no source is listed twice to reach the count.
        Assert.Equal(14, p.EffectSources.Distinct().Count());
        Assert.False(p.bgmSrc!.mute);
        foreach (var s in new[] { p.starSrc, p.burstSrc, p.jumpSrc, p.slideSrc })
        {
            s!.Play();
            // A muted source still plays and is recorded, but at volume 0.
            Assert.Equal(0f, rig.Backend.History[^1].Volume);
        }

        Assert.True(p.SoundControl(1));
        Assert.All(p.EffectSources, s => Assert.False(s!.mute));
        Assert.True(p.SoundControl(0)); // 0 only reports
    }

    [Fact]
    public void The_effects_volume_skips_star_burst_jump_and_slide()
    {
        var p = new SoundRig().Player;
        p.soundVolume = 0.25f;
        p.BGMvolume = 0.5f;
        // Setting the two fields changes nothing audible by itself; VolumeControl copies them to
        // the sources.
        p.VolumeControl();

        Assert.All(p.VolumeSources, s => Assert.Equal(0.25f, s!.volume));
        // These four keep full volume at any effects setting, although muting does silence them.
        foreach (var s in new[] { p.starSrc, p.burstSrc, p.jumpSrc, p.slideSrc }) Assert.Equal(1f, s!.volume);
        Assert.Equal(0.5f, p.bgmSrc!.volume);
    }

    [Fact]
    public void ChangeBGM_to_the_current_track_does_not_restart_it()
    {
        var rig = new SoundRig();
        var p = rig.Player;
        Assert.Equal(1, rig.PlaysOn(p.bgmSrc)); // started on waking

        p.ChangeBGM(0);
        // The count stays at 1: asking for the track that is already on must not make the tune
        // jump back to its start.
        Assert.Equal(1, rig.PlaysOn(p.bgmSrc));

        p.ChangeBGM(1);
        Assert.Equal(2, rig.PlaysOn(p.bgmSrc));
        Assert.Equal("music/1", rig.Backend.History[^1].Clip);
        Assert.Equal(1, p.curBGMId);
        p.ChangeBGM(1);
        // The same holds after a change: curBGMId follows the switch, so the second request for
        // track 1 is ignored.
        Assert.Equal(2, rig.PlaysOn(p.bgmSrc));
    }

    [Fact]
    public void Playing_the_music_after_a_pause_starts_the_tune_from_its_start()
    {
        var rig = new SoundRig();
        var p = rig.Player;
        Assert.Equal(1, rig.PlaysOn(p.bgmSrc));
        p.PauseBGM();
        Assert.False(p.bgmSrc!.isPlaying);
        p.PlayBGM();
        Assert.True(p.bgmSrc.isPlaying);
        // A second play of the source, not an unpause of the first.
        Assert.Equal(2, rig.PlaysOn(p.bgmSrc));
    }

    [Fact]
    public void A_second_player_removes_itself_before_it_makes_a_sound_and_the_first_survives_loads()
    {
        var rig = new SoundRig();
        // Taken after the first player's music has started, so any further entry would come from
        // the second one.
        int plays = rig.Backend.History.Count;

        var second = SoundRig.Build(rig.Runtime);
        // The duplicate is checked after a frame, when its removal has taken effect.
        rig.Runtime.Step(1f / 60);

        Assert.True(second.IsDestroyed);
        Assert.Equal(plays, rig.Backend.History.Count);
        // Code that looks the player up by tag must find one object, and it has to be the first.
        Assert.Same(rig.Player.SceneObject, Assert.Single(rig.Runtime.FindAllWithTag(AudioManager.AudioTag)));
        Assert.Contains(rig.Player.SceneObject, rig.Runtime.PersistentRoots);
    }

    [Fact]
    public void A_second_player_placed_under_a_scene_root_leaves_that_root_in_its_scene()
    {
        // The duplicate sits below a root here, since keeping a nested object across loads would
        // involve its whole root.
        var rig = new SoundRig();
        var sceneRoot = rig.Runtime.CreateObject("Managers");
        var copy = rig.Runtime.CreateObject("Audio", sceneRoot);
        copy.Tag = AudioManager.AudioTag;
        copy.AddComponent<AudioManager>();
        rig.Runtime.Step(1f / 60);

        // Were the root made persistent on behalf of the duplicate, it would stay behind when its
        // scene is left.
        Assert.DoesNotContain(sceneRoot, rig.Runtime.PersistentRoots);
        Assert.Same(rig.Runtime.ActiveScene, sceneRoot.Scene);
    }

    [Fact]
    public void One_shots_go_over_their_source_and_particles_replace_what_it_played()
    {
        var rig = new SoundRig();
        var p = rig.Player;

        p.PlayAtOnce(1);
        p.PlayAtOnce1(0);
        p.PlayBtnClickSnd(1);
        p.PlayParticle1Snd(1);
        p.PlayParticle2Snd(0);

        // The five calls above add one play each, so the entries line up with them in order.
        var tail = rig.Backend.History.TakeLast(5).ToArray();
        Assert.Equal(new SilentAudioBackend.Played(p.specialSrc1!.Voice, "oneshot/1", 1, false, true), tail[0]);
        Assert.Equal((p.specialSrc2!.Voice, "oneshot/0"), (tail[1].Voice, tail[1].Clip));
        Assert.Equal((p.btnClickSrc!.Voice, "oneshot/1", true), (tail[2].Voice, tail[2].Clip, tail[2].OneShot));
        // Particle sounds become the source's own looping clip, unlike the one-shots before them.
        Assert.Equal((p.particleSrc1!.Voice, "particle/1", true), (tail[3].Voice, tail[3].Clip, tail[3].Loop));
        Assert.Equal("particle/0", p.particleSrc2!.clip!.Name);
        Assert.True(rig.Runtime.Log.Contains("Btn Click"));

        // Since particle sounds loop, they go on until they are stopped; the music is left
        // running.
        p.StopSounds();
        Assert.False(p.particleSrc1.isPlaying);
        Assert.False(p.particleSrc2.isPlaying);
        Assert.True(p.bgmSrc!.isPlaying);
    }

    [Fact]
    public void An_index_outside_a_clip_list_is_logged_and_plays_nothing()
    {
        var rig = new SoundRig();
        int plays = rig.Backend.History.Count;

        rig.Player.PlayAtOnce(7);
        rig.Player.PlayParticle1Snd(-1);
        // The first two calls cover an index past the end and a negative one; this covers the
        // music list, where the current track must also stay as it was.
        rig.Player.ChangeBGM(5);

        Assert.Equal(plays, rig.Backend.History.Count);
        Assert.True(rig.Runtime.Log.ContainsPart("clips has no entry 7 (it holds 2)"));
        Assert.True(rig.Runtime.Log.ContainsPart("particleClips has no entry -1"));
        Assert.True(rig.Runtime.Log.ContainsPart("BGMClips has no entry 5"));
        Assert.Equal(0, rig.Player.curBGMId);
    }
}
