using System.Numerics;
using PizzaRunner.Platform.Desktop;
using PizzaRunner.Platform.Desktop.Rendering;
using PizzaRunner.Platform.Rendering;

namespace Game.Tests.Desktop;

/// <summary>Where the batch's viewpoint puts points on the window, and which triangles it finds light no pixel.</summary>
public class BatchViewpointTests
{
    private static CameraData Camera(bool orthographic) => new()
    {
        Position = new Vector3(1f, 2f, 3f),
        Rotation = Quaternion.Identity,
        Forward = new Vector3(0f, 0f, 1f),
        Up = new Vector3(0f, 1f, 0f),
        FieldOfView = 60f,
        Orthographic = orthographic,
        OrthographicSize = 5f,
        NearClip = 0.3f,
        FarClip = 100f,
    };

    /// <summary>
    /// 450 × 800 pixels, 60° high: ten units ahead the view is 10·tan 30° high either side of the middle
    /// and 450/800 of that wide; a parallel view is 5 units high either side. The platform's right is the window's right.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 225f, 400f)]
    [InlineData(false, 0f, 1f, 225f, 800f)]
    [InlineData(false, 0f, -1f, 225f, 0f)]
    [InlineData(false, 1f, 0f, 450f, 400f)]
    [InlineData(false, -0.5f, 0.5f, 112.5f, 600f)]
    [InlineData(true, 0f, 1f, 225f, 800f)]
    [InlineData(true, 1f, -0.5f, 450f, 200f)]
    public void ACameraPutsPointsWhereTheWindowShowsThem(bool orthographic, float across, float up, float x, float y)
    {
        var camera = Camera(orthographic);
        var viewpoint = BatchViewpoint.For(camera, 450, 800);
        float halfHigh = orthographic ? 5f : 10f * MathF.Tan(30f * MathF.PI / 180f);
        var p = camera.Position + new Vector3(across * halfHigh * 450f / 800f, up * halfHigh, 10f);

        var s = viewpoint.ToScreen(Coordinates.ToGl(p));

        Assert.Equal(x, s.X, 2);
        Assert.Equal(y, s.Y, 2);
        Assert.True(s.Z > 0f);
    }

    [Fact]
    public void APointNearerThanTheNearPlaneHasNoPlaceOnTheScreen()
    {
        var camera = Camera(orthographic: false);
        var viewpoint = BatchViewpoint.For(camera, 450, 800);
        Assert.Equal(-1f, viewpoint.ToScreen(Coordinates.ToGl(camera.Position + new Vector3(0f, 0f, 0.1f))).Z);
        Assert.Equal(-1f, viewpoint.ToScreen(Coordinates.ToGl(camera.Position - new Vector3(0f, 0f, 5f))).Z);
    }

    private static BatchViewpoint Screen(int wide, int high) =>
        new(Vector3.Zero, -Vector3.UnitZ, false, Matrix4x4.Identity, wide, high, 0.1f);

    /// <summary>Corners in pixels on a 10 × 8 screen (pixel centres at i + ½).</summary>
    [Theory]
    [InlineData(3.6f, 2.1f, 3.9f, 2.4f, 3.7f, 2.9f, false)]   // inside one pixel, away from its centre
    [InlineData(3.4f, 2.4f, 3.6f, 2.4f, 3.5f, 2.6f, true)]    // over the centre (3.5, 2.5)
    [InlineData(3.0f, 1.0f, 9.0f, 1.47f, 6.0f, 1.2f, false)]  // a long sliver between two rows of centres
    [InlineData(3.0f, 1.0f, 9.0f, 1.5f, 6.0f, 1.2f, false)]   // the same, its box holding centres it passes 0.04 beside
    [InlineData(3.0f, 1.0f, 9.0f, 1.99f, 6.0f, 1.2f, true)]   // the same, through the centre (8.5, 1.5)
    [InlineData(3.0f, 1.0f, 6.0f, 1.2f, 9.0f, 1.99f, true)]   // the same, wound the other way
    [InlineData(4.0f, 2.0f, 5.0f, 2.0f, 4.0f, 2.97f, true)]   // an edge 0.011 beside the centre (4.5, 2.5): within the margin
    [InlineData(4.0f, 2.0f, 5.0f, 2.0f, 4.0f, 2.9f, false)]   // the same edge 0.037 beside it
    [InlineData(-3f, 1f, -0.6f, 5f, -2f, 7f, false)]           // left of the screen
    [InlineData(2f, 8.6f, 6f, 9f, 4f, 12f, false)]             // above it
    [InlineData(-3f, -3f, 20f, -3f, 5f, 20f, true)]            // over all of it
    public void ATriangleIsLeftOutOnlyWhenItPassesBesideEveryPixelCentre(float ax, float ay, float bx, float by, float cx, float cy, bool kept)
    {
        var viewpoint = Screen(10, 8);
        Assert.Equal(kept, viewpoint.LightsAPixel(new(ax, ay, 1f), new(bx, by, 1f), new(cx, cy, 1f)));
    }

    [Fact]
    public void ATriangleWithACornerBeyondTheNearPlaneOrNoNumberIsKept()
    {
        var viewpoint = Screen(10, 8);
        Assert.True(viewpoint.LightsAPixel(new(3.6f, 2.1f, 1f), new(3.9f, 2.4f, -1f), new(3.7f, 2.9f, 1f)));
        Assert.True(viewpoint.LightsAPixel(new(float.NaN, 2.1f, 1f), new(3.9f, 2.4f, 1f), new(3.7f, 2.9f, 1f)));
    }

    /// <summary>
    /// Random small and thin triangles over a small screen and around it: every one left out truly holds no
    /// pixel centre, found by testing each centre against its edges; and a fair share is left out, so the check has teeth.
    /// </summary>
    [Fact]
    public void NoTriangleOverAPixelCentreIsEverLeftOut()
    {
        const int wide = 12, high = 9;
        var viewpoint = Screen(wide, high);
        var random = new Random(7);
        int left = 0;
        for (int n = 0; n < 20000; n++)
        {
            var a = new Vector2(random.NextSingle() * (wide + 4) - 2f, random.NextSingle() * (high + 4) - 2f);
            float size = random.NextSingle() * 2.5f;
            var b = a + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * size;
            var c = a + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * size;
            if (viewpoint.LightsAPixel(new(a, 1f), new(b, 1f), new(c, 1f)))
                continue;
            left++;
            for (int y = 0; y < high; y++)
                for (int x = 0; x < wide; x++)
                    Assert.False(Inside(new Vector2(x + 0.5f, y + 0.5f), a, b, c), $"triangle {a} {b} {c} holds the centre of pixel {x}, {y}");
        }
        Assert.InRange(left, 4000, 19000);
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Edge(Vector2 from, Vector2 to, Vector2 p) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        float e0 = Edge(a, b, p), e1 = Edge(b, c, p), e2 = Edge(c, a, p);
        return (e0 >= 0f && e1 >= 0f && e2 >= 0f) || (e0 <= 0f && e1 <= 0f && e2 <= 0f);
    }
}
