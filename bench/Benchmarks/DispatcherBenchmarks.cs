using BenchmarkDotNet.Attributes;
using PizzaRunner.Platform.SceneGraph;

namespace Benchmarks;

/// <summary>
/// The update dispatcher handing its calls on to 1,000 listed components. Measured by calling the
/// dispatcher's own engine hooks directly (the engine's internal wrappers), so the figure holds the walk
/// over its list and nothing else of the frame.
/// </summary>
[MemoryDiagnoser]
public class DispatcherBenchmarks
{
    private BenchHost _bench = null!;
    private MonoManager _dispatcher = null!;

    [Params(1000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = BenchHost.Create();
        _dispatcher = MonoManager.VInstance!;
        for (int i = 0; i < Components; i++)
            new SceneObject("Listed" + i).Add<DispatchedCounter>();
        _bench.Host.RunFrames(10);
        if (_dispatcher.Updateables.Count != Components + 1)
            throw new InvalidOperationException($"The dispatcher lists {_dispatcher.Updateables.Count} components.");
        _bench.AssertNoErrors();
    }

    /// <summary>The every-frame step and the late step of one frame: two walks over the list.</summary>
    [Benchmark]
    public void FrameAndLatePass()
    {
        _dispatcher.RunFrame();
        _dispatcher.RunAfterFrame();
    }

    /// <summary>One physics step's walk.</summary>
    [Benchmark]
    public void PhysicsStepPass() => _dispatcher.RunPhysicsStep();

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
