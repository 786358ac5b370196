namespace LittleHelpers.Engine.UI;

/// <summary>
/// Clips the UI elements below it to its own rectangle (world axis-aligned bounds), for drawing and
/// for pointer hits. Its own element is not clipped by it.
/// </summary>
public sealed class RectMask : Component
{
}
