using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Physics;
using Platform.Tests.Support;

namespace Platform.Tests.Physics;

public class BroadPhaseTests
{
    /// <summary>
    /// Mixed shapes of all sizes (a few far larger than a grid cell), some of them wandering about: after
    /// every step the pairs the world keeps must be exactly the pairs that overlap, found by testing all.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void KeptPairsAreExactlyTheOverlappingPairsWhileCollidersMove(int seed)
    {
        using var t = new TestHost();
        var rng = new Random(seed);
        float R(float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
        var all = new List<Collider>();
        for (int i = 0; i < 140; i++)
        {
            var pos = new Vector3(R(-15f, 15f), R(-3f, 3f), R(-40f, 40f));
            Collider c = (i % 3) switch
            {
                0 => Shapes.Box("B" + i, pos, new Vector3(R(0.1f, 3f), R(0.1f, 3f), R(0.1f, 3f)), trigger: true),
                1 => Shapes.Sphere("S" + i, pos, R(0.1f, 1.5f), trigger: true),
                _ => Shapes.Capsule("C" + i, pos, R(0.1f, 0.8f), R(0.5f, 5f), rng.Next(3), trigger: true),
            };
            c.Transform.Rotation = Rotations.FromEuler(R(0f, 360f), R(0f, 360f), R(0f, 360f));
            all.Add(c);
        }
        // Colliders much larger than a cell: a floor under everything and a long wall.
        all.Add(Shapes.Box("Floor", new Vector3(0f, -3f, 0f), new Vector3(40f, 0.5f, 100f), trigger: true));
        all.Add(Shapes.Box("Wall", new Vector3(8f, 0f, 0f), new Vector3(0.5f, 6f, 90f), trigger: true));
        var movers = all.Take(30).ToList();
        var velocities = movers.Select(_ => new Vector3(R(-20f, 20f), R(-5f, 5f), R(-60f, 60f))).ToList();
        var physics = t.Engine.Physics;

        for (int step = 0; step < 25; step++)
        {
            for (int m = 0; m < movers.Count; m++)
            {
                var tr = movers[m].Transform;
                var p = tr.Position + velocities[m] * 0.02f;
                // Bounce inside the box of the scene so that movers keep meeting others.
                if (MathF.Abs(p.X) > 15f || MathF.Abs(p.Z) > 40f || MathF.Abs(p.Y) > 3f)
                    velocities[m] = -velocities[m];
                tr.Position = p;
                tr.Rotation *= Rotations.FromEuler(0f, 7f, 0f);
            }
            physics.Step(0.02f);

            for (int i = 0; i < all.Count; i++)
            {
                for (int j = i + 1; j < all.Count; j++)
                {
                    bool counts = all[i].State.HasMoved || all[j].State.HasMoved;
                    bool expected = counts && ShapeQueries.Overlap(all[i].State.Shape, all[j].State.Shape);
                    if (expected != physics.AreTouching(all[i], all[j]))
                        Assert.Fail($"step {step}: {all[i].SceneObject.Name} and {all[j].SceneObject.Name} overlap={expected} but kept={!expected}");
                }
            }
        }
    }
}
