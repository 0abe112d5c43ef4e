using System.Buffers;
using PizzaRunner.Platform.SceneGraph;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>
/// Owns every live <see cref="VTimer"/> and advances them once per frame. New timers are staged and join
/// at the start of the next pass; timer objects come from the plain-object pool and go back on a kill.
/// </summary>
public class TimerManager : MonoSingleton<TimerManager>
{
    private readonly Dictionary<VTimer, string> _timers_Using = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<VTimer, string> _timersToAdd = new(ReferenceEqualityComparer.Instance);

    // The pass walks a copy of the active timers so that callbacks may add or kill timers. The copy lives
    // in one buffer that only grows, so a pass allocates nothing; each entry remembers the use of its
    // timer object, so an object killed and handed out again during the same pass is not updated there.
    private SnapshotEntry[] _passSnapshot = new SnapshotEntry[32];

    // Counts the removals from the active timers. A pass whose count has not moved since it took its copy
    // knows every timer in the copy is still active without looking each one up.
    private int _removals;

    // Door loops, sound releases and the delivery run side by side; the default pool of 20 idle objects
    // would drop the rest and make new ones on the next level.
    private const int ReservedTimers = 256;

    protected override void OnCreated()
    {
        ClassObjectPoolManager.VInstance.PoolOf<VTimer>().Reserve(ReservedTimers);
    }

    private enum ById
    {
        Kill,
        Pause,
        Resume,
    }

    private readonly struct SnapshotEntry
    {
        public SnapshotEntry(VTimer timer)
        {
            Timer = timer;
            Use = timer.UseNumber;
        }

        public readonly VTimer Timer;
        public readonly int Use;
    }

    internal int ActiveCount => _timers_Using.Count;

    internal int StagedCount => _timersToAdd.Count;

    internal bool IsActive(VTimer timer) => _timers_Using.ContainsKey(timer);

    internal bool IsStaged(VTimer timer) => _timersToAdd.ContainsKey(timer);

    public VTimer RegisterTimer(float duration, Action? onComplete, Component? autoDestroyOwner = null)
    {
        var timer = CreateTimer(duration, onComplete, autoDestroyOwner);
        _timersToAdd[timer] = string.Empty;
        return timer;
    }

    private VTimer CreateTimer(float duration, Action? onComplete, Component? autoDestroyOwner)
    {
        var timer = ClassObjectPoolManager.VInstance.GetClassObjectFromPool<VTimer>();
        timer.Init(duration, onComplete, autoDestroyOwner);
        return timer;
    }

    public VTimer SetId(VTimer timer, string id)
    {
        if (_timers_Using.ContainsKey(timer) || _timersToAdd.ContainsKey(timer))
            _timers_Using[timer] = id;
        return timer;
    }

    protected override void OnFrame() => UpdateAllTimers();

    [MethodImpl(CompileHints.EveryFrame)]
    private void UpdateAllTimers()
    {
        if (_timers_Using.Count == 0 && _timersToAdd.Count == 0)
            return;

        if (_timersToAdd.Count > 0)
        {
            foreach (var staged in _timersToAdd)
                _timers_Using.TryAdd(staged.Key, staged.Value);
            _timersToAdd.Clear();
        }

        int removalsAtCopy = _removals;
        int count = _timers_Using.Count;
        if (_passSnapshot.Length < count)
            _passSnapshot = new SnapshotEntry[Math.Max(count, _passSnapshot.Length * 2)];
        var snapshot = _passSnapshot;
        int n = 0;
        foreach (var active in _timers_Using)
            snapshot[n++] = new SnapshotEntry(active.Key);

        try
        {
            for (int i = 0; i < n; i++)
            {
                var entry = snapshot[i];
                var timer = entry.Timer;
                if (timer.UseNumber != entry.Use || (_removals != removalsAtCopy && !_timers_Using.ContainsKey(timer)))
                    continue;
                if (timer.isDone)
                {
                    _timers_Using.Remove(timer);
                    _removals++;
                    timer.onKill?.Invoke(0f);
                    // A finished timer goes back to the pool like a killed one, so that a level full of
                    // door and sound timers makes none after its first run. Its handle ends with it.
                    GiveBack(timer);
                }
                else
                {
                    timer.Update();
                }
            }
        }
        finally
        {
            // Let the walked timers go, also when a callback's error ends the pass early.
            Array.Clear(snapshot, 0, n);
        }
    }

