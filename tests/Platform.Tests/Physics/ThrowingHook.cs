/*
 * Fails on every trigger contact, with a message tests can look for in the log.
 */
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;

namespace Platform.Tests.Physics;

public sealed class ThrowingHook : Component
{
    protected override void OnTriggerBegin(Collider other) => throw new InvalidOperationException("door jammed");
}
