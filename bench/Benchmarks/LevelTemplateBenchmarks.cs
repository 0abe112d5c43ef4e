using BenchmarkDotNet.Attributes;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

namespace Benchmarks;

/// <summary>
/// The shipped level 1 template ("Level/Level1": the track, its nested door, trap, stairs, grade and
/// customer templates, the runner), read from the shipped assets and put into the running start scene
/// under the level parent, as a level change does. Measured outside any frame.
/// </summary>
[MemoryDiagnoser]
public class LevelTemplateBenchmarks
{
    private const string LevelPath = "Level/Level1";

    private BenchHost _bench = null!;
    private Template _level = null!;
    private Transform? _parent;
    private int _objectsPerCopy;

    [GlobalSetup]
    public void Setup()
    {
        _bench = BenchHost.Create();
        var engine = _bench.Engine;
        // The start scene brings the managers, the HUD and the level parent a level copy lives among.
        _bench.LoadStartScene(10);
        _parent = LevelManager.VInstance?.levelParent;
        if (_parent is null)
            throw new InvalidOperationException("The start scene has no level parent.");

        _level = LoadFresh() ?? throw new InvalidOperationException("Level 1 did not load: " + string.Join(" | ", engine.Capture.Entries));
        int before = engine.CountObjects();
        var copy = SceneObject.Instantiate(_level, _parent);
        _objectsPerCopy = engine.CountObjects() - before;
        if (copy.Get<LevelBehaviour>() is null || copy.GetInChildren<PlayerController>() is null || _objectsPerCopy < 100)
            throw new InvalidOperationException($"The level copy is not a level: {_objectsPerCopy} objects.");
        SceneObject.Destroy(copy);
        engine.Lifecycle.FlushDestroys();
        if (engine.CountObjects() != before)
            throw new InvalidOperationException("Destroying the copy left objects behind.");
        for (int i = 0; i < 5; i++)
            InstantiateAndDestroy();
        _bench.AssertNoErrors();
    }

    /// <summary>Reading and building the template and every template it nests, the store's cache dropped first.</summary>
    [Benchmark]
    public Template? LoadFresh()
    {
        _bench.Engine.Resources.ReleaseAll();
        return _bench.Engine.Resources.Load<Template>(LevelPath);
    }

    /// <summary>
    /// Instantiating the loaded template under the level parent (creation and enable hooks of every
    /// component included), then destroying the copy with the end-of-frame destroy pass, so each call
    /// starts from the same scene; the teardown is part of the figure.
    /// </summary>
    [Benchmark]
    public void InstantiateAndDestroy()
    {
        var copy = SceneObject.Instantiate(_level, _parent);
        SceneObject.Destroy(copy);
        _bench.Engine.Lifecycle.FlushDestroys();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
