namespace LittleHelpers.Desktop.Tests;

/// <summary>A window test that also reads the window back with xwd: skipped, saying why, without either.</summary>
public sealed class WindowWithXwdFactAttribute : FactAttribute
{
    public WindowWithXwdFactAttribute()
    {
        if (!TestDisplay.Available) Skip = "No X display: DISPLAY is unset and Xvfb is not installed (apt-get install xvfb)";
        else if (!XwdPicture.Available) Skip = "xwd is not installed (apt-get install x11-apps)";
    }
}
