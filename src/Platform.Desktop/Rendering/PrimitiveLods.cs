using System.Numerics;
using PizzaRunner.Platform.Rendering;
using PlatformMesh = PizzaRunner.Platform.Rendering.Mesh;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Coarser copies of the round built-in shapes (same sizes as the platform's: a sphere of diameter 1, a
/// capsule and a cylinder of diameter 1 and height 2) for shapes that cover few pixels. A software
/// rasteriser shades vertices on the drawing thread, so a far sphere with hundreds of triangles costs
/// as much as a near one; the coarse copies look the same at their size. Boxes and planes have no
/// coarser form, and meshes of one's own are always drawn as they are.
/// </summary>
internal static class PrimitiveLods
{
    /// <summary>
    /// Each copy is drawn only while its outline stays within this many pixels of the full shape's,
    /// whatever the shape's proportions and whichever way it is seen.
    /// </summary>
    public const float OutlinePixels = 1.8f;

    /// <summary>
    /// Below this many pixels across, a four-sided copy is drawn: its outline strays from the round one by
    /// under three tenths of its radius, less than a pixel at this size, and a level's horizon is full of
    /// such specks, each of which took a dozen or more triangles to set up.
    /// </summary>
    public const float SpeckPixels = 5f;

    /// <summary>
    /// Below this many pixels across, the tiniest copy is drawn; below <see cref="CoarsePixels"/>, the coarse
    /// one; below <see cref="MediumPixels"/>, the middle one. A level's far props are mostly specks of a
    /// few pixels, and they were half of the triangles of a frame.
    /// </summary>
    public const float TinyPixels = 12f;
    public const float CoarsePixels = 48f;
    public const float MediumPixels = 140f;

    // The outline seen from the side is a meridian, with twice as many sides as the copy has rings; seen
    // from above it is the equator, with as many as it has segments. The copies below the full shape have
    // about as many of the one as of the other (16 and 14, 8 and 9), so neither way round strays further
    // than the other, and no ring is set up that does not bring the outline closer. (An odd ring count
    // would leave a capsule without the equator its straight part starts from.)

    private static readonly PlatformMesh SphereMedium = PrimitiveMeshes.BuildRounded(0f, 14, 8);
    // Flattened, a sphere's rings crowd into the few pixels of its height, and all but the outermost lie
    // under a face that turns by only a few degrees: six of them keep the outline and the light.
    private static readonly PlatformMesh SphereFlat = PrimitiveMeshes.BuildRounded(0f, 14, 6);
    private static readonly PlatformMesh SphereCoarse = PrimitiveMeshes.BuildRounded(0f, 9, 4);
    private static readonly PlatformMesh CapsuleMedium = PrimitiveMeshes.BuildRounded(0.5f, 14, 8);
    private static readonly PlatformMesh CapsuleCoarse = PrimitiveMeshes.BuildRounded(0.5f, 9, 4);
    private static readonly PlatformMesh CylinderMedium = PrimitiveMeshes.BuildCylinder(14);
    private static readonly PlatformMesh CylinderCoarse = PrimitiveMeshes.BuildCylinder(9);
    private static readonly PlatformMesh SphereTiny = PrimitiveMeshes.BuildRounded(0f, 6, 4);
    private static readonly PlatformMesh CapsuleTiny = PrimitiveMeshes.BuildRounded(0.5f, 6, 4);
    private static readonly PlatformMesh CylinderTiny = PrimitiveMeshes.BuildCylinder(6);
    private static readonly PlatformMesh SphereSpeck = PrimitiveMeshes.BuildRounded(0f, 4, 2);
    private static readonly PlatformMesh CapsuleSpeck = PrimitiveMeshes.BuildRounded(0.5f, 4, 2);
    private static readonly PlatformMesh CylinderSpeck = PrimitiveMeshes.BuildCylinder(4);

    /// <summary>
    /// The radius a round shape's detail is picked by, in world units: the sphere around its world bounds
    /// (<paramref name="boundsRadius"/>), or less for a sphere or a capsule that is narrower than that
    /// sphere. A copy strays from the full shape in proportion to the radius of its round part, which for
    /// these is half the longest of the shape's axes (a capsule's caps are drawn out with it). For a round
    /// sphere that is the bounds' sphere over √3, so it is scaled back by √3: a round sphere keeps the
    /// detail it had by its bounds, and a rod (a leg, an arm), whose bounds are its length, takes the detail
    /// its width asks for. Never more than the bounds' sphere, so no shape is drawn finer than by its bounds.
    /// Cylinders keep their bounds: their facets run the whole length of the side, and a long narrow one
    /// drawn with the few sides its width would allow shows them as stripes where the light turns. The
    /// axes are the world matrix's rows; a shape's world is rotations and scales, so they stand square.
    /// </summary>
    public static float DetailRadius(PrimitiveKind kind, in Matrix4x4 world, float boundsRadius)
    {
        if (kind != PrimitiveKind.Sphere && kind != PrimitiveKind.Capsule)
            return boundsRadius;
        var axes = AxisLengths(world);
        float round = 0.5f * MathF.Max(axes.Y, MathF.Max(axes.X, axes.Z)) * MathF.Sqrt(3f);
        // Written so that a value that is not a number leaves the bounds' sphere.
        return round < boundsRadius ? round : boundsRadius;
    }

    /// <summary>
    /// True for a sphere flattened along its poles to under an eighth of its width (a disc, a pizza), which
    /// the middle detail draws with fewer rings. The axes are the world matrix's rows.
    /// </summary>
    public static bool IsFlat(PrimitiveKind kind, in Matrix4x4 world)
    {
        if (kind != PrimitiveKind.Sphere)
            return false;
        var axes = AxisLengths(world);
        return 8f * axes.Y < MathF.Min(axes.X, axes.Z);
    }

    /// <summary>How far the world matrix stretches the shape's own x, y and z axes (the lengths of its rows).</summary>
    private static Vector3 AxisLengths(in Matrix4x4 world) => new(
        new Vector3(world.M11, world.M12, world.M13).Length(),
        new Vector3(world.M21, world.M22, world.M23).Length(),
        new Vector3(world.M31, world.M32, world.M33).Length());

    /// <summary>
    /// The mesh to draw for a shape whose <see cref="DetailRadius"/> covers <paramref name="pixels"/> on
    /// screen; <paramref name="flat"/> as <see cref="IsFlat"/> tells.
    /// </summary>
    public static PlatformMesh Pick(PrimitiveKind kind, PlatformMesh full, float pixels, bool flat = false)
    {
        if (pixels >= MediumPixels)
            return full;
        int level = pixels < SpeckPixels ? 3 : pixels < TinyPixels ? 2 : pixels < CoarsePixels ? 1 : 0;
        return kind switch
        {
            PrimitiveKind.Sphere => level == 3 ? SphereSpeck : level == 2 ? SphereTiny : level == 1 ? SphereCoarse : flat ? SphereFlat : SphereMedium,
            PrimitiveKind.Capsule => level == 3 ? CapsuleSpeck : level == 2 ? CapsuleTiny : level == 1 ? CapsuleCoarse : CapsuleMedium,
            PrimitiveKind.Cylinder => level == 3 ? CylinderSpeck : level == 2 ? CylinderTiny : level == 1 ? CylinderCoarse : CylinderMedium,
            _ => full,
        };
    }
}
