using System.Runtime.CompilerServices;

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
        var hash = new HashCode();
        hash.Add(delay);
        hash.Add(stacks.Left.Count);
        Mix(ref hash, stacks.Left);
        Mix(ref hash, stacks.Right);
        _hash = hash.ToHashCode();
    }

    /// <summary>Thick pizzas as bits, 32 to a word, so the hash costs a step per 32 pizzas.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Mix(ref HashCode hash, PizzaStack stack)
    {
        int word = 1;
        var pizzas = stack.Span;
        for (int i = 0; i < pizzas.Length; i++)
        {
            word = (word << 1) | (pizzas[i] ? 1 : 0);
            if ((i & 31) == 31)
            {
                hash.Add(word);
                word = 1;
            }
        }
        hash.Add(word);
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
