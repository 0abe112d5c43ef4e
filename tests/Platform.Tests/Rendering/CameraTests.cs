/*
 * Checks how a camera converts between world points, screen points and rays, and how the engine
 * picks the camera it renders from. Each test starts a TestHost before making scene objects, then
 * poses a camera through its Transform. The conversions are checked against each other and against
 * the view and projection matrices, so a change to one side alone shows up here. The selection
 * test changes names, marks and enabled states step by step, and its later asserts depend on the
 * earlier changes.
 */
using System.Numerics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using Platform.Tests.Support;

namespace Platform.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenAndWorldPointsConvertBothWays(bool orthographic)
    {
        using var t = new TestHost();
        // Half of this size gives the 225 and 400 expected at the centre below.
        t.Engine.ScreenSize = new Vector2(450, 800);
        var camera = new SceneObject("Main Camera").Add<Camera>();
        camera.orthographic = orthographic;
        camera.Transform.Position = new Vector3(1, 6, -8);
        camera.Transform.EulerAngles = new Vector3(25, 15, 0);

        // The point straight ahead lands in the middle of the screen at its distance.
        var ahead = camera.Transform.Position + camera.Transform.Forward * 12;
        var centre = camera.WorldToScreenPoint(ahead);
        Assert.Equal(225f, centre.X, 2);
        Assert.Equal(400f, centre.Y, 2);
        Assert.Equal(12f, centre.Z, 3);

        foreach (var world in new[] { new Vector3(0, 0, 5), new Vector3(-3, 1, 20), new Vector3(2, -1, 2) })
        {
            var screen = camera.WorldToScreenPoint(world);
            // The screen point keeps its distance in Z, which is what lets a flat position be
            // turned back into one world point.
            var back = camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");

            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // Drops the world point onto the ray to find the nearest point on it; this holds only
            // while Direction has unit length.
            var along = ray.Origin + ray.Direction * Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.True(Vector3.Distance(world, along) < 1e-3f, $"the ray through {screen} misses {world}");
        }

        // Above the view's centre means a larger screen y (the origin is at the bottom).
        var up = camera.WorldToScreenPoint(ahead + camera.Transform.Up);
        Assert.True(up.Y > 400f);
    }

    [Fact]
    public void TheViewAndProjectionMatricesAgreeWithTheScreenConversion()
    {
        using var t = new TestHost();
        t.Engine.ScreenSize = new Vector2(450, 800);
        var camera = new SceneObject("Cam").Add<Camera>();
        camera.Transform.Position = new Vector3(0, 3, -6);
        camera.Transform.EulerAngles = new Vector3(10, -20, 0);
        var world = new Vector3(1, 2, 4);

        // Vectors are rows here, so the view matrix is applied before the projection.
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1), camera.ViewMatrix), camera.ProjectionMatrix);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        var screen = camera.WorldToScreenPoint(world);
        // Maps -1..1 onto pixels: 0 becomes (0 + 1) * 0.5 * 450 = 225.
        Assert.Equal(screen.X, (ndc.X + 1) * 0.5f * 450, 1);
        Assert.Equal(screen.Y, (ndc.Y + 1) * 0.5f * 800, 1);
    }

    [Fact]
    public void TheMainCameraIsTheFirstEnabledOneMarkedOrNamedMain()
    {
        using var t = new TestHost();
        var other = new SceneObject("Capture").Add<Camera>();
        Assert.Null(Camera.Main);
        // With no main camera, rendering still falls back to this one.
        Assert.Same(other, t.Engine.Render.SceneCamera);

        var named = new SceneObject("Main Camera").Add<Camera>();
        var marked = new SceneObject("Eye").Add<Camera>();
        marked.main = true;
        Assert.Same(named, Camera.Main);
        named.Enabled = false;
        Assert.Same(marked, Camera.Main);
        // An inactive object rules out its camera even though the component itself stays enabled.
        marked.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        other.Transform.Position = new Vector3(0, 9, 0);
        t.Step();
        Assert.True(t.Engine.Render.Scene.HasCamera);
        Assert.Equal(new Vector3(0, 9, 0), t.Engine.Render.Scene.Camera.Position);
    }
}
