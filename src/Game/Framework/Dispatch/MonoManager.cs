using System.Reflection;
using PizzaRunner.Platform.Timing;
using VeskFramework;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

/// <summary>
/// Hands the engine's frame, physics-step and after-frame calls on to every enabled <see cref="BaseMono"/>
/// in ascending priority.
/// </summary>
/// <remarks>
/// A hook may enable, disable or register components while a step walks the list. Such changes never
/// touch the list being walked: a removal leaves a hole that the walk skips (so a component disabled
/// mid-walk is not called after it was disabled), and additions and re-sorts wait until the walk ends
/// (so a component enabled mid-walk first runs in the next step). Nothing is allocated for this once the
/// lists have grown.
/// </remarks>
public class MonoManager : MonoSingleton<MonoManager>
{
    private readonly List<BaseMono?> _updateables = new();
    private readonly List<BaseMono> _pendingAdds = new();
    private int _walkDepth;
    private int _holes;
    private bool _sortPending;
    // How many listed (or waiting) components override one of the three calls. Most of the game's
    // components take none of them, so with none listed the steps skip the walk: it would call only the
    // empty base methods (and in the natively compiled release, call nothing and still walk).
    private int _callers;
    private readonly Dictionary<Type, bool> _takesCalls = new();

    /// <summary>The listed components in dispatch order (holes only while a step is walking).</summary>
    internal IReadOnlyList<BaseMono?> Updateables => _updateables;

    public void Register(BaseMono obj, int priority)
    {
        if (_walkDepth > 0)
        {
            if (!_updateables.Contains(obj) && !_pendingAdds.Contains(obj))
            {
                obj.priority = priority;
                _pendingAdds.Add(obj);
                Counted(obj, 1);
            }
            _sortPending = true;
            return;
        }
        if (!_updateables.Contains(obj))
        {
            obj.priority = priority;
            _updateables.Add(obj);
            Counted(obj, 1);
        }
        SortList();
    }

    public void Deregister(BaseMono obj)
    {
        int index = _updateables.IndexOf(obj);
        if (index >= 0)
        {
            Counted(obj, -1);
            if (_walkDepth > 0)
            {
                _updateables[index] = null;
                _holes++;
            }
            else
            {
                _updateables.RemoveAt(index);
            }
            return;
        }
        if (_walkDepth > 0 && _pendingAdds.Remove(obj))
            Counted(obj, -1);
    }

    private void Counted(BaseMono obj, int change)
    {
        if (TakesCalls(obj))
            _callers += change;
    }

    /// <summary>Whether the component's class overrides one of the calls the steps hand on.</summary>
    private bool TakesCalls(BaseMono obj)
    {
        var type = obj.GetType();
        if (!_takesCalls.TryGetValue(type, out bool takes))
        {
            takes = Overrides(type, nameof(BaseMono.OnUpdate)) || Overrides(type, nameof(BaseMono.OnFixedUpdate))
                || Overrides(type, nameof(BaseMono.OnLateUpdate));
            _takesCalls[type] = takes;
        }
        return takes;
    }

    private static readonly Type[] FrameDelta = [typeof(float)];

    // The class that declares the most derived method of the name is the one whose override would run. Read
    // from the type, not from a delegate bound to the object: asking a delegate for its method makes a
    // natively compiled build map all its code back to methods first (about 3 ms of a start). A method the
    // build kept no description of counts as an override: the walk then calls it, as it always did.
    private static bool Overrides(Type type, string call) =>
        type.GetMethod(call, BindingFlags.Instance | BindingFlags.Public, FrameDelta)?.DeclaringType is not { } declaring || declaring != typeof(BaseMono);

    private static int Compare(BaseMono baseMono1, BaseMono baseMono2)
    {
        if (baseMono1.priority > baseMono2.priority)
            return 1;
        if (baseMono1.priority == baseMono2.priority)
            return 0;
        return -1;
    }

    // An insertion sort: the list is sorted but for the entry just appended, so this is one pass, it
    // allocates nothing, and it is stable, which keeps equal priorities in the order they registered.
    private void SortList()
    {
        for (int i = 1; i < _updateables.Count; i++)
        {
            var item = _updateables[i]!;
            int j = i - 1;
            while (j >= 0 && Compare(_updateables[j]!, item) > 0)
            {
                _updateables[j + 1] = _updateables[j];
                j--;
            }
            _updateables[j + 1] = item;
        }
    }

    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnFrame()
    {
        if (_callers == 0)
            return;
        float dt = Clock.Delta;
        _walkDepth++;
        try
        {
            for (int i = 0; i < _updateables.Count; i++)
                _updateables[i]?.OnUpdate(dt);
        }
        finally
        {
            EndWalk();
        }
    }

    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnPhysicsStep()
    {
        if (_callers == 0)
            return;
        float dt = Clock.FixedStep;
        _walkDepth++;
        try
        {
            for (int i = 0; i < _updateables.Count; i++)
                _updateables[i]?.OnFixedUpdate(dt);
        }
        finally
        {
            EndWalk();
        }
    }

    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnAfterFrame()
    {
        if (_callers == 0)
            return;
        float dt = Clock.Delta;
        _walkDepth++;
        try
        {
            for (int i = 0; i < _updateables.Count; i++)
                _updateables[i]?.OnLateUpdate(dt);
        }
        finally
        {
            EndWalk();
        }
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void EndWalk()
    {
        if (--_walkDepth > 0)
            return;
        if (_holes > 0)
        {
            int w = 0;
            for (int r = 0; r < _updateables.Count; r++)
            {
                var entry = _updateables[r];
                if (entry is not null)
                    _updateables[w++] = entry;
            }
            _updateables.RemoveRange(w, _updateables.Count - w);
            _holes = 0;
        }
        if (_pendingAdds.Count > 0)
        {
            for (int i = 0; i < _pendingAdds.Count; i++)
                _updateables.Add(_pendingAdds[i]);
            _pendingAdds.Clear();
        }
        if (_sortPending)
        {
            _sortPending = false;
            SortList();
        }
    }
}
