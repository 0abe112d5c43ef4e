/*
 * Checks the circle graphic of the UI in two respects: the mesh it builds and the presses it
 * accepts. Circle makes a 100 by 100 graphic under the fixture's canvas, and Built sets its shape
 * and forces a build, so most tests can read vertices or ask IsHit without running a frame. The
 * others let the fixture step or raycast, which covers the path a real press takes. Each test owns
 * its UiFixture and disposes it, because the engine behind it is static.
 */
using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;
using VeskFramework;

namespace Game.Tests.UI;

public class CircleImageTests
{
    /// <summary>
    /// The size is fixed at 100, so with the default centre pivot the radius is 50, and the
    /// expected numbers in the tests rest on that. A null pivot means the centre. Without a sprite
    /// the graphic still draws, but its hit test then takes the whole rectangle.
    /// </summary>
    private static CircleImage Circle(UiFixture f, Vector2? pivot = null, bool withSprite = false)
    {
        var obj = new SceneObject("Circle");
        obj.Transform.SetParent(f.CanvasObject.Transform, keepWorldPlacement: false);
        var rect = obj.Add<UiRect>();
        rect.sizeDelta = new Vector2(100f, 100f);
        rect.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        var circle = obj.Add<CircleImage>();
        if (withSprite)
            circle.sprite = f.Engine.Resources.Load<Sprite>("Sprites/circle");
        return circle;
    }

    /// <summary>
    /// The shape must be set before UpdateInfo. Reading Mesh afterwards has the shape built, which
    /// the hit tests depend on, since IsHit answers false until a first build.
    /// </summary>
    private static CircleImage Built(CircleImage c, bool fill, float fillPercent, float thickness)
    {
        c.fill = fill;
        c.fillPercent = fillPercent;
        c.thickness = thickness;
        c.UpdateInfo();
        _ = c.Mesh;
        return c;
    }

    /// <summary>
    /// A full circle has 30 segments of 12 degrees. A disc is a centre plus 30 rim points, so 31
    /// vertices and 30 triangles; a ring has an inner and an outer point per step and two triangles
    /// per segment, so 60 and 60. At one half there are 15 steps and no closing segment: 1 + 15
    /// vertices with 14 triangles, or 30 with 28. At zero the disc keeps its lone centre vertex.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 5f, 31, 30)]
    [InlineData(false, 1f, 10f, 60, 60)]
    [InlineData(true, 0.5f, 5f, 16, 14)]
    [InlineData(false, 0.5f, 10f, 30, 28)]
    [InlineData(true, 0f, 5f, 1, 0)]
    [InlineData(false, 0f, 10f, 0, 0)]
    public void TheShapeHasTheVerticesAndTrianglesOfItsSegments(bool fill, float fillPercent, float thickness, int vertices, int triangles)
    {
        using var f = new UiFixture();
        var mesh = Built(Circle(f), fill, fillPercent, thickness).Mesh;
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
    }

    [Fact]
    public void ARingRunsBetweenItsInnerAndOuterRadiusAndAnOpenSectorStopsOneSegmentShort()
    {
        using var f = new UiFixture();
        var ring = Built(Circle(f), fill: false, fillPercent: 1f, thickness: 10f);
        // Ring vertices come in pairs, inner then outer: radius 50 less thickness 10 gives 40 for
        // vertex 0, and vertices 58 and 59 are the last pair.
        Assert.Equal(new Vector2(40f, 0f), ring.Mesh.GetVertex(0).Position);
        Assert.Equal(new Vector2(50f, 0f), ring.Mesh.GetVertex(1).Position);
        Assert.Equal(40f, ring.Mesh.GetVertex(58).Position.Length(), 3);
        Assert.Equal(50f, ring.Mesh.GetVertex(59).Position.Length(), 3);

        var half = Built(Circle(f), fill: true, fillPercent: 0.5f, thickness: 5f);
        // Vertex 0 is the centre, so vertex 15 is the fifteenth rim point, at 14 * 12 = 168
        // degrees rather than 180.
        var last = half.Mesh.GetVertex(15).Position;
        Assert.Equal(168f, MathF.Atan2(last.Y, last.X) * 180f / MathF.PI, 2);
        Assert.Equal(Vector2.Zero, half.Mesh.GetVertex(0).Position);
    }

