using System.Numerics;

namespace PizzaRunner.Platform.Physics;

/// <summary>A box of a given size around the centre, turned and stretched with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths in local units.</summary>
    public Vector3 size = Vector3.One;

    internal override void GetParameters(out Vector4 a, out Vector4 b)
    {
        a = new Vector4(center, 0f);
        b = new Vector4(size, 0f);
    }

    internal override WorldShape BuildShape(in Matrix4x4 world, Quaternion rotation) =>
        WorldShape.Box(Vector3.Transform(center, world), rotation, size * 0.5f * AxisScale(world));
}
