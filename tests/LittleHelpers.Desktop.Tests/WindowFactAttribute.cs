namespace LittleHelpers.Desktop.Tests;

/// <summary>A test that needs an X display: skipped, saying why, only when there is neither a display nor Xvfb.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!TestDisplay.Available) Skip = "No X display: DISPLAY is unset and Xvfb is not installed (apt-get install xvfb)";
    }
}
