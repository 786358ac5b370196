using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// The next button of an activity scene: loads the scene that follows this one in the registry's
/// chain, so inserting a scene into a grade means editing one list.
/// </summary>
public class NextInChain : Component
{
    public void LoadNext()
    {
        var chain = (Runtime.Services.Scenes as ContentSceneProvider)?.Chain ?? Array.Empty<string>();
        var current = Runtime.ActiveScene.Name;
        if (!chain.Contains(current)) Log.Warning($"Scene '{current}' is not in the grade chain; going home");
        var next = GradeChain.Next(chain, current);
        var activity = Runtime.FindObjectOfType<SceneActivity>();
        if (activity is not null) activity.LoadScene(next);
        else Runtime.LoadScene(next);
    }
}
