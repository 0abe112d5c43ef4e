using System.Numerics;
using PizzaRunner.Platform.Desktop.Rendering;
using PizzaRunner.Platform.Rendering;
using PlatformColor = PizzaRunner.Platform.Mathematics.Color;

namespace Game.Tests.Desktop;

/// <summary>The backdrop behind the shapes: where the horizon cuts the screen, and which shape is the ground carried on to it.</summary>
public class BackdropTests
{
    private static readonly float TanY = MathF.Tan(30f * MathF.PI / 180f);
    private static readonly float TanX = TanY * 450f / 800f;

    private static (Vector3 Forward, Vector3 Right, Vector3 Up) Camera(float pitch, float roll)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(0f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
        return (Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(new Vector3(0f, 1f, 0f), rotation));
    }

    private static float Area(ReadOnlySpan<Vector2> polygon)
    {
        float twice = 0f;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice * 0.5f;
    }

    /// <summary>
    /// The screen is 2 × 2 units. Level, the horizon halves it; pitched 15° down (the platform's pitch is
    /// positive downwards) it sits at tan 15° / tan 30° above the middle; looking well up or down, one part fills it all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(15f, 0f, 1.0718f)]
    [InlineData(-15f, 0f, 2.9282f)]
    [InlineData(-70f, 0f, 4f)]
    [InlineData(70f, 0f, 0f)]
    [InlineData(10f, 25f, -1f)]
    public void TheHorizonCutsTheScreenIntoSkyAndGroundCounterClockwise(float pitch, float roll, float skyArea)
    {
        var (forward, right, up) = Camera(pitch, roll);
        Span<Vector2> sky = stackalloc Vector2[Horizon.MaxCorners];
        Span<Vector2> ground = stackalloc Vector2[Horizon.MaxCorners];
        var (skyCount, groundCount) = Horizon.Split(forward, right, up, TanX, TanY, sky, ground);

        float skyPart = skyCount == 0 ? 0f : Area(sky[..skyCount]);
        float groundPart = groundCount == 0 ? 0f : Area(ground[..groundCount]);
        // Counter-clockwise on screen is what the display takes as facing it: neither part may be culled.
        Assert.True(skyPart >= 0f && groundPart >= 0f);
        Assert.Equal(4f, skyPart + groundPart, 3);
        if (skyArea >= 0f)
            Assert.Equal(skyArea, skyPart, 3);
        for (int i = 0; i < skyCount; i++)
            Assert.True(Horizon.Rise(sky[i], forward, right, up, TanX, TanY) >= -1e-5f);
        for (int i = 0; i < groundCount; i++)
            Assert.True(Horizon.Rise(ground[i], forward, right, up, TanX, TanY) <= 1e-5f);
        if (roll != 0f)
        {
            // A rolled camera tilts the cut: its two ends sit at different heights.
            var cut = new List<Vector2>();
            foreach (var p in sky[..skyCount])
                if (MathF.Abs(Horizon.Rise(p, forward, right, up, TanX, TanY)) < 1e-5f)
                    cut.Add(p);
            Assert.Equal(2, cut.Count);
            Assert.NotEqual(cut[0].Y, cut[1].Y, 2);
        }
    }

    private static MeshInstance Shape(PrimitiveKind kind, Matrix4x4 world, bool transparent = false, float alpha = 1f, Mesh? mesh = null) => new()
    {
        Kind = kind,
        Mesh = mesh ?? PrimitiveMeshes.For(kind)!,
        World = world,
        Color = new PlatformColor(0.6f, 0.9f, 0.6f, alpha),
        Transparent = transparent,
    };

    [Theory]
    [InlineData("the largest level plane below the eye", 1)]
    [InlineData("a plane above the eye", -1)]
    [InlineData("a tilted plane", -1)]
    [InlineData("a see-through plane", -1)]
    [InlineData("a box", -1)]
    [InlineData("a mesh of its own", -1)]
    [InlineData("a plane turned upside down", -1)]
    public void TheGroundIsTheLargestPlainLevelPlaneBelowTheEye(string candidate, int expected)
    {
        var eye = new Vector3(0f, 6f, -7f);
        var small = Shape(PrimitiveKind.Plane, Matrix4x4.CreateScale(2f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0.2f, 10f));
        var large = Matrix4x4.CreateScale(12f, 1f, 46f) * Matrix4x4.CreateTranslation(0f, -0.5f, 140f);
        var other = candidate switch
        {
            "the largest level plane below the eye" => Shape(PrimitiveKind.Plane, large),
            "a plane above the eye" => Shape(PrimitiveKind.Plane, Matrix4x4.CreateScale(12f, 1f, 46f) * Matrix4x4.CreateTranslation(0f, 8f, 140f)),
            "a tilted plane" => Shape(PrimitiveKind.Plane, Matrix4x4.CreateScale(12f, 1f, 46f) * Matrix4x4.CreateRotationX(0.2f) * Matrix4x4.CreateTranslation(0f, -0.5f, 140f)),
            "a see-through plane" => Shape(PrimitiveKind.Plane, large, transparent: true),
            "a box" => Shape(PrimitiveKind.Box, large),
            "a mesh of its own" => Shape(PrimitiveKind.Plane, large, mesh: new Mesh(PrimitiveMeshes.Plane.Vertices, PrimitiveMeshes.Plane.Triangles)),
            "a plane turned upside down" => Shape(PrimitiveKind.Plane, Matrix4x4.CreateRotationX(MathF.PI) * large),
            _ => throw new ArgumentOutOfRangeException(nameof(candidate)),
        };
        // The small plane is always eligible; it is the ground whenever the other one is not.
        var meshes = new[] { small, other };
        Assert.Equal(expected < 0 ? 0 : expected, GroundPlane.Find(meshes, eye));
        Assert.Equal(-1, GroundPlane.Find(new[] { other with { Color = other.Color.WithAlpha(0.5f) } }, eye));
    }

    /// <summary>The ground (index 0, top at −0.5) may be left to the backdrop only while nothing dips below it.</summary>
    [Theory]
    [InlineData("a road resting on it", -0.5f, false, true)]
    [InlineData("a pit dug into it", -2f, false, false)]
    [InlineData("a pit of nothing drawable", -2f, true, true)]
    [InlineData("a label sunk below it", -0.4f, false, false)]
    public void TheGroundIsLeftToTheBackdropOnlyWhenNothingLiesBelowIt(string what, float bottom, bool empty, bool expected)
    {
        var min = new[] { new Vector3(-60f, -0.5f, 0f), new Vector3(-3f, bottom, 0f) };
        var solid = new[] { true, !empty };
        var labels = new TextLabelEntry[what.Contains("label") ? 1 : 0];
        if (labels.Length > 0)
            labels[0].World = Matrix4x4.CreateTranslation(0f, -0.7f, 5f);
        Assert.Equal(expected, GroundPlane.NothingBelow(min, solid, 2, 0, -0.5f, labels));
    }
}
