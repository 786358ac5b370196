using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// Reaches the ad components by their class name, so the shell runs in builds (and scenes) without them.
/// </summary>
internal static class ByTypeName
{
    public static Component? Find(Runtime runtime, string typeName)
    {
        foreach (var o in runtime.AllObjects())
            foreach (var c in o.Components)
                if (!c.IsDestroyed && c.GetType().Name == typeName) return c;
        return null;
    }

    /// <summary>Calls the operation on the first component of that type; false when there is none.</summary>
    public static bool Call(Runtime runtime, string typeName, string operation)
    {
        var c = Find(runtime, typeName);
        return c is not null && Messaging.Call(c, operation, null, false, out _);
    }
}
