using LittleHelpers.Engine;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>What a clip's events reach: a sound by index and the hand-over to the next step.</summary>
public class ObjAnimControl : Component
{
    public List<ActionList> NextStep = new();

    public void PlaySound(int n) => SettingsManager.Instance?.PlayAtOnce(n);

    public void GotoNextStep()
    {
        if (NextStep.Count == 0)
        {
            Log.Warning($"ObjAnimControl on '{SceneObject.Path}': NextStep is empty");
            return;
        }
        NextStep[0].Invoke();
    }
}
