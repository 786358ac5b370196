namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// The garbage collector's pauses during play: checked once a frame (one counter read when nothing
/// happened), so the closing log line can say whether any collection was long enough to be felt.
/// </summary>
public sealed class PauseWatch
{
    private int _seen = GC.CollectionCount(0);

    public int Collections { get; private set; }
    public double LongestMs { get; private set; }

    /// <summary>Pauses in the frames that load a scene belong to the switch, not to play.</summary>
    public double LongestInLoadsMs { get; private set; }

    public void Check(bool loading)
    {
        int now = GC.CollectionCount(0);
        if (now == _seen) return;
        Collections += now - _seen;
        _seen = now;
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        double longest = 0;
        foreach (var pause in info.PauseDurations) longest = Math.Max(longest, pause.TotalMilliseconds);
        if (loading) LongestInLoadsMs = Math.Max(LongestInLoadsMs, longest);
        else LongestMs = Math.Max(LongestMs, longest);
    }

    public double TotalMs => GC.GetTotalPauseDuration().TotalMilliseconds;
}
