/*
 * Drives the shipped settings popup and its sound player through a headless host, checking what is
 * shown, played and stored. Started loads a scene and runs it for half a second, by which time the
 * settings component has found its player; S then fetches that component, and sounds are read back
 * from the backend's recorded history. Tests that span a restart hand one MemoryPrefsStore to two
 * hosts in turn, so the second run sees what the first one stored.
 */
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Settings;

/// <summary>The shipped popup and sound player, driven through the headless host.</summary>
public class SettingPanelTests
{
    private const string Panel = "/SettingPanel/Popup/Panel";

    /// <summary>
    /// Prefs are swapped in before the load, because the scene's components take their stored
    /// values as they start. Half a second is enough for the popup to find the player, which it has
    /// not yet done at 0.2 seconds.
    /// </summary>
    private static HeadlessHost Started(string scene = "Boot", IPrefsStore? prefs = null)
    {
        var host = ShippedContent.Host();
        if (prefs is not null) host.Runtime.Services.Prefs = prefs;
        host.Load(scene).RunSeconds(0.5f);
        return host;
    }


    // Other test classes run beside these and make settings components too, so the scene's own is used.
    private static SettingsManager S(HeadlessHost host) => host.Get<SettingsManager>("/SettingPanel");

    /// <summary>
    /// Matches on the voice, so one-shots through the source count as well as plays of its own
    /// clip. The source must not be null. The query is lazy and reads the history when it is
    /// enumerated.
    /// </summary>
    private static IEnumerable<SilentAudioBackend.Played> PlaysOf(HeadlessHost host, AudioSource? src) =>
        host.Audio.History.Where(p => p.Voice == src!.Voice);

    [Fact]
    public void A_drop_in_the_first_moment_of_a_scene_is_silent_and_heard_once_the_player_is_found()
    {
        using var host = ShippedContent.Host();
        host.Load("Boot").RunSeconds(0.2f);
        // At 0.2 seconds the settings component has no player yet, so this drop is lost, not
        // queued. The single drop found after the second call proves that the first is not played
        // late.
        S(host).DropSnd();
        Assert.DoesNotContain(host.Audio.History, p => p.Clip == "ui/drop");

        host.RunSeconds(0.2f);
        S(host).DropSnd();
        Assert.Single(host.Audio.History, p => p.Clip == "ui/drop");
    }

    [Fact]
    public void Music_switched_off_stays_off_in_the_next_scene_and_is_on_again_after_a_restart()
    {
        var prefs = new MemoryPrefsStore();
        using (var host = Started(prefs: prefs))
        {
            host.Tap("/SettingPanel/Gear").RunSeconds(1f).Tap(Panel + "/MusicBtn").Step();
            var player = S(host).audioMngr!;
            Assert.True(player.bgmSrc!.mute);

            // The player object outlives the scene change while the popup is built anew, so the
            // new popup has to draw its music button from the state of the surviving player.
            host.Load("Menu").RunSeconds(0.5f);
            Assert.Same(player, S(host).audioMngr);
            Assert.False(player.isBGMPlaying);
            Assert.True(player.bgmSrc.mute);
            Assert.Equal("settings/music_off", host.Get<Image>(Panel + "/MusicBtn").sprite!.Name);
            Assert.Equal("settings/sound_on", host.Get<Image>(Panel + "/SoundBtn").sprite!.Name);
        }

        // Only the prefs store is carried over to this host. Music comes back on, so the on/off
        // switch lasts for one run, unlike the slider volumes, which are stored.
        using var restarted = Started(prefs: prefs);
        Assert.True(S(restarted).audioMngr!.isBGMPlaying);
        Assert.False(S(restarted).audioMngr!.bgmSrc!.mute);
        Assert.Equal("settings/music_on", restarted.Get<Image>(Panel + "/MusicBtn").sprite!.Name);
    }

