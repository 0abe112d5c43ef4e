/*
 * Changes chosen coordinates by reading the whole position, replacing those components and writing
 * the whole vector back, so the others keep the values just read. Each setter passes the same
 * space to Read and Write, which alone decide between the world and the local position.
 */
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>
/// Setters for one or two coordinates of a position, in world space or local to the parent. Any space
/// other than <see cref="CoordinateSpace.World"/> means local.
/// </summary>
public static class TransformExtend
{
    public static void SetPosX(this Transform transform, float x, CoordinateSpace space = CoordinateSpace.World)
    {
        var p = Read(transform, space);
        // Vector3 is a struct, so this changes only the local copy; the transform moves when Write
        // assigns it.
        p.X = x;
        Write(transform, space, p);
    }

    public static void SetPosY(this Transform transform, float y, CoordinateSpace space = CoordinateSpace.World)
    {
        var p = Read(transform, space);
        p.Y = y;
        Write(transform, space, p);
    }

    public static void SetPosZ(this Transform transform, float z, CoordinateSpace space = CoordinateSpace.World)
    {
        var p = Read(transform, space);
        p.Z = z;
        Write(transform, space, p);
    }

    public static void SetPosXY(this Transform transform, float x, float y, CoordinateSpace space = CoordinateSpace.World)
    {
        var p = Read(transform, space);
        p.X = x;
        p.Y = y;
        Write(transform, space, p);
    }

    public static void SetPosXZ(this Transform transform, float x, float z, CoordinateSpace space = CoordinateSpace.World)
    {
        var p = Read(transform, space);
        // From (1, 2, 3), x = 5 and z = 7 give (5, 2, 7): Y goes back as it was read.
        p.X = x;
        p.Z = z;
        Write(transform, space, p);
    }

    public static void SetPosYZ(this Transform transform, float y, float z, CoordinateSpace space = CoordinateSpace.World)
    {
        var p = Read(transform, space);
        p.Y = y;
        p.Z = z;
        Write(transform, space, p);
    }

    /// <summary>The object's component of the type, added first when it has none.</summary>
    public static T GetComponentOrAdd<T>(this Transform transform) where T : Component, new() =>
        transform.SceneObject.GetComponentOrAdd<T>();

    /// <summary>
    /// This test must match the one in Write; if they differed, local coordinates would be stored
    /// as world ones or the reverse.
    /// </summary>
    private static Vector3 Read(Transform transform, CoordinateSpace space) =>
        space != CoordinateSpace.World ? transform.LocalPosition : transform.Position;

    private static void Write(Transform transform, CoordinateSpace space, Vector3 position)
    {
        if (space != CoordinateSpace.World)
            transform.LocalPosition = position;
        else
            transform.Position = position;
    }
}
