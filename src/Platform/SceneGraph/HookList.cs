namespace PizzaRunner.Platform.SceneGraph;

/// <summary>
/// The components that take one per-frame hook, in the order they were enabled. A removal during a walk
/// leaves a hole that is closed when the walk ends; an addition goes to the end and is reached by the same
/// walk. Each walk stamps what it has called, so a component switched off and on again mid-walk is never
/// called twice in one walk. Nothing is allocated once the array has grown.
/// </summary>
internal sealed class HookList
{
    private readonly int _index;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _walkDepth;
    private int _walkSerial;

    public HookList(HookSet kind)
    {
        _index = kind switch
        {
            HookSet.Frame => 0,
            HookSet.PhysicsStep => 1,
            HookSet.AfterFrame => 2,
            _ => 3,
        };
    }

    public int Count => _count;

    public Component? this[int index] => _items[index];

    public void Add(Component c)
    {
        if (GetSlot(c) != Component.NoSlot)
            return;
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        SetSlot(c, _count);
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        int slot = GetSlot(c);
        if (slot == Component.NoSlot)
            return;
        _items[slot] = null;
        _holes++;
        SetSlot(c, Component.NoSlot);
        if (_walkDepth == 0)
            Compact();
    }

    public void BeginWalk()
    {
        if (_walkDepth++ == 0)
            _walkSerial++;
    }

    /// <summary>True the first time a walk reaches this component; false if this walk already called it.</summary>
    public bool Enter(Component c)
    {
        ref int stamp = ref Stamp(c);
        if (stamp == _walkSerial)
            return false;
        stamp = _walkSerial;
        return true;
    }

    public void EndWalk()
    {
        if (--_walkDepth == 0 && _holes > 0)
            Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null)
                continue;
            if (w != r)
            {
                _items[w] = c;
                SetSlot(c, w);
            }
            w++;
        }
        for (int i = w; i < _count; i++)
            _items[i] = null;
        _count = w;
        _holes = 0;
    }

    private ref int Stamp(Component c) => ref c.HookStamps[_index];

    private int GetSlot(Component c) => c.HookSlots[_index];

    private void SetSlot(Component c, int slot) => c.HookSlots[_index] = slot;
}
