namespace LittleHelpers.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public string? Content { get; init; }
    /// <summary>True: windowed, false: fullscreen, null: as last time.</summary>
    public bool? Windowed { get; init; }
    public (int Width, int Height)? Size { get; init; }
    public bool Mute { get; init; }
    public string? Play { get; init; }
    public string? CaptureDir { get; init; }
    /// <summary>Write a picture every N frames into <see cref="CaptureDir"/>; 0 = only named moments.</summary>
    public int CaptureEvery { get; init; }
    public int? Frames { get; init; }
    public double? Seconds { get; init; }
    /// <summary>No vsync and no frame cap: frames run as fast as they can (for measuring).</summary>
    public bool Uncapped { get; init; }
    /// <summary>An https address of the house-ad feed, in place of the shipped one.</summary>
    public string? AdFeed { get; init; }
    /// <summary>Comma-separated hosts house-ad pictures and links may come from.</summary>
    public string? AdHosts { get; init; }
    /// <summary>The console shows the debug traces too (the log file always has them).</summary>
    public bool Verbose { get; init; }
}
