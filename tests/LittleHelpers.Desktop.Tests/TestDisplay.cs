/*
 * Gives window tests an X display, preferring the one in the environment and otherwise starting
 * Xvfb. Only a display started here has a process attached, and that decides what Dispose has to
 * stop.
 */
using System.Diagnostics;

namespace LittleHelpers.Desktop.Tests;

/// <summary>
/// An X display for window tests: the one in DISPLAY, else a private Xvfb started here (and stopped on
/// dispose), else none.
/// </summary>
public sealed class TestDisplay : IDisposable
{
    private readonly Process? _xvfb;

    private TestDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    public string Name { get; }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Takes the first PATH folder that holds Xvfb, or null when none does.
    /// </summary>
    public static string? XvfbPath =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, "Xvfb")).FirstOrDefault(File.Exists);

    public static bool Available => HasDisplay || XvfbPath is not null;

    public static TestDisplay Open()
    {
        // No process is passed on, so Dispose leaves a display it did not start running.
        if (HasDisplay) return new TestDisplay(Environment.GetEnvironmentVariable("DISPLAY")!, null);
        var path = XvfbPath ?? throw new InvalidOperationException("neither DISPLAY nor Xvfb is available");
        var psi = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Xvfb picks a free display number itself and writes it to the given descriptor.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1600x900x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
        // The error output is read and dropped so that a full pipe cannot stall Xvfb.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        // Descriptor 1 is the redirected stdout, so the number arrives here; after 15 seconds
        // without a line the wait throws.
        var line = p.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(15)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(line))
        {
            p.Kill();
            throw new InvalidOperationException("Xvfb gave no display number");
        }
        // A printed 7 becomes the display name ":7".
        return new TestDisplay(":" + line.Trim(), p);
    }

    public void Dispose()
    {
        if (_xvfb is null) return;
        try { if (!_xvfb.HasExited) _xvfb.Kill(); _xvfb.WaitForExit(5000); }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
    }
}
