using System.Numerics;

namespace LittleHelpers.Engine.Rendering;

/// <summary>
/// The orthographic camera. Half the view's height is <see cref="orthographicSize"/> world units;
/// the width follows the screen's aspect.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 3.6f;
    public Color backgroundColor = new(0.53f, 0.81f, 0.92f);

    /// <summary>Image passes run over the drawn frame, in order (the blur, for example).</summary>
    public List<ICameraImagePass> imagePasses = new();

    public const string MainCameraName = "Main Camera";

    /// <summary>
    /// The enabled camera on an active object named "Main Camera", else the first enabled one. The
    /// runtime tracks its enabled cameras, so this walks no scene and nobody needs a cache of it.
    /// </summary>
    public static Camera? Main(Runtime runtime)
    {
        var cams = runtime.enabledCameras;
        for (int i = 0; i < cams.Count; i++)
            if (cams[i].SceneObject.Name == MainCameraName) return cams[i];
        return cams.Count > 0 ? cams[0] : null;
    }

    protected internal override void OnEnable() => Runtime.enabledCameras.Add(this);
    protected internal override void OnDisable() => Runtime.enabledCameras.Remove(this);

    public float Aspect => Runtime.Screen.Height == 0 ? 16f / 9f : (float)Runtime.Screen.Width / Runtime.Screen.Height;
    public Vector2 ViewSize => new(orthographicSize * 2f * Aspect, orthographicSize * 2f);

    /// <summary>Screen pixels (origin bottom left, y up) to a world point at the given depth from the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = ViewSize;
        var p = Transform.Position;
        float x = p.X + (screen.X / Math.Max(1, Runtime.Screen.Width) - 0.5f) * size.X;
        float y = p.Y + (screen.Y / Math.Max(1, Runtime.Screen.Height) - 0.5f) * size.Y;
        return new Vector3(x, y, p.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = ViewSize;
        var p = Transform.Position;
        float x = ((world.X - p.X) / size.X + 0.5f) * Runtime.Screen.Width;
        float y = ((world.Y - p.Y) / size.Y + 0.5f) * Runtime.Screen.Height;
        return new Vector3(x, y, world.Z - p.Z);
    }
}

/// <summary>
/// A pass over the camera's image. The window host runs <see cref="Describe"/>'s steps on the GPU;
/// the headless host only calls <see cref="OnRenderImage"/> so the pass's own bookkeeping runs.
/// </summary>
public interface ICameraImagePass
{
    bool IsActive { get; }
    /// <summary>Called once per drawn frame with the frame's size in pixels.</summary>
    void OnRenderImage(int width, int height);
    /// <summary>The blur to apply: iterations of a four-tap blur at 1/downsample size, spread per iteration.</summary>
    ImagePassSteps Describe();
    /// <summary>
    /// Objects drawn sharp over the pass's result: the frame up to the first thing one of them draws is
    /// passed, that and everything after it is drawn on top untouched. Empty: the whole frame is passed.
    /// </summary>
    IReadOnlyList<SceneObject> SharpFrom => Array.Empty<SceneObject>();
}

public readonly record struct ImagePassSteps(int Iterations, int Downsample, float Spread);