    [Theory]
    [InlineData("Boot")]
    [InlineData("Menu")]
    public void A_fresh_install_shows_full_sliders_and_both_toggles_on(string scene)
    {
        using var host = Started(scene);
        Assert.Equal(1f, host.Get<Slider>(Panel + "/MusicSlider").value);
        Assert.Equal(1f, host.Get<Slider>(Panel + "/SoundSlider").value);
        Assert.True(host.Get<Toggle>(Panel + "/VibrateToggle").isOn);
        Assert.True(host.Get<Toggle>(Panel + "/TutorialToggle").isOn);
        Assert.True(S(host).isVibrate && S(host).isTutorial);
    }

    [Fact]
    public void The_click_comes_before_the_switch_so_effects_off_clicks_and_effects_on_is_silent()
    {
        using var host = Started();
        var click = S(host).audioMngr!.btnClickSrc;

        // SoundControl(1) plays the click and then flips the mute. The first call is therefore
        // heard before effects go off, and the second plays while still muted, so it is recorded
        // at volume 0 before effects come back on.
        S(host).SoundControl(1);
        Assert.True(PlaysOf(host, click).Last().Volume > 0);
        Assert.True(click!.mute);
        Assert.Equal("settings/sound_off", host.Get<Image>(Panel + "/SoundBtn").sprite!.Name);

        S(host).SoundControl(1);
        Assert.Equal(0f, PlaysOf(host, click).Last().Volume);
        Assert.Equal(2, PlaysOf(host, click).Count());
        Assert.False(click.mute);

        // An argument of 0 adds no click, so the count stays at 2.
        S(host).SoundControl(0);
        Assert.Equal(2, PlaysOf(host, click).Count());
    }

    [Fact]
    public void The_gear_opens_and_closes_the_popup_turning_and_locked_while_it_moves()
    {
        using var host = Started();
        host.Load("Menu").RunSeconds(0.5f);
        var gear = host.Get<Button>("/SettingPanel/Gear");
        var popup = host.Get<Animator>("/SettingPanel/Popup");
        var mask = host.Object("/SettingPanel/Mask");
        Assert.False(mask.ActiveSelf);
        Assert.False(host.Object(Panel).ActiveSelf);

        host.Tap("/SettingPanel/Gear");
        Assert.Equal(SettingsManager.AnimIn, popup.CurrentStateName);
        Assert.True(mask.ActiveSelf);
        Assert.False(gear.interactable);
        Assert.Single(host.Audio.History, p => p.Clip == "ui/settings_click");
        // The angle is taken after the tap, so only the next three frames are measured: 15 degrees
        // in 3 steps, or 5 degrees a frame, turning towards smaller Z.
        float angle = gear.Transform.LocalEulerAngles.Z;
        host.Step(3);
        Assert.Equal(angle - 15f, gear.Transform.LocalEulerAngles.Z, 3);

        host.Tap("/SettingPanel/Gear"); // locked: nothing happens
        Assert.True(S(host).isSettingsOpen);

        host.RunSeconds(0.8f);
        Assert.True(gear.interactable);
        Assert.False(S(host).isRotating);
        Assert.True(host.Object(Panel).ActiveInHierarchy);
        Assert.Equal(1f, host.Object(Panel).Transform.LocalScale.X, 3);

        host.Tap("/SettingPanel/Gear");
        Assert.Equal(SettingsManager.AnimOut, popup.CurrentStateName);
        // Closing keeps the mask up until the closing animation has ended; the mask and the panel
        // are inactive only after the wait below.
        Assert.True(mask.ActiveSelf);
        host.RunSeconds(0.85f);
        Assert.False(mask.ActiveSelf);
        Assert.False(host.Object(Panel).ActiveSelf);
        Assert.False(S(host).isSettingsOpen);
    }

