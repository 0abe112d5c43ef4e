using System.Numerics;
using BenchmarkDotNet.Attributes;
using PizzaRunner.Platform.SceneGraph;

namespace Benchmarks;

/// <summary>
/// Handing a pooled copy out and taking it back through the scene object pool manager, by resource
/// path, as the game spawns pizzas and coins. The template (two objects: a box with a trigger collider and
/// a child shape) is written to a temp assets folder. Measured by calling the manager directly, outside
/// any frame; the copy is warm, so this is the reuse path and never instantiates.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    private const string TemplatePath = "Bench/Crate";

    private const string CrateTemplate = """
        {
          "name": "Crate",
          "components": [
            { "type": "MeshShape", "kind": "Box", "color": "#F4A261" },
            { "type": "BoxCollider", "isTrigger": true, "size": [1, 0.4, 1] }
          ],
          "children": [
            { "name": "Topping", "position": [0, 0.25, 0], "scale": [0.8, 0.1, 0.8],
              "components": [ { "type": "MeshShape", "kind": "Cylinder", "color": "#E63946" } ] }
          ]
        }
        """;

    private BenchHost _bench = null!;
    private ObjectPoolManager _pools = null!;
    private Transform _parent = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = BenchHost.Create(assets => BenchHost.WriteAsset(assets, TemplatePath + ".template.json", CrateTemplate));
        _pools = ObjectPoolManager.VInstance!;
        _parent = new SceneObject("Hand").Transform;
        // Negative delay: the copy stays out until taken back by hand (a delay would schedule a timer).
        for (int i = 0; i < 100; i++)
        {
            var copy = _pools.Spawn(TemplatePath, new Vector3(0f, 1f, 2f), Quaternion.Identity, _parent, -1f)
                ?? throw new InvalidOperationException("The pool handed out nothing.");
            _pools.DeSpawn(copy.SceneObject);
            _bench.Host.Step();
        }
        _bench.AssertNoErrors();
    }

    /// <summary>Spawn under a parent (as pizzas go onto a hand), then DeSpawn.</summary>
    [Benchmark]
    public void SpawnAndDeSpawn()
    {
        var copy = _pools.Spawn(TemplatePath, new Vector3(0f, 1f, 2f), Quaternion.Identity, _parent, -1f)!;
        _pools.DeSpawn(copy.SceneObject);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
