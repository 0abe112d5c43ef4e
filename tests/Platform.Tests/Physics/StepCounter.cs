/*
 * Counts the physics steps its component receives, for tests to read.
 */
using PizzaRunner.Platform.SceneGraph;

namespace Platform.Tests.Physics;

public sealed class StepCounter : Component
{
    public int steps;

    protected override void OnPhysicsStep() => steps++;
}
