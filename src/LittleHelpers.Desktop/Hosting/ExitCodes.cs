namespace LittleHelpers.Desktop.Hosting;

/// <summary>What the program's exit code tells a script that started it.</summary>
public static class ExitCodes
{
    public const int Normal = 0;
    /// <summary>The host failed; the log says why.</summary>
    public const int HostFailed = 1;
    public const int CheckFailed = 2;
    public const int WindowClosed = 3;
    /// <summary>A command-line value was refused before the window opened.</summary>
    public const int BadCommandLine = 4;
    /// <summary>The playthrough file given with --play cannot be read as one.</summary>
    public const int BadPlaythrough = 5;
}
