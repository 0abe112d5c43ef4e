using System.Numerics;
using PizzaRunner.Platform.Desktop.Rendering;
using PizzaRunner.Platform.Rendering;

namespace Game.Tests.Desktop;

/// <summary>The coarse copies of round shapes are drawn only while they keep the full shape's outline.</summary>
public class PrimitiveLodsTests
{
    /// <summary>
    /// Just below each size bound, the copy drawn strays from the full shape's outline by at most
    /// <see cref="PrimitiveLods.OutlinePixels"/>, for a shape as built, flattened into a disc or drawn
    /// out into a rod, seen from any side. Seen along any view, the outline lies where the support
    /// function (the farthest point along a direction across the view) puts it, so the largest gap
    /// between the two shapes' support functions over all directions is the largest gap between outlines.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Sphere, 1f)]
    [InlineData(PrimitiveKind.Sphere, 0.02f)]
    [InlineData(PrimitiveKind.Sphere, 0.12f)]
    [InlineData(PrimitiveKind.Sphere, 3f)]
    [InlineData(PrimitiveKind.Capsule, 1f)]
    [InlineData(PrimitiveKind.Capsule, 4f)]
    [InlineData(PrimitiveKind.Capsule, 0.5f)]
    [InlineData(PrimitiveKind.Capsule, 0.05f)]
    [InlineData(PrimitiveKind.Cylinder, 1f)]
    [InlineData(PrimitiveKind.Cylinder, 0.02f)]
    [InlineData(PrimitiveKind.Cylinder, 8f)]
    public void EachCopyKeepsTheFullShapesOutline(PrimitiveKind kind, float heightScale)
    {
        var full = PrimitiveMeshes.For(kind)!;
        var scale = new Vector3(1f, heightScale, 1f);
        var (min, max) = full.Bounds();
        // The renderer measures a shape as here: by the sphere around its world bounds, narrowed to its round part.
        float radius = PrimitiveLods.DetailRadius(kind, Matrix4x4.CreateScale(scale), ((max - min) * scale).Length() * 0.5f);
        bool flat = PrimitiveLods.IsFlat(kind, Matrix4x4.CreateScale(scale));
        var directions = Directions(3000);
        float[] bounds = [PrimitiveLods.SpeckPixels, PrimitiveLods.TinyPixels, PrimitiveLods.CoarsePixels, PrimitiveLods.MediumPixels];
        var seen = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        foreach (float bound in bounds)
        {
            float pixels = bound - 0.01f;
            var copy = PrimitiveLods.Pick(kind, full, pixels, flat);
            Assert.True(copy.Triangles.Length < full.Triangles.Length, $"below {bound} pixels the full shape is drawn");
            Assert.True(seen.Add(copy), $"the copy below {bound} pixels is also drawn below another bound");
            float worst = 0f;
            foreach (var d in directions)
                worst = MathF.Max(worst, Support(full, d, scale) - Support(copy, d, scale));
            float off = worst * pixels / (2f * radius);
            Assert.True(off <= PrimitiveLods.OutlinePixels, $"{kind} ×{heightScale} below {bound} pixels: outline {off:F2} pixels off");
        }
        Assert.Same(full, PrimitiveLods.Pick(kind, full, PrimitiveLods.MediumPixels, flat));
    }

    [Fact]
    public void BoxesPlanesAndOwnMeshesAreDrawnAsTheyAre()
    {
        var own = new Mesh([Vector3.Zero, Vector3.UnitX, new Vector3(0f, 1f, 0f)], [0, 1, 2]);
        Assert.Same(PrimitiveMeshes.Box, PrimitiveLods.Pick(PrimitiveKind.Box, PrimitiveMeshes.Box, 1f));
        Assert.Same(PrimitiveMeshes.Plane, PrimitiveLods.Pick(PrimitiveKind.Plane, PrimitiveMeshes.Plane, 1f));
        Assert.Same(own, PrimitiveLods.Pick(PrimitiveKind.Custom, own, 1f));
    }

    private static float Support(Mesh mesh, Vector3 direction, Vector3 scale)
    {
        float best = float.NegativeInfinity;
        foreach (var v in mesh.Vertices)
            best = MathF.Max(best, Vector3.Dot(v * scale, direction));
        return best;
    }

    /// <summary>Directions spread evenly over the sphere.</summary>
    private static Vector3[] Directions(int count)
    {
        var result = new Vector3[count];
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < count; i++)
        {
            float y = 1f - 2f * (i + 0.5f) / count;
            float r = MathF.Sqrt(1f - y * y);
            result[i] = new Vector3(MathF.Cos(golden * i) * r, y, MathF.Sin(golden * i) * r);
        }
        return result;
    }
}
