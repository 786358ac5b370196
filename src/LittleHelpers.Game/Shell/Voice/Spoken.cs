using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Shell.Voice;

/// <summary>
/// A written instruction that is also spoken: a label (its own text) or a picture card (its
/// <see cref="line"/>). The line is said each time the object shows, and a speaker button placed
/// beside it says it again.
/// </summary>
public class Spoken : Component, ISpokenLines
{
    public const string SpeakerPrefab = "SpeakerButton";

    /// <summary>What to say; empty says the text of this object's label.</summary>
    public string line = "";
    public bool sayOnShow = true;
    /// <summary>Whether a speaker button goes beside the line.</summary>
    public bool speaker = true;
    /// <summary>The speaker button's place, in this object's own units (canvas units).</summary>
    public Vector2 speakerAt;

    private SceneObject? _button;

    public string Line => line.Length > 0 ? line : GetComponent<Text>()?.text ?? "";

    public IEnumerable<string> Lines => new[] { Line };

    public string? Current => VoiceLines.IsWords(Line) ? Line : null;

    /// <summary>The speaker button made beside the line, once the object has started.</summary>
    public SceneObject? Button => _button;

    protected override void OnEnable()
    {
        if (sayOnShow) Speech.Say(Runtime, Current, SceneObject);
    }

    // Made at the first start, not while the scene is still being built around it.
    protected override void Start()
    {
        if (!speaker || _button is not null) return;
        if (Runtime.Services.Scenes is not ContentSceneProvider content)
        {
            Log.Debug($"Spoken on '{SceneObject.Path}': no content to make its speaker button from");
            return;
        }
        _button = content.InstantiatePrefab(SpeakerPrefab, Runtime, SceneObject);
        _button.Transform.LocalPosition = new Vector3(speakerAt, 0);
    }
}
