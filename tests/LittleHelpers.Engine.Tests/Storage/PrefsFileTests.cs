/*
 * Checks what PrefsFile.Open returns for a path: the SQLite store when the file can be used,
 * otherwise a store in memory with one warning in the log. Each test first puts an obstacle at the
 * path, then lets PlaysInMemory check the fallback, and where there is something on disk, checks
 * that it was left as it was. ReadOnlyFile makes a file that even root cannot write and gives the
 * access back when disposed.
 */
using System.Diagnostics;
using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Engine.Tests.Storage;

public sealed class PrefsFileTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly GameLog _log = new();
    private string Db => _dir.File("prefs.db");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_usable_file_opens_as_the_database()
    {
        var store = PrefsFile.Open(Db, _log);
        // Closes the database before it is opened again below; the interface type is not known to
        // be disposable here, and using accepts null.
        using (store as IDisposable)
        {
            Assert.IsType<SqlitePrefsStore>(store);
            store.SetInt("Grade", 2);
        }
        Assert.DoesNotContain(_log.Entries, e => e.Level != LogLevel.Info);
        using var again = new SqlitePrefsStore(Db);
        Assert.Equal(2, again.GetInt("Grade"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_gives_a_store_for_the_run_and_is_left_alone()
    {
        Directory.CreateDirectory(Db);
        File.WriteAllText(Path.Combine(Db, "keep.txt"), "mine");

        PlaysInMemory(PrefsFile.Open(Db, _log), "is a folder");

        Assert.Equal(new[] { Path.Combine(Db, "keep.txt") }, Directory.GetFiles(Db));
        // SQLite's write-ahead file would stand beside the path under this name.
        Assert.False(File.Exists(Db + "-wal"));
    }

    [Fact]
    public void A_read_only_file_gives_a_store_for_the_run_and_keeps_its_bytes()
    {
        // The store is closed before the bytes are read, so the copy is of a file nobody is
        // writing to.
        using (var seed = new SqlitePrefsStore(Db)) seed.SetString("level", "1100");
        var before = File.ReadAllBytes(Db);
        // Disposed when the method ends, before the test class deletes the temporary folder, so
        // the file is writable again by then.
        using var readOnly = ReadOnlyFile.Make(Db);

        PlaysInMemory(PrefsFile.Open(Db, _log), "read-only");

        Assert.Equal(before, File.ReadAllBytes(Db));
        Assert.Equal(new[] { Db }, Directory.GetFiles(_dir.Path));
    }

    [Fact]
    public void A_folder_that_takes_no_new_files_gives_a_store_for_the_run()
    {
        // Nothing can be made under /proc, not even by root; other systems have no such folder to try.
        if (!OperatingSystem.IsLinux()) return;
        PlaysInMemory(PrefsFile.Open("/proc/lh-no-such-folder/prefs.db", _log), "cannot be written");
    }

    private void PlaysInMemory(IPrefsStore store, string reason)
    {
        Assert.IsType<MemoryPrefsStore>(store);
        var warnings = _log.Entries.Where(e => e.Level == LogLevel.Warning).ToList();
        // The log is new for each test, so this counts the warnings of a single Open.
        Assert.Single(warnings);
        Assert.Contains("Progress will not be kept", warnings[0].Text, StringComparison.Ordinal);
        Assert.Contains(reason, warnings[0].Text, StringComparison.Ordinal);
        store.SetString("level", "1110");
        Assert.Equal("1110", store.GetString("level"));
    }

    /// <summary>
    /// Takes away write access: the mode bits for a normal user; root ignores those, so the file is
    /// also made immutable when chattr can do it there.
    /// </summary>
    private sealed class ReadOnlyFile : IDisposable
    {
        private readonly string _path;
        /// <summary>
        /// True only when chattr set the flag, so Dispose takes away no more than Make added.
        /// </summary>
        private bool _immutable;

        private ReadOnlyFile(string path) { _path = path; }

        public static ReadOnlyFile Make(string path)
        {
            var made = new ReadOnlyFile(path);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            else File.SetAttributes(path, FileAttributes.ReadOnly);
            // Tries the file instead of trusting the mode bits, because root can still open it for
            // writing; only then is chattr needed.
            if (Writable(path)) made._immutable = Chattr("+i", path);
            // Fails the test here, as a file that is still writable would prove nothing about
            // read-only ones.
            Assert.False(Writable(path), $"could not make '{path}' read-only here (running as root without chattr?)");
            return made;
        }

        public void Dispose()
        {
            // The flag has to go first: while a file is immutable its mode cannot be changed, even
            // by root.
            if (_immutable) Chattr("-i", _path);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            else File.SetAttributes(_path, FileAttributes.Normal);
        }

        private static bool Writable(string path)
        {
            // Opens without creating or changing anything. Only a denied access counts as not
            // writable; another error, such as a missing file, fails the test.
            try { using var _ = File.Open(path, FileMode.Open, FileAccess.ReadWrite); return true; }
            catch (UnauthorizedAccessException) { return false; }
        }

        private static bool Chattr(string flag, string path)
        {
            // A system without chattr makes Process.Start throw, which counts as a plain no.
            try
            {
                using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
                // The order matters: ExitCode throws while the process is still running, so it is
                // read only after the wait has succeeded.
                return p.WaitForExit(10_000) && p.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception) { return false; }
        }
    }
}
