using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// Keeps a canvas that lives across scenes over the whole view: centred on the main camera and
/// scaled with its size, whatever the scene's camera does.
/// </summary>
public class ScreenOverlay : Component
{
    /// <summary>Canvas units per world unit at the game's usual camera size.</summary>
    public float canvasScale = 0.01f;
    public float referenceSize = 3.6f;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var camera = Camera.Main(Runtime);
        if (camera is null) return;
        var c = camera.Transform.Position;
        Transform.Position = new Vector3(c.X, c.Y, 0);
        Transform.LocalScale = new Vector3(canvasScale * camera.orthographicSize / referenceSize);
    }
}
