/*
 * Checks that SqlitePrefsStore keeps typed key/value settings in a database file and returns them
 * unchanged. xUnit builds a new instance per test, so tests share no file: Db points into a fresh
 * temporary directory. A store opened with a using declaration closes when its test method ends,
 * before Dispose deletes the directory under it. Tests about durability open a second store on the
 * same path, so the values must come from the file and not from the first store's memory.
 */
using System.Diagnostics;
using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Engine.Tests.Storage;

public sealed class SqlitePrefsStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private string Db => _dir.File("prefs.db");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Missing_keys_read_as_the_given_or_type_default()
    {
        using var store = new SqlitePrefsStore(Db);
        Assert.Equal(0, store.GetInt("Grade"));
        Assert.Equal(3, store.GetInt("Grade", 3));
        Assert.Equal(1f, store.GetFloat("BGMVolume", 1f));
        Assert.Equal("", store.GetString("level"));
        Assert.Equal("1000", store.GetString("level", "1000"));
        // Reading with a default must not create the key.
        Assert.False(store.HasKey("Grade"));
    }

    [Fact]
    public void Values_survive_reopening_with_their_exact_value()
    {
        using (var store = new SqlitePrefsStore(Db))
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetFloat("f", 0.1f);
            // Mixes non-ASCII letters, a surrogate pair and both quote marks, which would break if
            // the text were pasted into SQL or stored in a narrow encoding.
            store.SetString("s", "früh 😀 'quote' \"dq\"");
            store.SetString("empty", "");
        }
        using var again = new SqlitePrefsStore(Db);
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        Assert.Equal(0.1f, again.GetFloat("f"));
        Assert.Equal("früh 😀 'quote' \"dq\"", again.GetString("s"));
        Assert.True(again.HasKey("empty"));
        // A stored empty string counts as a value: the default is for missing keys and must not
        // replace it.
        Assert.Equal("", again.GetString("empty", "default"));
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_and_the_last_write_decides_the_type()
    {
        using var store = new SqlitePrefsStore(Db);
        store.SetInt("k", 5);
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("none", store.GetString("k", "none"));
        store.SetString("k", "7");
        // The text "7" is not parsed into a number. The next line shows that the mismatched read
        // left the stored text in place.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("7", store.GetString("k"));
        store.SetFloat("k", 2.5f);
        Assert.Equal(2.5f, store.GetFloat("k"));
        Assert.Equal("none", store.GetString("k", "none"));
    }

    [Fact]
    public void Keys_differ_by_case()
    {
        using var store = new SqlitePrefsStore(Db);
        store.SetInt("Grade", 1);
        store.SetInt("grade", 2);
        store.SetInt("GRADE", 3);
        Assert.Equal(1, store.GetInt("Grade"));
        Assert.Equal(2, store.GetInt("grade"));
        // Deleting must match case as exactly as reading does, or the two neighbouring keys would
        // go too.
        store.DeleteKey("grade");
        Assert.False(store.HasKey("grade"));
        Assert.Equal(1, store.GetInt("Grade"));
        Assert.Equal(3, store.GetInt("GRADE"));
    }

    [Fact]
    public void Delete_all_clears_every_key_and_the_store_stays_usable()
    {
        using var store = new SqlitePrefsStore(Db);
        store.SetString("level", "1100");
        store.SetFloat("SoundVolume", 0.2f);
        store.DeleteAll();
        Assert.False(store.HasKey("level"));
        Assert.Equal(1f, store.GetFloat("SoundVolume", 1f));
        store.SetInt("Term", 1);
        Assert.Equal(1, store.GetInt("Term"));
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_moved_aside_and_a_fresh_store_works()
    {
        var garbage = new byte[8192];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(Db, garbage);
        var log = new GameLog();

        using var store = new SqlitePrefsStore(Db, log);

        Assert.NotNull(store.MovedAsidePath);
        Assert.StartsWith(Db + ".broken-", store.MovedAsidePath);
        // The unreadable file must be kept byte for byte, so that its content can still be
        // examined or recovered.
        Assert.Equal(garbage, File.ReadAllBytes(store.MovedAsidePath!));
        Assert.True(log.ContainsPart("moved to"));
        store.SetString("level", "1000");
        Assert.Equal("1000", store.GetString("level"));
    }

    [Fact]
    public void A_large_string_round_trips_without_disturbing_other_keys()
    {
        var big = string.Create(500 * 1024, 0, (span, _) =>
        {
            const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
            // The 64 characters are picked by a formula, so the text is repeatable but not
            // uniform: i = 1 gives index 31, 'f', and i = 7 gives 218 % 64 = 26, 'a'.
            for (int i = 0; i < span.Length; i++) span[i] = alphabet[(i * 31 + i / 7) % alphabet.Length];
        });
        using (var store = new SqlitePrefsStore(Db))
        {
            store.SetInt("First", 1);
            store.SetString("LoadedImage", big);
            // Overwrites the value with one that is one character longer, so the read below can
            // tell the second write from the first.
            store.SetString("LoadedImage", big + "=");
        }
        using var again = new SqlitePrefsStore(Db);
        Assert.Equal(big + "=", again.GetString("LoadedImage"));
        Assert.Equal(1, again.GetInt("First"));
    }

    [Fact]
    public void A_write_is_on_disk_once_acknowledged_even_if_the_process_is_killed()
    {
        var testAssembly = typeof(PrefsWriterChild).Assembly.Location;
        // Redirecting output and setting environment variables both need UseShellExecute to be
        // false. The child learns the database path through the environment.
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(testAssembly);
        psi.Environment[PrefsWriterChild.DbVariable] = Db;
        using var child = Process.Start(psi)!;
        try
        {
            // Blocks until the child prints a line. If the child ends without printing, ReadLine
            // returns null and the comparison fails.
            var line = child.StandardOutput.ReadLine();
            Assert.Equal(PrefsWriterChild.Acknowledgement, line);
        }
        finally
        {
            // In a finally block so that a failed assertion leaves no child running. Waiting for
            // the exit matters because the child holds the database open until it is gone.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        using var store = new SqlitePrefsStore(Db);
        Assert.Equal("kept after kill", store.GetString("durable"));
        Assert.Equal(42, store.GetInt("count"));
    }

    [Fact]
    public void A_transaction_that_throws_keeps_none_of_its_writes_and_the_store_goes_on()
    {
        using var store = new SqlitePrefsStore(Db);
        store.SetString("levelFin", "0000");
        Assert.Throws<InvalidOperationException>(() => store.InTransaction(() =>
        {
            store.SetString("levelFin", "1000");
            // Reads inside the transaction see its own uncommitted write; after the throw the old
            // "0000" must be back.
            Assert.Equal("1000", store.GetString("levelFin"));
            throw new InvalidOperationException("stopped halfway");
        }));
        Assert.Equal("0000", store.GetString("levelFin"));
        Assert.False(store.HasKey("level"));

        store.InTransaction(() =>
        {
            store.SetString("levelFin", "1000");
            // A transaction may be started inside another one, and the writes of both must be
            // kept.
            store.InTransaction(() => store.SetString("level", "1100"));
        });
        // Opened while the first store is still open, so it can only see what was really
        // committed.
        using var again = new SqlitePrefsStore(Db);
        Assert.Equal("1000", again.GetString("levelFin"));
        Assert.Equal("1100", again.GetString("level"));
    }
}
