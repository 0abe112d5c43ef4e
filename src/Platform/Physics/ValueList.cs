namespace PizzaRunner.Platform.Physics;

/// <summary>
/// A growable list of values for the physics step's per-step scratch lists. The library's list over a value
/// type of ours has no precompiled code in the release (its code lives in the base library), so every step
/// ran it unoptimised; this one is ours and is precompiled with the physics. It only grows.
/// </summary>
internal sealed class ValueList<T> where T : struct
{
    private T[] _items;
    private int _count;

    public ValueList(int capacity = 16) => _items = new T[capacity];

    public int Count => _count;

    public ref readonly T this[int index] => ref _items[index];

    /// <summary>The values as they stand, for a walk during which nothing is added.</summary>
    public ReadOnlySpan<T> AsSpan() => new(_items, 0, _count);

    public void Add(in T item)
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = item;
    }

    /// <summary>Empties the list and lets go of what its values referred to.</summary>
    public void Clear()
    {
        if (_count == 0)
            return;
        Array.Clear(_items, 0, _count);
        _count = 0;
    }
}
