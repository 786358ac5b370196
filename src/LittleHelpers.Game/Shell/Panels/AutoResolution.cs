using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Shell.Panels;

/// <summary>
/// Fits the main camera to the screen's shape once, at start: screens twice as wide as high or wider
/// see a little closer, with the black strip lower.
/// </summary>
public class AutoResolution : Component
{
    public const float NarrowSize = 3.6f;
    public const float WideSize = 3.1f;

    public float ratio;
    public SceneObject? BlackStrip;

    protected override void Start()
    {
        ratio = WholeRatio(Runtime.Screen.Width, Runtime.Screen.Height);
        bool wide = ratio >= 2;
        var camera = GetComponent<Camera>() ?? Camera.Main(Runtime);
        if (camera is not null) camera.orthographicSize = wide ? WideSize : NarrowSize;
        if (BlackStrip is not null) BlackStrip.Transform.Position = new Vector3(0, wide ? 2.52f : 3f, 0);
    }

    /// <summary>Width over height, the fraction dropped; a screen without height counts as square.</summary>
    public static int WholeRatio(int width, int height) => height <= 0 ? 1 : width / height;
}
