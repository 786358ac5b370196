namespace LittleHelpers.Engine.Storage;

/// <summary>
/// Where the game keeps its files: the preference database, the logs and the host's settings.
/// On Linux the data follows XDG_DATA_HOME (else ~/.local/share) and settings XDG_CONFIG_HOME (else ~/.config);
/// elsewhere both live under the local application data folder. One directory given to the constructor
/// (--data-dir, tests) holds all three instead.
/// </summary>
public sealed class DataFolders
{
    public const string AppFolderName = "LittleHelpers";

    public DataFolders(string? rootOverride = null)
    {
        if (!string.IsNullOrWhiteSpace(rootOverride))
        {
            DataDirectory = Path.GetFullPath(rootOverride);
            SettingsDirectory = DataDirectory;
            CacheDirectory = Path.Combine(DataDirectory, "cache");
        }
        else
        {
            DataDirectory = Path.Combine(BaseFor("XDG_DATA_HOME", ".local", "share"), AppFolderName);
            SettingsDirectory = Path.Combine(BaseFor("XDG_CONFIG_HOME", ".config"), AppFolderName);
            CacheDirectory = Path.Combine(BaseFor("XDG_CACHE_HOME", ".cache"), AppFolderName, "cache");
        }
        LogDirectory = Path.Combine(DataDirectory, "logs");
    }

    public string DataDirectory { get; }
    public string LogDirectory { get; }
    public string SettingsDirectory { get; }
    /// <summary>Things that can be made again (drawn pictures); safe to delete at any time.</summary>
    public string CacheDirectory { get; }
    public string RasterCacheDirectory => Path.Combine(CacheDirectory, "rasters");
    public string PrefsPath => Path.Combine(DataDirectory, "prefs.db");
    public string LogPath => Path.Combine(LogDirectory, "game.log");
    public string SettingsPath => Path.Combine(SettingsDirectory, "settings.yaml");

    /// <summary>Makes the three directories if they are missing.</summary>
    public DataFolders EnsureCreated()
    {
        Directory.CreateDirectory(DataDirectory);
        Directory.CreateDirectory(LogDirectory);
        Directory.CreateDirectory(SettingsDirectory);
        return this;
    }

    private static string BaseFor(string xdgVariable, params string[] underHome)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable(xdgVariable);
            // A relative XDG value is invalid by the convention and is ignored.
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine([home, .. underHome]);
        }
        return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
    }
}
