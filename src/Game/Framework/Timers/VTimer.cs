using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;

namespace VeskFramework;

/// <summary>
/// One scheduled action: after <see cref="duration"/> seconds it calls its completion callback, optionally
/// for several cycles with a gap between them. The timer manager creates, keeps and updates timers; they
/// come from a pool and are reused after a kill, so a caller must not touch a timer once it is killed.
/// </summary>
public sealed class VTimer
{
    private Action? _onComplete;
    private Action<float>? _onUpdate;
    private float _startTime;
    private float _lastUpdateTime;
    private float? _timeElapsedBeforeCancel;
    private float? _timeElapsedBeforePause;
    private Component? _autoDestroyOwner;
    private bool _hasAutoDestroyOwner;

    // Each Init starts a new use of this object. A gap timer remembers the use it was started for and
    // restarts its timer only while that use lasts, so a gap left pending by a killed looping timer can
    // never restart the object after the pool has handed it out again.
    private int _use;
    private VTimer? _restartTarget;
    private int _restartTargetUse;
    private readonly Action _restartTargetCall;

    public VTimer()
    {
        // Made once per object so that starting a gap allocates no callback.
        _restartTargetCall = RestartTarget;
    }

    public float duration { get; set; }

    /// <summary>Number of cycles; -1 runs without end.</summary>
    public int loops { get; set; }

    private int hadLoop { get; set; }

    /// <summary>Called when the timer ends: with the elapsed time on a kill, with 0 when the manager drops it as done.</summary>
    public Action<float>? onKill;

    public Action<float>? onPause;

    public Action? onResume;

    /// <summary>The current cycle has completed; stays true during the gap before the next cycle.</summary>
    public bool isCompleted { get; private set; }

    public bool usesRealTime { get; set; }

    /// <summary>Seconds between the end of one cycle and the start of the next.</summary>
    public float loopDuration;

    public Action<float>? onUpdate
    {
        get => _onUpdate;
        set => _onUpdate = value;
    }

    public bool isLooped => loops == -1 || hadLoop < loops;

    public bool isPaused => _timeElapsedBeforePause.HasValue;

    public bool isCancelled => _timeElapsedBeforeCancel.HasValue;

    private bool isOwnerDestroyed => _hasAutoDestroyOwner && !EngineObject.Exists(_autoDestroyOwner);

    public bool isDone => (isCompleted && loops != -1 && hadLoop >= loops) || isCancelled || isOwnerDestroyed;

    /// <summary>Changes with every <see cref="Init"/>: tells one use of this object from the next.</summary>
    internal int UseNumber => _use;

    /// <summary>Set by the manager once the object has been given back, so that it is never given back twice.</summary>
    internal bool GivenBack { get; set; }

    public void Init(float duration, Action? onComplete, Component? autoDestroyOwner)
    {
        _use++;
        GivenBack = false;
        _restartTarget = null;

        this.duration = duration;
        _onComplete = onComplete;
        _onUpdate = null;
        loops = 1;
        hadLoop = 0;
        usesRealTime = false;
        _autoDestroyOwner = autoDestroyOwner;
        _hasAutoDestroyOwner = autoDestroyOwner is not null;

        _startTime = GetWorldTime();
        _lastUpdateTime = _startTime;

        onKill = null;
        onPause = null;
        loopDuration = 0f;
        onResume = null;
        isCompleted = false;
        _timeElapsedBeforeCancel = null;
        _timeElapsedBeforePause = null;
    }

    public void Update()
    {
        if (isDone)
            return;
        float now = GetWorldTime();
        if (isPaused)
        {
            // Shifting the start keeps the elapsed time still while paused.
            _startTime += GetTimeDelta();
            _lastUpdateTime = now;
            return;
        }
        _lastUpdateTime = now;
        _onUpdate?.Invoke(GetTimeElapsed());
        if (isCompleted)
            return;
        if (now >= GetFireTime())
            Complete();
    }

    public void Complete()
    {
        // Counted before the callback runs, so inside the last cycle's callback isLooped is already false.
        hadLoop++;
        _onComplete?.Invoke();
        isCompleted = true;
        if (loops != -1 && hadLoop >= loops)
            return;

        var gap = TimerManager.VInstance!.RegisterTimer(loopDuration, null, _autoDestroyOwner);
        gap._restartTarget = this;
        gap._restartTargetUse = _use;
        gap._onComplete = gap._restartTargetCall;
    }

    /// <summary>The completion of a gap timer: the next cycle of the timer it was started for begins.</summary>
    private void RestartTarget()
    {
        var target = _restartTarget;
        _restartTarget = null;
        if (target is null || target._use != _restartTargetUse)
            return;
        target.isCompleted = false;
        target._startTime = target.GetWorldTime();
    }

    public void Cancel(bool isComplete)
    {
        if (isDone)
            return;
        if (isComplete)
            Complete();
        float elapsed = GetTimeElapsed();
        _timeElapsedBeforeCancel = elapsed;
        onKill?.Invoke(elapsed);
        _timeElapsedBeforePause = null;
    }

    public void Pause()
    {
        if (isPaused || isDone)
            return;
        float elapsed = GetTimeElapsed();
        _timeElapsedBeforePause = elapsed;
        onPause?.Invoke(elapsed);
    }

    public void Resume()
    {
        if (!isPaused || isDone)
            return;
        _timeElapsedBeforePause = null;
        onResume?.Invoke();
    }

    /// <summary>Takes effect only while a cycle runs; during a gap it is ignored.</summary>
    public void ChangeDuration(float newDuration)
    {
        if (!isCompleted)
            duration = newDuration;
    }

    public float GetTimeElapsed()
    {
        if (isCompleted)
            return duration;
        float now = GetWorldTime();
        if (now >= GetFireTime())
            return duration;
        if (_timeElapsedBeforeCancel.HasValue)
            return _timeElapsedBeforeCancel.Value;
        if (_timeElapsedBeforePause.HasValue)
            return _timeElapsedBeforePause.Value;
        return now - _startTime;
    }

    public float GetTimeRemaining() => duration - GetTimeElapsed();

    public float GetRatioComplete() => GetTimeElapsed() / duration;

    public float GetRatioRemaining() => (duration - GetTimeElapsed()) / duration;

    private float GetWorldTime() => usesRealTime ? Clock.RealTime : Clock.GameTime;

    private float GetFireTime() => _startTime + duration;

    private float GetTimeDelta() => GetWorldTime() - _lastUpdateTime;
}
