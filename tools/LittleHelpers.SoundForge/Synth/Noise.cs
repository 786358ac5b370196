namespace LittleHelpers.SoundForge.Synth;

/// <summary>Seeded white noise (xorshift32): the same seed gives the same sound on every machine.</summary>
public sealed class Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextUInt() >> 8) / 16777216.0;

    /// <summary>Uniform in [-1, 1).</summary>
    public double Next() => NextDouble() * 2.0 - 1.0;

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    public int Range(int min, int maxExclusive) => min + (int)(NextDouble() * (maxExclusive - min));
}
