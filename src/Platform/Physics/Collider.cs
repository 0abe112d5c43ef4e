using System.Numerics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Physics;

/// <summary>
/// A shape that takes part in contacts and casts, placed by its object's transform. It is in the physics
/// world while it is enabled on an active object; switching it off takes it out at once, with its contacts.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Offset of the shape's centre from the object's origin, in the object's local space.</summary>
    public Vector3 center;

    /// <summary>A trigger reports contacts but is never pushed or pushes anything.</summary>
    public bool isTrigger;

    internal readonly ColliderState State = new();

    /// <summary>True while the collider is in the physics world (enabled, on an active object, not destroyed).</summary>
    public bool InWorld => State.Slot >= 0 && !IsDestroyed;

    /// <summary>The body that moves this collider: one on its own object or the nearest parent's.</summary>
    public PhysicsBody? AttachedBody => State.World is not null && State.Slot >= 0 ? State.World.BodyOf(this) : null;

    /// <summary>
    /// Forgets where the collider was at the last physics step, so that the next step does not sweep it
    /// along the way from there (for teleports, which should not touch what lies between).
    /// </summary>
    public void ResetMotion()
    {
        if (State.Slot >= 0)
            State.Fresh = true;
    }

    protected sealed override void OnEnabled() => SceneObject.Engine.Physics.Add(this);

    protected sealed override void OnDisabled() => State.World?.Remove(this);

    /// <summary>The shape's own settings, so that the world can tell when code changed them.</summary>
    internal abstract void GetParameters(out Vector4 a, out Vector4 b);

    /// <summary>
    /// Places the shape in the world from the object's matrix and rotation, written where it is kept: the
    /// shape is too large to be handed back and copied without a call to the library's block copy.
    /// </summary>
    internal abstract void BuildShape(in Matrix4x4 world, Quaternion rotation, out WorldShape shape);

    /// <summary>How much the object's placement stretches each of its local axes.</summary>
    internal static Vector3 AxisScale(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());
}
