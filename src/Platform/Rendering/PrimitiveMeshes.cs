using System.Numerics;

namespace PizzaRunner.Platform.Rendering;

/// <summary>
/// The built-in shapes, centred on the origin: a 1×1×1 box; a sphere of diameter 1; a cylinder and a
/// capsule of diameter 1 and height 2 along y; a 10×10 plane on x and z facing +y. Shared by every
/// user: treat them as read-only.
/// </summary>
public static class PrimitiveMeshes
{
    private const int Segments = 24;
    private const int Rings = 16;

    public static Mesh Box { get; } = BuildBox();
    public static Mesh Sphere { get; } = BuildRounded(0f, Segments, Rings);
    public static Mesh Capsule { get; } = BuildRounded(0.5f, Segments, Rings);
    public static Mesh Cylinder { get; } = BuildCylinder(Segments);
    public static Mesh Plane { get; } = BuildPlane();

    /// <summary>The mesh of a built-in kind; null for <see cref="PrimitiveKind.Custom"/>.</summary>
    public static Mesh? For(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Box => Box,
        PrimitiveKind.Sphere => Sphere,
        PrimitiveKind.Capsule => Capsule,
        PrimitiveKind.Cylinder => Cylinder,
        PrimitiveKind.Plane => Plane,
        _ => null,
    };

    private sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<int> T = new();

        public int Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            V.Add(position);
            N.Add(normal);
            Uv.Add(uv);
            return V.Count - 1;
        }

        /// <summary>Adds a triangle wound clockwise as seen from the side its vertex normals face.</summary>
        public void Tri(int a, int b, int c)
        {
            var face = Vector3.Cross(V[b] - V[a], V[c] - V[a]);
            if (face.LengthSquared() < 1e-14f)
                return;
            var outward = N[a] + N[b] + N[c];
            if (Vector3.Dot(face, outward) < 0f)
                (b, c) = (c, b);
            T.Add(a);
            T.Add(b);
            T.Add(c);
        }

        public Mesh Build() => new(V.ToArray(), T.ToArray(), N.ToArray(), Uv.ToArray()) { Path = "" };
    }

    private static Mesh BuildBox()
    {
        var b = new Builder();
        Span<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, new Vector3(0f, 1f, 0f), -new Vector3(0f, 1f, 0f), Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : new Vector3(0f, 1f, 0f);
            var v = Vector3.Cross(n, u);
            int i0 = b.Add(0.5f * (n - u - v), n, new Vector2(0, 0));
            int i1 = b.Add(0.5f * (n - u + v), n, new Vector2(0, 1));
            int i2 = b.Add(0.5f * (n + u + v), n, new Vector2(1, 1));
            int i3 = b.Add(0.5f * (n + u - v), n, new Vector2(1, 0));
            b.Tri(i0, i1, i2);
            b.Tri(i0, i2, i3);
        }
        return b.Build();
    }

    /// <summary>
    /// A sphere of radius 0.5; with a stretch its halves part by that much each way, making a capsule.
    /// <paramref name="segments"/> cuts around y and <paramref name="rings"/> cuts from pole to pole set the
    /// detail, so a backend can build coarser copies of the same shape.
    /// </summary>
    internal static Mesh BuildRounded(float stretch, int segments, int rings)
    {
        var b = new Builder();
        int half = rings / 2;
        var rows = new List<int>();
        // Rows from the top pole down; a capsule repeats the equator so each half keeps its own offset.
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
                    float vCoord = stretch > 0f ? (n.Y * 0.5f + offset + 1f) / 2f : 1f - (float)ring / rings;
                    b.Add(n * 0.5f + new Vector3(0f, offset, 0f), n, new Vector2((float)s / segments, vCoord));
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

    /// <summary>A cylinder with <paramref name="segments"/> sides, capped at both ends.</summary>
    internal static Mesh BuildCylinder(int segments)
    {
        var b = new Builder();
        int side = b.V.Count;
        for (int s = 0; s <= segments; s++)
        {
            float phi = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            b.Add(n * 0.5f + new Vector3(0f, 1f, 0f), n, new Vector2((float)s / segments, 1f));
            b.Add(n * 0.5f - new Vector3(0f, 1f, 0f), n, new Vector2((float)s / segments, 0f));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = side + 2 * s;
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

    private static Mesh BuildPlane()
    {
        var b = new Builder();
        const int cells = 10;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                b.Add(new Vector3(x - cells * 0.5f, 0f, z - cells * 0.5f), new Vector3(0f, 1f, 0f), new Vector2((float)x / cells, (float)z / cells));
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int i = z * (cells + 1) + x;
                b.Tri(i, i + cells + 1, i + cells + 2);
                b.Tri(i, i + cells + 2, i + 1);
            }
        }
        return b.Build();
    }
}
