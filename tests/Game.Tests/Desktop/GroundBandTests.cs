using System.Numerics;
using PizzaRunner.Platform.Desktop;
using PizzaRunner.Platform.Desktop.Rendering;
using PizzaRunner.Platform.Rendering;

namespace Game.Tests.Desktop;

/// <summary>
/// The ground band less what a box hides: every point of the ground is still covered, by the band or by
/// the box itself, and the band leaves out the box's outline (shrunk by the margin). Checked against rays
/// cast through sampled screen points, an account of what the box covers worked out independently.
/// </summary>
public class GroundBandTests
{
    private const int Width = 450;
    private const int Height = 800;
    private static readonly Vector2 PixelsPerUnit = new(Width / 2f, Height / 2f);

    /// <summary>The game's view of its road: pitched 30° down, a little above it, the road running far ahead and back under the camera.</summary>
    private static CameraData Camera(float pitch = 30f, float yaw = 0f, float x = 0f)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        return new()
        {
            Position = new Vector3(x, 6f, -8f),
            Rotation = turn,
            Forward = Vector3.Transform(new Vector3(0f, 0f, 1f), turn),
            Up = Vector3.Transform(new Vector3(0f, 1f, 0f), turn),
            FieldOfView = 60f,
            NearClip = 0.3f,
            FarClip = 120f,
        };
    }

    private static readonly Matrix4x4 Road = Matrix4x4.CreateScale(6f, 0.5f, 196f) * Matrix4x4.CreateTranslation(0f, -0.25f, 88f);
    private static readonly Vector3 Half = new(0.5f);

    /// <summary>The depths along the view axis over which the ray through a screen point runs inside the box, if any.</summary>
    private static bool RayHits(Vector2 screen, in CameraData camera, in BackdropFrame frame, in Matrix4x4 world, float near, float far)
    {
        Matrix4x4.Invert(world, out var toLocal);
        var direction = frame.Forward + frame.Right * (screen.X * frame.TanX) + frame.Up * (screen.Y * frame.TanY);
        var origin = Vector3.Transform(camera.Position, toLocal);
        var localDirection = Vector3.TransformNormal(direction, toLocal);
        float enter = near, leave = far;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = localDirection[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -0.5f || o > 0.5f)
                    return false;
                continue;
            }
            float t0 = (-0.5f - o) / d, t1 = (0.5f - o) / d;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
        }
        return enter <= leave;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p) => Side(a, b, p) >= 0f && Side(b, c, p) >= 0f && Side(c, a, p) >= 0f;

    /// <summary>Signed distance in pixels from the convex counter-clockwise polygon's boundary: positive inside.</summary>
    private static float Inside(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i] * PixelsPerUnit;
            var edge = polygon[(i + 1) % polygon.Length] * PixelsPerUnit - a;
            nearest = MathF.Min(nearest, Side(a, a + edge, p * PixelsPerUnit) / edge.Length());
        }
        return nearest;
    }

    private static IEnumerable<Vector2> SampledPixels(int step)
    {
        // Off the pixel centres a little, so no sample lies on a cut that passes through centres.
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
                yield return new Vector2((x + 0.537f) / PixelsPerUnit.X - 1f, (y + 0.461f) / PixelsPerUnit.Y - 1f);
    }

    [Theory]
    [InlineData(30f, 0f, 0f)] // the game's view down the road
    [InlineData(30f, 20f, 2f)] // turned, so the road crosses the screen at a slant
    [InlineData(10f, 0f, 0f)] // nearly level: the road runs past the backdrop's depth
    [InlineData(60f, 35f, -5f)] // steep, from the side
    public void TheRoadsOutlineMatchesTheRaysThatHitItBetweenTheNearPlaneAndTheBackdrop(float pitch, float yaw, float x)
    {
        var camera = Camera(pitch, yaw, x);
        var frame = new BackdropFrame(camera, Width / (float)Height);
        Span<Vector2> hull = stackalloc Vector2[BoxSilhouette.MaxCorners];
        int corners = BoxSilhouette.Of(Road, -Half, Half, camera.Position, frame, camera.NearClip, frame.Depth, hull);
        Assert.True(corners >= 3);

        int hits = 0;
        foreach (var p in SampledPixels(5))
        {
            float inside = Inside(hull[..corners], p);
            if (MathF.Abs(inside) < 0.05f)
                continue;
            bool hit = RayHits(p, camera, frame, Road, camera.NearClip, frame.Depth);
            Assert.True(hit == inside > 0f, $"at {p}: the ray {(hit ? "hits" : "misses")} the road, {inside:F2} px inside the outline");
            hits += hit ? 1 : 0;
        }
        Assert.True(hits > 0);
    }

    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(30f, 20f, 2f)]
    [InlineData(60f, 35f, -5f)]
    public void TheBandAndTheRoadStillCoverTheWholeGroundAndTheBandLeavesOutTheRoadsShrunkOutline(float pitch, float yaw, float x)
    {
        var camera = Camera(pitch, yaw, x);
        var frame = new BackdropFrame(camera, Width / (float)Height);
        Span<Vector2> sky = stackalloc Vector2[Horizon.MaxCorners];
        Span<Vector2> ground = stackalloc Vector2[Horizon.MaxCorners];
        var (_, groundCount) = Horizon.Split(frame.Forward, frame.Right, frame.Up, frame.TanX, frame.TanY, sky, ground);
        Assert.True(groundCount >= 3);
        Span<Vector2> hull = stackalloc Vector2[BoxSilhouette.MaxCorners];
        int corners = BoxSilhouette.Of(Road, -Half, Half, camera.Position, frame, camera.NearClip, frame.Depth, hull);

        var band = new GroundBand();
        // A second, small box hides less of the ground: the road is the one cut out.
        var stool = Matrix4x4.CreateTranslation(1f, 0.5f, 10f);
        band.Place(ground[..groundCount], [new OccludingBox(stool, -Half, Half), new OccludingBox(Road, -Half, Half)], camera, frame,
            camera.NearClip, PixelsPerUnit);

        // The band's triangles back in screen units; each faces the eye (counter-clockwise), or the display would cull it.
        var triangles = new List<(Vector2, Vector2, Vector2)>();
        var source = band.Source;
        for (int t = 0; t + 2 < source.Indices.Length; t += 3)
        {
            var a = ToScreen(source.Positions[source.Indices[t]], camera, frame);
            var b = ToScreen(source.Positions[source.Indices[t + 1]], camera, frame);
            var c = ToScreen(source.Positions[source.Indices[t + 2]], camera, frame);
            float twice = Side(a, b, c);
            if (MathF.Abs(twice) < 1e-9f)
                continue;
            Assert.True(twice > 0f, "a band triangle faces away");
            triangles.Add((a, b, c));
        }

        int left = 0;
        foreach (var p in SampledPixels(3))
        {
            if (Inside(ground[..groundCount], p) <= 0.05f)
                continue;
            bool covered = false;
            foreach (var (a, b, c) in triangles)
                covered |= InTriangle(a, b, c, p);
            float inOutline = Inside(hull[..corners], p);
            if (!covered)
            {
                left++;
                Assert.True(RayHits(p, camera, frame, Road, camera.NearClip, frame.Depth), $"at {p} neither the band nor the road is drawn");
                Assert.True(inOutline >= GroundBand.Margin - 0.05f, $"at {p} the band was cut {inOutline:F2} px inside the road's outline");
            }
            else
            {
                Assert.True(inOutline <= GroundBand.Margin + 0.05f, $"at {p} the band is drawn {inOutline:F2} px inside the road's outline");
            }
        }
        Assert.True(left > 1000, $"the band left out only {left} samples");
    }

    [Fact]
    public void WithNoBoxOrOneThatHidesNothingTheBandIsTheWholeGround()
    {
        var camera = Camera();
        var frame = new BackdropFrame(camera, Width / (float)Height);
        Span<Vector2> sky = stackalloc Vector2[Horizon.MaxCorners];
        Span<Vector2> ground = stackalloc Vector2[Horizon.MaxCorners];
        var (_, groundCount) = Horizon.Split(frame.Forward, frame.Right, frame.Up, frame.TanX, frame.TanY, sky, ground);
        var behind = Matrix4x4.CreateTranslation(0f, 0f, -40f);
        foreach (var boxes in new[] { Array.Empty<OccludingBox>(), [new OccludingBox(behind, -Half, Half)] })
        {
            var band = new GroundBand();
            band.Place(ground[..groundCount], boxes, camera, frame, camera.NearClip, PixelsPerUnit);
            for (int k = 0; k < groundCount; k++)
                Assert.True(Vector2.Distance(ground[k], ToScreen(band.Source.Positions[k], camera, frame)) < 1e-4f);
            var indices = band.Source.Indices;
            int used = 0;
            for (int t = 0; t + 2 < indices.Length; t += 3)
                used += (indices[t] | indices[t + 1] | indices[t + 2]) != 0 ? 1 : 0;
            Assert.Equal(groundCount - 2, used);
        }
    }

    private static Vector2 ToScreen(Vector3 gl, in CameraData camera, in BackdropFrame frame)
    {
        var v = Coordinates.ToGl(gl) - camera.Position;
        float depth = Vector3.Dot(v, frame.Forward);
        return new Vector2(Vector3.Dot(v, frame.Right) / (depth * frame.TanX), Vector3.Dot(v, frame.Up) / (depth * frame.TanY));
    }
}
