using BenchmarkDotNet.Attributes;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Benchmarks;

/// <summary>
/// The timer manager's pass over 1,000 running timers, called through the manager's own frame hook (the
/// engine's internal wrapper) so nothing else of the frame is timed. The timers are long enough never to
/// fire: every pass updates all of them. Half have an owner (so each update checks that it still exists)
/// and a quarter an update callback, as the game's timers mix both.
/// </summary>
[MemoryDiagnoser]
public class TimerBenchmarks
{
    private static int _ticks;
    private static readonly Action<float> CountTick = _ => _ticks++;
    private static readonly Action Nothing = () => { };

    private BenchHost _bench = null!;
    private TimerManager _timers = null!;

    [Params(1000)]
    public int Timers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = BenchHost.Create();
        _timers = TimerManager.VInstance!;
        var owner = new SceneObject("TimerOwner").Add<DispatchedCounter>();
        for (int i = 0; i < Timers; i++)
        {
            var timer = i % 2 == 0
                ? owner.AttachTimer(1_000_000f, Nothing)
                : _timers.RegisterTimer(1_000_000f, Nothing);
            if (i % 4 == 1)
                timer.OnUpdate(CountTick);
        }
        _bench.Host.RunFrames(10);
        if (_timers.ActiveCount != Timers)
            throw new InvalidOperationException($"{_timers.ActiveCount} timers are running.");
        _bench.AssertNoErrors();
    }

    /// <summary>One pass of the manager over every running timer.</summary>
    [Benchmark]
    public void Pass() => _timers.RunFrame();

    /// <summary>Making a timer (from the plain-object pool) and killing it again, outside any pass.</summary>
    [Benchmark]
    public void RegisterAndKill()
    {
        var timer = _timers.RegisterTimer(1f, Nothing);
        _timers.KillTimer(timer, isComplete: false);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
