using System.Numerics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Physics;

/// <summary>
/// Moves its object under gravity and forces in every physics step, and lets the colliders on it (and on
/// its children) be pushed out of solid colliders. A kinematic body is moved only by code.
/// </summary>
public sealed class PhysicsBody : Component
{
    /// <summary>In kilograms; zero or less counts as 1.</summary>
    public float mass = 1f;

    public bool useGravity = true;

    /// <summary>Moved by code only: no gravity, no forces, never pushed out.</summary>
    public bool isKinematic;

    /// <summary>World units per second.</summary>
    public Vector3 velocity;

    internal int Slot = -1;
    internal Vector3 PendingForce;

    public float InverseMass => mass > 0f ? 1f / mass : 1f;

    /// <summary>
    /// A continuous force acts through the next physics step only (apply it every step to keep pushing);
    /// an impulse changes the velocity at once. Kinematic bodies ignore both.
    /// </summary>
    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Continuous)
    {
        if (isKinematic)
            return;
        if (kind == ForceKind.Impulse)
            velocity += force * InverseMass;
        else
            PendingForce += force;
    }

    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceKind.Impulse);

    protected override void OnEnabled() => SceneObject.Engine.Physics.Add(this);

    protected override void OnDisabled()
    {
        PendingForce = Vector3.Zero;
        SceneObject.Engine.Physics.Remove(this);
    }
}
