using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// Runs a list of calls when this object is switched off (a step item put away, a card closed).
/// Leaving the scene does not count.
/// </summary>
public class HideCalls : Component
{
    public ActionList onHide = new();

    protected override void OnDisable()
    {
        if (SceneObject.ActiveSelf || SceneObject.IsDestroyed) return;
        onHide.Invoke();
    }
}
