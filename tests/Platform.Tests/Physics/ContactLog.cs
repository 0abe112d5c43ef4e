/*
 * Appends hooks in the order received, so events and others share an index, while records takes
 * collisions only and can be shorter.
 */
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;

namespace Platform.Tests.Physics;

/// <summary>Writes every begin hook its object receives as "trigger:Other" or "collision:Other".</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> events = new();
    public readonly List<Collider> others = new();
    /// <summary>
    /// The records themselves are kept, so a test can read colliders and contact points after the
    /// frames have run.
    /// </summary>
    public readonly List<CollisionRecord> records = new();

    protected override void OnTriggerBegin(Collider other)
    {
        events.Add("trigger:" + other.SceneObject.Name);
        others.Add(other);
    }

    protected override void OnCollisionBegin(CollisionRecord collision)
    {
        events.Add("collision:" + collision.SceneObject.Name);
        others.Add(collision.Collider);
        records.Add(collision);
    }
}
