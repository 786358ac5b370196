using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// Where the time to the first frame goes: named marks from process start, logged as one line once the
/// first frame is drawn, so a slow start can be split without a profiler.
/// </summary>
public sealed class StartupTimeline
{
    private readonly List<(string Name, double At)> _marks = new();
    private readonly List<(string Name, double At)> _beside = new();
    private readonly DateTime _processStart;
    private readonly long _origin = Stopwatch.GetTimestamp();
    private readonly double _originSinceProcessStart;

    public StartupTimeline()
    {
        _processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        _originSinceProcessStart = Math.Max(0, (DateTime.UtcNow - _processStart).TotalMilliseconds);
        _marks.Add(("runtime", _originSinceProcessStart));
    }

    /// <summary>Milliseconds from process start to now.</summary>
    public double Now => _originSinceProcessStart + Stopwatch.GetElapsedTime(_origin).TotalMilliseconds;

    /// <summary>Ends the step called <paramref name="name"/> now.</summary>
    public void Mark(string name)
    {
        lock (_marks) _marks.Add((name, Now));
    }

    /// <summary>Starts the steps of work running on another thread while the main thread goes on.</summary>
    public void BesideTheWindow()
    {
        lock (_marks) _beside.Add(("", Now));
    }

    /// <summary>Ends the side step called <paramref name="name"/> now.</summary>
    public void MarkBeside(string name)
    {
        lock (_marks) _beside.Add((name, Now));
    }

    /// <summary>"runtime 62, command line 37, …, total 1068 ms": each step's share, in the order marked.</summary>
    public string Describe()
    {
        var sb = new StringBuilder();
        double last = 0;
        lock (_marks)
        {
            foreach (var (name, at) in _marks)
            {
                if (sb.Length > 0) sb.Append(", ");
                sb.Append(CultureInfo.InvariantCulture, $"{name} {at - last:0}");
                last = at;
            }
            if (_beside.Count > 1)
            {
                sb.Append(CultureInfo.InvariantCulture, $"; beside the window from {_beside[0].At:0} ms:");
                for (int i = 1; i < _beside.Count; i++)
                    sb.Append(CultureInfo.InvariantCulture, $"{(i > 1 ? "," : "")} {_beside[i].Name} {_beside[i].At - _beside[i - 1].At:0}");
            }
        }
        sb.Append(CultureInfo.InvariantCulture, $"; first frame {last:0} ms after process start");
        return sb.ToString();
    }
}
