using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;

namespace LittleHelpers.Game.Shell.Voice;

/// <summary>
/// The run's one voice, beside the sound player: instructions and praise go through it, so only one
/// of them talks at a time and a new line stops the one before. Voices follow the effects switch and
/// their own stored volume. A line written beneath an open card waits until the card has gone, so the
/// card's own instruction is heard first and nothing talks about what the child cannot reach yet.
/// </summary>
public class VoicePlayer : Component
{
    /// <summary>Our own preference: the voices' volume, 0..1 (1 when never set).</summary>
    public const string VolumeKey = "VoiceVolume";

    /// <summary>The source instructions play on; praise plays on the room's own sources.</summary>
    public AudioSource? lineSrc;

    private readonly List<(string Line, SceneObject From)> _waiting = new();
    private AudioSource? _speaking;
    private Scene? _speakingIn;

    /// <summary>The run's voice (it lives on the sound player), or null in a scene opened without one.</summary>
    public static VoicePlayer? Find(Runtime runtime) =>
        runtime.FindWithTag(AudioManager.AudioTag)?.GetComponent<VoicePlayer>();

    /// <summary>The source talking now, or null when every voice is quiet.</summary>
    public AudioSource? Speaking => _speaking is { IsDestroyed: false, isPlaying: true } s ? s : null;

    /// <summary>The last line said (not praise), for the log and the tests.</summary>
    public string? LastLine { get; private set; }

    /// <summary>The newest line still waiting to be said (for a card to close, or for the frame's end).</summary>
    public string? PendingLine => _waiting.Count > 0 ? _waiting[^1].Line : null;

    public float Volume => Math.Clamp(Runtime.Services.Prefs.GetFloat(VolumeKey, 1f), 0f, 1f);

    protected override void Awake() => Runtime.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => Runtime.SceneLoaded -= OnSceneLoaded;

    /// <summary>
    /// Says a written line from its voice file. A line shown by an object (<paramref name="from"/>) is
    /// said at the end of the frame, once the scene has put up whatever cards it starts with; beneath
    /// an open card it waits for the card to go. <paramref name="now"/> says it at once, as when a
    /// child asks for it again.
    /// </summary>
    public void Say(string line, SceneObject? from = null, bool now = false)
    {
        if (now || from is null)
        {
            SayNow(line, from);
            return;
        }
        // A bubble's next line replaces its last one that was still waiting.
        _waiting.RemoveAll(w => ReferenceEquals(w.From, from));
        _waiting.Add((line, from));
    }

    private void SayNow(string line, SceneObject? from)
    {
        var asset = VoiceLines.AssetFor(line);
        if (asset is null) return;
        var clip = Runtime.Services.Assets.FindClip(asset);
        if (clip is null)
        {
            Log.Once($"voice-missing:{asset}", LogLevel.Warning, $"Voice: no sound '{asset}' for the line \"{line}\" ({from?.Path ?? "no object"})");
            return;
        }
        LastLine = line;
        Log.Debug($"Voice: says \"{line}\" ({asset})");
        if (lineSrc is null) return;
        lineSrc.clip = clip;
        Speak(lineSrc);
    }

    /// <summary>Plays a voice (a praise source, or the line source) after stopping whichever talks now.</summary>
    public void Speak(AudioSource source)
    {
        if (_speaking is { IsDestroyed: false } before && !ReferenceEquals(before, source)) before.Stop();
        Apply(source);
        source.Play();
        _speaking = source;
        _speakingIn = Runtime.ActiveScene;
    }

    /// <summary>The stored volume and the effects switch, put on the voice talking now.</summary>
    public void ApplyVolume()
    {
        if (_speaking is { IsDestroyed: false } s) Apply(s);
        if (lineSrc is not null) Apply(lineSrc);
    }

    public void Stop()
    {
        if (_speaking is { IsDestroyed: false } s) s.Stop();
        _speaking = null;
        _waiting.Clear();
    }

    // Of the lines that may be said now, the newest is; lines beneath a card keep waiting.
    protected override void LateUpdate()
    {
        if (_waiting.Count == 0) return;
        _waiting.RemoveAll(w => w.From.IsDestroyed || !w.From.ActiveInHierarchy);
        (string Line, SceneObject From)? ready = null;
        var cards = Runtime.FindObjectsOfType<CardMask>();
        for (int i = 0; i < _waiting.Count; i++)
        {
            if (Covered(_waiting[i].From, cards)) continue;
            ready = _waiting[i];
            _waiting.RemoveAt(i--);
        }
        if (ready is { } r)
        {
            if (_waiting.Count > 0) Log.Debug($"Voice: \"{r.Line}\" said; {_waiting.Count} line(s) wait for a card");
            SayNow(r.Line, r.From);
        }
    }

    private void Apply(AudioSource source)
    {
        var player = GetComponent<AudioManager>();
        source.mute = player is not null && !player.isSoundPlaying;
        source.volume = Volume;
    }

    // Lines of the scene that is gone stop; the new scene's first lines, said while it woke, stay.
    private void OnSceneLoaded(Scene scene)
    {
        if (_speakingIn is not null && !ReferenceEquals(_speakingIn, scene)) Stop();
        _waiting.RemoveAll(w => w.From.IsDestroyed);
    }

    /// <summary>True while a card other than the one holding <paramref name="obj"/> is up.</summary>
    private static bool Covered(SceneObject obj, CardMask[] cards)
    {
        foreach (var card in cards)
            if (card.IsActiveAndEnabled && !obj.Transform.IsChildOf(card.Transform)) return true;
        return false;
    }
}
