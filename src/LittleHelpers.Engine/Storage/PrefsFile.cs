using Microsoft.Data.Sqlite;

namespace LittleHelpers.Engine.Storage;

/// <summary>
/// Opens the preference file for the game. When the file or its folder cannot be used (a folder in its
/// place, a read-only file, a folder that refuses new files, a database that refuses writes) the game still
/// plays, on a store that lasts for the run; the log says once why progress will not be kept, and the
/// existing file is left exactly as it was.
/// </summary>
public static class PrefsFile
{
    public static IPrefsStore Open(string path, GameLog log)
    {
        var full = Path.GetFullPath(path);
        if (Problem(full) is { } problem) return InMemory(full, problem, log);
        SqlitePrefsStore? store = null;
        try
        {
            store = new SqlitePrefsStore(full, log);
            store.ProbeWrite();
            return store;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            store?.Dispose();
            return InMemory(full, $"cannot be used ({ex.Message})", log);
        }
    }

    private static MemoryPrefsStore InMemory(string path, string problem, GameLog log)
    {
        log.Warning($"Progress will not be kept: the preference file '{path}' {problem}; playing with a store that lasts for this run only");
        return new MemoryPrefsStore();
    }

    // Checked before SQLite sees the file: SQLite would open a read-only file read-only and fail at the first write.
    private static string? Problem(string path)
    {
        if (Directory.Exists(path)) return "is a folder";
        if (File.Exists(path))
        {
            try { using var _ = File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite); }
            catch (UnauthorizedAccessException) { return "is read-only"; }
            catch (IOException ex) { return $"cannot be opened ({ex.Message})"; }
        }
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder)) return null;
        try
        {
            Directory.CreateDirectory(folder);
            // The database keeps its journal beside it, so the folder must take new files too.
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"is in a folder that cannot be written ({ex.Message})";
        }
        return null;
    }
}
