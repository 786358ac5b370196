using System.Numerics;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// The game view inside the window: the largest rectangle of the design aspect, centred, with bars
/// on the two other sides. Window pixels have y down; the game's screen pixels have y up.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float DesignAspect = 16f / 9f;

    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect = DesignAspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w = windowWidth, h = (int)MathF.Round(windowWidth / aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = Math.Max(1, (int)MathF.Round(windowHeight * aspect));
        }
        h = Math.Max(1, h);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point (y down) in the game's screen pixels (origin bottom left of the view, y up).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - X, Height - (window.Y - Y));

    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + X, Y + Height - screen.Y);
}
