namespace PizzaRunner.Platform.Randomness;

/// <summary>
/// A small, fast, seedable generator (xorshift128+), so that a seed replays the same game on every machine.
/// </summary>
public sealed class SeededRandom
{
    private ulong _s0;
    private ulong _s1;

    public SeededRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        // SplitMix64 spreads a small seed over the whole state.
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = Mix(ref z);
        _s1 = Mix(ref z);
        if ((_s0 | _s1) == 0)
            _s1 = 1;
    }

    private static ulong Mix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    private ulong Next()
    {
        ulong s1 = _s0;
        ulong s0 = _s1;
        _s0 = s0;
        s1 ^= s1 << 23;
        _s1 = s1 ^ s0 ^ (s1 >> 17) ^ (s0 >> 26);
        return _s1 + s0;
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextUnit() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>
    /// An integer between the bounds, the lower included and the upper excluded. When the first bound is
    /// the larger the roles swap: bounds 3 and -3 give -2..3.
    /// </summary>
    public int Range(int first, int second)
    {
        if (first == second)
            return first;
        if (first < second)
            return first + (int)(NextUnit() * ((long)second - first));
        // Reversed: the larger bound is included, the smaller excluded.
        return second + 1 + (int)(NextUnit() * ((long)first - second));
    }

    /// <summary>A float between the bounds, both included.</summary>
    public float Range(float min, float max)
    {
        double u = (Next() >> 11) * (1.0 / ((1UL << 53) - 1));
        return (float)(min + (max - min) * u);
    }
}
