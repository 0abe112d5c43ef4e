/*
 * Covers the staging between reaching the destination and walking on to the customers. The levels
 * here have no customers, so nothing takes pizzas away and the counts show the hand-over alone.
 * Two tests use 1 ms frames to measure its timer, the third uses normal frames to follow the
 * camera and hands. In all of them the hands are filled before Play, and reaching Distribute is
 * the starting point for what is measured.
 */
using System.Numerics;
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Rendering;
using VeskFramework;

namespace Game.Tests.Gameplay.Delivery;

public class HandOverTests
{
    // Millisecond frames show the timer's interval; each cycle adds about two frames of staging.
    private const float Frame = 0.001f;

    /// <summary>
    /// The rows fit an interval of 1 / right seconds, capped at 0.05 s: 30 pizzas give 1/30, 21
    /// give 1/21, just under the cap, and 5 would give 0.2 but get 0.05.
    /// </summary>
    [Theory]
    [InlineData(30, 1f / 30f)]
    [InlineData(5, 0.05f)]
    [InlineData(21, 1f / 21f)]
    public void At_the_destination_the_right_stack_goes_over_one_pizza_per_interval(int right, float interval)
    {
        using var g = DeliveryLevel.Start(Frame);
        var runner = DeliveryLevel.Runner;
        GameplayHost.Give(runner, 2, right);
        GameManager.VInstance!.ChangeState(GameStage.Play);
        Assert.True(g.RunUntil(() => GameManager.VInstance!.gameStage == GameStage.Distribute, 3f));
        // The total of both hands is already recorded when Distribute begins, before the first
        // pizza changes hands.
        Assert.Equal(right + 2, DeliveryLevel.Level.pizzaNumber);
        Assert.False(runner.canMove);

        var moves = new List<float>();
        int count = right;
        float t = 0f;
        while (count > 0 && t < 3f)
        {
            g.Step();
            t += Frame;
            int now = runner.rightHandController!.pizzas.Count;
            if (now != count)
            {
                // A frame may move one pizza at most; two in one frame would hide an interval.
                Assert.Equal(count - 1, now);
                moves.Add(t);
            }
            count = now;
        }

        Assert.Equal(right, moves.Count);
        Assert.Equal(right + 2, runner.leftHandController!.pizzas.Count);
        // Starts at the second move, since the first has no earlier move to measure from. The 4 ms
        // of slack covers the frames a cycle adds to the timer.
        for (int i = 1; i < moves.Count; i++)
            Assert.InRange(moves[i] - moves[i - 1], interval, interval + 0.004f);
    }

    [Fact]
    public void With_an_empty_right_hand_one_step_only_moves_the_hands_and_the_walk_goes_on()
    {
        using var g = DeliveryLevel.Start(Frame);
        var runner = DeliveryLevel.Runner;
        GameplayHost.Give(runner, 3, 0);
        GameManager.VInstance!.ChangeState(GameStage.Play);
        Assert.True(g.RunUntil(() => GameManager.VInstance!.gameStage == GameStage.Distribute, 3f));

        // Stops 5 ms short of the single 0.05 s step, so the hand must still be at rest and the
        // runner still held.
        g.RunSeconds(0.045f);
        Assert.False(runner.canMove);
        Assert.Equal(0f, runner.rightHand!.LocalPosition.Y);
        // The single step, after 0.05 s, lifts the right hand; the walk resumes right after it.
        Assert.True(g.RunUntil(() => runner.rightHand.LocalPosition.Y > 0f, 0.01f));
        Assert.True(g.RunUntil(() => runner.canMove, 0.01f));
        Assert.Equal(3, runner.leftHandController!.pizzas.Count);
    }

    [Fact]
    public void The_hand_over_backs_the_camera_off_then_holds_the_left_stack_out_and_sends_the_right_hand_away()
    {
        using var g = DeliveryLevel.Start(1f / 60f);
        var runner = DeliveryLevel.Runner;
        var camera = Camera.Main!;
        Assert.Same(runner.Transform, camera.Transform.Parent);
        var cameraStart = camera.Transform.LocalPosition;
        // Three units against the viewing direction, worked out before the run so that the moved
        // camera can be compared with its start.
        var back = -3f * camera.Transform.Forward;
        var rightHandStart = runner.rightHand!.LocalPosition;
        GameplayHost.Give(runner, 1, 4);
        GameManager.VInstance!.ChangeState(GameStage.Play);
        // Read before the destination is reached, because the speed is doubled there, from 5 to 10
        // in this level.
        float speed = runner.speed;

        Assert.True(g.RunUntil(() => GameManager.VInstance!.gameStage == GameStage.Distribute, 3f));
        Assert.Equal(2f * speed, runner.speed);
        g.RunSeconds(0.55f);
        AssertClose(cameraStart + back, camera.Transform.LocalPosition);

        Assert.True(g.RunUntil(() => runner.canMove, 1f));
        var stack = runner.leftHandController!.Transform;
        Assert.Same(runner.Transform, stack.Parent);
        g.RunSeconds(1.05f);
        Assert.Equal(1f, stack.LocalPosition.X, 3);
        Assert.Equal(rightHandStart.Z - 20f, runner.rightHand.LocalPosition.Z, 3);
        Assert.Equal(5, runner.leftHandController.pizzas.Count);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
