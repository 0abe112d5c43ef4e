/*
 * Checks the draw commands that a frame leaves in the UI draw list: their order, bounds, colours,
 * UVs, text, clips and meshes. Tests build elements with the fixture, step so that the list
 * reflects the scene, then read it; after changing an element they step again before the next
 * read. A mesh command holds ranges into vertex and index buffers that belong to the whole list.
 * Sources reduces the list to names and Coverage to areas, so a test can ignore whether a shape
 * came as a quad or as triangles. FpsLabel and BadMesh supply the immediate-mode and the failing
 * input.
 */
using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;

namespace Platform.Tests.UI;

public class UiDrawListTests
{
    [Fact]
    public void SiblingsDrawInHierarchyOrderTheLastOnTop()
    {
        using var ui = new UiFixture();
        var a = ui.Image("A");
        var b = ui.Image("B");
        ui.Rect("B1", b.Transform).SceneObject.Add<UiText>().text = "x";
        ui.Image("C");
        ui.Step();
        // B1 comes between B and C because a child draws right after its parent, ahead of the
        // parent's next sibling.
        Assert.Equal(["A", "B", "B1", "C"], Sources(ui));

        a.Transform.SetAsLastSibling();
        // The first move gives B, C, A; putting B at index 1 then gives C, B, A, and B1 travels
        // with its parent.
        b.Transform.SetSiblingIndex(1);
        ui.Step();
        Assert.Equal(["C", "B", "B1", "A"], Sources(ui));

        // A later canvas (and the immediate-mode pass) draws over an earlier one.
        var over = new SceneObject("Over").Add<Canvas>();
        var top = ui.Image("Top");
        // The helper hangs new images under the fixture's own canvas, so this one has to be moved
        // to the second canvas.
        top.Transform.SetParent(over.Transform, keepWorldPlacement: false);
        new SceneObject("Fps").Add<FpsLabel>();
        ui.Step();
        Assert.Equal(["C", "B", "B1", "A", "Top", "(gui)"], Sources(ui));
    }

    /// <summary>
    /// Directions are signs of the offset from the screen centre, with y upwards. A horizontal fill
    /// from origin 0 keeps the left half of the 200 wide image, whose centroid lies 50 to the left,
    /// hence (-1, 0). For radial fills, reversing the turn from the same origin moves the half to
    /// the other side.
    /// </summary>
    public static TheoryData<ImageFillMethod, int, bool, float, float> HalfFills => new()
    {
        // method, origin, clockwise, expected direction of the drawn half from the centre (x, y)
        { ImageFillMethod.Horizontal, 0, true, -1, 0 },
        { ImageFillMethod.Horizontal, 1, true, 1, 0 },
        { ImageFillMethod.Vertical, 0, true, 0, -1 },
        { ImageFillMethod.Vertical, 1, true, 0, 1 },
        { ImageFillMethod.Radial, 0, true, -1, 0 },
        { ImageFillMethod.Radial, 0, false, 1, 0 },
        { ImageFillMethod.Radial, 1, true, 0, -1 },
        { ImageFillMethod.Radial, 2, true, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(HalfFills))]
    public void AFillAmountOfHalfDrawsHalf(ImageFillMethod method, int origin, bool clockwise, float dx, float dy)
    {
        using var ui = new UiFixture();
        var image = ui.Image("Bar", size: new Vector2(200, 80));
        // The sprite covers its whole texture, so a full image has a UV area of 1 and the expected
        // UV share equals the fill amount.
        image.sprite = new Sprite(new Texture(64, 64), 0, 0, 64, 64, new Vector2(0.5f, 0.5f));
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = 0.5f;
        ui.Step();

        var (area, centroid, uvArea) = Coverage(ui.Ui);
        Assert.Equal(200 * 80 * 0.5f, area, 1);
        // Half the UV area shows that the sprite is cut along with the shape; squeezing the whole
        // sprite into the half would give 1.
        Assert.Equal(0.5f, uvArea, 3);
        var offset = centroid - new Vector2(375, 667);
        // Math.Sign returns 0 for an exact zero alone, so the centroid may not drift at all on the
        // axis expected to be 0.
        Assert.True(Math.Sign(offset.X) == (int)dx && Math.Sign(offset.Y) == (int)dy, $"the drawn half lies at {offset}");

        image.fillAmount = 0.25f;
        ui.Step();
        Assert.Equal(200 * 80 * 0.25f, Coverage(ui.Ui).Area, 1);
        image.fillAmount = 0f;
        ui.Step();
        // An empty fill must add no command, not one of zero size.
        Assert.Equal(0, ui.Ui.Count);
        image.fillAmount = 1f;
        ui.Step();
        Assert.Equal(200 * 80f, Coverage(ui.Ui).Area, 1);
    }

