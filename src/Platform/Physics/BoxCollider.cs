using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Physics;

/// <summary>A box of a given size around the centre, turned and stretched with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths in local units.</summary>
    public Vector3 size = Vector3.One;

    // A box that moves without turning (the runner, every step) keeps its axes: they are worked out
    // again only when the rotation changes bit for bit, so the shape is exactly what a full build gives.
    private Quaternion _axesRotation;
    private bool _hasAxes;
    private WorldShape _axes;

    [MethodImpl(CompileHints.EveryFrame)]
    internal override void GetParameters(out Vector4 a, out Vector4 b)
    {
        a = PlainMath.Vec4(center.X, center.Y, center.Z, 0f);
        b = PlainMath.Vec4(size.X, size.Y, size.Z, 0f);
    }

    [MethodImpl(CompileHints.EveryFrame)]
    internal override void BuildShape(in Matrix4x4 world, Quaternion rotation, out WorldShape shape)
    {
        var placed = PlainMath.TransformPoint(center, world);
        var half = PlainMath.Vec(
            size.X * 0.5f * PlainMath.RowLength(world.M11, world.M12, world.M13),
            size.Y * 0.5f * PlainMath.RowLength(world.M21, world.M22, world.M23),
            size.Z * 0.5f * PlainMath.RowLength(world.M31, world.M32, world.M33));
        if (!_hasAxes || !SameBits(rotation, _axesRotation))
        {
            _axes = WorldShape.Box(Vector3.Zero, rotation, Vector3.Zero);
            _axesRotation = rotation;
            _hasAxes = true;
        }
        // The turned axes kept, the rest written in: field by field, not the whole kept shape copied over.
        shape.Kind = ShapeKind.Box;
        shape.Center = placed;
        shape.AxisX = _axes.AxisX;
        shape.AxisY = _axes.AxisY;
        shape.AxisZ = _axes.AxisZ;
        shape.Half = PlainMath.Vec(MathF.Abs(half.X), MathF.Abs(half.Y), MathF.Abs(half.Z));
        shape.P0 = placed;
        shape.P1 = placed;
        shape.Radius = _axes.Radius;
    }

    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z) &&
        BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);
}
