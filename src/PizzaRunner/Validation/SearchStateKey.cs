namespace PizzaRunner.Validation;

/// <summary>
/// What makes two search states one: the same stacks, pizza by pizza, and the same delay left for the next
/// gap. Compared on the stacks themselves, so a state costs no text to look up. A class, not a struct: the
/// dictionary's code for reference keys comes compiled ahead with the runtime, and the search runs only a few
/// times a run, too few for code made for a struct key to pay for its compiling.
/// </summary>
public sealed class SearchStateKey : IEquatable<SearchStateKey>
{
    private readonly StackModel _stacks;
    private readonly long _delay;
    private readonly int _hash;

    public SearchStateKey(StackModel stacks, long delay)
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
    private static void Mix(ref HashCode hash, List<bool> stack)
    {
        int word = 1;
        for (int i = 0; i < stack.Count; i++)
        {
            word = (word << 1) | (stack[i] ? 1 : 0);
            if ((i & 31) == 31)
            {
                hash.Add(word);
                word = 1;
            }
        }
        hash.Add(word);
    }

    public bool Equals(SearchStateKey? other)
    {
        if (other is null || _hash != other._hash || _delay != other._delay)
            return false;
        return Same(_stacks.Left, other._stacks.Left) && Same(_stacks.Right, other._stacks.Right);
    }

    private static bool Same(List<bool> a, List<bool> b)
    {
        if (a.Count != b.Count)
            return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i])
                return false;
        return true;
    }

    public override bool Equals(object? obj) => obj is SearchStateKey other && Equals(other);

    public override int GetHashCode() => _hash;
}
