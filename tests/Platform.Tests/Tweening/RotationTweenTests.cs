/*
 * Turns transforms about z with rotation tweens and checks the angle part of the way and at the
 * end. FullAngle has to run through the angles as numbers, Shortest has to take the smaller arc,
 * and the world and local calls each have to reach the target in their own space. The frame counts
 * again fit sixteen frames a second.
 */
using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;

namespace Platform.Tests.Tweening;

public class RotationTweenTests
{
    /// <summary>
    /// Measures the gap around the circle, so a target of -7 agrees with a reading of 353.
    /// </summary>
    private static float AngleGap(float a, float b) => MathF.Abs(Rotations.DeltaAngle(a, b));

    [Fact]
    public void A_full_angle_turn_passes_through_180_and_ends_at_360_shown_as_0()
    {
        using var h = new TweenTestHost();
        var pizza = new SceneObject("Pizza").Transform;
        // Start and target are the same orientation, so only a tween that works on the angles
        // themselves turns at all.
        Tweens.RotateTo(pizza, new Vector3(0f, 0f, 360f), 0.5f, RotationMode.FullAngle).SetEase(Ease.Linear);

        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            h.Frames(1);
            seen.Add(pizza.EulerAngles.Z);
        }

        // Eight frames fill the half second at 45 degrees each, so index 1, after two frames, is
        // the quarter.
        Assert.True(AngleGap(seen[1], 90f) < 1e-3f, $"quarter: {seen[1]}");
        Assert.True(AngleGap(seen[3], 180f) < 1e-3f, $"half: {seen[3]}");
        Assert.True(AngleGap(seen[5], 270f) < 1e-3f, $"three quarters: {seen[5]}");
        // Compared without tolerance: the end must be the identity itself, not a rotation a
        // rounding error away from it.
        Assert.Equal(Quaternion.Identity, pizza.Rotation);
        Assert.Equal(0f, pizza.EulerAngles.Z);
    }

    // From a start angle about z to a target, checked a quarter of the way (4 of 16 frames, linear).
    [Theory]
    [InlineData(0f, -360f, RotationMode.FullAngle, 270f)] // spins the other way
    [InlineData(0f, 720f, RotationMode.FullAngle, 180f)]  // two turns
    [InlineData(0f, 360f, RotationMode.Shortest, 0f)]     // already there: no turn
    [InlineData(350f, 10f, RotationMode.Shortest, 355f)]  // across 0, not the long way round
    [InlineData(10f, 350f, RotationMode.Shortest, 5f)]
    [InlineData(7f, -7f, RotationMode.Shortest, 3.5f)]
    [InlineData(350f, 10f, RotationMode.FullAngle, 265f)] // the angles themselves: 350 down to 10
    public void Rotations_take_the_way_their_mode_asks_for(float start, float target, RotationMode mode, float atQuarter)
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        t.LocalEulerAngles = new Vector3(0f, 0f, start);
        Tweens.LocalRotateTo(t, new Vector3(0f, 0f, target), 1f, mode).SetEase(Ease.Linear);

        h.Frames(4);
        // From 350 to 10, Shortest turns +20, a quarter of which gives 355. FullAngle turns -340,
        // so a quarter takes off 85 and gives 265.
        Assert.True(AngleGap(t.LocalEulerAngles.Z, atQuarter) < 1e-3f, $"at a quarter: {t.LocalEulerAngles.Z}");

        // With the 4 frames already run this makes the full 16. Here both modes must show the same
        // orientation as the target, whichever way they went.
        h.Frames(12);
        Assert.True(AngleGap(t.LocalEulerAngles.Z, target) < 1e-3f, $"at the end: {t.LocalEulerAngles.Z}");
    }

    [Fact]
    public void World_and_local_rotation_tweens_aim_at_their_own_space()
    {
        using var h = new TweenTestHost();
        var parent = new SceneObject("Parent").Transform;
        parent.EulerAngles = new Vector3(0f, 0f, 90f);
        var local = new SceneObject("Local").Transform;
        var world = new SceneObject("World").Transform;
        // Without keeping the world placement, both children take on the parent's 90 degrees, so
        // the same number means a different orientation in each space.
        local.SetParent(parent, keepWorldPlacement: false);
        world.SetParent(parent, keepWorldPlacement: false);

        Tweens.LocalRotateTo(local, new Vector3(0f, 0f, 30f), 0.25f);
        Tweens.RotateTo(world, new Vector3(0f, 0f, 30f), 0.25f);
        h.Frames(4);

        Assert.True(AngleGap(local.LocalEulerAngles.Z, 30f) < 1e-3f);
        // The local target of 30 adds to the parent's 90, giving 120 in the world. For the other
        // child, a world angle of 30 needs a local one of 30 - 90 = -60, which reads as 300.
        Assert.True(AngleGap(local.EulerAngles.Z, 120f) < 1e-3f);
        Assert.True(AngleGap(world.EulerAngles.Z, 30f) < 1e-3f);
        Assert.True(AngleGap(world.LocalEulerAngles.Z, 300f) < 1e-3f);
    }
}
