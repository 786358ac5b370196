/*
 * Checks that completing a grade stores both progress strings or neither. One test runs this
 * assembly as a child process, waits until it reports its first write, kills it and reads the
 * database; the other completes a grade normally and reopens the store. Each test works in a
 * temporary folder of its own.
 */
using System.Diagnostics;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Shell;

public sealed class GradeCompletionDurabilityTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lh-grade-" + Guid.NewGuid().ToString("N"));

    public GradeCompletionDurabilityTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public async Task A_kill_between_the_two_completion_writes_keeps_neither()
    {
        var db = Path.Combine(_dir, "prefs.db");
        // The seeding store is closed before the child opens the same file.
        using (var seed = new SqlitePrefsStore(db)) seed.SetInt(GameKeys.Grade, 0);

        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        // Running the assembly with dotnet loads it, which triggers the module initializer in
        // GradeCompletionChild.
        psi.ArgumentList.Add(typeof(GradeCompletionChild).Assembly.Location);
        psi.Environment[GradeCompletionChild.DbVariable] = db;
        using var child = Process.Start(psi)!;
        try
        {
            // The line marks the moment between the two writes. The time limit keeps a child that
            // never answers from hanging the test.
            var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal(GradeCompletionChild.Acknowledgement, line);
        }
        finally
        {
            // Done in finally because the child sleeps forever and would outlive a failed
            // assertion. Waiting for its exit ensures that it has let go of the database before it
            // is reopened.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        using var store = new SqlitePrefsStore(db);
        // The default is also the fallback, so a key that was never written passes just like one
        // left at its default.
        Assert.Equal(GameKeys.LevelFinDefault, store.GetString(GameKeys.LevelFin, GameKeys.LevelFinDefault));
        Assert.Equal(GameKeys.LevelDefault, store.GetString(GameKeys.Level, GameKeys.LevelDefault));
    }

    [Fact]
    public void A_completion_that_finishes_keeps_both_strings()
    {
        var db = Path.Combine(_dir, "prefs.db");
        using (var store = new SqlitePrefsStore(db))
        {
            store.SetInt(GameKeys.Grade, 1);
            store.SetString(GameKeys.Level, "1100");
            LevelProgress.CompleteGrade(store);
        }
        using var again = new SqlitePrefsStore(db);
        // Grade 1 sets index 1 of LevelFin, giving 0100, and opens the next grade at index 2 of
        // Level, turning 1100 into 1110.
        Assert.Equal("0100", again.GetString(GameKeys.LevelFin));
        Assert.Equal("1110", again.GetString(GameKeys.Level));
    }
}
