/*
 * Steps enumerator bodies on behalf of components: Start takes the first step at once, and
 * ResumeAll takes at most one more per call for each routine whose waits have passed. Both go
 * through Advance, which turns the yielded value into the earliest clock time for the next step.
 * Stopping only clears a routine's running flag; a listed one stays in the list, and in Count,
 * until ResumeAll sweeps it out.
 */
using System.Collections;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Platform.Routines;

/// <summary>Resumes stepped routines once per frame, after the frame hooks.</summary>
public sealed class RoutineRunner
{
    private readonly Engine _engine;
    private readonly List<SteppedRoutine> _routines = new();

    internal RoutineRunner(Engine engine) => _engine = engine;

    public int Count => _routines.Count;

    internal SteppedRoutine Start(Component owner, IEnumerator body)
    {
        var routine = new SteppedRoutine(owner, body) { StartFrame = _engine.Clock.FrameCount };
        if (!owner.IsActiveAndEnabled)
        {
            _engine.Log.Error($"Routine could not start: {owner.GetType().Name} on '{owner.SceneObject?.Name}' is not active.");
            routine.Stop();
            return routine;
        }
        // The first step runs now, up to the first wait.
        if (Advance(routine))
            _routines.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner)
                _routines[i].Stop();
    }

    internal void StopAllOn(SceneObject obj)
    {
        if (_routines.Count == 0)
            return;
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner.SceneObject == obj)
                _routines[i].Stop();
    }

    [MethodImpl(CompileHints.EveryFrame)]
    internal void ResumeAll()
    {
        // Fixed before the loop because a step may start routines, which are appended and must
        // wait for a later pass.
        int count = _routines.Count;
        if (count == 0)
            return;
        double game = _engine.Clock.GameTime;
        double real = _engine.Clock.RealTime;
        long frame = _engine.Clock.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning)
                continue;
            // Disabling only the component does not end its routines; an inactive object ends them
            // for good.
            if (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }
            // A routine started this frame already took its first step.
            if (r.StartFrame == frame || game < r.ResumeAtGameTime || real < r.ResumeAtRealTime)
                continue;
            Advance(r);
        }
        // Removal waits until after the loop so that indexes stay valid while steps stop routines.
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool Advance(SteppedRoutine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception ex)
        {
            _engine.Log.Error(ex, $"Routine of {r.Owner.GetType().Name} on '{r.Owner.SceneObject?.Name}' failed");
            more = false;
        }
        if (!more)
        {
            r.Stop();
            return false;
        }
        // Clearing both times first means a yielded null, or any value not matched below, sets no
        // wait.
        r.ResumeAtGameTime = double.NegativeInfinity;
        r.ResumeAtRealTime = double.NegativeInfinity;
        switch (r.Body.Current)
        {
            case WaitSeconds w:
                // At game time 10, a wait of 2 gives 12, so ResumeAll skips the routine while the
                // clock is below 12.
                r.ResumeAtGameTime = _engine.Clock.GameTime + w.Seconds;
                break;
            case WaitRealSeconds w:
                r.ResumeAtRealTime = _engine.Clock.RealTime + w.Seconds;
                break;
        }
        // False if the body stopped its own routine during this step, so Start does not list it.
        return r.IsRunning;
    }
}
