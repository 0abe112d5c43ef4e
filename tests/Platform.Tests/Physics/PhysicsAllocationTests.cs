/*
 * Drives one moving body through a lane of still colliders and requires the measured physics steps
 * to allocate no managed memory. The doors' contact counters show that real trigger work happened
 * meanwhile, because a step that found nothing could also allocate nothing. Order matters: build,
 * warm up, take the door count, then measure.
 */
using System.Numerics;
using PizzaRunner.Platform.Physics;
using Platform.Tests.Support;

namespace Platform.Tests.Physics;

public class PhysicsAllocationTests
{
    [Fact]
    public void StepOverFiveHundredStaticCollidersAndOneMovingBodyAllocatesNothing()
    {
        using var t = new TestHost();
        // A track of 500 props: doors across it every 2 units, posts and balls along its sides.
        var doors = new List<ContactCounter>();
        for (int i = 0; i < 500; i++)
        {
            // Integer division puts five props in each row: i = 7 gives row 1, z = 2, and its door
            // stands at z = 3.
            float z = 2f * (i / 5);
            switch (i % 5)
            {
                case 0:
                    doors.Add(Shapes.Box("Door", new Vector3(0f, 0f, z + 1f), new Vector3(4f, 2f, 0.1f), trigger: true).Add<ContactCounter>());
                    break;
                case 1:
                    Shapes.Box("Post", new Vector3(-3f, 0f, z), new Vector3(0.3f, 2f, 0.3f));
                    break;
                case 2:
                    Shapes.Box("Post", new Vector3(3f, 0f, z), new Vector3(0.3f, 2f, 0.3f));
                    break;
                case 3:
                    Shapes.Sphere("Ball", new Vector3(-4f, 0.5f, z), 0.5f, trigger: true);
                    break;
                default:
                    Shapes.Capsule("Pole", new Vector3(4f, 0f, z), 0.2f, 3f);
                    break;
            }
        }
        var runner = Shapes.Runner("Runner", ShapeType.Box, new Vector3(0f, 0f, -1f));
        var body = runner.Add<PhysicsBody>();
        body.useGravity = false;
        body.velocity = new Vector3(0f, 0f, 30f);
        var physics = t.Engine.Physics;
        // 500 props plus the runner.
        Assert.Equal(501, physics.ColliderCount);

        // Warm-up steps keep first-use costs out of the measurement. They carry the runner 20 *
        // 0.02 * 30 = 12 units, from z = -1 to 11.
        for (int i = 0; i < 20; i++)
            physics.Step(0.02f);
        int before = Count(doors);

        // The counter covers this thread only, so the steps have to run on it.
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
            physics.Step(0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        // The runner crossed a door every 2 units of the 120 it travelled while measured.
        Assert.InRange(Count(doors) - before, 55, 65);
        Assert.Equal(0L, allocated);
    }

    private static int Count(List<ContactCounter> doors)
    {
        int n = 0;
        foreach (var d in doors)
            n += d.count;
        return n;
    }
}
