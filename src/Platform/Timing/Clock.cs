/*
 * Forwards each read and write to the clock of whichever engine is current at that moment and
 * stores nothing itself, so a change of Engine.Current shows at the next access.
 */
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Timing;

/// <summary>The current engine's time, reachable from anywhere.</summary>
public static class Clock
{
    private static FrameClock C => Engine.Current.Clock;

    public static float Delta => C.Delta;
    public static float UnscaledDelta => C.UnscaledDelta;
    public static float FixedStep => C.FixedStep;
    public static float SmoothedDelta => C.SmoothedDelta;
    /// <summary>
    /// Narrowed from double, so fine steps are lost as the total grows.
    /// </summary>
    public static float GameTime => (float)C.GameTime;
    public static float RealTime => (float)C.RealTime;
    public static long FrameCount => C.FrameCount;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => C.TargetFrameRate;
        set => C.TargetFrameRate = value;
    }
}
