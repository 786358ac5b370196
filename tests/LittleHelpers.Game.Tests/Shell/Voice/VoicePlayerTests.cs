/*
 * Tests the voice player in a bare runtime with a silent audio backend and made-up clips, so no
 * game content is needed. The voice player sits on the sound rig's player object and speaks lines
 * through one source, while praises have sources of their own. Tests ask for lines through
 * Speech.Say, or start a praise through Speak or the room helper, then compare the backend's
 * history with Speaking and PendingLine. Time moves only when a test steps the runtime, so
 * anything asserted without a step must happen inside the call itself.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Shell.Voice;
using LittleHelpers.Game.Tests.Settings;

namespace LittleHelpers.Game.Tests.Shell.Voice;

/// <summary>One voice at a time, lines that wait for a card, and praise under the same rule.</summary>
public sealed class VoicePlayerTests
{
    /// <summary>A room whose praise goes through the family's shared praise helper.</summary>
    private sealed class TalkingRoom : LevelManager<TalkingRoom>
    {
        /// <summary>
        /// The test fills this with a single source, so whichever entry PlayOneOf picks, the result
        /// is known.
        /// </summary>
        public AudioSource?[] voices = Array.Empty<AudioSource?>();
        public void Praise() => PlayOneOf(voices);
    }

    private sealed class Clips : IAssetSource
    {
        public Sprite? FindSprite(string name) => null;
        /// <summary>
        /// Any name under the voice folder gets a clip of 1.5 seconds, so every line asked for has
        /// a file. Other names give null.
        /// </summary>
        public AudioClip? FindClip(string name) => name.StartsWith(VoiceLines.Folder) ? SoundRig.Clip(name, 1.5f) : null;
    }

    private readonly SoundRig _rig;
    private readonly VoicePlayer _voice;
    private readonly AudioSource _line;

    public VoicePlayerTests()
    {
        var rt = new Runtime(new RuntimeServices { Audio = new SilentAudioBackend(), Assets = new Clips() }, seed: 1);
        _rig = new SoundRig(rt);
        // By the time the batch closes, playOnAwake is off and lineSrc is assigned, so the first
        // step runs on a voice player that is fully wired.
        using (rt.Lifecycle.BeginBatch())
        {
            _line = rt.CreateObject("Voice", _rig.Player.SceneObject).AddComponent<AudioSource>();
            _line.playOnAwake = false;
            _voice = _rig.Player.SceneObject.AddComponent<VoicePlayer>();
            _voice.lineSrc = _line;
        }
        rt.Step(1f / 60);
    }

    private Runtime Rt => _rig.Runtime;

    private AudioSource Praise(string name)
    {
        var src = Rt.CreateObject(name).AddComponent<AudioSource>();
        // Autoplay is turned off before the object's first step, so a praise sounds only when a
        // test starts it and adds no stray entry to the history.
        src.playOnAwake = false;
        src.clip = SoundRig.Clip("voice/" + name, 0.6f);
        return src;
    }

    /// <summary>
    /// Matching on the source's own voice keeps praises out of the list of lines and the other way
    /// round. The query is lazy, so each use reads the history as it stands then.
    /// </summary>
    private IEnumerable<string> Played(AudioSource src) =>
        _rig.Backend.History.Where(p => p.Voice == src.Voice && !p.OneShot).Select(p => p.Clip);

    [Fact]
    public void A_new_line_or_a_praise_stops_whatever_talks_before_it()
    {
        var room = Rt.CreateObject("Room").AddComponent<TalkingRoom>();
        var great = Praise("praise_0");
        room.voices = new AudioSource?[] { great };
        Rt.Step(1f / 60);

        Speech.Say(Rt, "Pick a glass");
        Speech.Say(Rt, "Well done!");
        Assert.Equal(new[] { "voice/say/pick_a_glass", "voice/say/well_done" }, Played(_line));
        Assert.Same(_line, _voice.Speaking);

        // No step runs between this call and the asserts, so the praise has to stop the line at
        // once and not on the next frame.
        room.Praise();
        Assert.False(_line.isPlaying);
        Assert.True(great.isPlaying);
        Assert.Same(great, _voice.Speaking);

        Speech.Say(Rt, "Pick a glass");
        Assert.False(great.isPlaying);
        Assert.True(_line.isPlaying);
    }

    [Fact]
    public void A_line_under_an_open_card_waits_for_the_card_and_the_cards_own_line_speaks_at_once()
    {
        var canvas = Rt.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var talk = Rt.CreateObject("Talk", canvas);
        var card = Rt.CreateObject("Card", canvas);
        // The card is inactive while it is built, so its line and its speaker setting are in place
        // before it first opens. Activating it below is what makes it speak.
        card.SetActive(false);
        card.AddComponent<CardMask>();
        card.AddComponent<Spoken>().line = "Let's tidy the park!";
        card.GetComponent<Spoken>()!.speaker = false;
        Rt.Step(1f / 60);

        card.SetActive(true);
        // The bubble's line is asked for before the step in which the card is first seen open, yet
        // it must wait and leave the card's line as the only one played.
        Speech.Say(Rt, "Hi! I am Tiko.", talk);
        Rt.Step(1f / 60);
        Assert.Equal(new[] { "voice/say/let_s_tidy_the_park" }, Played(_line));
        Assert.Equal("Hi! I am Tiko.", _voice.PendingLine);

        card.SetActive(false);
        Rt.Step(1f / 60);
        Assert.Equal("voice/say/hi_i_am_tiko", Played(_line).Last());
        Assert.Null(_voice.PendingLine);
    }

    [Fact]
    public void A_waiting_line_whose_bubble_went_away_is_dropped()
    {
        var card = Rt.CreateObject("Card");
        card.AddComponent<CardMask>();
        var talk = Rt.CreateObject("Talk");
        Rt.Step(1f / 60);

        Speech.Say(Rt, "And I am Pip!", talk);
        // The bubble is hidden before the card closes, and both happen before the step. When the
        // way is free, the waiting line's owner is already inactive, so the line is dropped and
        // not played late.
        talk.SetActive(false);
        card.SetActive(false);
        Rt.Step(1f / 60);

        Assert.Empty(Played(_line));
        Assert.Null(_voice.PendingLine);
    }

    [Fact]
    public void A_typed_conversation_says_each_line_as_it_starts()
    {
        var bubble = Rt.CreateObject("Talk");
        var type = bubble.AddComponent<Typewritter>();
        type.Dialogues = new() { "Hi! I am Tiko.", "And I am Pip!" };
        type.wordsPerSecond = 10;
        type.InfoTxt = Rt.CreateObject("Line", bubble).AddComponent<Text>();
        Rt.Step(1f / 60);

        type.StartTyping();
        // These 120 steps make two seconds, which lets the first line finish typing. The next
        // StartTyping then moves on to the second line.
        for (int i = 0; i < 120; i++) Rt.Step(1f / 60);
        type.StartTyping();
        Rt.Step(1f / 60);

        Assert.Equal(new[] { "voice/say/hi_i_am_tiko", "voice/say/and_i_am_pip" }, Played(_line));
        Assert.Equal("And I am Pip!", type.Current);
    }

    [Fact]
    public void A_line_without_a_voice_file_is_logged_once_and_stops_nothing()
    {
        var great = Praise("praise_1");
        Rt.Step(1f / 60);
        _voice.Speak(great);

        // The source that finds nothing comes in only after the praise has started, so the missing
        // line meets a voice that is already talking and must leave it alone.
        Rt.Services.Assets = new NullAssetSource();
        Speech.Say(Rt, "Tap the bell", Rt.CreateObject("Bell"));
        Rt.Step(1f / 60);
        // The same line is asked for again, this time without an owner. The single warning
        // expected below names /Bell, so it belongs to the first request.
        Speech.Say(Rt, "Tap the bell");

        Assert.True(great.isPlaying);
        Assert.Single(Rt.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("voice/say/tap_the_bell") && e.Text.Contains("/Bell"));
    }

    [Fact]
    public void Voices_follow_the_effects_switch_and_the_stored_voice_volume_not_the_effects_volume()
    {
        var great = Praise("praise_2");
        Rt.Step(1f / 60);
        // The two volumes are set far apart, 0.3 and 0.9, so the recorded 0.3 shows which of them
        // a voice follows.
        Rt.Services.Prefs.SetFloat(VoicePlayer.VolumeKey, 0.3f);
        _rig.Player.soundVolume = 0.9f;

        Speech.Say(Rt, "Pick a glass");
        Assert.Equal(0.3f, _rig.Backend.History[^1].Volume, 3);
        _voice.Speak(great);
        Assert.Equal(0.3f, _rig.Backend.History[^1].Volume, 3);

        _rig.Player.SoundControl(1);
        // The praise was started at 0.3 and is already under way, so the switch reaches it through
        // this call. The line said afterwards starts at 0 by itself.
        _voice.ApplyVolume();
        // This reads the volume the voice has now, whereas a history entry is checked for the
        // volume of the play it records.
        Assert.Equal(0f, _rig.Backend.VolumeOf(great.Voice));
        Speech.Say(Rt, "Well done!");
        Assert.Equal(0f, _rig.Backend.History[^1].Volume);
    }
}
