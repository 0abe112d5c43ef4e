using BenchmarkDotNet.Attributes;
using VeskFramework;

namespace Benchmarks;

/// <summary>
/// A warm level change of the shipped game, as the victory panel's continue makes it: the level counts as
/// completed (the next number is saved), the level manager replaces the level shown by the next one (1, 2,
/// 3, 1 ...) and the host runs the frame that follows, in which the old level is torn down and the new
/// one starts. Every level has been shown several times before, with pizzas on both hands, so the
/// templates are read, the pools warm, the field copiers compiled and each level's copy kept.
/// </summary>
[MemoryDiagnoser]
public class LevelChangeBenchmarks
{
    private BenchHost _bench = null!;
    private LevelManager _levels = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = BenchHost.Create();
        _bench.LoadStartScene(10);
        _levels = LevelManager.VInstance ?? throw new InvalidOperationException("The start scene has no level manager.");
        for (int round = 0; round < 20; round++)
        {
            ChangeLevel();
            var runner = _levels.currentLevel?.SceneObject.GetInChildren<PlayerController>()
                ?? throw new InvalidOperationException("The level shown has no runner.");
            for (int i = 0; i < 10; i++)
            {
                runner.AddPizza(-1);
                runner.AddPizza(1);
            }
            _bench.Host.RunFrames(5);
        }
        // Wait for the copiers and resets compiled on the worker to take over.
        PizzaRunner.Platform.Templates.CompileWorker.WaitIdle();
        for (int i = 0; i < 6; i++)
            ChangeLevel();
        var name = _levels.currentLevel?.Name;
        ChangeLevel();
        if (_levels.currentLevel?.Name == name || _levels.currentLevel?.Name?.StartsWith("Level", StringComparison.Ordinal) != true)
            throw new InvalidOperationException($"The level did not change: {name} -> {_levels.currentLevel?.Name}.");
        _bench.AssertNoErrors();
    }

    [Benchmark]
    public void ChangeLevel()
    {
        _levels.LevelCompleted();
        _levels.ShowLevel(-1);
        _bench.Host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
