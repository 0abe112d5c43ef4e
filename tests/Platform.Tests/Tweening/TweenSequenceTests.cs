/*
 * Tests sequences, which place tweens, intervals and callbacks on one timeline and play them as a
 * single tween. Each test builds a sequence with Append, Join or Insert, steps the host by 1/16 s
 * frames and checks values and callback order at chosen points. Steps read their start values when
 * they first begin, and replays reuse those starts. Looping, nesting, completing, killing, pausing
 * and a destroyed step target are covered, as is the rule that a sequence takes only fresh tweens
 * and only before it plays.
 */
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.Tweening;

namespace Platform.Tests.Tweening;

public class TweenSequenceTests
{
    [Fact]
    public void Each_step_starts_from_where_the_step_before_ended()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        Tweens.Sequence()
            .Append(Tweens.MoveAxisTo(t, Axis.X, 4f, 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.MoveAxisTo(t, Axis.X, 0f, 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.MoveAxisBy(t, Axis.X, 10f, 0.25f).SetEase(Ease.Linear));

        h.Frames(4);
        Assert.Equal(2f, t.Position.X, 5); // the second step has not touched it yet
        // Twelve frames in, the first step has used eight and the second is halfway from 4 to 0.
        // The same reading of 2 thus comes once on the way up and once on the way down.
        h.Frames(8);
        Assert.Equal(2f, t.Position.X, 5); // on the way back from 4, where the first step left it
        h.Frames(4);
        Assert.Equal(0f, t.Position.X, 5);
        h.Frames(4);
        Assert.Equal(10f, t.Position.X, 5); // relative to 0, read when the third step began
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Join_insert_intervals_and_callbacks_keep_their_places_on_the_timeline()
    {
        using var h = new TweenTestHost();
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        var events = new List<string>();
        // Stamps each event with the game time, so the list checks the order and the moment
        // together.
        void Mark(string what) => events.Add($"{what}@{Clock.GameTime:0.###}");

        // The joined move makes the first block 0.5 s long, not 0.25 s, so the interval ends at
        // 0.75 and the last move at 1. Insert takes an absolute time, so the scale runs from 0.125
        // to 0.25 and adds nothing to the length, though it is added last.
        Tweens.Sequence()
            .Append(Tweens.MoveAxisTo(a, Axis.X, 1f, 0.25f).OnComplete(() => Mark("a")))
            .Join(Tweens.MoveAxisTo(b, Axis.X, 1f, 0.5f).OnComplete(() => Mark("b")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Mark("call"))
            .Append(Tweens.MoveAxisTo(a, Axis.Y, 1f, 0.25f).OnComplete(() => Mark("a-up")))
            .Insert(0.125f, Tweens.ScaleTo(b, 3f, 0.125f).OnComplete(() => Mark("b-scale")))
            .OnComplete(() => Mark("sequence"));

        h.Frames(4);
        Assert.Equal(new Vector3(1f, 0f, 0f), a.Position);
        Assert.Equal(new Vector3(3f), b.LocalScale);
        Assert.NotEqual(1f, b.Position.X); // joined, but twice as long
        h.Frames(12);

        // Two events share 0.25 and two share 1. On a tie the move that starts earlier reports
        // first, and the sequence reports after its last step.
        Assert.Equal(new[] { "a@0.25", "b-scale@0.25", "b@0.5", "call@0.75", "a-up@1", "sequence@1" }, events);
        Assert.Equal(new Vector3(1f, 1f, 0f), a.Position);
    }

    [Fact]
    public void An_endless_sequence_with_restart_loops_replays_every_cycle()
    {
        using var h = new TweenTestHost();
        var button = new SceneObject("Button").Transform;
        int cycles = 0;
        // The steps add up to 0.25 + 0.125 + 0.125 + 0.25 + 0.25 = 1 s, so a cycle is 16 frames.
        // The last two tweens undo the first two, which lets every cycle begin from the same pose.
        var shake = Tweens.Sequence()
            .Append(Tweens.ScaleTo(button, 1.5f, 0.25f).SetEase(Ease.Linear))
            .Append(Tweens.LocalRotateTo(button, new Vector3(0f, 0f, -8f), 0.125f).SetEase(Ease.Linear))
            .Append(Tweens.LocalRotateTo(button, Vector3.Zero, 0.125f).SetEase(Ease.Linear))
            .Append(Tweens.ScaleTo(button, 1f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => cycles++)
            .SetLoops(Tween.EndlessLoops);

        h.Frames(16 * 200);
        Assert.True(shake.IsActive);
        Assert.Equal(200, cycles);
        Assert.Equal(Vector3.One, button.LocalScale);

        h.Frames(2); // halfway up the scale step of cycle 201
        Assert.Equal(1.25f, button.LocalScale.X, 5);
        h.Frames(3); // halfway through the swing to -8
        // Compared as a difference of angles because one rotation has several Euler readings: -4
        // and 356 degrees are the same turn.
        Assert.True(MathF.Abs(PizzaRunner.Platform.Mathematics.Rotations.DeltaAngle(button.LocalEulerAngles.Z, -4f)) < 1e-3f);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_where_it_began()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        Tweens.Sequence()
            .Append(Tweens.MoveAxisTo(t, Axis.X, 2f, 0.25f).SetEase(Ease.Linear))
            .Append(Tweens.MoveAxisTo(t, Axis.Y, 3f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, LoopKind.Yoyo);

        h.Frames(8);
        Assert.Equal(new Vector3(2f, 3f, 0f), t.Position);
        h.Frames(2); // the way back undoes the last step first
        Assert.Equal(new Vector3(2f, 1.5f, 0f), t.Position);
        // Two of these six frames finish undoing Y and the other four undo X, so the second pass
        // takes eight frames like the first.
        h.Frames(6);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Complete_runs_every_pending_callback_once_in_order_and_leaves_the_final_state()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        var events = new List<string>();
        var sequence = Tweens.Sequence()
            .Append(Tweens.MoveAxisTo(t, Axis.X, 1f, 0.25f).OnComplete(() => events.Add("x")))
            .AppendCallback(() => events.Add("call"))
            .Append(Tweens.MoveAxisBy(t, Axis.Y, 2f, 0.25f).OnComplete(() => events.Add("y")))
            .SetId("Pop")
            .OnComplete(() => events.Add("done"));
        h.Frames(1);

        // Only the sequence carries the id, so the count is 1 although its steps complete too. One
        // frame has run, so no callback has fired before this call, and the ten frames after it
        // must add none.
        Assert.Equal(1, Tweens.Complete("Pop"));
        h.Frames(10);

        Assert.Equal(new[] { "x", "call", "y", "done" }, events);
        Assert.Equal(new Vector3(1f, 2f, 0f), t.Position);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_steps_without_any_callback()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        int calls = 0;
        var sequence = Tweens.Sequence()
            .Append(Tweens.MoveAxisTo(t, Axis.X, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => calls++))
            .AppendCallback(() => calls++)
            .OnComplete(() => calls++);
        h.Frames(4);

        // Killing leaves X where four of eight frames put it, at 0.5. The own completion of the
        // step, the callback step and the completion of the sequence are all dropped.
        sequence.Kill();
        h.Frames(8);

        Assert.Equal(0.5f, t.Position.X, 5);
        Assert.Equal(0, calls);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_paused_sequence_holds_and_a_restart_replays_it_from_the_beginning()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        var sequence = Tweens.Sequence()
            .Append(Tweens.ScaleTo(t, 2f, 0.5f).SetEase(Ease.Linear))
            .Append(Tweens.LocalRotateTo(t, new Vector3(0f, 0f, 90f), 0.5f).SetEase(Ease.Linear));
        // Eight frames finish the scale and four more are half of the rotation, so the pause falls
        // inside the second step.
        h.Frames(12);

        sequence.Pause();
        // Putting the pose back by hand shows that a paused sequence writes nothing, since any
        // write would disturb these values during the next four frames.
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        h.Frames(4);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);

        // Playback starts again at the scale step, not at the rotation where it was paused: four
        // frames give 1.5, and twelve more finish both steps.
        sequence.Restart();
        h.Frames(4);
        Assert.Equal(new Vector3(1.5f), t.LocalScale);
        h.Frames(12);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.True(MathF.Abs(PizzaRunner.Platform.Mathematics.Rotations.DeltaAngle(t.LocalEulerAngles.Z, 90f)) < 1e-3f);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_step_whose_target_is_destroyed_drops_out_quietly_and_the_sequence_goes_on()
    {
        using var h = new TweenTestHost();
        var doomed = new SceneObject("Doomed");
        var survivor = new SceneObject("Survivor").Transform;
        var events = new List<string>();
        Tweens.Sequence()
            .Append(Tweens.ScaleTo(doomed.Transform, 2f, 0.5f).OnComplete(() => events.Add("doomed")))
            .Append(Tweens.MoveAxisTo(survivor, Axis.X, 1f, 0.25f).OnComplete(() => events.Add("survivor")))
            .OnComplete(() => events.Add("done"));
        h.Frames(2);

        // Destroyed two frames into its eight-frame step. That step's completion must not run,
        // while the next step and the sequence still complete, and nothing may be logged as a
        // warning or error.
        SceneObject.Destroy(doomed);
        h.Frames(12);

        Assert.Equal(new[] { "survivor", "done" }, events);
        Assert.Equal(1f, survivor.Position.X);
        Assert.Equal(0, h.Problems);
    }

    [Fact]
    public void A_sequence_nested_in_another_plays_as_one_step()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        // Two loops of 0.5 s make this step 16 frames long in the outer sequence, so the Y move
        // begins only after both passes.
        var inner = Tweens.Sequence()
            .Append(Tweens.MoveAxisBy(t, Axis.X, 1f, 0.25f).SetEase(Ease.Linear))
            .Append(Tweens.MoveAxisBy(t, Axis.X, 1f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2);
        Tweens.Sequence()
            .Append(inner)
            .Append(Tweens.MoveAxisTo(t, Axis.Y, 5f, 0.25f).SetEase(Ease.Linear));

        h.Frames(6);
        Assert.Equal(1.5f, t.Position.X, 5);
        h.Frames(8);
        // If the relative moves read their starts anew on the second pass, X would be 2 + 1.5 =
        // 3.5 here.
        Assert.Equal(1.5f, t.Position.X, 5); // the second pass replays from the starts taken in the first
        h.Frames(2);
        Assert.Equal(new Vector3(2f, 0f, 0f), t.Position);
        h.Frames(4);
        Assert.Equal(new Vector3(2f, 5f, 0f), t.Position);
    }

    [Fact]
    public void Only_fresh_tweens_join_a_sequence_and_only_before_it_plays()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        var running = Tweens.MoveAxisTo(t, Axis.X, 1f, 1f);
        var sequence = Tweens.Sequence().Append(Tweens.ScaleTo(t, 2f, 1f));
        // This one frame makes the difference: afterwards the tween is no longer fresh and the
        // sequence is already playing, so each Append below must throw.
        h.Frames(1);

        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Tweens.ScaleTo(t, 1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
    }
}
