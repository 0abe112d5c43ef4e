/*
 * Checks the render list that a host step builds from the scene: which shapes, labels, camera and
 * light enter it, in what order and with what values. Tests set up components, call Step, and then
 * read Engine.Render.Scene, so a change to the scene is checked only after another step. A
 * separate theory examines the built-in primitive meshes directly, without a host. Shape builds
 * the test objects and Names turns the list into object names for comparing order.
 */
using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using Platform.Tests.Support;

namespace Platform.Tests.Rendering;

public class RenderListTests
{
    [Fact]
    public void ShapesComeByQueueOpaqueFirstAndTransparentOnesBackToFront()
    {
        using var t = new TestHost();
        var camera = new SceneObject("Main Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        // Shapes are made out of drawing order, so creation order alone cannot pass the test.
        Shape("GlassNear", z: 0, transparent: true);
        Shape("Ground", z: 5);
        Shape("GlassFar", z: 20, transparent: true);
        Shape("Overlay", z: 0, queue: 4000);
        Shape("Sky", z: 50, queue: 1000);
        Shape("Wall", z: 30);
        t.Step();

        // Queue decides first: 1000, then 2000, then 4000, so the opaque Overlay still follows the
        // glass. Within queue 2000 the opaque shapes precede the transparent ones, and the glass
        // at depth 30 precedes the glass at depth 10.
        Assert.Equal(["Sky", "Ground", "Wall", "GlassFar", "GlassNear", "Overlay"], Names(t.Engine.Render.Scene));
        var glass = t.Engine.Render.Scene.Meshes[3];
        Assert.True(glass.Transparent);
        // Depth is measured from the camera: 20 - (-10) = 30.
        Assert.Equal(30f, glass.Depth, 3);
        Assert.Equal(Matrix4x4.CreateTranslation(0, 0, 20), glass.World);
    }

    [Fact]
    public void TheListHoldsWhatIsEnabledAndSeenWithItsLook()
    {
        using var t = new TestHost();
        var camera = new SceneObject("Main Camera").Add<Camera>();
        // Clears bit 5 only, so the shape put on layer 5 below is left out while the others stay
        // visible.
        camera.cullingMask = ~(1 << 5);
        camera.backgroundColor = Color.Blue;
        var texture = new Texture(4, 4);
        var mesh = new Mesh([Vector3.Zero, new Vector3(0f, 1f, 0f), Vector3.UnitX], [0, 1, 2]);

        var crate = Shape("Crate");
        crate.texture = texture;
        crate.Color = Color.Red;
        crate.blobShadow = true;
        var custom = Shape("Custom");
        custom.kind = PrimitiveKind.Custom;
        custom.mesh = mesh;
        // A custom shape without a mesh has nothing to draw and must not enter the list.
        Shape("NoMesh").kind = PrimitiveKind.Custom;
        Shape("Off").Enabled = false;
        Shape("Hidden").SceneObject.SetActive(false);
        Shape("Culled").SceneObject.Layer = 5;
        var label = new SceneObject("Label").Add<TextLabel3D>();
        label.text = "+3";
        label.fontSize = 150;
        // A label with no text set is skipped, which is why a single label is expected below.
        new SceneObject("Blank").Add<TextLabel3D>();
        t.Step();

        var scene = t.Engine.Render.Scene;
        Assert.Equal(["Crate", "Custom"], Names(scene));
        var first = scene.Meshes[0];
        Assert.Same(PrimitiveMeshes.Box, first.Mesh);
        Assert.Same(texture, first.Texture);
        Assert.Equal(Color.Red, first.Color);
        Assert.True(first.BlobShadow);
        Assert.Same(mesh, scene.Meshes[1].Mesh);
        var l = Assert.Single(scene.Labels.ToArray());
        Assert.Equal("+3", l.Text);
        // Font size becomes world height at a hundredth: 150 gives 1.5.
        Assert.Equal(1.5f, l.LineHeight);
        Assert.Equal(Color.Blue, scene.Camera.Background);
        // No light exists yet, so the list carries one flagged as not coming from the scene.
        Assert.False(scene.Light.FromScene);

        var sun = new SceneObject("Sun").Add<DirectionalLight>();
        // A 90 degree pitch turns the light's forward direction straight down, matching the (0,
        // -1, 0) expected after the step.
        sun.Transform.EulerAngles = new Vector3(90, 0, 0);
        sun.ambientColor = Color.Gray;
        t.Step();
        scene = t.Engine.Render.Scene;
        Assert.True(scene.Light.FromScene);
        Assert.True(Vector3.Distance(-new Vector3(0f, 1f, 0f), scene.Light.Direction) < 1e-5f);
        Assert.Equal(Color.Gray, scene.Light.Ambient);

        // A destroyed shape leaves the list.
        SceneObject.Destroy(crate.SceneObject);
        t.Step();
        Assert.Equal(["Custom"], Names(t.Engine.Render.Scene));
    }

    [Theory]
    [InlineData(PrimitiveKind.Box, 1, 1, 1)]
    [InlineData(PrimitiveKind.Sphere, 1, 1, 1)]
    [InlineData(PrimitiveKind.Cylinder, 1, 2, 1)]
    [InlineData(PrimitiveKind.Capsule, 1, 2, 1)]
    [InlineData(PrimitiveKind.Plane, 10, 0, 10)]
    public void PrimitivesHaveTheirSizeAndFaceOutwardsClockwise(PrimitiveKind kind, float x, float y, float z)
    {
        var mesh = PrimitiveMeshes.For(kind)!;
        var (min, max) = mesh.Bounds();
        Assert.True(Vector3.Distance(new Vector3(x, y, z), max - min) < 1e-4f, $"{kind} spans {max - min}");
        // Meshes are centred on the origin, which the outward test below relies on.
        Assert.True(Vector3.Distance(Vector3.Zero, (min + max) * 0.5f) < 1e-4f);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals!.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Uvs!.Length);
        var tris = mesh.Triangles;
        Assert.True(tris.Length > 0 && tris.Length % 3 == 0);
        for (int i = 0; i < tris.Length; i += 3)
        {
            var a = mesh.Vertices[tris[i]];
            var b = mesh.Vertices[tris[i + 1]];
            var c = mesh.Vertices[tris[i + 2]];
            // Clockwise seen from outside: with a left-handed world the cross product points out.
            var face = Vector3.Cross(b - a, c - a);
            // For a convex solid around the origin, a triangle's midpoint also points outwards.
            // The plane lies at y = 0, where that vector would be at right angles to the face
            // normal and give a dot product of 0, so up is used instead.
            var outward = kind == PrimitiveKind.Plane ? new Vector3(0f, 1f, 0f) : (a + b + c) / 3f;
            // The strict comparison also rejects triangles without area, whose cross product is
            // zero.
            Assert.True(Vector3.Dot(face, outward) > 0, $"{kind} triangle {i / 3} faces inwards");
        }
    }

    /// <summary>
    /// The defaults give an opaque shape at the origin in queue 2000; the kind is left alone, which
    /// yields a box.
    /// </summary>
    private static MeshShape Shape(string name, float z = 0, bool transparent = false, int queue = 2000)
    {
        var shape = new SceneObject(name).Add<MeshShape>();
        shape.Transform.Position = new Vector3(0, 0, z);
        shape.transparent = transparent;
        shape.renderQueue = queue;
        return shape;
    }

    private static List<string> Names(RenderList list)
    {
        var names = new List<string>();
        // Keeps the list's own order, since the callers compare the sequence and not just the
        // contents.
        foreach (var m in list.Meshes)
            names.Add(m.Source.SceneObject.Name);
        return names;
    }
}
