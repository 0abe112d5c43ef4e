/*
 * Checks the conversions between screen points and an element's local points, and where canvases
 * place their elements. Each test sets up the canvas, its camera and an element, then steps a
 * frame so that layout is done before any position is read. The conversions take the canvas's
 * event camera, which is null for an overlay, where world units are screen pixels. The round trips
 * run in three render modes but would miss an error that cancels out in both directions; the other
 * two tests therefore compare with fixed screen positions.
 */
using System.Numerics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;

namespace Platform.Tests.UI;

public class UiGeometryTests
{
    [Theory]
    [InlineData(CanvasRenderMode.ScreenOverlay)]
    [InlineData(CanvasRenderMode.ScreenCamera)]
    [InlineData(CanvasRenderMode.WorldSpace)]
    public void ScreenToLocalAndBackRoundTrips(CanvasRenderMode mode)
    {
        using var ui = new UiFixture(450, 800);
        var camObj = new SceneObject("Main Camera");
        camObj.Transform.Position = new Vector3(0, 5, -10);
        camObj.Transform.EulerAngles = new Vector3(15, 10, 0);
        var camera = camObj.Add<Camera>();
        ui.Canvas.renderMode = mode;
        ui.Canvas.camera = mode == CanvasRenderMode.ScreenOverlay ? null : camera;
        // A world canvas takes its size from its own rect, so the test sets one: 800x600 units at
        // a scale of 0.01 cover 8x6 world units.
        if (mode == CanvasRenderMode.WorldSpace)
        {
            ui.Canvas.Transform.Position = new Vector3(0, 4, 5);
            ui.Canvas.Transform.EulerAngles = new Vector3(0, 20, 0);
            ui.Canvas.Transform.LocalScale = new Vector3(0.01f);
            ui.Canvas.UiRect.sizeDelta = new Vector2(800, 600);
        }
        var element = ui.Rect("Element", position: new Vector2(40, -30), size: new Vector2(200, 120));
        // A turn and an uneven scale make the result depend on the element's full transform, not
        // just its position.
        element.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        element.Transform.LocalScale = new Vector3(1.5f, 0.8f, 1);
        ui.Step();
        var eventCamera = ui.Canvas.EventCamera;
        Assert.Equal(mode != CanvasRenderMode.ScreenOverlay, eventCamera is not null);

        foreach (var screen in new[] { new Vector2(225, 400), new Vector2(260, 380), new Vector2(190, 430) })
        {
            Assert.True(UiGeometry.ScreenPointToLocalPoint(element, screen, eventCamera, out var local));
            var back = UiGeometry.LocalPointToScreenPoint(element, local, eventCamera);
            // The values pass through several float transforms, so they are compared by distance
            // and not for equality.
            Assert.True(Vector2.Distance(screen, back) < 0.05f, $"{screen} came back as {back}");
        }
        // And local to screen to local.
        var corner = new Vector2(100, 60);
        var onScreen = UiGeometry.LocalPointToScreenPoint(element, corner, eventCamera);
        Assert.True(UiGeometry.ScreenPointToLocalPoint(element, onScreen, eventCamera, out var again));
        Assert.True(Vector2.Distance(corner, again) < 0.05f, $"{corner} came back as {again}");
        // The element reaches 100 and 60 from its centre. The probes lie one unit inside the
        // corner and one unit beyond the right edge, because a point exactly on the edge could
        // round either way.
        Assert.True(UiGeometry.RectContainsScreenPoint(element, UiGeometry.LocalPointToScreenPoint(element, new Vector2(99, 59), eventCamera), eventCamera));
        Assert.False(UiGeometry.RectContainsScreenPoint(element, UiGeometry.LocalPointToScreenPoint(element, new Vector2(101, 0), eventCamera), eventCamera));
    }

    [Fact]
    public void ACameraCanvasFillsItsCamerasView()
    {
        using var ui = new UiFixture(450, 800);
        var camera = new SceneObject("Main Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(3, 2, -7);
        camera.Transform.EulerAngles = new Vector3(20, -30, 0);
        ui.Canvas.renderMode = CanvasRenderMode.ScreenCamera;
        ui.Canvas.camera = camera;
        var corner = ui.Rect("TopRight", size: new Vector2(50, 50));
        // With anchors and pivot all at (1, 1) and no offset, the element's upper right corner
        // coincides with the canvas's.
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;
        ui.Step();

        Span<Vector3> c = stackalloc Vector3[4];
        ui.Canvas.UiRect.GetWorldCorners(c);
        // Corners 0 and 2 are diagonal opposites, so their mean is the centre of the canvas.
        var centre = camera.WorldToScreenPoint((c[0] + c[2]) * 0.5f);
        Assert.Equal(225f, centre.X, 2);
        Assert.Equal(400f, centre.Y, 2);
        // Z of a screen point is the depth in front of the camera, which must equal the canvas's
        // plane distance.
        Assert.Equal(ui.Canvas.planeDistance, centre.Z, 2);

        corner.GetWorldCorners(c);
        var topRight = camera.WorldToScreenPoint(c[2]);
        Assert.Equal(450f, topRight.X, 2);
        Assert.Equal(800f, topRight.Y, 2);
    }

    [Fact]
    public void OverlayWorldSpaceIsScreenPixels()
    {
        using var ui = new UiFixture(375, 667);
        var element = ui.Rect("Element", position: new Vector2(100, 0), size: new Vector2(100, 100));
        ui.Step();
        // Half-size screen: every reference pixel is half a screen pixel, measured from the screen centre.
        Assert.Equal(new Vector3(187.5f + 50f, 333.5f, 0f), element.Transform.Position);
        Assert.True(UiGeometry.ScreenPointToLocalPoint(element, new Vector2(187.5f + 50f + 10f, 333.5f), null, out var local));
        // Ten screen pixels right of the element's centre are 20 local units, as each unit covers
        // half a pixel here.
        Assert.Equal(20f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
    }
}
