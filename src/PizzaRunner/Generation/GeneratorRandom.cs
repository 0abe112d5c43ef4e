namespace PizzaRunner.Generation;

/// <summary>
/// The generator's own random numbers (SplitMix64): the same seed gives the same numbers on every
/// machine and runtime, which the platform's random and the base library's do not promise.
/// </summary>
public sealed class GeneratorRandom
{
    private ulong _state;

    public GeneratorRandom(ulong seed) => _state = seed;

    /// <summary>A seed made from a pack seed and the numbers that pick one candidate out of it.</summary>
    public static ulong Derive(long seed, int level, int attempt)
    {
        ulong s = Mix((ulong)seed);
        s = Mix(s ^ (ulong)(uint)level);
        return Mix(s ^ ((ulong)(uint)attempt << 32));
    }

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>A whole number with <paramref name="min"/> ≤ n &lt; <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        ulong span = (ulong)(maxExclusive - min);
        return min + (int)(NextULong() % span);
    }

    /// <summary>A number with min ≤ x &lt; max.</summary>
    public double Range(double min, double max) => min + (max - min) * NextDouble();

    /// <summary>A number in [0, 1) from the top 53 bits.</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public bool Chance(double probability) => NextDouble() < probability;

    /// <summary>-1 (left) or 1 (right), evenly.</summary>
    public int Side() => (NextULong() & 1) == 0 ? -1 : 1;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
