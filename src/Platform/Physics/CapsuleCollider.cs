using System.Numerics;
using PizzaRunner.Platform.Mathematics;

namespace PizzaRunner.Platform.Physics;

/// <summary>
/// A capsule around the centre: a cylinder with half-sphere ends, <see cref="height"/> long overall
/// (ends included) along one local axis.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;

    /// <summary>Overall length, ends included; never shorter than the two ends.</summary>
    public float height = 2f;

    /// <summary>The local axis the capsule lies along: 0 = x, 1 = y, 2 = z.</summary>
    public int axis = 1;

    internal override void GetParameters(out Vector4 a, out Vector4 b)
    {
        a = new Vector4(center, radius);
        b = new Vector4(height, axis, 0f, 0f);
    }

    internal override void BuildShape(in Matrix4x4 world, Quaternion rotation, out WorldShape shape)
    {
        var s = AxisScale(world);
        int k = Math.Clamp(axis, 0, 2);
        float along = k == 0 ? s.X : k == 1 ? s.Y : s.Z;
        float across = k == 0 ? MathF.Max(s.Y, s.Z) : k == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        float r = MathF.Abs(radius) * across;
        float halfCore = MathF.Max(0f, MathF.Abs(height) * 0.5f * along - r);
        var unit = k == 0 ? Vector3.UnitX : k == 1 ? new Vector3(0f, 1f, 0f) : Vector3.UnitZ;
        var dir = Rotations.Rotate(rotation, unit);
        var c = Vector3.Transform(center, world);
        shape = WorldShape.Round(c - dir * halfCore, c + dir * halfCore, r);
    }
}
