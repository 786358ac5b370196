using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Shell.Voice;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// The host changes look with the grade, so the speaker who plays the host in a conversation must
/// too: their portrait and their own line are swapped for the grade's before the first line is typed.
/// </summary>
public class GradeSpeaker : Component, ISpokenLines
{
    public Popupchange? pop;
    public Typewritter? type;
    /// <summary>The host's place among the conversation's speakers.</summary>
    public int speaker;
    /// <summary>The line the host says who they are in; empty <see cref="lines"/> keeps every line.</summary>
    public int line;
    /// <summary>One portrait per grade.</summary>
    public Sprite[] portraits = Array.Empty<Sprite>();
    /// <summary>One introduction per grade.</summary>
    public string[] lines = Array.Empty<string>();

    public IEnumerable<string> Lines => lines;

    // The conversation itself says the line once it is typed.
    public string? Current => null;

    protected override void Awake()
    {
        int grade = CurrentGrade.Read(Runtime.Services.Prefs);
        if (pop is not null && portraits.Length > 0)
        {
            if (grade >= 0 && grade < portraits.Length && speaker < pop.popupSpr.Length)
                pop.popupSpr[speaker] = portraits[grade];
            else
                Log.Warning($"GradeSpeaker on '{SceneObject.Path}': no portrait for grade {grade} or speaker {speaker}");
        }
        if (type is not null && lines.Length > 0)
        {
            if (grade >= 0 && grade < lines.Length && line < type.Dialogues.Count)
                type.Dialogues[line] = lines[grade];
            else
                Log.Warning($"GradeSpeaker on '{SceneObject.Path}': no line for grade {grade} or line {line}");
        }
    }
}
