using System.Numerics;
using PizzaRunner.Platform.Desktop;
using PizzaRunner.Platform.Desktop.Rendering;
using PizzaRunner.Platform.Rendering;
using PlatformColor = PizzaRunner.Platform.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Game.Tests.Desktop;

/// <summary>What the shape batch writes for a shape: placed as it stands in the world, culled as the display would cull it.</summary>
public class ShapeBatchTests
{
    /// <summary>Turned, then stretched along the world's axes (a child of a stretched parent): the faces shear.</summary>
    private static readonly Matrix4x4 Stretched =
        Matrix4x4.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f) * Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateTranslation(1f, 2f, 5f);

    private sealed class Buffers
    {
        public readonly Vector3[] Positions = new Vector3[64];
        public readonly Vector3[] Normals = new Vector3[64];
        public readonly Vector2[] Uvs = new Vector2[64];
        public readonly RlColor[] Colors = new RlColor[64];
        public readonly ushort[] Indices = new ushort[128];
        private readonly Vector3[] _placed = new Vector3[64];
        private readonly Vector3[] _screen = new Vector3[64];
        private readonly int[] _slots = new int[64];

        /// <summary>Vertices the last <see cref="Write"/> wrote.</summary>
        public int Vertices;

        public int Write(BatchSource source, in Matrix4x4 world, RlColor tint, int baseVertex, in BatchViewpoint viewpoint)
            => ShapeBatch.Write(source, Coordinates.WorldToGl(world), tint, baseVertex, viewpoint, Positions, Normals, Uvs, Colors, Indices,
                _placed, _screen, _slots, out Vertices);

        /// <summary>
        /// The source triangle each written one came from: written triangles are source triangles in their
        /// order, some left out, and their corners (swapped as written) stand where the source's are placed.
        /// </summary>
        public int[] SourceTriangles(Mesh mesh, in Matrix4x4 world, int written)
        {
            var found = new int[written / 3];
            int t = 0;
            for (int w = 0; w < found.Length; w++)
            {
                for (; t < mesh.Triangles.Length; t += 3)
                {
                    bool same = true;
                    for (int k = 0; k < 3; k++)
                    {
                        var expected = Coordinates.ToGl(Vector3.Transform(mesh.Vertices[mesh.Triangles[t + Coordinates.WindingIndex(k)]], world));
                        same &= Vector3.Distance(expected, Positions[Indices[w * 3 + k]]) < 1e-4f;
                    }
                    if (same)
                        break;
                }
                Assert.True(t < mesh.Triangles.Length, $"written triangle {w} is no source triangle in order");
                found[w] = t;
                t += 3;
            }
            return found;
        }
    }

    private static BatchSource Box() => BatchSource.From(PrimitiveMeshes.Box, PrimitiveMeshes.Box.Normals!);

    /// <summary>Seen from far below and behind at a slant, so that only some faces show.</summary>
    private static BatchViewpoint FarAway => new(Coordinates.ToGl(new Vector3(40f, -30f, -60f)), Vector3.Zero, false);

    [Fact]
    public void AStretchedTurnedBoxIsPlacedWithNormalsSquareToItsFacesAndItsColour()
    {
        var box = PrimitiveMeshes.Box;
        var b = new Buffers();
        var tint = new RlColor(200, 100, 50, 255);
        const int baseVertex = 10;
        int written = b.Write(Box(), Stretched, tint, baseVertex, FarAway);

        Assert.InRange(written, 3, box.Triangles.Length - 3);
        var centre = Vector3.Transform(Vector3.Zero, Stretched);
        var sources = b.SourceTriangles(box, Stretched, written);
        // Each face's normal stays square to the stretched face and points out of the box.
        for (int w = 0; w < sources.Length; w++)
        {
            int t = sources[w];
            var p0 = Vector3.Transform(box.Vertices[box.Triangles[t]], Stretched);
            var p1 = Vector3.Transform(box.Vertices[box.Triangles[t + 1]], Stretched);
            var p2 = Vector3.Transform(box.Vertices[box.Triangles[t + 2]], Stretched);
            var n = Vector3.Normalize(Coordinates.ToGl(b.Normals[b.Indices[w * 3]]));
            Assert.Equal(0f, Vector3.Dot(n, Vector3.Normalize(p1 - p0)), 3);
            Assert.Equal(0f, Vector3.Dot(n, Vector3.Normalize(p2 - p0)), 3);
            Assert.True(Vector3.Dot(n, (p0 + p1 + p2) / 3f - centre) > 0f, $"triangle {t / 3} normal points inwards");
        }
        // Only the vertices the kept triangles use are written, each once, from the base on, in the shape's colour.
        var used = new HashSet<int>();
        foreach (int t in sources)
            for (int k = 0; k < 3; k++)
                used.Add(box.Triangles[t + k]);
        Assert.Equal(used.Count, b.Vertices);
        Assert.True(b.Vertices < box.Vertices.Length, "vertices of hidden faces were written");
        var referenced = new HashSet<int>();
        for (int i = 0; i < written; i++)
        {
            Assert.InRange(b.Indices[i], baseVertex, baseVertex + b.Vertices - 1);
            referenced.Add(b.Indices[i]);
        }
        Assert.Equal(b.Vertices, referenced.Count);
        for (int i = baseVertex; i < baseVertex + b.Vertices; i++)
            Assert.Equal(tint, b.Colors[i]);
    }

    [Fact]
    public void VertexColoursAreMultipliedWithTheShapesColour()
    {
        var mesh = new Mesh(
            [new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f)], [0, 1, 2],
            colors: [new PlatformColor(1f, 0.5f, 0f, 1f), PlatformColor.White, new PlatformColor(0.2f, 0.2f, 0.2f, 0.5f)]);
        var b = new Buffers();
        // Its front (clockwise in the platform's world) faces −z: look from there.
        int written = b.Write(BatchSource.From(mesh, [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ]), Matrix4x4.Identity,
            new RlColor(255, 128, 64, 255), 0, new BatchViewpoint(Coordinates.ToGl(new Vector3(0.3f, 0.3f, -5f)), Vector3.Zero, false));

        Assert.Equal(3, written);
        Assert.Equal(3, b.Vertices);
        RlColor ColourAt(int vertex) => b.Colors[Array.FindIndex(b.Positions, 0, 3, p => p == Coordinates.ToGl(mesh.Vertices[vertex]))];
        Assert.Equal(new RlColor(255, 64, 0, 255), ColourAt(0));
        Assert.Equal(new RlColor(255, 128, 64, 255), ColourAt(1));
        Assert.Equal(new RlColor(51, 26, 13, 128), ColourAt(2));
    }

    /// <summary>A unit box at the origin: from straight in front one face shows, from a corner three, from inside none.</summary>
    [Theory]
    [InlineData(0f, 0f, -10f, false, 2)]
    [InlineData(0f, 10f, 0f, false, 2)]
    [InlineData(10f, 10f, -10f, false, 6)]
    [InlineData(-10f, -10f, 10f, false, 6)]
    [InlineData(0.1f, 0.1f, 0.1f, false, 0)]
    [InlineData(0f, 0f, 1f, true, 2)]
    [InlineData(1f, 0f, 1f, true, 4)]
    public void OnlyTheTrianglesFacingTheEyeAreKept(float x, float y, float z, bool orthographic, int triangles)
    {
        var b = new Buffers();
        // Orthographic: (x, y, z) is the view direction; perspective: the eye.
        var viewpoint = orthographic
            ? new BatchViewpoint(Vector3.Zero, Coordinates.ToGl(Vector3.Normalize(new Vector3(x, y, z))), true)
            : new BatchViewpoint(Coordinates.ToGl(new Vector3(x, y, z)), Vector3.Zero, false);
        int written = b.Write(Box(), Matrix4x4.Identity, new RlColor(255, 255, 255, 255), 0, viewpoint);
        Assert.Equal(triangles * 3, written);

        // Every kept triangle shows its front, by the platform's own rule (clockwise seen from the front).
        var box = PrimitiveMeshes.Box;
        foreach (int t in b.SourceTriangles(box, Matrix4x4.Identity, written))
        {
            var a = box.Vertices[box.Triangles[t]];
            var bb = box.Vertices[box.Triangles[t + 1]];
            var c = box.Vertices[box.Triangles[t + 2]];
            var front = Vector3.Cross(bb - a, c - a);
            var toEye = orthographic ? -new Vector3(x, y, z) : new Vector3(x, y, z) - a;
            Assert.True(Vector3.Dot(front, toEye) > 0f);
        }
    }

    /// <summary>
    /// A box a hundredth of a pixel across, ten units straight ahead of a 450 × 800 window: it sits on the
    /// corner between four pixels, over no centre, so with the window's size known nothing of it is written.
    /// </summary>
    [Fact]
    public void AShapeOverNoPixelCentreIsLeftOutWhenTheScreenIsKnown()
    {
        var camera = new CameraData
        {
            Position = Vector3.Zero, Rotation = Quaternion.Identity, Forward = new Vector3(0f, 0f, 1f), Up = new Vector3(0f, 1f, 0f),
            FieldOfView = 60f, NearClip = 0.3f, FarClip = 100f,
        };
        var speck = Matrix4x4.CreateScale(0.0001f) * Matrix4x4.CreateTranslation(0f, 0f, 10f);
        var screen = BatchViewpoint.For(camera, 450, 800);
        var facing = new BatchViewpoint(screen.Eye, screen.Forward, false);
        var white = new RlColor(255, 255, 255, 255);
        var b = new Buffers();

        Assert.InRange(b.Write(Box(), speck, white, 0, facing), 3, 18);
        Assert.Equal(0, b.Write(Box(), speck, white, 0, screen));
        Assert.Equal(0, b.Vertices);
        // Half a pixel to the right and up it lies on a pixel's centre: all its faces that show are written.
        float halfPixel = 0.5f * 20f * MathF.Tan(MathF.PI / 6f) / 800f;
        var onACentre = Matrix4x4.CreateScale(0.0001f) * Matrix4x4.CreateTranslation(halfPixel, halfPixel, 10f);
        int showing = b.Write(Box(), onACentre, white, 0, facing);
        Assert.InRange(showing, 3, 18);
        Assert.Equal(showing, b.Write(Box(), onACentre, white, 0, screen));
    }
}
