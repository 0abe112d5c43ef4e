using PizzaRunner.Platform.Core;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Platform.Tweening;

/// <summary>
/// Advances every running tween once per frame (after the stepped routines) and keeps the pools of tween
/// objects, so that once warm, starting, running and finishing tweens allocate nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _running = new(256);
    private readonly Stack<Tween> _freeTweens = new(256);
    private readonly Stack<TweenSequence> _freeSequences = new(16);

    /// <summary>Tweens that have neither completed nor been killed (paused ones included; steps of sequences not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _running.Count; i++)
                if (IsLiveRoot(_running[i]))
                    n++;
            return n;
        }
    }

    /// <summary>Tween objects waiting in the pools.</summary>
    internal int PooledCount => _freeTweens.Count + _freeSequences.Count;

    private static bool IsLiveRoot(Tween t) => t.State == TweenState.Active && t.Parent is null;

    internal Tween Rent(bool register = true)
    {
        var t = _freeTweens.Count > 0 ? _freeTweens.Pop() : new Tween(this);
        t.Activate();
        if (register)
            _running.Add(t);
        return t;
    }

    internal TweenSequence RentSequence()
    {
        var s = _freeSequences.Count > 0 ? _freeSequences.Pop() : new TweenSequence(this);
        s.ActivateSequence();
        _running.Add(s);
        return s;
    }

    internal void Recycle(Tween t)
    {
        if (t.State == TweenState.Free)
            return;
        t.Recycle();
        if (t is TweenSequence s)
            _freeSequences.Push(s);
        else
            _freeTweens.Push(t);
    }

    [MethodImpl(CompileHints.EveryFrame)]
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        // Tweens made during this pass (in completion callbacks) are appended and advanced in the same pass.
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (!IsLiveRoot(t))
                continue;
            try
            {
                t.Step(t.Unscaled ? unscaledDelta : scaledDelta);
            }
            catch (Exception ex)
            {
                LogError(ex, "A tween failed and was stopped");
                if (t.State == TweenState.Active)
                    t.State = TweenState.Dead;
            }
        }
        Compact();
    }

    /// <summary>Drops ended tweens from the running list and returns them to the pools, keeping the order of the rest.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    private void Compact()
    {
        int count = _running.Count;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var t = _running[read];
            if (IsLiveRoot(t))
            {
                // Written only once something before it has left: a store into the list checks the
                // element's type and marks the object for the collector, every tween every frame.
                if (write != read)
                    _running[write] = t;
                write++;
                continue;
            }
            // Steps added to a sequence leave the list here; their sequence owns them and recycles them with itself.
            if (t.State == TweenState.Dead && t.Parent is null)
                Recycle(t);
        }
        if (write < count)
            _running.RemoveRange(write, count - write);
    }

    /// <summary>Kills (without completing) every tween with this target; returns how many.</summary>
    public int Kill(object? target) => target is null ? 0 : End(target, null, complete: false);

    /// <summary>Kills (without completing) every tween with this id; returns how many.</summary>
    public int Kill(string? id) => id is null ? 0 : End(null, id, complete: false);

    /// <summary>Kills every running tween without completing any.</summary>
    public int KillAll() => End(null, null, complete: false);

    /// <summary>Completes every tween with this target (end value, completion callback once); returns how many.</summary>
    public int Complete(object? target) => target is null ? 0 : End(target, null, complete: true);

    /// <summary>Completes every tween with this id; returns how many.</summary>
    public int Complete(string? id) => id is null ? 0 : End(null, id, complete: true);

    /// <summary>True while a tween with this target has neither completed nor been killed.</summary>
    public bool IsTweening(object? target) => target is not null && AnyMatch(target, null);

    /// <summary>True while a tween with this id has neither completed nor been killed.</summary>
    public bool IsTweening(string? id) => id is not null && AnyMatch(null, id);

    /// <summary>Kills or completes the live tweens that <see cref="Matches"/> picks; returns how many.</summary>
    private int End(object? target, string? id, bool complete)
    {
        int n = 0;
        // Tweens started by the completion callbacks are not ended with them.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _running[i];
            if (!Matches(t, target, id))
                continue;
            if (complete)
                t.Complete();
            else
                t.Kill();
            n++;
        }
        return n;
    }

    private bool AnyMatch(object? target, string? id)
    {
        for (int i = 0; i < _running.Count; i++)
            if (Matches(_running[i], target, id))
                return true;
        return false;
    }

    /// <summary>A live tween with this target, or else with this id; with neither, every live tween.</summary>
    private static bool Matches(Tween t, object? target, string? id)
    {
        if (!IsLiveRoot(t))
            return false;
        if (target is not null)
            return ReferenceEquals(t.TargetValue, target);
        return id is null || string.Equals(t.IdValue, id, StringComparison.Ordinal);
    }

    internal void LogWarning(string message)
    {
        if (Engine.HasCurrent)
            Engine.Current.Log.Warning(message);
    }

    internal void LogError(Exception ex, string context)
    {
        if (Engine.HasCurrent)
            Engine.Current.Log.Error(ex, context);
    }
}
