using System.Numerics;
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Input;
using VeskFramework;

namespace Game.Tests.Gameplay.Runner;

/// <summary>The arrows and the gamepad stand in for a finger held after a sideways move.</summary>
public class KeySwipeTests
{
    private const float Frame = 1f / 64f;

    /// <summary>The frames (counted from the press) on which a pizza changed hands, and where the stacks ended.</summary>
    private static (List<long> Moves, int Left, int Right) Play(Action<GameplayHost> press, Action<GameplayHost> afterPressFrame,
        Action<GameplayHost> release, int startLeft, int startRight, Action<GameplayHost, int>? during = null)
    {
        using var g = new GameplayHost(Frame);
        var runner = g.SpawnRunner(Vector3.Zero);
        g.SetStage(GameStage.Play);
        GameplayHost.Give(runner, startLeft, startRight);
        g.RunFrames(20);

        press(g);
        g.Step();
        long pressFrame = g.Test.Frame;
        afterPressFrame(g);
        var moves = new List<long>();
        int before = runner.leftHandController!.pizzas.Count;
        for (int i = 0; i < 30; i++)
        {
            if (i == 24)
                release(g);
            during?.Invoke(g, i);
            g.Step();
            int now = runner.leftHandController.pizzas.Count;
            if (now != before)
                moves.Add(g.Test.Frame - pressFrame);
            before = now;
        }
        return (moves, runner.leftHandController.pizzas.Count, runner.rightHandController!.pizzas.Count);
    }

    public static TheoryData<Key, float> HeldKeys => new()
    {
        { Key.Right, 20f },
        { Key.Left, -20f },
        { Key.GamepadRight, 20f },
        { Key.GamepadLeft, -20f },
    };

    [Theory]
    [MemberData(nameof(HeldKeys))]
    public void A_held_key_moves_pizzas_on_the_same_frames_as_a_finger_moved_that_way(Key key, float dx)
    {
        var finger = Play(
            g => g.Test.Host.PointerPress(300, 600),
            g => g.Test.Host.PointerMove(300 + dx, 600),
            g => g.Test.Host.PointerRelease(300 + dx, 600),
            5, 5);
        var held = Play(
            g => g.Test.Host.Input.FeedKeyDown(key),
            _ => { },
            g => g.Test.Host.Input.FeedKeyRelease(key),
            5, 5);

        Assert.Equal(3, finger.Moves.Count);
        Assert.Equal(finger.Moves, held.Moves);
        Assert.Equal((finger.Left, finger.Right), (held.Left, held.Right));
        // The stroke ends with the key: no move after the release.
        Assert.All(held.Moves, f => Assert.True(f <= 25, $"moved at {f}"));
        Assert.Equal(dx > 0 ? (2, 8) : (8, 2), (held.Left, held.Right));
    }

    [Fact]
    public void A_bare_press_of_an_arrow_moves_nothing_and_both_arrows_held_rest_in_the_last_direction()
    {
        var bare = Play(g => g.Test.Host.PressKey(Key.Right), _ => { }, _ => { }, 3, 3);
        Assert.Empty(bare.Moves);

        // Right held, then Left as well: the two cancel out, so the stroke keeps going right as a resting
        // finger does; once Right is let go it turns left without a new touch.
        var both = Play(
            g => g.Test.Host.Input.FeedKeyDown(Key.Right),
            _ => { },
            g => g.Test.Host.Input.FeedKeyRelease(Key.Left),
            5, 5,
            (g, i) =>
            {
                if (i == 3)
                    g.Test.Host.Input.FeedKeyDown(Key.Left);
                if (i == 17)
                    g.Test.Host.Input.FeedKeyRelease(Key.Right);
            });
        Assert.Equal(new long[] { 7, 14, 21 }, both.Moves);
        Assert.Equal((4, 6), (both.Left, both.Right));
    }
}
