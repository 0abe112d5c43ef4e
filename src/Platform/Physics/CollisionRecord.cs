using System.Numerics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Physics;

/// <summary>What a collision contact tells each side: the other collider, its object and where they touched.</summary>
public sealed class CollisionRecord
{
    public CollisionRecord(Collider collider, Vector3 point)
    {
        Collider = collider;
        Point = point;
    }

    public Collider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Vector3 Point { get; }
}
