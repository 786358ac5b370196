using System.Globalization;
using Microsoft.Data.Sqlite;

namespace LittleHelpers.Engine.Storage;

/// <summary>
/// Preferences in an SQLite file, one row per key. Each write is its own committed statement, so it is on
/// disk when the call returns and never rewrites the other rows (cached pictures of several hundred kilobytes
/// live here); <see cref="InTransaction"/> commits the writes of one event together. A file that is not a
/// readable database is renamed aside and a fresh store is started.
/// </summary>
public sealed class SqlitePrefsStore : IPrefsStore, IDisposable
{
    private const string IntType = "i";
    private const string FloatType = "f";
    private const string StringType = "s";

    private readonly GameLog? _log;
    private SqliteConnection _connection;
    private SqliteTransaction? _transaction;

    public SqlitePrefsStore(string path, GameLog? log = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        _connection = OpenOrRecover();
    }

    public string Path { get; }
    /// <summary>Where an unreadable file was moved to on opening, when that happened.</summary>
    public string? MovedAsidePath { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, IntType) is long l ? unchecked((int)l) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, FloatType) is double d ? (float)d : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Read(key, StringType) is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Write(key, IntType, (long)value);
    public void SetFloat(string key, float value) => Write(key, FloatType, (double)value);
    public void SetString(string key, string value) => Write(key, StringType, value ?? "");

    public bool HasKey(string key) =>
        Guarded("HasKey", () => Scalar("SELECT 1 FROM prefs WHERE key = $key", ("$key", key)) is not null, false);

    public void DeleteKey(string key) =>
        Guarded("DeleteKey", () => Execute("DELETE FROM prefs WHERE key = $key", ("$key", key)), 0);

    public void DeleteAll() => Guarded("DeleteAll", () => Execute("DELETE FROM prefs"), 0);

    public void InTransaction(Action writes)
    {
        // An inner transaction joins the outer one: the outer commit keeps both.
        if (_transaction is not null)
        {
            writes();
            return;
        }
        try
        {
            _transaction = _connection.BeginTransaction(deferred: false);
        }
        catch (SqliteException ex)
        {
            _log?.Error($"Preferences transaction could not start in '{Path}': {ex.Message}");
            return;
        }
        try
        {
            writes();
            _transaction.Commit();
        }
        catch (SqliteException ex)
        {
            Rollback();
            _log?.Error($"Preferences write failed in '{Path}', none of its values kept: {ex.Message}");
        }
        catch
        {
            Rollback();
            throw;
        }
        finally
        {
            _transaction?.Dispose();
            _transaction = null;
        }
    }

    /// <summary>Writes and takes back a row, so a file or folder that refuses writes is found at opening.</summary>
    internal void ProbeWrite()
    {
        using var probe = _connection.BeginTransaction(deferred: false);
        using (var cmd = _connection.CreateCommand())
        {
            cmd.Transaction = probe;
            cmd.CommandText = "INSERT OR REPLACE INTO prefs (key, type, value) VALUES ('', 's', '')";
            cmd.ExecuteNonQuery();
        }
        probe.Rollback();
    }

    public void Dispose() => _connection.Dispose();

    private void Rollback()
    {
        try { _transaction?.Rollback(); }
        catch (SqliteException ex) { _log?.Error($"Preferences rollback failed in '{Path}': {ex.Message}"); }
    }

    private object? Read(string key, string type) =>
        Guarded("read", () => Scalar("SELECT value FROM prefs WHERE key = $key AND type = $type", ("$key", key), ("$type", type)), null);

    private void Write(string key, string type, object value) =>
        Guarded("write", () => Execute(
            "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value",
            ("$key", key), ("$type", type), ("$value", value)), 0);

    // A failing disk must not reach the player: the call falls back and the log says why.
    // Inside a transaction the failure goes up, so the whole event is rolled back.
    private T Guarded<T>(string what, Func<T> action, T fallback)
    {
        try { return action(); }
        catch (SqliteException ex) when (_transaction is null)
        {
            _log?.Error($"Preferences {what} failed in '{Path}': {ex.Message}");
            return fallback;
        }
    }

    private object? Scalar(string sql, params (string Name, object Value)[] args)
    {
        using var cmd = Command(sql, args);
        var result = cmd.ExecuteScalar();
        return result is DBNull ? null : result;
    }

    private int Execute(string sql, params (string Name, object Value)[] args)
    {
        using var cmd = Command(sql, args);
        return cmd.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, (string Name, object Value)[] args)
    {
        var cmd = _connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = _transaction;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
        return cmd;
    }

    private SqliteConnection OpenOrRecover()
    {
        try
        {
            return OpenAndPrepare();
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is 26 or 11) // not a database, corrupt
        {
            MoveAside(ex.Message);
            return OpenAndPrepare();
        }
    }

    private SqliteConnection OpenAndPrepare()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            _connection = connection;
            // quick_check reads every page header, so a damaged file is found now and not mid-game.
            var check = Scalar("PRAGMA quick_check") as string;
            if (check != "ok") throw new SqliteException($"integrity check said: {check}", 11);
            Scalar("PRAGMA journal_mode = WAL");
            Execute("PRAGMA synchronous = FULL");
            Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY COLLATE BINARY, type TEXT NOT NULL, value) WITHOUT ROWID");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void MoveAside(string reason)
    {
        // A file name for people to find: the wall clock, not game time.
#pragma warning disable RS0030
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        var target = $"{Path}.broken-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{Path}.broken-{stamp}-{n}";
        File.Move(Path, target);
        // Journal files belong to the old file; a fresh database must not pick them up.
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            if (File.Exists(Path + suffix)) File.Move(Path + suffix, target + suffix);
        MovedAsidePath = target;
        _log?.Error($"Preferences file '{Path}' is not a readable database ({reason}); moved to '{target}', starting a fresh store");
    }
}
