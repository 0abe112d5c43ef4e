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

        public int Write(BatchSource source, in Matrix4x4 world, RlColor tint, int baseVertex, in BatchViewpoint viewpoint)
            => ShapeBatch.Write(source, Coordinates.WorldToGl(world), tint, baseVertex, viewpoint, Positions, Normals, Uvs, Colors, Indices);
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

        var centre = Vector3.Transform(Vector3.Zero, Stretched);
        for (int i = 0; i < box.Vertices.Length; i++)
        {
            var expected = Coordinates.ToGl(Vector3.Transform(box.Vertices[i], Stretched));
            Assert.True(Vector3.Distance(expected, b.Positions[baseVertex + i]) < 1e-4f, $"vertex {i}");
            Assert.Equal(tint, b.Colors[baseVertex + i]);
        }
        // Each face's normal stays square to the stretched face and points out of the box.
        for (int t = 0; t < box.Triangles.Length; t += 3)
        {
            var p0 = Vector3.Transform(box.Vertices[box.Triangles[t]], Stretched);
            var p1 = Vector3.Transform(box.Vertices[box.Triangles[t + 1]], Stretched);
            var p2 = Vector3.Transform(box.Vertices[box.Triangles[t + 2]], Stretched);
            var n = Vector3.Normalize(Coordinates.ToGl(b.Normals[baseVertex + box.Triangles[t]]));
            Assert.Equal(0f, Vector3.Dot(n, Vector3.Normalize(p1 - p0)), 3);
            Assert.Equal(0f, Vector3.Dot(n, Vector3.Normalize(p2 - p0)), 3);
            Assert.True(Vector3.Dot(n, (p0 + p1 + p2) / 3f - centre) > 0f, $"triangle {t / 3} normal points inwards");
        }
        Assert.InRange(written, 3, box.Triangles.Length - 3);
        for (int i = 0; i < written; i++)
            Assert.InRange(b.Indices[i], baseVertex, baseVertex + box.Vertices.Length - 1);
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
        Assert.Equal(new RlColor(255, 64, 0, 255), b.Colors[0]);
        Assert.Equal(new RlColor(255, 128, 64, 255), b.Colors[1]);
        Assert.Equal(new RlColor(51, 26, 13, 128), b.Colors[2]);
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
        for (int i = 0; i < written; i += 3)
        {
            // Written indices come with the last two corners swapped; swap back to read the platform's triangle.
            var a = box.Vertices[b.Indices[i]];
            var c = box.Vertices[b.Indices[i + 1]];
            var bb = box.Vertices[b.Indices[i + 2]];
            var front = Vector3.Cross(bb - a, c - a);
            var toEye = orthographic ? -new Vector3(x, y, z) : new Vector3(x, y, z) - a;
            Assert.True(Vector3.Dot(front, toEye) > 0f);
        }
    }
}