    [Fact]
    public void ThePivotSetsTheRadiusWhileTheTextureStaysCentredOnIt()
    {
        using var f = new UiFixture();
        var centred = Built(Circle(f, withSprite: true), fill: true, fillPercent: 1f, thickness: 5f);
        Assert.Equal(new Vector2(0.5f, 0.5f), centred.Mesh.GetVertex(0).Uv);
        Assert.Equal(new Vector2(1f, 0.5f), centred.Mesh.GetVertex(1).Uv);
        Assert.Equal(centred.color, centred.Mesh.GetVertex(1).Color);

        var offCentre = Built(Circle(f, pivot: new Vector2(0.2f, 0.5f), withSprite: true), fill: true, fillPercent: 1f, thickness: 5f);
        // The radius is pivot.X times the width, 0.2 * 100 = 20. The texture coordinate is 0.5
        // plus the offset over the width, so the rim point lands at 0.5 + 20 / 100 = 0.7.
        Assert.Equal(new Vector2(20f, 0f), offCentre.Mesh.GetVertex(1).Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), offCentre.Mesh.GetVertex(0).Uv);
        Assert.Equal(new Vector2(0.7f, 0.5f), offCentre.Mesh.GetVertex(1).Uv);
    }

    public static TheoryData<bool, bool, float, float, float, bool> Hits => new()
    {
        // sprite, fill, fillPercent, x, y, hit
        { true, false, 1f, 45f, 0f, true },   // on the band of the ring
        { true, false, 1f, 0f, 0f, false },   // in the hole
        { true, false, 1f, 0f, -44f, true },
        { true, false, 1f, 49f, 49f, false }, // in the rectangle's corner, outside the circle
        { true, true, 1f, 0f, 0f, true },
        { true, true, 1f, 49f, 49f, false },
        { true, true, 0f, 0f, 0f, false },    // nothing drawn, nothing hit
        { false, false, 1f, 0f, 0f, true },  // without a sprite the whole rectangle counts
        { false, true, 1f, 49f, 49f, true },
    };

    /// <summary>
    /// Points are relative to the pivot. With thickness 10 the band lies between 40 and 50 from the
    /// centre, so (0, -44) hits, while (49, 49) is about 69 away and misses.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void WithASpriteOnlyTheDrawnShapeTakesPresses(bool sprite, bool fill, float fillPercent, float x, float y, bool hit)
    {
        using var f = new UiFixture();
        var circle = Built(Circle(f, withSprite: sprite), fill, fillPercent, thickness: 10f);
        Assert.Equal(hit, circle.IsHit(new Vector2(x, y)));
    }

    [Fact]
    public void TheScreenRaycastGoesThroughTheHoleOfARing()
    {
        using var f = new UiFixture();
        var ring = Circle(f, withSprite: true);
        ring.fill = false;
        ring.thickness = 10f;
        // Nothing is hit before the first build, even on the band.
        Assert.False(ring.IsHit(new Vector2(45f, 0f)));
        f.Step();

        var hits = new List<UiHit>();
        // The offsets below are added in screen pixels: the centre falls in the hole, and 45 to
        // the right falls on the band.
        var centre = UiFixture.ScreenCentre(ring);
        UiRaycast.Raycast(centre, hits);
        Assert.Empty(hits);
        UiRaycast.Raycast(centre + new Vector2(45f, 0f), hits);
        Assert.Single(hits);
        Assert.Same(ring, hits[0].Graphic);
    }

    [Fact]
    public void ARingWiderThanTheRadiusIsCutBackAndBecomesADisc()
    {
        using var f = new UiFixture();
        var ring = Circle(f);
        ring.fill = false;
        ring.thickness = 80f;
        f.Step();
        // The frame cuts 80 back to the radius of 50, which leaves an inner radius of 0, so the
        // first inner vertex sits at the centre.
        Assert.Equal(50f, ring.thickness);
        ring.UpdateInfo();
        Assert.Equal(Vector2.Zero, ring.Mesh.GetVertex(0).Position);
    }

    [Fact]
    public void AnOverrideSpriteIsDrawnInsteadOfTheStoredOne()
    {
        using var f = new UiFixture();
        var image = Circle(f, withSprite: true);
        var stored = image.sprite!;
        // With no override set, overrideSprite answers with the stored sprite. Setting one changes
        // the texture and the preferred width, but leaves sprite as it was.
        Assert.Same(stored, image.overrideSprite);
        Assert.Equal(256f, image.preferredWidth);

        var coin = f.Engine.Resources.Load<Sprite>("Sprites/coin")!;
        image.overrideSprite = coin;
        Assert.Same(stored, image.sprite);
        Assert.Same(coin.Texture, image.MainTexture);
        Assert.Equal(96f, image.preferredWidth);
    }
}
