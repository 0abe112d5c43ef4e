using System.Numerics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Physics;

/// <summary>One collider met by a cast: where the cast shape first touched it and how far it had travelled.</summary>
public readonly struct CastHit
{
    public CastHit(Collider collider, Vector3 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    public Collider Collider { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>A world point where the two shapes touch (for a shape already overlapping at the start, a point inside both).</summary>
    public Vector3 Point { get; }

    /// <summary>How far the cast shape travelled before touching; 0 when it overlapped at the start.</summary>
    public float Distance { get; }

    public override string ToString() => $"{Collider} at {Distance:0.###}";
}
