using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Platform;

/// <summary>Reads what was last drawn into a picture (the window host provides it).</summary>
public interface IScreenCapture
{
    RasterImage? Capture();
}
