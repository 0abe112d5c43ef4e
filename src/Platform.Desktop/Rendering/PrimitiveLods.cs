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
    /// <summary>Below this many pixels across, the coarsest copy is drawn; below <see cref="MediumPixels"/>, the middle one.</summary>
    public const float CoarsePixels = 48f;
    public const float MediumPixels = 140f;

    private static readonly PlatformMesh SphereMedium = PrimitiveMeshes.BuildRounded(0f, 14, 10);
    private static readonly PlatformMesh SphereCoarse = PrimitiveMeshes.BuildRounded(0f, 9, 6);
    private static readonly PlatformMesh CapsuleMedium = PrimitiveMeshes.BuildRounded(0.5f, 14, 10);
    private static readonly PlatformMesh CapsuleCoarse = PrimitiveMeshes.BuildRounded(0.5f, 9, 6);
    private static readonly PlatformMesh CylinderMedium = PrimitiveMeshes.BuildCylinder(14);
    private static readonly PlatformMesh CylinderCoarse = PrimitiveMeshes.BuildCylinder(9);

    /// <summary>The mesh to draw for a shape that covers <paramref name="pixels"/> on screen.</summary>
    public static PlatformMesh Pick(PrimitiveKind kind, PlatformMesh full, float pixels)
    {
        if (pixels >= MediumPixels)
            return full;
        bool coarse = pixels < CoarsePixels;
        return kind switch
        {
            PrimitiveKind.Sphere => coarse ? SphereCoarse : SphereMedium,
            PrimitiveKind.Capsule => coarse ? CapsuleCoarse : CapsuleMedium,
            PrimitiveKind.Cylinder => coarse ? CylinderCoarse : CylinderMedium,
            _ => full,
        };
    }
}
