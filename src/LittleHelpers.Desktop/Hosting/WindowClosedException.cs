namespace LittleHelpers.Desktop.Hosting;

/// <summary>The player closed the window while a playthrough was replaying.</summary>
public sealed class WindowClosedException : Exception
{
    public WindowClosedException() : base("The window was closed") { }
    public WindowClosedException(string message) : base(message) { }
    public WindowClosedException(string message, Exception inner) : base(message, inner) { }
}
