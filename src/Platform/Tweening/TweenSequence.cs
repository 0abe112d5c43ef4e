namespace PizzaRunner.Platform.Tweening;

/// <summary>
/// A timeline of tweens, callbacks and pauses, played as one tween: it can loop, be paused, restarted,
/// completed and killed like any other. Each step takes its start values when the timeline reaches it, so
/// a step appended after another starts from where the one before left the object.
/// </summary>
/// <remarks>
/// Build a sequence in the frame it is made in, before it first advances; steps added to it must be fresh
/// tweens that have not started. The sequence then owns them: they are steered only through the sequence,
/// and <see cref="Tweens.Kill(object)"/> by target looks at the sequence's own target, not at its steps'.
/// Callbacks (step completions and <see cref="AppendCallback"/>) run when the timeline passes them going
/// forward; a yoyo's way back runs none.
/// </remarks>
public sealed class TweenSequence : Tween
{
    private readonly List<Tween> _steps = new();
    private float _lastStart;
    private int _shownCycle;
    private float _shownTime;

    internal TweenSequence(TweenRunner runner) : base(runner)
    {
    }

    /// <summary>Steps, callbacks and intervals in timeline order.</summary>
    internal IReadOnlyList<Tween> Steps => _steps;

    internal void ActivateSequence()
    {
        Activate();
        Kind = TweenKind.Sequence;
        _lastStart = 0f;
        _shownCycle = 0;
        _shownTime = 0f;
    }

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public TweenSequence Append(Tween tween) => Place(CycleDuration, tween);

    /// <summary>Adds a tween that starts together with the step added last.</summary>
    public TweenSequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Adds a tween that starts <paramref name="atTime"/> seconds into the timeline.</summary>
    public TweenSequence Insert(float atTime, Tween tween) => Place(atTime < 0f ? 0f : atTime, tween);

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        EnsureEditable();
        if (seconds > 0f)
            CycleDuration += seconds;
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback(CycleDuration, callback);

    /// <summary>Adds a callback <paramref name="atTime"/> seconds into the timeline.</summary>
    public TweenSequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        var step = Runner.Rent(register: false).SetupEmpty(0f);
        step.Completed = callback;
        return PlaceStep(atTime < 0f ? 0f : atTime, step);
    }

    private TweenSequence Place(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween == this)
            throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Runner != Runner || tween.State != TweenState.Active || tween.Parent is not null || tween.Started)
            throw new InvalidOperationException("Only a fresh tween that has not started yet can be added to a sequence.");
        if (tween.Loops < 0)
        {
            Runner.LogWarning("An endless tween inside a sequence plays one cycle.");
            tween.Loops = 1;
        }
        return PlaceStep(at, tween);
    }

    private TweenSequence PlaceStep(float at, Tween step)
    {
        step.Parent = this;
        step.StartInParent = at;
        step.EndInParent = at + step.FullDuration;
        step.DoneInParent = false;
        // Keep the steps ordered by start time (stable), so one pass handles them in time order.
        int i = _steps.Count;
        while (i > 0 && _steps[i - 1].StartInParent > at)
            i--;
        _steps.Insert(i, step);
        _lastStart = at;
        if (step.EndInParent > CycleDuration)
            CycleDuration = step.EndInParent;
        return this;
    }

    private void EnsureEditable()
    {
        if (State != TweenState.Active || Started || Parent is not null)
            throw new InvalidOperationException("A sequence can only be built before it starts playing and before it is added to another sequence.");
    }

    internal override void Begin()
    {
        // Steps take their start values when the timeline reaches them.
    }

    internal override void Render(int cycle, float time) => Goto(cycle, time, fire: true);

    internal override void RenderFinal(int finalCycle)
    {
        int version = PlayVersion;
        // Finish the pass under way with its callbacks, then show the last cycle's end without replaying the cycles between.
        if (!PlaySpan(_shownCycle, _shownTime, CycleDuration, fire: true) || version != PlayVersion)
            return;
        if (finalCycle != _shownCycle)
        {
            _shownCycle = finalCycle;
            ResetSteps();
            PlaySpan(finalCycle, 0f, CycleDuration, fire: false);
        }
        _shownTime = CycleDuration;
        Cycle = finalCycle;
        CycleTime = CycleDuration;
    }

    internal override void Rewind()
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            var step = _steps[i];
            if (step.Started && !step.Lost)
                step.Rewind();
        }
        ResetForReplay();
    }

    internal override void ResetForReplay()
    {
        _shownCycle = 0;
        _shownTime = 0f;
        ResetSteps();
    }

    private void ResetSteps()
    {
        for (int i = 0; i < _steps.Count; i++)
        {
            _steps[i].DoneInParent = false;
            _steps[i].ResetForReplay();
        }
    }

    /// <summary>Moves the shown point of the timeline to a cycle and a time in it, passing everything in between.</summary>
    private void Goto(int cycle, float time, bool fire)
    {
        int version = PlayVersion;
        if (cycle < _shownCycle || (cycle == _shownCycle && time < _shownTime))
        {
            // Backwards (only when nested in a parent's yoyo): rebuild from the start; nothing calls back.
            Rewind();
            fire = false;
        }
        while (_shownCycle < cycle)
        {
            if (!PlaySpan(_shownCycle, _shownTime, CycleDuration, fire) || version != PlayVersion)
                return;
            _shownCycle++;
            _shownTime = 0f;
            ResetSteps();
        }
        if (!PlaySpan(cycle, _shownTime, time, fire) || version != PlayVersion)
            return;
        _shownTime = time;
    }

    /// <summary>Plays part of one cycle; false when a callback ended or restarted the sequence.</summary>
    private bool PlaySpan(int cycle, float from, float to, bool fire)
    {
        if (LoopKind == LoopKind.Yoyo && (cycle & 1) != 0)
            return PlayBackward(CycleDuration - to, CycleDuration - from);
        return PlayForward(to, fire);
    }

    private bool PlayForward(float local, bool fire)
    {
        int version = PlayVersion;
        for (int i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            if (step.StartInParent > local)
                break;
            if (step.DoneInParent || step.Lost)
                continue;
            bool reached = local >= step.EndInParent;
            step.RenderNested(reached ? step.FullDuration : local - step.StartInParent, reached);
            if (version != PlayVersion || State != TweenState.Active)
                return false;
            if (!reached || step.Lost)
                continue;
            step.DoneInParent = true;
            if (fire)
            {
                InvokeGuarded(step.Completed);
                if (version != PlayVersion || State != TweenState.Active)
                    return false;
            }
        }
        return true;
    }

    private bool PlayBackward(float lower, float upper)
    {
        int version = PlayVersion;
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            var step = _steps[i];
            if (step.StartInParent > upper || step.EndInParent < lower || step.Lost)
                continue;
            float local = lower - step.StartInParent;
            step.RenderNested(local > 0f ? local : 0f, false);
            if (version != PlayVersion || State != TweenState.Active)
                return false;
        }
        return true;
    }

    internal override void Recycle()
    {
        for (int i = 0; i < _steps.Count; i++)
            Runner.Recycle(_steps[i]);
        _steps.Clear();
        base.Recycle();
    }
}
