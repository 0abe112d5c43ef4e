/*
 * Pins down how a single tween plays over time: default easing, exact landing, relative ends,
 * delays, loops, unscaled time, chained completions and timed callbacks. Tests start tweens
 * through the static Tweens methods and step the host by whole frames of 1/16 s, so a 0.5 s tween
 * takes eight frames and the expected values can be worked out by hand. Most use linear easing for
 * that reason. Strict equality marks values that must be hit exactly, while a precision argument
 * allows for rounding on the way.
 */
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.Tweening;

namespace Platform.Tests.Tweening;

public class TweenPlaybackTests
{
    private const float F = TweenTestHost.Frame;

    [Fact]
    public void A_tween_made_in_a_frame_hook_moves_in_that_same_frame()
    {
        using var h = new TweenTestHost();
        var obj = new SceneObject("Mover");
        var starter = obj.Add<StartsTweenOnFirstFrame>();

        h.Frames(1);

        Assert.True(starter.MadeTween);
        // One frame of a one-second move from 0 to 1 covers 1/16. This holds only if tweens are
        // advanced after the frame hooks within the same frame.
        Assert.Equal(F, obj.Transform.LocalPosition.X, 6);
    }

    [Fact]
    public void Without_an_ease_a_tween_runs_out_quad()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        var tween = Tweens.MoveTo(t, new Vector3(1f, 0f, 0f), 1f);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        h.Frames(8); // half the duration
        // Out-quad at half time is 1 - (1 - 0.5)² = 0.75, where linear would give 0.5.
        Assert.Equal(0.75f, t.Position.X, 6);
    }

    [Fact]
    public void A_tween_lands_exactly_on_its_end_value_and_is_removed_with_one_completion()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        t.Position = new Vector3(0.1f, 0.2f, 0.3f);
        var end = new Vector3(1.7f, -2.3f, 5.9f);
        int completions = 0;
        // 0.3 s is no whole number of frames, so the last step overshoots and the tween has to
        // clamp to its end value.
        Tweens.MoveTo(t, end, 0.3f).SetEase(Ease.InOutSine).OnComplete(() => completions++);

        h.Frames(4); // 0.25 s: still running
        Assert.True(Tweens.IsTweening(t));
        Assert.NotEqual(end, t.Position);

        h.Frames(1); // 0.3125 s: past the end
        Assert.Equal(end, t.Position);
        Assert.Equal(1, completions);
        Assert.False(Tweens.IsTweening(t));
        Assert.Equal(0, Tweens.ActiveCount);

        t.Position = Vector3.Zero;
        h.Frames(3);
        Assert.Equal(Vector3.Zero, t.Position); // nothing writes any more
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Relative_moves_add_to_the_value_at_the_start()
    {
        using var h = new TweenTestHost();
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        var c = new SceneObject("C").Transform;
        a.LocalPosition = new Vector3(1f, 1f, 1f);
        b.LocalPosition = new Vector3(5f, 6f, 7f);
        c.LocalScale = new Vector3(2f, 2f, 2f);

        Tweens.LocalMoveBy(a, new Vector3(1f, 2f, 3f), 0.5f);
        Tweens.LocalMoveAxisBy(b, Axis.Z, -20f, 0.5f);
        // SetRelative turns the end into an offset that is added, not multiplied: 2 + 0.5 = 2.5 on
        // each axis.
        Tweens.ScaleTo(c, 0.5f, 0.5f).SetRelative();
        h.Frames(8);

        Assert.Equal(new Vector3(2f, 3f, 4f), a.LocalPosition);
        Assert.Equal(new Vector3(5f, 6f, -13f), b.LocalPosition);
        Assert.Equal(new Vector3(2.5f, 2.5f, 2.5f), c.LocalScale);
    }

    [Fact]
    public void Tweens_of_different_axes_of_one_transform_leave_each_other_alone()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        t.LocalPosition = new Vector3(0f, 0f, 9f);

        Tweens.LocalMoveAxisTo(t, Axis.X, 4f, 0.5f).SetEase(Ease.Linear);
        Tweens.LocalMoveAxisTo(t, Axis.Y, -2f, 0.25f).SetEase(Ease.Linear);
        // Two frames are a quarter of the X move (4 / 4 = 1) and half of the Y move (-2 / 2 = -1).
        // Z has no tween and must keep its 9.
        h.Frames(2);
        Assert.Equal(new Vector3(1f, -1f, 9f), t.LocalPosition);

        h.Frames(6);
        Assert.Equal(new Vector3(4f, -2f, 9f), t.LocalPosition);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_it_starts_from_the_value_found_after_the_delay()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        // The delay takes four frames and the start value is read only when it is over. From the 2
        // set meanwhile, four more frames reach the middle of 2 to 10, which is 6.
        Tweens.MoveAxisTo(t, Axis.X, 10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f);

        h.Frames(3);
        Assert.Equal(0f, t.Position.X);
        t.Position = new Vector3(2f, 0f, 0f); // moved by someone else while the tween waits
        h.Frames(1); // the delay ends exactly here
        Assert.Equal(2f, t.Position.X);
        h.Frames(4);
        Assert.Equal(6f, t.Position.X, 5);
        h.Frames(4);
        Assert.Equal(10f, t.Position.X);
    }

    // 0 → 10 linear over 0.5 s (8 frames a cycle); value at a frame count, and whether it still runs.
    [Theory]
    [InlineData(2, LoopKind.Yoyo, 4, 5f, true)]
    [InlineData(2, LoopKind.Yoyo, 8, 10f, true)]
    [InlineData(2, LoopKind.Yoyo, 12, 5f, true)]
    [InlineData(2, LoopKind.Yoyo, 16, 0f, false)] // back at the start when done
    [InlineData(3, LoopKind.Yoyo, 24, 10f, false)]
    [InlineData(3, LoopKind.Restart, 10, 2.5f, true)]
    [InlineData(3, LoopKind.Restart, 24, 10f, false)]
    [InlineData(0, LoopKind.Yoyo, 8, 10f, false)] // zero loops still plays once
    public void Loops_replay_or_come_back(int loops, LoopKind kind, int frames, float expected, bool running)
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        int completions = 0;
        Tweens.MoveAxisTo(t, Axis.X, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, kind).OnComplete(() => completions++);

        // One cycle is eight frames. For example, 10 frames with Restart are one full cycle plus
        // two frames, a quarter of the next, so X is 2.5; 12 frames with Yoyo are halfway back, so
        // X is 5.
        h.Frames(frames);

        Assert.Equal(expected, t.Position.X, 5);
        Assert.Equal(running, Tweens.IsTweening(t));
        // The completion belongs to the whole tween, not to a cycle: after 12 of 16 frames one
        // cycle has ended and the count is still 0.
        Assert.Equal(running ? 0 : 1, completions);
    }

    [Fact]
    public void An_endless_yoyo_keeps_going_after_a_thousand_cycles()
    {
        using var h = new TweenTestHost();
        var hand = new SceneObject("Hand").Transform;
        hand.LocalPosition = new Vector3(-150f, 188f, 0f);
        var tween = Tweens.LocalMoveAxisTo(hand, Axis.X, 150f, 1f).SetEase(Ease.Linear)
            .SetLoops(Tween.EndlessLoops, LoopKind.Yoyo).SetId("HandTween");

        // The extremes start at the opposite ends of the float range so that the first frame
        // replaces both. Compared strictly later on, they show that no cycle overshoots or falls
        // short of -150 and 150.
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 16 * 1000; i++)
        {
            h.Frames(1);
            lowest = MathF.Min(lowest, hand.LocalPosition.X);
            highest = MathF.Max(highest, hand.LocalPosition.X);
        }

        Assert.True(tween.IsActive);
        Assert.Equal(1000, tween.CompletedLoops);
        Assert.Equal(-150f, lowest);
        Assert.Equal(150f, highest);
        Assert.Equal(-150f, hand.LocalPosition.X); // an even number of cycles: back at the start

        // The first 16 frames run one forward cycle to 150, and the next four come back by 300 /
        // 4, to 75.
        h.Frames(16 + 4); // a quarter into cycle 1001, which runs back
        Assert.Equal(75f, hand.LocalPosition.X, 3);
        Assert.Equal(188f, hand.LocalPosition.Y);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_game_clock_stands_still()
    {
        using var h = new TweenTestHost();
        var scaled = new SceneObject("Scaled").Transform;
        var unscaled = new SceneObject("Unscaled").Transform;
        Tweens.MoveAxisTo(scaled, Axis.X, 1f, 0.5f).SetEase(Ease.Linear);
        Tweens.MoveAxisTo(unscaled, Axis.X, 1f, 0.5f).SetEase(Ease.Linear).SetUnscaled();
        // Set after both tweens were made, so the time scale acts on running tweens and is not
        // fixed at their start.
        Clock.TimeScale = 0f;

        h.Frames(4);

        Assert.Equal(0f, scaled.Position.X);
        Assert.Equal(0.5f, unscaled.Position.X, 6);
    }

    [Fact]
    public void A_tween_started_by_a_completion_begins_where_the_first_left_off_in_the_same_frame()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        Tween? second = null;
        // The second move is relative, so it must read its start after the first has written 80.
        // Its first frame already takes off 80 / 4 = 20, which leaves 60, and three more frames
        // bring it to 0.
        Tweens.MoveAxisBy(t, Axis.Y, 80f, 0.25f).SetEase(Ease.Linear)
            .OnComplete(() => second = Tweens.MoveAxisBy(t, Axis.Y, -80f, 0.25f).SetEase(Ease.Linear));

        h.Frames(4); // the first ends; the second is made and advanced one frame in the same tween step
        Assert.NotNull(second);
        Assert.Equal(60f, t.Position.Y, 5);

        h.Frames(3);
        Assert.Equal(0f, t.Position.Y, 5);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Any_float_vector_or_colour_moves_through_its_getter_and_setter()
    {
        using var h = new TweenTestHost();
        float thickness = 2f;
        var v = new Vector3(1f, 1f, 1f);
        var colour = new PizzaRunner.Platform.Mathematics.Color(1f, 0f, 0f, 1f);
        var faded = new PizzaRunner.Platform.Mathematics.Color(0.2f, 0.4f, 0.6f, 1f);

        Tweens.FloatTo(() => thickness, x => thickness = x, 6f, 0.5f).SetEase(Ease.Linear);
        Tweens.VectorTo(() => v, x => v = x, new Vector3(3f, 5f, 7f), 0.5f).SetEase(Ease.Linear);
        Tweens.ColorTo(() => colour, x => colour = x, new PizzaRunner.Platform.Mathematics.Color(0f, 1f, 0f, 0f), 0.5f).SetEase(Ease.Linear);
        // A fade moves only alpha, so the red, green and blue set above must come through
        // unchanged, while the colour tween before it moves alpha along with the rest.
        Tweens.FadeTo(() => faded, x => faded = x, 0f, 0.5f).SetEase(Ease.Linear);
        h.Frames(4);

        Assert.Equal(4f, thickness, 5);
        Assert.Equal(new Vector3(2f, 3f, 4f), v);
        Assert.Equal(new PizzaRunner.Platform.Mathematics.Color(0.5f, 0.5f, 0f, 0.5f), colour);
        Assert.Equal(new PizzaRunner.Platform.Mathematics.Color(0.2f, 0.4f, 0.6f, 0.5f), faded);

        h.Frames(4);
        Assert.Equal(6f, thickness);
        Assert.Equal(0f, faded.A);
        Assert.Equal(0.6f, faded.B);
    }

    [Fact]
    public void After_calls_back_once_when_its_time_is_up_unless_killed()
    {
        using var h = new TweenTestHost();
        int fired = 0, killed = 0;
        Tweens.After(0.25f, () => fired++);
        Tweens.After(0.25f, () => killed++).SetId("Cancelled");

        // Both timers are due on the fourth frame. Three frames leave them pending, so the kill by
        // id comes just in time to stop the second.
        h.Frames(3);
        Assert.Equal(0, fired);
        Tweens.Kill("Cancelled");
        h.Frames(5);

        Assert.Equal(1, fired);
        Assert.Equal(0, killed);
    }
}
