namespace LittleHelpers.Engine;

/// <summary>How much a line matters; <see cref="Debug"/> lines are traces the console shows only when asked.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>
/// The one debug log. Every line goes to the attached sinks (console, file) and to an in-memory
/// tail that tests read. Downloads end on worker threads and log from there, so lines are written
/// one at a time and readers get a copy.
/// </summary>
public sealed class GameLog
{
    private readonly List<LogEntry> _entries = new();
    private readonly List<Action<LogEntry>> _sinks = new();
    private readonly HashSet<string> _onceKeys = new();
    private readonly Lock _gate = new();

    /// <summary>How many entries the in-memory tail keeps.</summary>
    public int Capacity { get; set; } = 20000;
    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_gate) return _entries.ToArray(); }
    }

    public void AddSink(Action<LogEntry> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    /// <summary>A trace line: kept in the file and the tail, shown on the console only in verbose mode.</summary>
    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs a line only the first time its key is seen (missing assets, absent devices).</summary>
    public void Once(string key, LogLevel level, string text)
    {
        bool first;
        lock (_gate) first = _onceKeys.Add(key);
        if (first) Write(level, text);
    }

    public void Write(LogLevel level, string text)
    {
        var e = new LogEntry(level, text);
        lock (_gate)
        {
            if (_entries.Count >= Capacity) _entries.RemoveRange(0, Capacity / 4);
            _entries.Add(e);
            foreach (var s in _sinks)
            {
                try { s(e); } catch (IOException) { /* a full disk must not stop the game */ }
            }
        }
    }

    public bool Contains(string text)
    {
        lock (_gate)
            foreach (var e in _entries) if (e.Text == text) return true;
        return false;
    }

    public bool ContainsPart(string fragment)
    {
        lock (_gate)
            foreach (var e in _entries) if (e.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear()
    {
        lock (_gate) _entries.Clear();
    }

    /// <summary>A sink that appends to a file, flushed per line so a crash loses nothing.</summary>
    public static Action<LogEntry> FileSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        return e => writer.WriteLine($"{e.Level,-7} {e.Text}");
    }

    /// <summary>Info on standard output, warnings and errors on standard error, debug lines only when <paramref name="verbose"/>.</summary>
    public static Action<LogEntry> ConsoleSink(bool verbose = false)
    {
        // The log is the one place that writes to the console.
#pragma warning disable RS0030
        return WriterSink(Console.Out, Console.Error, verbose);
#pragma warning restore RS0030
    }

    /// <summary>The console sink's rules over any pair of writers.</summary>
    public static Action<LogEntry> WriterSink(TextWriter output, TextWriter errors, bool verbose) => e =>
    {
        if (e.Level == LogLevel.Debug) { if (verbose) output.WriteLine(e.Text); }
        else if (e.Level == LogLevel.Info) output.WriteLine(e.Text);
        else errors.WriteLine($"{e.Level}: {e.Text}");
    };
}