    [Fact]
    public void ImagesCarryTheirSpritesUvsAndColourAndVanishAtZeroAlpha()
    {
        using var ui = new UiFixture(375, 667);
        var image = ui.Image("Icon", size: new Vector2(200, 100));
        var texture = new Texture(256, 128);
        image.sprite = new Sprite(texture, 64, 32, 128, 64, new Vector2(0.5f, 0.5f));
        image.Color = new Color(1, 0, 0, 0.5f);
        ui.Step();

        var quad = Assert.Single(ui.Ui.Commands.ToArray());
        Assert.Equal(UiCommandKind.Quad, quad.Kind);
        Assert.Same(texture, quad.Texture);
        // Pixels 64 to 192 of 256 and 32 to 96 of 128 both come to 0.25 to 0.75.
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.75f, 0.75f), quad.Uv);
        Assert.Equal(new Color(1, 0, 0, 0.5f), quad.Color);
        // Half-size screen: 200x100 reference pixels are 100x50 screen pixels around the centre.
        Assert.Equal(new RectF(137.5f, 308.5f, 100, 50), quad.Bounds);

        image.preserveAspect = true;
        image.sprite = new Sprite(texture, 0, 0, 100, 100, new Vector2(0.5f, 0.5f));
        ui.Step();
        // The square sprite is limited by the 50 pixel height of the 100x50 box, so it becomes
        // 50x50 around the centre (187.5, 333.5).
        Assert.Equal(new RectF(162.5f, 308.5f, 50, 50), ui.Ui.Commands[0].Bounds);

        image.Color = new Color(1, 0, 0, 0);
        ui.Step();
        Assert.Equal(0, ui.Ui.Count);
    }

    [Fact]
    public void TextRunsCarryTheirBoxAndAScreenFontSize()
    {
        using var ui = new UiFixture(375, 667);
        var font = new FontAsset();
        var text = ui.Rect("Level", position: new Vector2(0, 500), size: new Vector2(400, 80)).SceneObject.Add<UiText>();
        text.text = "LEVEL 3";
        text.font = font;
        text.fontSize = 60;
        text.alignment = TextAlignment.MiddleCenter;
        text.Transform.LocalScale = new Vector3(2, 2, 1);
        ui.Step();

        var run = Assert.Single(ui.Ui.Commands.ToArray());
        Assert.Equal(UiCommandKind.Text, run.Kind);
        Assert.Equal("LEVEL 3", run.Text);
        Assert.Same(font, run.Font);
        Assert.Equal(60f, run.FontSize, 3);   // 60 reference pixels, scaled by 2 and by the half-size screen
        Assert.Equal(TextAlignment.MiddleCenter, run.Alignment);
        // The half-size screen turns the offset of 500 into 250, while the scale of 2 cancels the
        // halving of the 400x80 box.
        Assert.Equal(new RectF(187.5f - 200, 333.5f + 250 - 40, 400, 80), run.Bounds);
        Assert.Equal(0f, run.RotationDegrees, 3);
    }

    [Fact]
    public void AClipRectBracketsItsChildren()
    {
        using var ui = new UiFixture();
        var viewport = ui.Image("Viewport", size: new Vector2(100, 100));
        viewport.SceneObject.Add<UiClipRect>();
        var inner = ui.Rect("Inner", viewport.Transform, size: new Vector2(50, 50));
        inner.SceneObject.Add<UiClipRect>();
        ui.Image("Deep", inner.Transform);
        ui.Image("After");
        ui.Step();

        var kinds = new List<string>();
        foreach (var c in ui.Ui.Commands)
            kinds.Add(c.Kind == UiCommandKind.Quad ? c.Source!.SceneObject.Name : c.Kind.ToString());
        // The viewport's own quad precedes its PushClip, so a clip rect cuts its children and not
        // its own image. Both clips are closed before the next sibling draws.
        Assert.Equal(["Viewport", "PushClip", "PushClip", "Deep", "PopClip", "PopClip", "After"], kinds);
        var cmds = ui.Ui.Commands;
        Assert.Equal(new RectF(325, 617, 100, 100), cmds[1].Clip);
        Assert.Equal(new RectF(350, 642, 50, 50), cmds[2].Clip);
        // A PopClip carries the clip that applies after it: the inner one returns to the
        // viewport's rectangle, the outer one to no clip at all.
        Assert.True(cmds[4].HasClip);
        Assert.Equal(cmds[1].Clip, cmds[4].Clip);
        Assert.False(cmds[5].HasClip);
    }

    [Fact]
    public void CustomMeshesAreRebuiltWhenDirtyAndDrawnOnScreen()
    {
        using var ui = new UiFixture();
        var ring = ui.Rect("Ring", size: new Vector2(200, 200)).SceneObject.Add<RingGraphic>();
        ui.Step(3);
        // Three frames with nothing changed must share one build.
        Assert.Equal(1, ring.builds);
        var mesh = Assert.Single(ui.Ui.Commands.ToArray());
        Assert.Equal(UiCommandKind.Mesh, mesh.Kind);
        // The ring has 16 segments with an inner and an outer vertex each, making 32, and two
        // triangles per segment, making 96 indices.
        Assert.Equal(32, mesh.VertexCount);
        Assert.Equal(96, mesh.IndexCount);
        // Vertex 1 is the outer edge at angle 0: 100 to the right of the screen centre.
        Assert.Equal(new Vector2(475, 667), ui.Ui.Vertices[mesh.VertexStart + 1].Position);

        ring.SetMeshDirty();
        ui.Step();
        Assert.Equal(2, ring.builds);
        // A size change must cause a rebuild without SetMeshDirty being called.
        ring.UiRect.sizeDelta = new Vector2(300, 300);
        ui.Step();
        Assert.Equal(3, ring.builds);
        // BuildMesh writes the colour into the vertices, so a new colour needs a rebuild to be
        // seen.
        ring.Color = Color.Red;
        ui.Step();
        Assert.Equal(4, ring.builds);
        Assert.Equal(Color.Red, ui.Ui.Vertices[0].Color);
    }

    [Fact]
    public void ABrokenMeshBuildIsLoggedOnceAndDrawsNothing()
    {
        using var ui = new UiFixture();
        ui.Rect("Bad").SceneObject.Add<BadMesh>();
        ui.Step(3);
        Assert.Equal(0, ui.Ui.Count);
        // The element stays broken for three frames, yet the log must hold a single entry for it.
        Assert.Single(ui.Test.Errors, e => e.Contains("BuildMesh of BadMesh on 'Bad' failed"));
    }

    [Fact]
    public void ImmediateLabelsMeasureFromTheTopLeft()
    {
        using var ui = new UiFixture(450, 800);
        new SceneObject("Fps").Add<FpsLabel>();
        ui.Step();
        var run = Assert.Single(ui.Ui.Commands.ToArray());
        Assert.Equal("60", run.Text);
        // Immediate-mode sizes are screen pixels, so the font stays at 60 on a 450x800 screen with
        // no canvas scaling applied.
        Assert.Equal(60f, run.FontSize);
        Assert.Equal(Color.Red, run.Color);
        // x 30, y 10 from the top, 500x400: the box spans y 390..790 measured from the bottom.
        Assert.Equal(new RectF(30, 390, 500, 400), run.Bounds);
        Assert.Equal(new Vector2(30, 790), run.TopLeft);
    }

    /// <summary>
    /// Names the source of each command in draw order. Immediate-mode commands have no source and
    /// are listed as "(gui)".
    /// </summary>
    private static List<string> Sources(UiFixture ui)
    {
        var names = new List<string>();
        foreach (var c in ui.Ui.Commands)
            names.Add(c.Source?.SceneObject.Name ?? "(gui)");
        return names;
    }

    /// <summary>Screen area, centroid and UV area of everything drawn (quads and meshes).</summary>
    private static (float Area, Vector2 Centroid, float UvArea) Coverage(UiDrawList list)
    {
        float area = 0, uvArea = 0;
        var sum = Vector2.Zero;
        foreach (var c in list.Commands)
        {
            if (c.Kind == UiCommandKind.Quad)
            {
                var b = c.Bounds;
                area += b.Width * b.Height;
                // Each centre is weighted by its area, so dividing the sum by the total area gives
                // the centroid of all the shapes together.
                sum += b.Center * (b.Width * b.Height);
                // Uv holds the lower corner in X and Y and the upper corner in Z and W.
                uvArea += (c.Uv.Z - c.Uv.X) * (c.Uv.W - c.Uv.Y);
            }
            else if (c.Kind == UiCommandKind.Mesh)
            {
                for (int i = 0; i < c.IndexCount; i += 3)
                {
                    // Indices count from the command's own first vertex, so VertexStart must be
                    // added to reach the list's shared buffer.
                    var v0 = list.Vertices[c.VertexStart + list.Indices[c.IndexStart + i]];
                    var v1 = list.Vertices[c.VertexStart + list.Indices[c.IndexStart + i + 1]];
                    var v2 = list.Vertices[c.VertexStart + list.Indices[c.IndexStart + i + 2]];
                    float a = TriangleArea(v0.Position, v1.Position, v2.Position);
                    area += a;
                    sum += (v0.Position + v1.Position + v2.Position) / 3f * a;
                    uvArea += TriangleArea(v0.Uv, v1.Uv, v2.Uv);
                }
            }
        }
        // With nothing drawn the area is 0, and dividing by it would yield NaN.
        return (area, area > 0 ? sum / area : Vector2.Zero, uvArea);
    }

    /// <summary>
    /// Half the absolute cross product of two edges; dropping the sign makes the winding order
    /// irrelevant, and a flat triangle counts as 0.
    /// </summary>
    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
}

/// <summary>Prints a frame counter in the top-left corner, as a frame-rate label does.</summary>
public sealed class FpsLabel : Component
{
    public GuiStyle style = new() { fontSize = 60, color = Color.Red };

    /// <summary>
    /// The number comes from a constant, not from frame time: 1 / 0.01666 is about 60.02, which the
    /// cast cuts to 60.
    /// </summary>
    protected override void OnGui(ImmediateGui gui) => gui.Label(30, 10, 500, 400, (int)(1f / 0.01666f), style);
}

/// <summary>
/// Its build adds vertex 0 and then a triangle that also refers to vertices 1 and 2, which do not
/// exist, so the build is reported as failed.
/// </summary>
public sealed class BadMesh : UiMeshGraphic
{
    protected override void BuildMesh(UiMeshBuilder mesh)
    {
        mesh.AddVertex(Vector2.Zero, color, Vector2.Zero);
        mesh.AddTriangle(0, 1, 2);
    }
}
