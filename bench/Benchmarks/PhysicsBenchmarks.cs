using System.Numerics;
using BenchmarkDotNet.Attributes;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;

namespace Benchmarks;

/// <summary>
/// One physics step (<c>Engine.Physics.Step</c>, internal, called alone) over a 200-unit track of 500
/// static colliders — trigger doors across the track every 2 units, solid posts and poles along its sides,
/// trigger coins beside it — and one runner-sized body moving at the game's running speed, so it enters a
/// door about every 12 steps. At either end of the track the body turns round, so every call sees the
/// same kind of work.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float FixedStep = 0.02f;
    private const float Speed = 8f;
    private const float TrackLength = 200f;

    private BenchHost _bench = null!;
    private PhysicsWorld _physics = null!;
    private PhysicsBody _runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = BenchHost.Create();
        _physics = _bench.Engine.Physics;
        for (int i = 0; i < 500; i++)
        {
            float z = 2f * (i / 5);
            switch (i % 5)
            {
                case 0:
                    Place<BoxCollider>("Door", new Vector3(0f, 1f, z + 1f), trigger: true).size = new Vector3(4f, 2f, 0.1f);
                    break;
                case 1:
                    Place<BoxCollider>("Post", new Vector3(-3f, 1f, z), trigger: false).size = new Vector3(0.3f, 2f, 0.3f);
                    break;
                case 2:
                    Place<BoxCollider>("Post", new Vector3(3f, 1f, z), trigger: false).size = new Vector3(0.3f, 2f, 0.3f);
                    break;
                case 3:
                    Place<SphereCollider>("Coin", new Vector3(-4f, 0.5f, z), trigger: true).radius = 0.5f;
                    break;
                default:
                    var pole = Place<CapsuleCollider>("Pole", new Vector3(4f, 1.5f, z), trigger: false);
                    pole.radius = 0.2f;
                    pole.height = 3f;
                    break;
            }
        }
        var runner = Place<BoxCollider>("Runner", new Vector3(0f, 0.5f, 0f), trigger: false);
        runner.size = new Vector3(0.5f, 1f, 0.5f);
        _runner = runner.SceneObject.Add<PhysicsBody>();
        _runner.useGravity = false;
        _runner.velocity = new Vector3(0f, 0f, Speed);
        var counter = runner.SceneObject.Add<TriggerCounter>();
        if (_physics.ColliderCount != 501 || _physics.BodyCount != 1)
            throw new InvalidOperationException($"The world holds {_physics.ColliderCount} colliders and {_physics.BodyCount} bodies.");

        // A whole lap there and back, so every door has been entered once before measuring.
        int lap = (int)(2f * TrackLength / (Speed * FixedStep));
        for (int i = 0; i < lap; i++)
            Step();
        // 100 doors on the way out and 100 on the way back.
        if (counter.entered < 190)
            throw new InvalidOperationException($"The runner entered only {counter.entered} doors in a lap.");
        _bench.AssertNoErrors();
    }

    private static T Place<T>(string name, Vector3 position, bool trigger) where T : Collider, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var c = obj.Add<T>();
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>One fixed step of the world: the body moves, its contacts are found and reported.</summary>
    [Benchmark]
    public void Step()
    {
        float z = _runner.Transform.Position.Z;
        if ((z > TrackLength && _runner.velocity.Z > 0f) || (z < 0f && _runner.velocity.Z < 0f))
            _runner.velocity = -_runner.velocity;
        _physics.Step(FixedStep);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
