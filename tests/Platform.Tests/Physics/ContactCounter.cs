using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;

namespace Platform.Tests.Physics;

/// <summary>Counts begin hooks without allocating, for the allocation test.</summary>
public sealed class ContactCounter : Component
{
    public int count;

    protected override void OnTriggerBegin(Collider other) => count++;

    protected override void OnCollisionBegin(CollisionRecord collision) => count++;
}
