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
    /// whatever the shape's proportions (a flat disc, whose bounding sphere is no wider than it, is the
    /// worst case) and whichever way it is seen.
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

    /// <summary>The mesh to draw for a shape that covers <paramref name="pixels"/> on screen.</summary>
    public static PlatformMesh Pick(PrimitiveKind kind, PlatformMesh full, float pixels)
    {
        if (pixels >= MediumPixels)
            return full;
        int level = pixels < SpeckPixels ? 3 : pixels < TinyPixels ? 2 : pixels < CoarsePixels ? 1 : 0;
        return kind switch
        {
            PrimitiveKind.Sphere => level == 3 ? SphereSpeck : level == 2 ? SphereTiny : level == 1 ? SphereCoarse : SphereMedium,
            PrimitiveKind.Capsule => level == 3 ? CapsuleSpeck : level == 2 ? CapsuleTiny : level == 1 ? CapsuleCoarse : CapsuleMedium,
            PrimitiveKind.Cylinder => level == 3 ? CylinderSpeck : level == 2 ? CylinderTiny : level == 1 ? CylinderCoarse : CylinderMedium,
            _ => full,
        };
    }
}
