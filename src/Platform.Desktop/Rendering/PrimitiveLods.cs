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
    /// <summary>Below this many pixels across, the coarsest copy is drawn; below <see cref="MediumPixels"/>, the middle one.</summary>
    public const float CoarsePixels = 48f;
    public const float MediumPixels = 140f;

    private static readonly PlatformMesh SphereMedium = Rounded(0f, 14, 10);
    private static readonly PlatformMesh SphereCoarse = Rounded(0f, 9, 6);
    private static readonly PlatformMesh CapsuleMedium = Rounded(0.5f, 14, 10);
    private static readonly PlatformMesh CapsuleCoarse = Rounded(0.5f, 9, 6);
    private static readonly PlatformMesh CylinderMedium = Cylinder(14);
    private static readonly PlatformMesh CylinderCoarse = Cylinder(9);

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

    private sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<int> T = new();

        public int Add(Vector3 p, Vector3 n, Vector2 uv)
        {
            V.Add(p);
            N.Add(n);
            Uv.Add(uv);
            return V.Count - 1;
        }

        /// <summary>A triangle whose front (where (b − a) × (c − a) points, the platform's rule) faces along its normals.</summary>
        public void Tri(int a, int b, int c)
        {
            var face = Vector3.Cross(V[b] - V[a], V[c] - V[a]);
            if (face.LengthSquared() < 1e-14f)
                return;
            if (Vector3.Dot(face, N[a] + N[b] + N[c]) < 0f)
                (b, c) = (c, b);
            T.Add(a);
            T.Add(b);
            T.Add(c);
        }

        public PlatformMesh Build() => new(V.ToArray(), T.ToArray(), N.ToArray(), Uv.ToArray());
    }

    /// <summary>A sphere of radius 0.5 whose halves part by <paramref name="stretch"/> each way (a capsule when above 0).</summary>
    private static PlatformMesh Rounded(float stretch, int segments, int rings)
    {
        var b = new Builder();
        int half = rings / 2;
        var rows = new List<int>();
        for (int ring = 0; ring <= rings; ring++)
        {
            int copies = stretch > 0f && ring == half ? 2 : 1;
            for (int copy = 0; copy < copies; copy++)
            {
                float theta = MathF.PI * ring / rings;
                float offset = ring < half || (ring == half && copy == 0) ? stretch : -stretch;
                rows.Add(b.V.Count);
                for (int s = 0; s <= segments; s++)
                {
                    float phi = 2f * MathF.PI * s / segments;
                    var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                    float v = stretch > 0f ? (n.Y * 0.5f + offset + 1f) / 2f : 1f - (float)ring / rings;
                    b.Add(n * 0.5f + new Vector3(0f, offset, 0f), n, new Vector2((float)s / segments, v));
                }
            }
        }
        for (int r = 0; r + 1 < rows.Count; r++)
        {
            int top = rows[r];
            int bottom = rows[r + 1];
            for (int s = 0; s < segments; s++)
            {
                b.Tri(top + s, top + s + 1, bottom + s + 1);
                b.Tri(top + s, bottom + s + 1, bottom + s);
            }
        }
        return b.Build();
    }

    private static PlatformMesh Cylinder(int segments)
    {
        var b = new Builder();
        var up = new Vector3(0f, 1f, 0f);
        for (int s = 0; s <= segments; s++)
        {
            float phi = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            b.Add(n * 0.5f + up, n, new Vector2((float)s / segments, 1f));
            b.Add(n * 0.5f - up, n, new Vector2((float)s / segments, 0f));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = 2 * s;
            b.Tri(a, a + 2, a + 3);
            b.Tri(a, a + 3, a + 1);
        }
        foreach (float y in stackalloc float[] { 1f, -1f })
        {
            var n = new Vector3(0f, y, 0f);
            int centre = b.Add(n, n, new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= segments; s++)
            {
                float phi = 2f * MathF.PI * s / segments;
                var d = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
                b.Add(d * 0.5f + n, n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
            }
            for (int s = 0; s < segments; s++)
                b.Tri(centre, centre + 1 + s, centre + 2 + s);
        }
        return b.Build();
    }
}
