using System.ComponentModel;
using System.Diagnostics;

namespace LittleHelpers.Engine.Platform;

/// <summary>
/// Opens http and https addresses in the user's browser. The address goes to the opener as one
/// argument and never through a shell, so nothing in it can run as a command.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly GameLog _log;
    private readonly Func<ProcessStartInfo, bool> _launch;

    /// <param name="launch">Starts the process; tests pass their own to see what would run.</param>
    public SystemBrowser(GameLog log, Func<ProcessStartInfo, bool>? launch = null)
    {
        _log = log;
        _launch = launch ?? StartDetached;
    }

    public bool Open(string address)
    {
        if (UrlPolicy.Problem(address) is { } problem)
        {
            _log.Warning($"Browser: refused to open '{UrlPolicy.Printable(address)}': {problem} (only http and https addresses are opened)");
            return false;
        }
        var psi = StartInfoFor(address);
        try
        {
            if (_launch(psi))
            {
                _log.Info($"Browser: opened {address}");
                return true;
            }
            _log.Warning($"Browser: could not start '{psi.FileName}' for {address}");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warning($"Browser: could not open {address}: {ex.Message}");
        }
        return false;
    }

    public static ProcessStartInfo StartInfoFor(string address)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(address);
        return psi;
    }

    private static bool StartDetached(ProcessStartInfo psi)
    {
        using var process = Process.Start(psi);
        return process is not null;
    }
}
