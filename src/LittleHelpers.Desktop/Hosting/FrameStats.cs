namespace LittleHelpers.Desktop.Hosting;

/// <summary>Frame times of a run, for the closing log line and the benchmark figures.</summary>
public sealed class FrameStats
{
    private readonly List<double> _ms = new(4096);

    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    /// <summary>The value below which <paramref name="fraction"/> of the frames fall (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(0.5);
}
