/*
 * Checks where DataFolders places the preferences, log and settings: all under a directory given
 * to it, or else in an application folder under the user's data directory.
 */
using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Engine.Tests.Storage;

public sealed class DataFoldersTests
{
    [Fact]
    public void An_override_directory_holds_data_logs_and_settings()
    {
        using var dir = new TempDirectory();
        var folders = new DataFolders(dir.Path).EnsureCreated();
        Assert.Equal(Path.Combine(dir.Path, "prefs.db"), folders.PrefsPath);
        Assert.StartsWith(dir.Path, folders.LogPath);
        Assert.StartsWith(dir.Path, folders.SettingsPath);
        Assert.True(Directory.Exists(folders.LogDirectory));
    }

    [Fact]
    public void Without_override_the_data_lives_in_an_app_folder_under_the_user_data_base()
    {
        // EnsureCreated is not called here, so only paths are compared.
        var folders = new DataFolders();
        Assert.Equal(DataFolders.AppFolderName, Path.GetFileName(folders.DataDirectory));
        if (OperatingSystem.IsLinux())
        {
            // A relative or empty value does not count. With the variable unset and a home of
            // /home/me, the store is expected at /home/me/.local/share/LittleHelpers/prefs.db.
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var expected = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            Assert.Equal(Path.Combine(expected, "LittleHelpers", "prefs.db"), folders.PrefsPath);
        }
    }
}
