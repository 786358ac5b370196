namespace LittleHelpers.Engine.Platform;

/// <summary>A download a timed routine polls until <see cref="IsDone"/>.</summary>
public interface IDownload
{
    bool IsDone { get; }
    /// <summary>Null while running or on success.</summary>
    string? Error { get; }
    byte[]? Bytes { get; }
    string? Text { get; }
}

/// <summary>HTTP downloads of text and bytes, with a timeout and a size cap.</summary>
public interface IHttpDownloader
{
    IDownload Get(string address);
}

/// <summary>No network: every download fails at once.</summary>
public sealed class OfflineHttpDownloader : IHttpDownloader
{
    private sealed class Failed : IDownload
    {
        public bool IsDone => true;
        public string? Error => "offline";
        public byte[]? Bytes => null;
        public string? Text => null;
    }

    public IDownload Get(string address) => new Failed();
}
