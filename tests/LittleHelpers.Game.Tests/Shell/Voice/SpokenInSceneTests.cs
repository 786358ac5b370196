/*
 * Plays whole scenes from the game's content in a headless host and judges speech by the audio
 * backend's play history. The constructor puts the sound player into the runtime before any test
 * loads a scene, because the Voice property looks it up there. A test then loads a scene, taps
 * objects by path and lets time run, so lines start, wait and stop as they would in play. The
 * history lasts as long as the host, so the counts are totals over the test and not per scene.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Shell.Voice;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell.Voice;

/// <summary>The shipped scenes talk: cards and labels say their lines, speakers say them again, the voice button sets the volume.</summary>
public sealed class SpokenInSceneTests : IDisposable
{
    private readonly HeadlessHost _host = ShippedContent.Host();

    public SpokenInSceneTests()
    {
        // The sound player comes from the first scene of a run; here it is placed by hand.
        ((ContentSceneProvider)_host.Runtime.Services.Scenes!).InstantiatePrefab("AudioManager", _host.Runtime);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private VoicePlayer Voice => VoicePlayer.Find(_host.Runtime)!;

    /// <summary>
    /// One-shot plays are left out, so only lines started on a source count. A total of 2 therefore
    /// means the first telling plus one repeat.
    /// </summary>
    private int Plays(string line) =>
        _host.Audio.History.Count(p => p.Clip == VoiceLines.AssetFor(line) && !p.OneShot);

    private SceneObject Obj(string path) => _host.Runtime.FindByPath(path) ?? throw new InvalidOperationException($"no {path}");

    [Fact]
    public void The_lock_panel_says_its_card_then_its_label_and_each_speaker_says_its_line_again()
    {
        _host.Load("Locks").RunSeconds(0.3f);
        var card = "/Canvas/Popups/Popup0";
        Assert.Equal(1, Plays("Fill a glass to open a lock!"));
        // The label's line is held back while the card is up. It is counted as played only after
        // the tap on the card further down closes it.
        Assert.Equal("Pick a glass", Voice.PendingLine);

        // The card's own speaker answers on the card: the card stays up and says its line again.
        var cardSpeaker = Obj(card).GetComponent<Spoken>()!.Button!;
        _host.Tap(cardSpeaker.Path).RunSeconds(0.2f);
        Assert.Equal(2, Plays("Fill a glass to open a lock!"));
        Assert.True(Obj(card).ActiveInHierarchy);

        _host.Tap(card).RunSeconds(1f);
        Assert.False(Obj(card).ActiveInHierarchy);
        Assert.Equal(1, Plays("Pick a glass"));

        var pickSpeaker = Obj("/Canvas/Panel/Pick").GetComponent<Spoken>()!.Button!;
        _host.Tap(pickSpeaker.Path).RunSeconds(0.2f);
        Assert.Equal(2, Plays("Pick a glass"));
        Assert.Equal("Pick a glass", Voice.LastLine);
    }

    [Fact]
    public void The_greeting_waits_for_the_hint_card_and_a_new_scene_silences_the_old_one()
    {
        _host.Prefs.SetInt(GameKeys.Grade, 0);
        _host.Load("L1").RunSeconds(0.3f);
        Assert.Equal(1, Plays("Put the apple in the basket!"));
        Assert.Equal(0, Plays("Hi! I am Tiko."));

        _host.Tap("/Canvas/Popups/Popup0").RunSeconds(1f);
        Assert.Equal(1, Plays("Hi! I am Tiko."));
        Assert.NotNull(Voice.Speaking);

        // The assert just above shows the greeting still talking, and only one step follows the
        // load, so the silence comes from the scene change and not from the line running out.
        _host.Load("Selection").Step();
        Assert.Null(Voice.Speaking);
    }

    [Theory]
    [InlineData(1, 0.6f, "settings/voice_1")]
    [InlineData(2, 0.3f, "settings/voice_2")]
    [InlineData(3, 0f, "settings/voice_3")]
    [InlineData(4, 1f, "settings/voice_0")]
    public void The_voice_button_steps_the_stored_volume_and_every_voice_follows_it(int taps, float volume, string picture)
    {
        _host.Load("Locks").RunSeconds(0.5f);
        _host.Tap("/SettingPanel/Gear").RunSeconds(1f);
        // From full volume the steps run 1, 0.6, 0.3, 0 and back to 1, so the fourth tap wraps
        // round and the picture returns to voice_0.
        for (int i = 0; i < taps; i++) _host.Tap("/SettingPanel/Popup/Panel/VoiceBtn").RunSeconds(0.2f);

        // The fallback of -1 tells a stored 0, as after three taps, from a volume that was not
        // stored at all.
        Assert.Equal(volume, _host.Prefs.GetFloat(VoicePlayer.VolumeKey, -1f));
        // Last takes the newest sample, since earlier taps can leave samples at other volumes.
        // With three taps the sample must still be in the history, at volume 0.
        var sample = _host.Audio.History.Last(p => p.Clip == VoiceLines.AssetFor(SettingsManager.VoiceSampleLine));
        Assert.Equal(volume, sample.Volume, 3);
        Assert.Equal(picture, Obj("/SettingPanel/Popup/Panel/VoiceBtn").GetComponent<Image>()!.sprite!.Name);

        // A scene opened later shows the stored step and speaks at it.
        _host.Load("Locks").RunSeconds(0.5f);
        Assert.Equal(picture, Obj("/SettingPanel/Popup/Panel/VoiceBtn").GetComponent<Image>()!.sprite!.Name);
        var card = _host.Audio.History.Last(p => p.Clip == VoiceLines.AssetFor("Fill a glass to open a lock!"));
        Assert.Equal(volume, card.Volume, 3);
    }

    [Fact]
    public void The_sound_switch_silences_the_voice_talking_now()
    {
        _host.Load("Locks").RunSeconds(0.5f);
        _host.Tap("/SettingPanel/Gear").RunSeconds(1f);
        Speech.Say(_host.Runtime, "Tap the scissors to cut the paper!", now: true);
        // The line must be sounding before the switch is tapped, or the silence checked below
        // would prove nothing.
        Assert.True(Voice.lineSrc!.isPlaying);

        _host.Tap("/SettingPanel/Popup/Panel/SoundBtn").Step();

        Assert.Equal(0f, Voice.lineSrc.EffectiveVolume);
        Assert.True(Voice.lineSrc.mute);
    }
}
