using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;

namespace Platform.Tests.Physics;

/// <summary>Moves its object by code in the frame hook, the way the runner walks.</summary>
public sealed class FrameMover : Component
{
    public Vector3 velocity;

    protected override void OnFrame() => Transform.Position += velocity * Clock.Delta;
}
