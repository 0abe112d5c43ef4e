/*
 * Checks how PhysicsBody turns gravity and forces into velocity and position, by letting frames
 * pass and comparing with formulas. The host's Step counts frames, not physics steps: 60 frames
 * give 50 steps. Expected values are therefore built from the step length and, in places, from
 * counters on the same object.
 */
using System.Numerics;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;
using Platform.Tests.Support;

namespace Platform.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// Must equal the engine's fixed step, or the expected values below no longer fit.
    /// </summary>
    private const float Step = 0.02f;

    [Fact]
    public void BodyUnderGravityFallsStepByStepAsSemiImplicitEulerSays()
    {
        using var t = new TestHost();
        var obj = new SceneObject("Stone");
        obj.Transform.Position = new Vector3(1f, 10f, 0f);
        var body = obj.Add<PhysicsBody>();
        var counter = obj.Add<StepCounter>();

        t.Step(60);

        int n = counter.steps;
        Assert.Equal(50, n);
        // v_n = -g·n·dt; y_n = y0 - g·dt²·n(n+1)/2 (velocity first, then position).
        Assert.Equal(-9.81f * n * Step, body.velocity.Y, 1e-3f);
        // For n = 50 this is 10 - 0.003924 · 1275, about 4.997. Moving before updating the
        // velocity would give 1225 in place of 1275, about 5.193.
        Assert.Equal(10f - 9.81f * Step * Step * n * (n + 1) / 2f, obj.Transform.Position.Y, 1e-3f);
        Assert.Equal(1f, obj.Transform.Position.X);
        Assert.Equal(0f, body.velocity.Z);

        t.Engine.Physics.Gravity = Vector3.Zero;
        var y = obj.Transform.Position.Y;
        t.Step(6);
        Assert.Equal(-9.81f * n * Step, body.velocity.Y, 1e-3f);
        Assert.True(obj.Transform.Position.Y < y);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void RandomPushOfFiftyInTheXyPlaneAcceleratesAUnitMassBy50PerSecond(int seed)
    {
        using var t = new TestHost(seed: seed);
        var obj = new SceneObject("Crate");
        var body = obj.Add<PhysicsBody>();
        body.useGravity = false;
        var pusher = obj.Add<RandomPusher>();
        pusher.Pick();
        pusher.everyStep = true;

        t.Step(60);

        // Time is taken from the pushes made, so 50 pushes are 1 s and give a speed of 50.
        float seconds = pusher.pushes * Step;
        Assert.Equal(50f, pusher.force.Length(), 1e-3f);
        Assert.Equal(0f, pusher.force.Z);
        Assert.Equal(50f * seconds, body.velocity.Length(), 1e-2f);
        Assert.Equal(Vector3.Normalize(pusher.force), Vector3.Normalize(body.velocity), new VectorNear(1e-4f));
        Assert.Equal(0f, obj.Transform.Position.Z);
    }

    [Fact]
    public void ContinuousForceGivenOnceActsForOneStepOnly()
    {
        using var t = new TestHost();
        var body = new SceneObject("Crate").Add<PhysicsBody>();
        body.useGravity = false;
        body.AddForce(new Vector3(0f, 50f, 0f));
        t.Step(60);
        // 50 · 0.02 gives a speed of 1; a force kept for all 50 steps would give 50.
        Assert.Equal(new Vector3(0f, 50f * Step, 0f), body.velocity, new VectorNear(1e-5f));
    }

    /// <summary>
    /// Continuous adds force · 0.02 / mass, so 10 on mass 2 gives 0.1. Impulse leaves out the step
    /// length and gives 5. A mass of 0 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(ForceKind.Continuous, 1f, false, 0.2f)]
    [InlineData(ForceKind.Continuous, 2f, false, 0.1f)]
    [InlineData(ForceKind.Impulse, 2f, false, 5f)]
    [InlineData(ForceKind.Impulse, 0f, false, 10f)]
    [InlineData(ForceKind.Impulse, 1f, true, 0f)]
    [InlineData(ForceKind.Continuous, 1f, true, 0f)]
    public void ForcesScaleByMassAndStepAndSkipKinematicBodies(ForceKind kind, float mass, bool kinematic, float expectedSpeed)
    {
        using var t = new TestHost();
        var body = new SceneObject("Crate").Add<PhysicsBody>();
        body.useGravity = false;
        body.mass = mass;
        body.isKinematic = kinematic;
        body.AddForce(new Vector3(10f, 0f, 0f), kind);
        // Two frames are about 0.033 s, enough for one physics step; a single frame is shorter
        // than a step.
        t.Step(2);
        Assert.Equal(expectedSpeed, body.velocity.X, 1e-5f);
    }
}
