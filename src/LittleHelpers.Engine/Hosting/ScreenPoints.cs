using System.Numerics;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Hosting;

/// <summary>World and screen points through the camera named "Main Camera" (any camera when it is missing).</summary>
public static class ScreenPoints
{
    public static Vector2 WorldToScreen(Runtime runtime, Vector3 world)
    {
        var cam = Camera.Main(runtime);
        if (cam is null) return DefaultWorldToScreen(runtime, world);
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public static Vector3 ScreenToWorld(Runtime runtime, Vector2 screen)
    {
        var cam = Camera.Main(runtime);
        if (cam is null)
        {
            float h = 7.2f, w = h * runtime.Screen.Width / Math.Max(1, runtime.Screen.Height);
            return new Vector3((screen.X / Math.Max(1, runtime.Screen.Width) - 0.5f) * w, (screen.Y / Math.Max(1, runtime.Screen.Height) - 0.5f) * h, 0);
        }
        return cam.ScreenToWorldPoint(new Vector3(screen, 0));
    }

    /// <summary>The object's world position on screen; throws naming the path when there is no such object.</summary>
    public static Vector2 OfObject(Runtime runtime, string path) =>
        WorldToScreen(runtime, ObjectAt(runtime, path).Transform.Position);

    public static SceneObject ObjectAt(Runtime runtime, string path) =>
        runtime.Find(path) ?? throw new InvalidOperationException($"no object at '{path}' in scene '{runtime.ActiveScene.Name}'");

    // Without a camera the default view applies: 7.2 world units high, centred on the origin.
    private static Vector2 DefaultWorldToScreen(Runtime runtime, Vector3 world)
    {
        float h = 7.2f, w = h * runtime.Screen.Width / Math.Max(1, runtime.Screen.Height);
        return new Vector2((world.X / w + 0.5f) * runtime.Screen.Width, (world.Y / h + 0.5f) * runtime.Screen.Height);
    }
}
