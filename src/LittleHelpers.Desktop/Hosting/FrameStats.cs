namespace LittleHelpers.Desktop.Hosting;

/// <summary>Frame times of a run (the latest hour at most), for the closing log line and the benchmark figures.</summary>
public sealed class FrameStats
{
    public const int Capacity = 60 * 60 * 60;

    private readonly double[] _ms = new double[Capacity];
    private long _added;

    public int Count => (int)Math.Min(_added, Capacity);

    public void Add(double milliseconds) => _ms[_added++ % Capacity] = milliseconds;

    /// <summary>The value below which <paramref name="fraction"/> of the frames fall (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var sorted = _ms[..Count];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(0.5);
}
