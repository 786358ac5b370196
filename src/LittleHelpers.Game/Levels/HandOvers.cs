using LittleHelpers.Engine;

namespace LittleHelpers.Game.Levels;

/// <summary>
/// Finding the family that takes over from another: a component of the scene that implements the
/// hand-over interface. A scene without one goes on without it, and the log says so once.
/// </summary>
public static class HandOvers
{
    public static T? Find<T>(Runtime runtime) where T : class
    {
        var found = runtime.FindObjectOfType<T>(includeInactive: true);
        if (found is null)
            runtime.Log.Once("handover-missing:" + typeof(T).Name, LogLevel.Warning,
                $"Scene '{runtime.ActiveScene.Name}' has no {typeof(T).Name}: that hand-over is skipped");
        return found;
    }

    /// <summary>Calls <paramref name="call"/> on the scene's <typeparamref name="T"/>; false when there is none.</summary>
    public static bool To<T>(Runtime runtime, Action<T> call) where T : class
    {
        var found = Find<T>(runtime);
        if (found is null) return false;
        call(found);
        return true;
    }
}
