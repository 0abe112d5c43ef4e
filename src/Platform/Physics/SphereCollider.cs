using System.Numerics;

namespace PizzaRunner.Platform.Physics;

/// <summary>A sphere around the centre; a stretched object scales it by its largest stretch.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    internal override void GetParameters(out Vector4 a, out Vector4 b)
    {
        a = new Vector4(center, radius);
        b = default;
    }

    internal override void BuildShape(in Matrix4x4 world, Quaternion rotation, out WorldShape shape)
    {
        var s = AxisScale(world);
        var c = Vector3.Transform(center, world);
        shape = WorldShape.Round(c, c, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
