/*
 * Runs the built program through dotnet with the arguments and display a test chooses, and returns
 * its exit code and both output streams.
 */
using System.Diagnostics;

namespace LittleHelpers.Desktop.Tests;

/// <summary>The real program started as a child process, with what it wrote and its exit code.</summary>
internal static class GameProcess
{
    public sealed record Result(int Code, string Stdout, string Stderr)
    {
        public string Output => Stdout + "\n" + Stderr;
    }

    /// <param name="display">DISPLAY for the child; null starts it with none.</param>
    public static Result Run(string? display, TimeSpan limit, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LittleHelpers.Desktop.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display is null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;
        // A value inherited from the developer's shell must not influence which content the child
        // uses.
        psi.Environment.Remove("LITTLEHELPERS_CONTENT");
        using var p = Process.Start(psi)!;
        // Both streams are read while the child runs; a full pipe would otherwise block it and
        // look like a timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            // At the limit the whole process tree is killed, and code -1 with "timed out" in the
            // output marks the result.
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return new Result(-1, "timed out\n" + stdout.Result, stderr.Result);
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
