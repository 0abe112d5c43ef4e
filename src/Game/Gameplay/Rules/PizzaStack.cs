using System.Runtime.CompilerServices;

/// <summary>
/// One hand's stack as the rules see it, bottom first: whether each pizza is thick. A list of its own rather
/// than a list of booleans from the base library, because the searches copy and compare stacks hundreds of
/// thousands of times a run, and the base library's list of booleans has no code compiled ahead for it: it
/// would run in the runtime's quick first-tier code for the whole of a short run.
/// </summary>
public sealed class PizzaStack
{
    private bool[] _thick;
    private int _count;

    public PizzaStack(int capacity = 8) => _thick = capacity > 0 ? new bool[capacity] : System.Array.Empty<bool>();

    public int Count => _count;

    public bool this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count)
                throw new System.ArgumentOutOfRangeException(nameof(index));
            return _thick[index];
        }
        set
        {
            if ((uint)index >= (uint)_count)
                throw new System.ArgumentOutOfRangeException(nameof(index));
            _thick[index] = value;
        }
    }

    /// <summary>The top pizza.</summary>
    public bool Top => this[_count - 1];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(bool thick)
    {
        if (_count == _thick.Length)
            Grow(_count + 1);
        _thick[_count++] = thick;
    }

    /// <summary>Adds <paramref name="count"/> pizzas of one kind on top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddMany(bool thick, int count)
    {
        if (count <= 0)
            return;
        if (_count + count > _thick.Length)
            Grow(_count + count);
        System.Array.Fill(_thick, thick, _count, count);
        _count += count;
    }

    /// <summary>Keeps the bottom <paramref name="count"/> pizzas and drops the rest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void KeepBottom(int count)
    {
        if ((uint)count > (uint)_count)
            throw new System.ArgumentOutOfRangeException(nameof(count));
        _count = count;
    }

    public void RemoveTop() => KeepBottom(_count - 1);

    /// <summary>
    /// Moves the top <paramref name="count"/> pizzas onto <paramref name="to"/> one by one, as swipes do: the
    /// top pizza lands first, so the moved run arrives upside down.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MoveTopTo(PizzaStack to, int count)
    {
        if ((uint)count > (uint)_count || ReferenceEquals(to, this))
            throw new System.ArgumentOutOfRangeException(nameof(count));
        if (to._count + count > to._thick.Length)
            to.Grow(to._count + count);
        var from = new System.ReadOnlySpan<bool>(_thick, _count - count, count);
        var into = new System.Span<bool>(to._thick, to._count, count);
        for (int i = 0; i < count; i++)
            into[i] = from[count - 1 - i];
        to._count += count;
        _count -= count;
    }

    public void Clear() => _count = 0;

    /// <summary>Makes every pizza thick, or thin.</summary>
    public void SetAll(bool thick) => System.Array.Fill(_thick, thick, 0, _count);

    /// <summary>Becomes a copy of another stack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CopyFrom(PizzaStack other)
    {
        if (other._count > _thick.Length)
            _thick = new bool[other._count];
        // A span copy goes straight to the block move; the array copy first checks the arrays' types.
        new System.ReadOnlySpan<bool>(other._thick, 0, other._count).CopyTo(_thick);
        _count = other._count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool SameAs(PizzaStack other) =>
        _count == other._count && System.MemoryExtensions.SequenceEqual(Span, other.Span);

    /// <summary>The pizzas, bottom first.</summary>
    public System.ReadOnlySpan<bool> Span => new(_thick, 0, _count);

    public System.ReadOnlySpan<bool>.Enumerator GetEnumerator() => Span.GetEnumerator();

    private void Grow(int needed)
    {
        int size = System.Math.Max(needed, System.Math.Max(8, _thick.Length * 2));
        System.Array.Resize(ref _thick, size);
    }
}
