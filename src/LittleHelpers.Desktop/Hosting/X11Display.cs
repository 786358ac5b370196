using System.Runtime.InteropServices;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// Asks the X server whether it answers before raylib tries: raylib's window library crashes the process
/// on a display that is set but unreachable. The connection is held until the window is open, because an
/// X server resets when its last client leaves and would refuse the window for that moment.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private IntPtr _connection;

    private X11Display(IntPtr connection) { _connection = connection; }

    /// <summary>
    /// A connection to the display, or null with the reason when it does not answer. When Xlib itself
    /// cannot be loaded there is nothing to ask: an empty connection, and the window library finds out.
    /// </summary>
    public static X11Display? Connect(string display, out string reason)
    {
        reason = "";
        IntPtr connection;
        try { connection = XOpenDisplay(display); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return new X11Display(IntPtr.Zero);
        }
        if (connection == IntPtr.Zero)
        {
            reason = $"the X display '{display}' does not answer (is the X server running, and may this user connect to it?)";
            return null;
        }
        return new X11Display(connection);
    }

    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        _ = XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
