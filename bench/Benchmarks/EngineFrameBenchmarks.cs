/*
 * Builds a headless engine holding one object per ticking component and runs ten warm-up frames,
 * so the benchmark times single steps of an already running scene.
 */
using BenchmarkDotNet.Attributes;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.SceneGraph;

namespace Benchmarks;

/// <summary>One headless frame over many components that each take a frame hook.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A fresh GUID gives each setup its own data path, apart from other runs.
        var dir = Path.Combine(Path.GetTempPath(), "pr-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new EngineOptions { PersistentPath = dir, LogToConsole = false });
        for (int i = 0; i < Components; i++)
            new SceneObject("N" + i).Add<Ticker>();
        _host.RunFrames(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    public sealed class Ticker : Component
    {
        public int ticks;

        /// <summary>
        /// A lone increment keeps the hook's own cost small beside the engine's dispatch.
        /// </summary>
        protected override void OnFrame() => ticks++;
    }
}
