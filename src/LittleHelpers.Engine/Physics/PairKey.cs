namespace LittleHelpers.Engine.Physics;

/// <summary>Two collider ids, smaller first, so a pair has one key whichever way it was found.</summary>
internal readonly record struct PairKey
{
    public PairKey(int a, int b)
    {
        Low = Math.Min(a, b);
        High = Math.Max(a, b);
    }

    public int Low { get; }
    public int High { get; }
}
