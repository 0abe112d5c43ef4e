using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;
namespace PizzaRunner.Platform.Timing;

/// <summary>The engine's time: what a frame and a physics step see.</summary>
public sealed class FrameClock
{
    /// <summary>A hitch longer than this is cut short so that the game never jumps far ahead.</summary>
    public float MaximumDelta = 1f / 3f;

    private float _timeScale = 1f;
    private bool _inPhysicsStep;

    public float FixedStep { get; set; } = 0.02f;
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Game time: the sum of scaled frame deltas.</summary>
    public double GameTime { get; private set; }

    /// <summary>Unscaled time since the engine started (simulated in the headless host).</summary>
    public double RealTime { get; private set; }

    public float UnscaledDelta { get; private set; }
    public float FrameDelta { get; private set; }
    public float SmoothedDelta { get; private set; } = 1f / 60f;
    public long FrameCount { get; private set; }

    /// <summary>Scaled delta: the physics step inside a physics step, the frame delta otherwise.</summary>
    public float Delta => _inPhysicsStep ? FixedStep * _timeScale : FrameDelta;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal double PhysicsAccumulator;

    [MethodImpl(CompileHints.EveryFrame)]
    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f)
            unscaledDelta = 0f;
        if (unscaledDelta > MaximumDelta)
            unscaledDelta = MaximumDelta;
        UnscaledDelta = unscaledDelta;
        FrameDelta = unscaledDelta * _timeScale;
        RealTime += unscaledDelta;
        GameTime += FrameDelta;
        SmoothedDelta += (FrameDelta - SmoothedDelta) * 0.2f;
        FrameCount++;
        PhysicsAccumulator += FrameDelta;
    }

    /// <summary>A frame in which the game stands still: it is counted and real time passes, game time does not.</summary>
    internal void BeginPausedFrame(float unscaledDelta)
    {
        unscaledDelta = Math.Clamp(unscaledDelta, 0f, MaximumDelta);
        UnscaledDelta = unscaledDelta;
        FrameDelta = 0f;
        RealTime += unscaledDelta;
        FrameCount++;
    }

    internal void EnterPhysicsStep() => _inPhysicsStep = true;
    internal void LeavePhysicsStep() => _inPhysicsStep = false;
}
