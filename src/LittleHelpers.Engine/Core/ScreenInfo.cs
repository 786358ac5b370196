namespace LittleHelpers.Engine;

/// <summary>The drawable area in pixels; the host keeps it current (1280 x 720 when headless).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
}
