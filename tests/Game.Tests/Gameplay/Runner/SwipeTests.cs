/*
 * Checks how pointer swipes and the A and S keys shift or add pizzas, and that they act only in
 * the Play stage. Input is fed to the test host and takes effect when a frame is stepped, so the
 * order of feeding and stepping is part of each test. A swipe takes pizzas from the hand it moves
 * away from and gives them to the other at a fixed interval.
 */
using System.Numerics;
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Input;
using VeskFramework;

namespace Game.Tests.Gameplay.Runner;

public class SwipeTests
{
    // A binary frame time keeps the sum of frames exact: seven frames are the first to pass 0.1 s.
    private const float Frame = 1f / 64f;

    [Fact]
    public void A_held_swipe_moves_one_pizza_per_interval_until_the_source_is_empty_and_release_lowers_the_hands()
    {
        using var g = new GameplayHost(Frame);
        var runner = g.SpawnRunner(Vector3.Zero);
        g.SetStage(GameStage.Play);
        GameplayHost.Give(runner, 0, 4);
        g.Step();

        g.Test.Host.PointerPress(400, 600);
        g.Step();
        // One small move to the left is the only one sent; the frames that follow must keep its
        // direction with the pointer at rest.
        g.Test.Host.PointerMove(380, 600);
        var moves = new List<long>();
        int before = 0;
        // Four moves seven frames apart need under 30 frames, so the rest of the loop runs with
        // the right hand empty and shows that nothing more changes.
        for (int i = 0; i < 60; i++)
        {
            g.Step();
            int now = runner.leftHandController!.pizzas.Count;
            if (now != before)
                moves.Add(g.Test.Frame);
            before = now;
        }

        Assert.Equal(4, moves.Count);
        Assert.Empty(runner.rightHandController!.pizzas);
        // Six frames are 0.094 s and seven are 0.109 s, so the gap between moves is seven frames
        // each time.
        for (int i = 1; i < moves.Count; i++)
            Assert.Equal(7, moves[i] - moves[i - 1]);
        // The finger rested after its first small move: the direction held on.
        Assert.Equal(0.5f, runner.rightHand!.LocalPosition.Y, 3);
        // The giving hand is raised by 0.5 while the receiving one stays down.
        Assert.Equal(0f, runner.leftHand!.LocalPosition.Y, 3);

        g.Test.Host.PointerRelease(380, 600);
        // One frame takes in the release; the 0.12 s after it let the raised hand come down.
        g.Step();
        g.RunSeconds(0.12f);
        Assert.Equal(0f, runner.rightHand.LocalPosition.Y, 3);
        Assert.Equal(0f, runner.leftHand.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_swipe_to_the_right_moves_the_left_stack_and_the_touch_frame_itself_moves_nothing()
    {
        using var g = new GameplayHost(Frame);
        var runner = g.SpawnRunner(Vector3.Zero);
        g.SetStage(GameStage.Play);
        GameplayHost.Give(runner, 3, 0);
        g.RunFrames(20);

        g.Test.Host.PointerPress(300, 600);
        g.Step();
        Assert.Equal(3, runner.leftHandController!.pizzas.Count);
        g.Test.Host.PointerMove(320, 600);
        // Seven frames are one interval, enough for exactly one pizza. The giving hand may still
        // be on its way up, so its height is checked as a range.
        g.RunFrames(7);
        Assert.Single(runner.rightHandController!.pizzas);
        Assert.InRange(runner.leftHand!.LocalPosition.Y, 0.1f, 0.5f);
    }

    [Theory]
    [InlineData(GameStage.Ready)]
    [InlineData(GameStage.Distribute)]
    [InlineData(GameStage.Over)]
    public void Outside_the_run_swipes_and_test_keys_do_nothing_but_the_runner_still_walks(GameStage stage)
    {
        using var g = new GameplayHost(Frame);
        var runner = g.SpawnRunner(Vector3.Zero);
        // Walking hangs on this flag and not on the stage, which is why the runner moves even in
        // Ready or Over.
        runner.canMove = true;
        g.SetStage(stage);
        GameplayHost.Give(runner, 0, 2);
        g.Test.Host.PressKey(Key.A);
        g.Test.Host.PressKey(Key.S);
        g.Test.Host.PointerPress(400, 600);
        g.Step();
        g.Test.Host.PointerMove(300, 600);
        // Thirty frames span four intervals, so in Play this drag would have emptied the right
        // hand.
        g.RunFrames(30);

        Assert.Empty(runner.leftHandController!.pizzas);
        Assert.Equal(2, runner.rightHandController!.pizzas.Count);
        // The distance covers 31 frames: the single step after the press and the 30 that follow.
        Assert.Equal(runner.speed * 31 * Frame, runner.Transform.Position.Z, 3);
    }

    [Fact]
    public void In_the_run_key_A_adds_to_the_left_hand_and_S_to_the_right()
    {
        using var g = new GameplayHost(Frame);
        var runner = g.SpawnRunner(Vector3.Zero);
        g.SetStage(GameStage.Play);
        g.Test.Host.PressKey(Key.A);
        g.Step();
        g.Test.Host.PressKey(Key.S);
        // Both keys fall in the same frame here and both count, so A has acted twice and S once.
        g.Test.Host.PressKey(Key.A);
        g.Step();

        Assert.Equal(2, runner.leftHandController!.pizzas.Count);
        Assert.Single(runner.rightHandController!.pizzas);
        // canMove was not set in this test, so the Play stage alone does not make the runner walk.
        Assert.Equal(0f, runner.Transform.Position.Z);
    }
}
