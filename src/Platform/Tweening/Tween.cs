using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Tweening;

/// <summary>
/// One animated value: where it goes, over how long, with which ease and loops. Made by <see cref="Tweens"/>,
/// configured with the fluent setters of <see cref="TweenOptions"/>, and advanced once per frame by the
/// engine's <see cref="TweenRunner"/>. A tween plays from the frame it is made in and is removed when it
/// completes.
/// </summary>
/// <remarks>
/// Tween objects are pooled: once a tween has completed or been killed its object is reused by a later
/// tween. Code that keeps a tween past its end should keep its <see cref="Handle"/>, which goes inert
/// instead of steering someone else's tween.
/// </remarks>
public class Tween
{
    /// <summary>A loop count that never ends.</summary>
    public const int EndlessLoops = -1;

    internal readonly TweenRunner Runner;
    internal TweenState State;
    internal int Generation;
    internal TweenKind Kind;
    internal TweenSequence? Parent;

    // Settings.
    internal Ease EaseKind;
    internal float CycleDuration;
    internal float Delay;
    internal int Loops;
    internal LoopKind LoopKind;
    internal string? IdValue;
    internal object? TargetValue;
    internal bool Relative;
    internal bool Unscaled;
    internal Action? Completed;

    // Playback.
    internal bool Paused;
    internal bool Started;
    internal float DelayLeft;
    internal int Cycle;
    internal float CycleTime;

    /// <summary>Bumped by every restart, completion and kill, so a loop that ran a callback can tell the callback moved the tween.</summary>
    internal int PlayVersion;

    // Placement inside a sequence.
    internal float StartInParent;
    internal float EndInParent;
    internal bool DoneInParent;
    internal bool Lost;

    private EngineObject? _targetGuard;
    private EngineObject? _subjectGuard;
    private object? _subject;
    private Func<object, Vector4>? _read;
    private Action<object, Vector4>? _write;
    private int _axis;
    private Vector4 _given;
    private Vector4 _from;
    private Vector4 _end;
    private Quaternion _fromRotation;
    private Quaternion _endRotation;
    private RotationMode _rotationMode;
    private bool _local;
    private float _jumpHeight;
    private int _jumpCount;
    private Func<float>? _getFloat;
    private Action<float>? _setFloat;
    private Func<Vector3>? _getVector;
    private Action<Vector3>? _setVector;
    private Func<Color>? _getColor;
    private Action<Color>? _setColor;

    internal Tween(TweenRunner runner) => Runner = runner;

    /// <summary>The string id given with SetId, or none.</summary>
    public string? Id => IdValue;

    /// <summary>What <see cref="Tweens.Kill(object)"/> and friends match: the animated object unless SetTarget changed it.</summary>
    public object? Target => TargetValue;

    /// <summary>Seconds one cycle takes (for a sequence: its whole timeline).</summary>
    public float Duration => CycleDuration;

    /// <summary>Cycles to play; <see cref="EndlessLoops"/> for endless.</summary>
    public int LoopCount => Loops;

    /// <summary>The ease of the tween (ignored by sequences, whose steps carry their own).</summary>
    public Ease Ease => EaseKind;

    /// <summary>Full cycles played so far.</summary>
    public int CompletedLoops => Cycle;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => State == TweenState.Active;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => State == TweenState.Active && !Paused;

    /// <summary>A reference to this tween that stops working when the tween ends, even after its object is reused.</summary>
    public TweenHandle Handle => new(this, Generation);

    /// <summary>Seconds one full run takes inside a sequence: delay plus every cycle.</summary>
    internal float FullDuration => Delay + CycleDuration * (Loops < 1 ? 1 : Loops);

