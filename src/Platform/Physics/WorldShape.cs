/*
 * Holds a placed collider in one struct for both kinds, so code can pass it around without knowing
 * which it has. Box and Round fill the fields, and Bounds and ProjectedRadius branch on Kind to
 * read the ones that matter. Translated returns a shifted copy, leaving the source as it was.
 */
using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Physics;

/// <summary>
/// A collider's shape placed in the world for one physics step. Boxes keep their centre, unit axes and
/// half extents; spheres and capsules are a core segment (a point for spheres) with a radius.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;

    /// <summary>
    /// Takes the absolute half extents, since a negative one would turn the box's bounds and
    /// projections inside out.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        AxisX = Rotations.Rotate(rotation, Vector3.UnitX),
        AxisY = Rotations.Rotate(rotation, new Vector3(0f, 1f, 0f)),
        AxisZ = Rotations.Rotate(rotation, Vector3.UnitZ),
        Half = Vector3.Abs(half),
        P0 = center,
        P1 = center,
    };

    public static WorldShape Round(Vector3 p0, Vector3 p1, float radius) => new()
    {
        Kind = ShapeKind.Round,
        Center = (p0 + p1) * 0.5f,
        AxisX = Vector3.UnitX,
        AxisY = new Vector3(0f, 1f, 0f),
        AxisZ = Vector3.UnitZ,
        P0 = p0,
        P1 = p1,
        Radius = MathF.Abs(radius),
    };

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly float HalfAlong(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    public readonly WorldShape Translated(Vector3 delta)
    {
        // Center, P0 and P1 move together because boxes are measured from Center and round shapes
        // from the segment; axes and sizes don't depend on position.
        var s = this;
        s.Center += delta;
        s.P0 += delta;
        s.P1 += delta;
        return s;
    }

    [MethodImpl(CompileHints.EveryFrame)]
    public readonly Aabb Bounds()
    {
        if (Kind == ShapeKind.Box)
        {
            // Sums each axis's reach along world x. Half extents of 1 turned 45 degrees about y
            // give 0.707 + 0 + 0.707 = 1.414.
            float ex = MathF.Abs(AxisX.X) * Half.X + MathF.Abs(AxisY.X) * Half.Y + MathF.Abs(AxisZ.X) * Half.Z;
            float ey = MathF.Abs(AxisX.Y) * Half.X + MathF.Abs(AxisY.Y) * Half.Y + MathF.Abs(AxisZ.Y) * Half.Z;
            float ez = MathF.Abs(AxisX.Z) * Half.X + MathF.Abs(AxisY.Z) * Half.Y + MathF.Abs(AxisZ.Z) * Half.Z;
            return new Aabb(
                PlainMath.Vec(Center.X - ex, Center.Y - ey, Center.Z - ez),
                PlainMath.Vec(Center.X + ex, Center.Y + ey, Center.Z + ez));
        }
        var r = new Vector3(Radius);
        return new Aabb(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
    }

    /// <summary>Half the shape's width when projected on a unit axis.</summary>
    public readonly float ProjectedRadius(Vector3 unit)
    {
        if (Kind == ShapeKind.Box)
            return Half.X * MathF.Abs(Vector3.Dot(AxisX, unit)) +
                   Half.Y * MathF.Abs(Vector3.Dot(AxisY, unit)) +
                   Half.Z * MathF.Abs(Vector3.Dot(AxisZ, unit));
        // Measured from Center, the segment's midpoint, hence half its length: a segment 2 long
        // with radius 0.5 gives 1.5 along itself and 0.5 across.
        return Radius + 0.5f * MathF.Abs(Vector3.Dot(P1 - P0, unit));
    }
}
