using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PizzaRunner.Validation;

/// <summary>
/// What makes two search states one: the same stacks, pizza by pizza, and the same delay left for the next
/// gap. Compared on the stacks themselves, so a state costs no text to look up. A class, not a struct: the
/// dictionary's code for reference keys comes compiled ahead with the runtime, and the search runs only a few
/// times a run, too few for code made for a struct key to pay for its compiling.
/// </summary>
public sealed class SearchStateKey : IEquatable<SearchStateKey>
{
    private StackModel _stacks;
    private long _delay;
    private int _hash;

    public SearchStateKey(StackModel stacks, long delay) => Become(stacks, delay);

    /// <summary>The key of a state owned by another key that was only looked up (no new hashing).</summary>
    public SearchStateKey(SearchStateKey probe, StackModel sameStacks)
    {
        _stacks = sameStacks;
        _delay = probe._delay;
        _hash = probe._hash;
    }

    /// <summary>Makes this key the key of another state: a probe reused for look-ups, never stored.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_stacks))]
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Become(StackModel stacks, long delay)
    {
        _stacks = stacks;
        _delay = delay;
        // Mixed by hand rather than through the base library's hash builder, whose steps are calls out of
        // the natively compiled release: a key is made for every state the search meets, and these are
        // looked up in the search's own table only, where an unseeded hash is no risk.
        ulong h = (ulong)delay * Golden;
        h = Mix(h, stacks.Left);
        h = Mix(h, stacks.Right);
        h = (h ^ (h >> 29)) * 0xBF58476D1CE4E5B9UL;
        _hash = (int)(h ^ (h >> 32));
    }

    private const ulong Golden = 0x9E3779B97F4A7C15UL;

    /// <summary>
    /// A pizza is one byte, 0 or 1, as the stacks' equality compares them: eight are read as one word, so the
    /// hash costs a step per eight pizzas (a step per pizza made hashing most of the search's work). The
    /// count goes in first, so the same pizzas split otherwise between the hands hash apart.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ulong Mix(ulong h, PizzaStack stack)
    {
        var bytes = MemoryMarshal.AsBytes(stack.Span);
        h = BitOperations.RotateLeft((h ^ (ulong)bytes.Length) * Golden, 31);
        int i = 0;
        for (; i + 8 <= bytes.Length; i += 8)
            h = BitOperations.RotateLeft((h ^ BinaryPrimitives.ReadUInt64LittleEndian(bytes.Slice(i))) * Golden, 31);
        ulong tail = 0;
        for (; i < bytes.Length; i++)
            tail = (tail << 8) | bytes[i];
        return BitOperations.RotateLeft((h ^ tail) * Golden, 31);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Equals(SearchStateKey? other)
    {
        if (other is null || _hash != other._hash || _delay != other._delay)
            return false;
        return _stacks.SameAs(other._stacks);
    }

    public override bool Equals(object? obj) => obj is SearchStateKey other && Equals(other);

    public override int GetHashCode() => _hash;
}