    internal bool GuardsAlive
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => (_targetGuard is null || !_targetGuard.IsDestroyed) && (_subjectGuard is null || !_subjectGuard.IsDestroyed);
    }

    /// <summary>Stops the tween where it is, without completing it: the completion callback does not run.</summary>
    public void Kill()
    {
        if (State != TweenState.Active || !IsRoot(nameof(Kill)))
            return;
        State = TweenState.Dead;
        PlayVersion++;
    }

    /// <summary>Jumps to the end (the last cycle's end) and runs the completion callback once.</summary>
    public void Complete()
    {
        if (State != TweenState.Active || !IsRoot(nameof(Complete)))
            return;
        PlayVersion++;
        int version = PlayVersion;
        DelayLeft = 0f;
        Paused = false;
        if (!Started)
        {
            Started = true;
            Begin();
        }
        // An endless tween ends at the end of the cycle it is in.
        int finalCycle = Loops < 0 ? Cycle : Loops - 1;
        RenderFinal(finalCycle);
        if (State == TweenState.Active && version == PlayVersion)
            Finish();
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (State == TweenState.Active && IsRoot(nameof(Pause)))
            Paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (State == TweenState.Active && IsRoot(nameof(Play)))
            Paused = false;
    }

    /// <summary>
    /// Puts the tween back at its start (the values it started from) and plays it again from there, delay included.
    /// </summary>
    public void Restart()
    {
        if (State != TweenState.Active || !IsRoot(nameof(Restart)))
            return;
        PlayVersion++;
        Paused = false;
        DelayLeft = Delay;
        if (Started)
            Rewind();
        Cycle = 0;
        CycleTime = 0f;
    }

    private bool IsRoot(string operation)
    {
        if (Parent is null)
            return true;
        Runner.LogWarning($"{operation} ignored: a tween inside a sequence is controlled by its sequence.");
        return false;
    }

    // ---- Setup (called by the creation methods right after renting) ----

    internal void Activate()
    {
        State = TweenState.Active;
        Kind = TweenKind.Empty;
        Parent = null;
        EaseKind = Ease.OutQuad;
        CycleDuration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopKind = LoopKind.Restart;
        IdValue = null;
        TargetValue = null;
        Relative = false;
        Unscaled = false;
        Completed = null;
        Paused = false;
        Started = false;
        DelayLeft = 0f;
        Cycle = 0;
        CycleTime = 0f;
        StartInParent = 0f;
        EndInParent = 0f;
        DoneInParent = false;
        Lost = false;
        _targetGuard = null;
        _subjectGuard = null;
        _subject = null;
        _axis = -1;
    }

    /// <summary>Drops every reference so a pooled tween keeps nothing alive.</summary>
    internal virtual void Recycle()
    {
        State = TweenState.Free;
        Generation++;
        Parent = null;
        IdValue = null;
        TargetValue = null;
        Completed = null;
        _targetGuard = null;
        _subjectGuard = null;
        _subject = null;
        _read = null;
        _write = null;
        _getFloat = null;
        _setFloat = null;
        _getVector = null;
        _setVector = null;
        _getColor = null;
        _setColor = null;
    }

    internal void SetTargetObject(object? target)
    {
        TargetValue = target;
        _targetGuard = target as EngineObject;
    }

    private void SetSubject(object subject, float duration)
    {
        _subject = subject;
        _subjectGuard = subject as EngineObject;
        SetTargetObject(subject);
        CycleDuration = duration > 0f ? duration : 0f;
    }

    internal Tween SetupEmpty(float duration)
    {
        Kind = TweenKind.Empty;
        CycleDuration = duration > 0f ? duration : 0f;
        return this;
    }

    /// <summary>A vector property of <paramref name="subject"/>; with an axis of 0..3 only that component moves, to <c>value.X</c>.</summary>
    internal Tween SetupAccessor(object subject, Func<object, Vector4> read, Action<object, Vector4> write, int axis, Vector4 value, float duration)
    {
        Kind = TweenKind.Accessor;
        SetSubject(subject, duration);
        _read = read;
        _write = write;
        _axis = axis;
        _given = value;
        return this;
    }

    internal Tween SetupRotation(Transform transform, Vector3 euler, bool local, RotationMode mode, float duration)
    {
        Kind = TweenKind.Rotation;
        SetSubject(transform, duration);
        _given = new Vector4(euler, 0f);
        _local = local;
        _rotationMode = mode;
        return this;
    }

    internal Tween SetupJump(Transform transform, Vector3 end, float height, int jumps, bool local, float duration)
    {
        Kind = TweenKind.Jump;
        SetSubject(transform, duration);
        _given = new Vector4(end, 0f);
        _jumpHeight = height;
        _jumpCount = jumps < 1 ? 1 : jumps;
        _local = local;
        return this;
    }

    internal Tween SetupFloat(Func<float> getter, Action<float> setter, float to, float duration)
    {
        Kind = TweenKind.Float;
        CycleDuration = duration > 0f ? duration : 0f;
        _getFloat = getter;
        _setFloat = setter;
        _given = new Vector4(to, 0f, 0f, 0f);
        return this;
    }

    internal Tween SetupVector(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
    {
        Kind = TweenKind.Vector;
        CycleDuration = duration > 0f ? duration : 0f;
        _getVector = getter;
        _setVector = setter;
        _given = new Vector4(to, 0f);
        return this;
    }

    /// <summary>A colour through delegates; with axis 3 only the alpha moves, to <c>value.X</c>.</summary>
    internal Tween SetupColor(Func<Color> getter, Action<Color> setter, int axis, Vector4 value, float duration)
    {
        Kind = TweenKind.Color;
        CycleDuration = duration > 0f ? duration : 0f;
        _getColor = getter;
        _setColor = setter;
        _axis = axis;
        _given = value;
        return this;
    }

    // ---- Playback ----

    /// <summary>One frame of a tween that is not inside a sequence.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    internal void Step(float dt)
    {
        if (Paused)
            return;
        if (!GuardsAlive)
        {
            // The animated object is gone: end without a word and without the completion.
            State = TweenState.Dead;
            return;
        }
        if (DelayLeft > 0f)
        {
            DelayLeft -= dt;
            if (DelayLeft > 0f)
                return;
            dt = -DelayLeft;
            DelayLeft = 0f;
        }
        if (!Started)
        {
            Started = true;
            Begin();
        }
        int version = PlayVersion;
        bool finished = AdvanceClock(dt);
        Render(Cycle, CycleTime);
        if (finished && State == TweenState.Active && version == PlayVersion)
            Finish();
    }

    /// <summary>Moves the clock on; true when the last cycle has ended.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    private bool AdvanceClock(float dt)
    {
        if (CycleDuration <= 0f)
        {
            CycleTime = 0f;
            if (Loops < 0)
                return false;
            Cycle = Loops - 1;
            return true;
        }
        CycleTime += dt;
        if (CycleTime < CycleDuration)
            return false;
        int passed = (int)(CycleTime / CycleDuration);
        if (passed < 1)
            passed = 1;
        if (Loops >= 0 && Cycle + passed >= Loops)
        {
            Cycle = Loops - 1;
            CycleTime = CycleDuration;
            return true;
        }
        Cycle += passed;
        CycleTime -= passed * CycleDuration;
        if (CycleTime < 0f)
            CycleTime = 0f;
        return false;
    }

    private void Finish()
    {
        State = TweenState.Dead;
        PlayVersion++;
        InvokeGuarded(Completed);
    }

    internal void InvokeGuarded(Action? action)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Runner.LogError(ex, "A tween's completion callback failed");
        }
    }

    /// <summary>
    /// Renders this tween as a step of a sequence, <paramref name="local"/> seconds into its run. Nested
    /// sequences come through here too: their <see cref="Begin"/> does nothing and their
    /// <see cref="Render"/> plays their own steps.
    /// </summary>
    internal void RenderNested(float local, bool atEnd)
    {
        if (Lost)
            return;
        if (!GuardsAlive)
        {
            Lost = true;
            return;
        }
        float p = local - Delay;
        if (p < 0f && !atEnd)
        {
            if (!Started)
                return;
            p = 0f;
        }
        if (!Started)
        {
            Started = true;
            Begin();
        }
        MapRunTime(p, atEnd, out Cycle, out CycleTime);
        Render(Cycle, CycleTime);
    }

    /// <summary>Splits seconds since the end of the delay into a cycle and the time inside it.</summary>
    internal void MapRunTime(float p, bool atEnd, out int cycle, out float time)
    {
        int loops = Loops < 1 ? 1 : Loops;
        if (atEnd || CycleDuration <= 0f)
        {
            cycle = loops - 1;
            time = CycleDuration;
            return;
        }
        cycle = (int)(p / CycleDuration);
        if (cycle >= loops)
        {
            cycle = loops - 1;
            time = CycleDuration;
            return;
        }
        time = p - cycle * CycleDuration;
        if (time < 0f)
            time = 0f;
    }

    /// <summary>Takes the start values from the animated object, the moment the tween begins to move.</summary>
    internal virtual void Begin()
    {
        switch (Kind)
        {
            case TweenKind.Accessor:
                BeginVector(_read!(_subject!));
                break;
            case TweenKind.Float:
                BeginVector(new Vector4(_getFloat!(), 0f, 0f, 0f));
                break;
            case TweenKind.Vector:
                BeginVector(new Vector4(_getVector!(), 0f));
                break;
            case TweenKind.Color:
            {
                var c = _getColor!();
                BeginVector(new Vector4(c.R, c.G, c.B, c.A));
                break;
            }
            case TweenKind.Rotation:
            {
                var t = (Transform)_subject!;
                var startEuler = _local ? t.LocalEulerAngles : t.EulerAngles;
                var given = new Vector3(_given.X, _given.Y, _given.Z);
                var endEuler = Relative ? startEuler + given : given;
                _from = new Vector4(startEuler, 0f);
                _end = new Vector4(endEuler, 0f);
                _fromRotation = _local ? t.LocalRotation : t.Rotation;
                _endRotation = Rotations.FromEuler(endEuler);
                break;
            }
            case TweenKind.Jump:
            {
                var t = (Transform)_subject!;
                var start = _local ? t.LocalPosition : t.Position;
                var given = new Vector3(_given.X, _given.Y, _given.Z);
                _from = new Vector4(start, 0f);
                _end = new Vector4(Relative ? start + given : given, 0f);
                break;
            }
        }
    }

    private void BeginVector(Vector4 current)
    {
        _from = current;
        if (_axis < 0)
        {
            _end = Relative ? current + _given : _given;
            return;
        }
        _end = current;
        float start = Component(current, _axis);
        SetComponent(ref _end, _axis, Relative ? start + _given.X : _given.X);
    }

    /// <summary>Writes the value for a point of the run: a cycle and the seconds into it.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    internal virtual void Render(int cycle, float time)
    {
        float t = CycleDuration > 0f ? time / CycleDuration : 1f;
        if (t > 1f)
            t = 1f;
        else if (t < 0f)
            t = 0f;
        if (LoopKind == LoopKind.Yoyo && (cycle & 1) != 0)
            t = 1f - t;
        Apply(Easing.Evaluate(EaseKind, t), t);
    }

    /// <summary>Shows the end of the run for <see cref="Complete"/>.</summary>
    internal virtual void RenderFinal(int finalCycle)
    {
        Cycle = finalCycle;
        CycleTime = CycleDuration;
        Render(Cycle, CycleTime);
    }

    /// <summary>Puts the animated value back where the tween started.</summary>
    internal virtual void Rewind() => Render(0, 0f);

    /// <summary>Clears what a sequence remembers of a pass, so the next pass plays (and calls back) again.</summary>
    internal virtual void ResetForReplay()
    {
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void Apply(float e, float t)
    {
        switch (Kind)
        {
            case TweenKind.Accessor:
            {
                if (_axis < 0)
                {
                    _write!(_subject!, Lerp(_from, _end, e));
                    return;
                }
                var current = _read!(_subject!);
                SetComponent(ref current, _axis, Lerp(Component(_from, _axis), Component(_end, _axis), e));
                _write!(_subject!, current);
                return;
            }
            case TweenKind.Float:
                _setFloat!(Lerp(_from.X, _end.X, e));
                return;
            case TweenKind.Vector:
            {
                var v = Lerp(_from, _end, e);
                _setVector!(PlainMath.Vec(v.X, v.Y, v.Z));
                return;
            }
            case TweenKind.Color:
            {
                Vector4 v;
                if (_axis < 0)
                {
                    v = Lerp(_from, _end, e);
                }
                else
                {
                    var c = _getColor!();
                    v = new Vector4(c.R, c.G, c.B, c.A);
                    SetComponent(ref v, _axis, Lerp(Component(_from, _axis), Component(_end, _axis), e));
                }
                _setColor!(new Color(v.X, v.Y, v.Z, v.W));
                return;
            }
            case TweenKind.Rotation:
                ApplyRotation(e);
                return;
            case TweenKind.Jump:
                ApplyJump(e, t);
                return;
        }
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void ApplyRotation(float e)
    {
        Quaternion q;
        if (_rotationMode == RotationMode.FullAngle)
        {
            if (e == 1f)
            {
                // Land on the wrapped angles so that a full turn ends exactly where it began (360 shows as 0).
                q = Rotations.FromEuler(Rotations.Wrap360(_end.X), Rotations.Wrap360(_end.Y), Rotations.Wrap360(_end.Z));
            }
            else
            {
                var a = Lerp(_from, _end, e);
                q = Rotations.FromEuler(a.X, a.Y, a.Z);
            }
        }
        else
        {
            q = e == 0f ? _fromRotation : e == 1f ? _endRotation : Quaternion.Slerp(_fromRotation, _endRotation, e);
        }
        var t = (Transform)_subject!;
        if (_local)
            t.LocalRotation = q;
        else
            t.Rotation = q;
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void ApplyJump(float e, float t)
    {
        var v = Lerp(_from, _end, e);
        var p = new Vector3(v.X, v.Y, v.Z);
        if (t > 0f && t < 1f)
        {
            // Hops are spread evenly over time; the ease shapes the travel between start and end.
            float k = t * _jumpCount;
            float u = k - MathF.Floor(k);
            p.Y += _jumpHeight * 4f * u * (1f - u);
        }
        var transform = (Transform)_subject!;
        if (_local)
            transform.LocalPosition = p;
        else
            transform.Position = p;
    }

    // The small helpers of a frame's value are compiled into it: each is a call for a few instructions.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Lerp(float a, float b, float e) => e == 1f ? b : e == 0f ? a : a + (b - a) * e;

    // Written out per component: the library's vector operators are calls out of the release's precompiled code.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Lerp(Vector4 a, Vector4 b, float e) => e == 1f ? b : e == 0f ? a
        : PlainMath.Vec4(a.X + (b.X - a.X) * e, a.Y + (b.Y - a.Y) * e, a.Z + (b.Z - a.Z) * e, a.W + (b.W - a.W) * e);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Component(Vector4 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        2 => v.Z,
        _ => v.W,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SetComponent(ref Vector4 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            case 2: v.Z = value; break;
            default: v.W = value; break;
        }
    }
}
