using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// For a component that serves the whole run from wherever it is first placed: the first one is
/// lifted out of its parent, kept across scene loads and made the runtime's single instance; a later
/// copy switches itself off and goes.
/// </summary>
public static class KeptForTheRun
{
    /// <summary>True when <paramref name="component"/> is the one kept; false when it was a copy and is going.</summary>
    public static bool Claim<T>(T component) where T : Component
    {
        var runtime = component.Runtime;
        var obj = component.SceneObject;
        if (runtime.Singletons.Get<T>() is { } first && first != component)
        {
            obj.SetActive(false);
            runtime.Destroy(obj);
            return false;
        }
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null);
        runtime.KeepAcrossLoads(obj);
        runtime.Singletons.Set(component);
        return true;
    }
}