    public void KillTimer(VTimer? timer, bool isComplete)
    {
        if (timer is null)
            return;
        if (_timers_Using.Remove(timer))
            _removals++;
        _timersToAdd.Remove(timer);
        timer.Cancel(isComplete);

        GiveBack(timer);
    }

    private static void GiveBack(VTimer timer)
    {
        // A second kill of the same object must not put it into the pool twice, or two later
        // registrations would share one timer.
        if (timer.GivenBack)
            return;
        timer.GivenBack = true;
        ClassObjectPoolManager.VInstance.GiveBackClassObjectTomPool(timer);
    }

    public void KillTimer(string timerId, bool isComplete) => ForEachWithId(timerId, ById.Kill, isComplete);

    public void PauseTimer(VTimer? timer) => timer?.Pause();

    public void PauseTimer(string timerId) => ForEachWithId(timerId, ById.Pause, false);

    public void ResumeTimer(VTimer? timer) => timer?.Resume();

    public void ResumeTimer(string timerId) => ForEachWithId(timerId, ById.Resume, false);

    public void CancelAllTimers()
    {
        WalkAll(_timers_Using, ById.Kill);
        WalkAll(_timersToAdd, ById.Kill);
        _timers_Using.Clear();
        _removals++;
        _timersToAdd.Clear();
    }

    public void PauseAllTimers()
    {
        WalkAll(_timers_Using, ById.Pause);
        WalkAll(_timersToAdd, ById.Pause);
    }

    public void ResumeAllTimers()
    {
        WalkAll(_timers_Using, ById.Resume);
        WalkAll(_timersToAdd, ById.Resume);
    }

    // Active timers first, then staged ones. Staged ids are always empty, so the empty id reaches every
    // timer without an id and any other id reaches active timers only.
    private void ForEachWithId(string timerId, ById action, bool isComplete)
    {
        if (HasId(_timers_Using, timerId))
            WalkWithId(_timers_Using, timerId, action, isComplete);
        if (HasId(_timersToAdd, timerId))
            WalkWithId(_timersToAdd, timerId, action, isComplete);
    }

    private static bool HasId(Dictionary<VTimer, string> map, string timerId)
    {
        foreach (var pair in map)
            if (string.Equals(pair.Value, timerId, StringComparison.Ordinal))
                return true;
        return false;
    }

    // These walks may run inside the pass (from a callback) or inside one another (from an onKill), so
    // each takes its own copy from the shared array pool rather than the pass's buffer.
    private void WalkWithId(Dictionary<VTimer, string> map, string timerId, ById action, bool isComplete)
    {
        int n = map.Count;
        var copy = ArrayPool<VTimer>.Shared.Rent(n);
        try
        {
            map.Keys.CopyTo(copy, 0);
            for (int i = 0; i < n; i++)
            {
                var timer = copy[i];
                if (!map.TryGetValue(timer, out var id) || !string.Equals(id, timerId, StringComparison.Ordinal))
                    continue;
                Apply(timer, action, isComplete);
            }
        }
        finally
        {
            ArrayPool<VTimer>.Shared.Return(copy, clearArray: true);
        }
    }

    private void WalkAll(Dictionary<VTimer, string> map, ById action)
    {
        int n = map.Count;
        if (n == 0)
            return;
        var copy = ArrayPool<VTimer>.Shared.Rent(n);
        try
        {
            map.Keys.CopyTo(copy, 0);
            for (int i = 0; i < n; i++)
                Apply(copy[i], action, false);
        }
        finally
        {
            ArrayPool<VTimer>.Shared.Return(copy, clearArray: true);
        }
    }

    private void Apply(VTimer timer, ById action, bool isComplete)
    {
        switch (action)
        {
            case ById.Kill:
                KillTimer(timer, isComplete);
                break;
            case ById.Pause:
                timer.Pause();
                break;
            default:
                timer.Resume();
                break;
        }
    }
}
