namespace LittleHelpers.Engine.Platform;

/// <summary>Opens an address in the system browser or store.</summary>
public interface IBrowser
{
    /// <summary>Opens http and https addresses; anything else is logged and refused (returns false).</summary>
    bool Open(string address);
}

/// <summary>Keeps the addresses it was asked to open; the default for headless runs.</summary>
public sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = new();

    public bool Open(string address)
    {
        if (!UrlPolicy.IsOpenable(address)) return false;
        Opened.Add(address);
        return true;
    }
}
