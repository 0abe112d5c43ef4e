/*
 * Exercises what a caller can do to tweens already started: kill, complete, pause, resume and
 * restart them, by id, by target or through the tween itself. Each test builds its own
 * TweenTestHost, starts tweens through the static Tweens methods, steps a counted number of 1/16 s
 * frames and compares exact or near-exact positions. The later tests cover pooled tween objects,
 * callbacks that throw and targets destroyed while their tweens run.
 */
using System.Numerics;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;

namespace Platform.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void Kill_by_id_stops_those_tweens_where_they_are_and_leaves_the_others_running()
    {
        using var h = new TweenTestHost();
        var audio = new SceneObject("Audio").Transform;
        var vibrate = new SceneObject("Vibrate").Transform;
        var hand = new SceneObject("Hand").Transform;
        int completions = 0;
        Tweens.LocalMoveAxisTo(audio, Axis.Y, -160f, 0.5f).SetEase(Ease.Linear).SetId("ShowSetting").OnComplete(() => completions++);
        Tweens.LocalMoveAxisTo(vibrate, Axis.Y, -240f, 0.5f).SetEase(Ease.Linear).SetId("ShowSetting").OnComplete(() => completions++);
        Tweens.LocalMoveAxisTo(hand, Axis.X, 150f, 0.5f).SetEase(Ease.Linear).SetId("HandTween");
        // Four frames are half of 0.5 s, which puts the two killed tweens at -80 and -120. The
        // hand runs on for six frames in all, 0.75 of the way to 150, which is 112.5.
        h.Frames(4);

        Assert.Equal(2, Tweens.Kill("ShowSetting"));
        h.Frames(2);

        Assert.Equal(-80f, audio.LocalPosition.Y, 4);
        Assert.Equal(-120f, vibrate.LocalPosition.Y, 4);
        Assert.Equal(0, completions);
        Assert.False(Tweens.IsTweening("ShowSetting"));
        Assert.True(Tweens.IsTweening("HandTween"));
        Assert.Equal(112.5f, hand.LocalPosition.X, 4);
    }

    [Fact]
    public void Kill_by_target_stops_every_tween_of_that_target_only()
    {
        using var h = new TweenTestHost();
        var pizza = new SceneObject("Pizza").Transform;
        var other = new SceneObject("Other").Transform;
        Tweens.Jump(pizza, new Vector3(0f, 2f, 0f), 1f, 1, 0.5f, local: true);
        Tweens.RotateTo(pizza, new Vector3(0f, 0f, 360f), 0.5f, RotationMode.FullAngle);
        Tweens.ScaleTo(other, 2f, 0.5f);

        // No frame has run yet, so the jump has written nothing and the pizza must still be at
        // zero after the eight frames that finish the other object's scale.
        Assert.Equal(2, Tweens.Kill(pizza));
        Assert.False(Tweens.IsTweening(pizza));
        Assert.True(Tweens.IsTweening(other));
        Assert.Equal(1, Tweens.ActiveCount);
        h.Frames(8);
        Assert.Equal(Vector3.Zero, pizza.LocalPosition);
        Assert.Equal(new Vector3(2f), other.LocalScale);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_runs_the_completion_once()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        int completions = 0;
        Tweens.LocalMoveTo(t, new Vector3(0f, 3.3f, 0f), 0.5f).OnComplete(() => completions++);
        Tweens.RotateTo(t, new Vector3(0f, 0f, -360f), 0.5f, RotationMode.FullAngle).OnComplete(() => completions++);
        h.Frames(2);

        // Complete returns how many tweens it ended, runs their completions before it returns and
        // writes the end values without waiting for a frame. A second call finds none left and
        // returns 0.
        Assert.Equal(2, Tweens.Complete(t));

        Assert.Equal(new Vector3(0f, 3.3f, 0f), t.LocalPosition);
        Assert.Equal(Quaternion.Identity, t.Rotation);
        Assert.Equal(2, completions);
        Assert.Equal(0, Tweens.Complete(t));
        h.Frames(8);
        Assert.Equal(2, completions);
        Assert.Equal(new Vector3(0f, 3.3f, 0f), t.LocalPosition);
    }

    /// <summary>
    /// The start is 1 and the relative step is 4, so an odd number of yoyo passes ends on 5 and an
    /// even number back on 1. With Restart the end is 5 for any row, including the loop count of
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(1, LoopKind.Restart, 5f)]
    [InlineData(2, LoopKind.Yoyo, 1f)]
    [InlineData(3, LoopKind.Yoyo, 5f)]
    [InlineData(-1, LoopKind.Restart, 5f)]
    public void Complete_before_the_first_frame_resolves_a_relative_end_from_the_current_value(int loops, LoopKind kind, float expected)
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        t.Position = new Vector3(1f, 0f, 0f);
        var tween = Tweens.MoveAxisBy(t, Axis.X, 4f, 1f).SetLoops(loops, kind);

        tween.Complete();

        Assert.Equal(expected, t.Position.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Pause_holds_play_resumes_and_restart_goes_back_to_the_start()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        t.Position = new Vector3(2f, 0f, 0f);
        var tween = Tweens.MoveAxisTo(t, Axis.X, 10f, 0.5f).SetEase(Ease.Linear);
        // The move covers 8 units in 8 frames, so two frames lead from 2 to 4. The three paused
        // frames must not count, and two more after Play give 6.
        h.Frames(2);

        tween.Pause();
        h.Frames(3);
        Assert.Equal(4f, t.Position.X, 5);
        Assert.False(tween.IsPlaying);

        tween.Play();
        h.Frames(2);
        Assert.Equal(6f, t.Position.X, 5);

        // Restart writes the start value at once, before the next frame, and the tween then needs
        // its full eight frames again.
        tween.Restart();
        Assert.Equal(2f, t.Position.X);
        h.Frames(8);
        Assert.Equal(10f, t.Position.X);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_handle_goes_inert_when_its_tween_ends_even_after_the_object_is_reused()
    {
        using var h = new TweenTestHost();
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        var first = Tweens.MoveAxisTo(a, Axis.X, 1f, 0.125f);
        // Taken while the tween is alive; the handle stays tied to this one use of the object, not
        // to the object itself.
        var handle = first.Handle;
        h.Frames(3); // completes, then goes back to the pool at the end of the tween step

        var second = Tweens.MoveAxisTo(b, Axis.X, 1f, 0.5f);
        Assert.Same(first, second); // pooled: the same object serves again

        Assert.False(handle.IsActive);
        Assert.Null(handle.Tween);
        // Neither call may reach the new tween that now lives in the same object. Had Complete got
        // through, b would stand at 1 instead of 0.
        handle.Kill();
        handle.Complete();
        Assert.True(second.IsActive);
        Assert.Equal(0f, b.Position.X);
        Assert.True(second.Handle.IsActive);
    }

    [Fact]
    public void A_failing_callback_or_setter_is_logged_and_the_other_tweens_go_on()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        int writes = 0;
        Tweens.MoveAxisTo(t, Axis.X, 1f, 0.125f).OnComplete(() => throw new InvalidOperationException("callback broke"));
        // The setter throws on its first write, which ends that tween, whereas the throwing
        // completion above runs only after its tween has written the end value, so X still reaches
        // 1.
        Tweens.FloatTo(() => 0f, _ => { writes++; throw new InvalidOperationException("setter broke"); }, 1f, 0.5f);
        var healthy = Tweens.MoveAxisTo(t, Axis.Y, 1f, 0.5f);

        h.Frames(8);

        Assert.Equal(1f, t.Position.X);
        Assert.Equal(1f, t.Position.Y);
        Assert.False(healthy.IsActive);
        Assert.Equal(1, writes); // the broken tween was stopped at its first failure
        Assert.True(h.Engine.Capture.Contains(LogLevel.Error, "callback broke"));
        Assert.True(h.Engine.Capture.Contains(LogLevel.Error, "setter broke"));
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_quietly_without_completing()
    {
        using var h = new TweenTestHost();
        var obj = new SceneObject("Coin");
        // This component starts a third tween, on the object's transform. It lasts 16 frames and
        // only 12 are run here, so an active count of 0 shows that destruction ended it, not time.
        var holder = obj.Add<StartsTweenOnFirstFrame>();
        float alpha = 1f;
        int completions = 0, writesAfterDestroy = 0;
        bool destroyed = false;
        Tweens.ScaleTo(obj.Transform, 2f, 0.5f).OnComplete(() => completions++);
        // The getter and setter say nothing about an owner, so SetTarget ties this tween to the
        // component and lets it end when the object is destroyed. The flag separates writes before
        // the destruction from those after it.
        Tweens.FloatTo(() => alpha, a => { alpha = a; if (destroyed) writesAfterDestroy++; }, 0f, 0.5f)
            .SetTarget(holder).OnComplete(() => completions++);
        h.Frames(2);

        SceneObject.Destroy(obj);
        destroyed = true;
        h.Frames(10);

        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(0, completions);
        Assert.Equal(0, writesAfterDestroy);
        Assert.Equal(0, h.Problems);
    }
}