    [Fact]
    public void Sliders_and_toggles_are_stored_and_shown_again_in_the_next_run()
    {
        var prefs = new MemoryPrefsStore();
        using (var host = Started(prefs: prefs))
        {
            host.Tap("/SettingPanel/Gear").RunSeconds(1f);
            // Setting value or isOn from code must run the same handlers as a touch would, since
            // the volumes are checked without a further frame.
            host.Get<Slider>(Panel + "/MusicSlider").value = 0.3f;
            host.Get<Slider>(Panel + "/SoundSlider").value = 0.6f;
            host.Get<Toggle>(Panel + "/VibrateToggle").isOn = false;
            host.Get<Toggle>(Panel + "/TutorialToggle").isOn = false;
            var player = S(host).audioMngr!;
            Assert.Equal(0.3f, player.bgmSrc!.volume, 3);
            Assert.Equal(0.6f, player.dropSrc!.volume, 3);
            // The sound slider does not govern this source: drop follows it to 0.6 while star
            // stays at 1.
            Assert.Equal(1f, player.starSrc!.volume);
        }
        // The two integers are read with a default of 1, so a toggle that was never written would
        // show up as 1 and fail against the expected 0.
        Assert.Equal((0.3f, 0.6f, 0, 0), (prefs.GetFloat("BGMVolume"), prefs.GetFloat("SoundVolume"), prefs.GetInt("Vibrate", 1), prefs.GetInt("MiniTutor", 1)));

        using var next = Started(prefs: prefs);
        Assert.Equal(0.3f, next.Get<Slider>(Panel + "/MusicSlider").value, 3);
        Assert.False(next.Get<Toggle>(Panel + "/TutorialToggle").isOn);
        Assert.Equal(0.3f, S(next).audioMngr!.bgmSrc!.volume, 3);
        Assert.Equal(0.6f, S(next).audioMngr!.levelFinishSrc!.volume, 3);
    }

    [Fact]
    public void A_stored_music_volume_holds_from_the_first_frame_not_only_once_the_popup_finds_the_player()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetFloat("BGMVolume", 0.2f);
        using var host = ShippedContent.Host();
        host.Runtime.Services.Prefs = prefs;
        // A single frame is too short for the popup to find the player, so the volume has to come
        // from the player's own start. For the same reason the player is looked up by tag and not
        // through the settings component.
        host.Load("Boot").Step();
        var player = host.Runtime.FindWithTag(AudioManager.AudioTag)!.GetComponent<AudioManager>()!;
        Assert.Equal(0.2f, player.bgmSrc!.volume, 3);
    }

    [Theory]
    [InlineData("HomeBtn", "Home")]
    [InlineData("ShopBtn", "Shop")]
    [InlineData("RestartBtn", "Menu")]
    public void The_popup_buttons_click_and_leave_for_their_scene(string button, string scene)
    {
        using var host = Started();
        // Menu is loaded first because the restart button loads the current scene again, which
        // makes Menu its expected target.
        host.Load("Menu").RunSeconds(0.5f);
        host.Tap("/SettingPanel/Gear").RunSeconds(1f);
        // Counted just before the tap, so that only the click of the button under test makes the
        // difference of one.
        int clicks = host.Audio.History.Count(p => p.Clip == "ui/button_click");

        host.Tap(Panel + "/" + button);

        Assert.Equal(scene, host.SceneName);
        Assert.Equal(clicks + 1, host.Audio.History.Count(p => p.Clip == "ui/button_click"));
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_settings_component_that_never_woke_is_not_left_as_the_instance_once_destroyed()
    {
        var rt = new LittleHelpers.Engine.Runtime();
        var panel = rt.CreateObject("SettingPanel");
        // The object is made inactive before the component is added, so the component never wakes
        // and is destroyed in that state.
        panel.SetActive(false);
        var never = panel.AddComponent<SettingsManager>();
        rt.Destroy(panel);
        rt.Step(1f / 60);

        // Compares against this one component instead of expecting null, because tests running
        // alongside may have set the static Instance to a component of their own.
        Assert.NotSame(never, SettingsManager.Instance);
    }

    [Fact]
    public void Restarting_the_first_scene_keeps_the_one_sound_player_and_its_music()
    {
        using var host = Started();
        var player = S(host).audioMngr!;
        // Restarting Boot builds its content again, yet the surviving player must remain the only
        // tagged one. The history spans both loads, so a single music play means the track was not
        // started over.
        S(host).GotoRestart();
        host.RunSeconds(0.5f);

        Assert.Same(player, S(host).audioMngr);
        Assert.Single(host.Runtime.FindAllWithTag("Audio"));
        Assert.Single(host.Audio.History, p => p.Clip == "music/track_0");
    }
}
