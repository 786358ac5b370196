namespace LittleHelpers.Engine;

/// <summary>The runtime's one seedable source of random numbers.</summary>
public sealed class GameRandom
{
    private Random _random;

    // The one place that makes a System.Random.
#pragma warning disable RS0030
    public GameRandom(int? seed = null) { _random = seed is int s ? new Random(s) : new Random(); }

    public void Reseed(int seed) => _random = new Random(seed);
#pragma warning restore RS0030

    /// <summary>Integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>Float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public float Value => (float)_random.NextDouble();
}
