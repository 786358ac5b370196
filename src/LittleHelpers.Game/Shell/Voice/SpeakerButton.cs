using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Shell.Voice;

/// <summary>
/// The speaker beside an instruction: a tap says the line shown there again, at once, even under a card.
/// It finds the line on <see cref="line"/>, or on the nearest object above the button that writes lines.
/// </summary>
public class SpeakerButton : Component
{
    public SceneObject? line;

    public void Replay()
    {
        PunchScale.Punch(SceneObject, new Vector3(0.15f, 0.15f, 0), 0.3f);
        var shown = Source()?.Current;
        if (shown is null)
        {
            Log.Debug($"SpeakerButton on '{SceneObject.Path}': no line shown to say again");
            return;
        }
        Speech.Say(Runtime, shown, SceneObject, now: true);
    }

    public ISpokenLines? Source()
    {
        for (var t = (line ?? SceneObject.Transform.Parent?.SceneObject)?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.GetComponents<Component>())
                if (c is ISpokenLines spoken) return spoken;
        return null;
    }
}
