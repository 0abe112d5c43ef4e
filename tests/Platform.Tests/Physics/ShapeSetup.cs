/*
 * Describes a collider as plain data, so theory cases can be listed before a scene exists;
 * Shapes.Make turns it into a real one. A Size or Scale left at zero means "not given": Make then
 * uses a unit box or leaves the scale alone.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>A collider to build in a test: kind, placement and its own sizes.</summary>
public sealed record ShapeSetup(ShapeType Type, Vector3 Position, Vector3 Euler = default, Vector3 Size = default,
    float Radius = 0.5f, float Height = 2f, int Axis = 1, Vector3 Scale = default)
{
    public static ShapeSetup Box(float x, float y, float z, float size = 1f, Vector3 euler = default) =>
        new(ShapeType.Box, new Vector3(x, y, z), euler, new Vector3(size));

    public static ShapeSetup Sphere(float x, float y, float z, float radius) =>
        new(ShapeType.Sphere, new Vector3(x, y, z), Radius: radius);

    public static ShapeSetup Capsule(float x, float y, float z, float radius, float height, int axis) =>
        new(ShapeType.Capsule, new Vector3(x, y, z), Radius: radius, Height: height, Axis: axis);
}
