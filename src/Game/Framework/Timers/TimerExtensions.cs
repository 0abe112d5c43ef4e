using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>Creates timers for components and sets their options; every setter returns the same timer.</summary>
public static class TimerExtensions
{
    /// <summary>A timer owned by the component: destroying the component ends the timer without completing it.</summary>
    public static VTimer AttachTimer(this Component component, float duration, Action? onComplete) =>
        TimerManager.VInstance!.RegisterTimer(duration, onComplete, component);

    public static VTimer SetId(this VTimer vTimer, string id) => TimerManager.VInstance!.SetId(vTimer, id);

    /// <summary>Cycles (-1: without end) and the gap in seconds between them.</summary>
    public static VTimer SetLoops(this VTimer vTimer, int loops, float loopDuration)
    {
        vTimer.loops = loops;
        vTimer.loopDuration = loopDuration;
        return vTimer;
    }

    public static VTimer OnUpdate(this VTimer vTimer, Action<float> action)
    {
        vTimer.onUpdate = action;
        return vTimer;
    }

    public static VTimer SetUseRealTime(this VTimer vTimer, bool useRealTime)
    {
        vTimer.usesRealTime = useRealTime;
        return vTimer;
    }

    public static VTimer OnKill(this VTimer vTimer, Action<float> onKill)
    {
        vTimer.onKill = onKill;
        return vTimer;
    }

    public static VTimer OnPause(this VTimer vTimer, Action<float> onPause)
    {
        vTimer.onPause = onPause;
        return vTimer;
    }

    public static VTimer OnResume(this VTimer vTimer, Action onResume)
    {
        vTimer.onResume = onResume;
        return vTimer;
    }
}
