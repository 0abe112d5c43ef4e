/*
 * Measures whether the tween runner allocates, by reading the thread's allocated-byte counter
 * before and after a run of direct runner steps. StartMix fills the runner with six kinds of
 * tween, and both tests first play them unmeasured so that first-use allocations fall outside the
 * count. One test measures tweens in mid-run, the other a whole round from start to finish. The
 * static delegates, value and completion counter are shared by the tests.
 */
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;

namespace Platform.Tests.Tweening;

public class TweenAllocationTests
{
    private const float F = TweenTestHost.Frame;

    // Delegates made once, as a game would keep them in fields.
    private static float _value;
    private static int _completions;
    private static readonly Func<float> GetValue = () => _value;
    private static readonly Action<float> SetValue = v => _value = v;
    private static readonly Action CountCompletion = () => _completions++;

    private static Transform[] MakeObjects(int count)
    {
        var objects = new Transform[count];
        for (int i = 0; i < count; i++)
            objects[i] = new SceneObject("O" + i).Transform;
        return objects;
    }

    /// <summary>
    /// Walks through the six kinds and through the objects at once, so 500 tweens on 100 objects
    /// put five on each. A sequence counts as one active tween although it holds two others as
    /// steps.
    /// </summary>
    private static void StartMix(Transform[] objects, int count, float duration, int loops)
    {
        for (int i = 0; i < count; i++)
        {
            var t = objects[i % objects.Length];
            switch (i % 6)
            {
                case 0:
                    Tweens.MoveTo(t, new Vector3(i, 1f, 2f), duration).SetLoops(loops, LoopKind.Yoyo).OnComplete(CountCompletion);
                    break;
                case 1:
                    Tweens.LocalMoveAxisTo(t, Axis.Z, 5f, duration).SetEase(Ease.OutElastic).SetLoops(loops).SetId("Z");
                    break;
                case 2:
                    Tweens.ScaleTo(t, 2f, duration).SetEase(Ease.InOutBack).SetLoops(loops, LoopKind.Yoyo);
                    break;
                case 3:
                    Tweens.RotateTo(t, new Vector3(0f, 0f, 360f), duration, RotationMode.FullAngle).SetLoops(loops);
                    break;
                case 4:
                    Tweens.FloatTo(GetValue, SetValue, 3f, duration).SetTarget(t).SetLoops(loops).OnComplete(CountCompletion);
                    break;
                default:
                    // One pass lasts the duration plus one frame, since the rotation is joined to
                    // the jump and the interval follows both. The callback is a step, so it counts
                    // once per loop, not once per sequence.
                    Tweens.Sequence()
                        .Append(Tweens.Jump(t, new Vector3(1f, 0f, 1f), 1f, 2, duration, local: true))
                        .Join(Tweens.LocalRotateTo(t, new Vector3(0f, 90f, 0f), duration))
                        .AppendInterval(F)
                        .AppendCallback(CountCompletion)
                        .SetLoops(loops);
                    break;
            }
        }
    }

    [Fact]
    public void Five_hundred_running_tweens_advance_a_frame_without_allocating()
    {
        using var h = new TweenTestHost();
        var objects = MakeObjects(100);
        StartMix(objects, 500, 0.5f, Tween.EndlessLoops);
        var runner = h.Engine.Tweens;
        // Twenty frames carry each tween past two loop ends (every 8 frames, or 9 for a sequence),
        // so looping has also happened before the measurement.
        for (int i = 0; i < 20; i++)
            runner.Advance(F, F);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            runner.Advance(F, F);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(500, Tweens.ActiveCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Starting_and_finishing_tweens_allocates_nothing_once_the_pools_are_warm()
    {
        using var h = new TweenTestHost();
        var objects = MakeObjects(50);
        var runner = h.Engine.Tweens;

        void Round()
        {
            StartMix(objects, 500, 0.25f, 2);
            // At 0.25 s and two loops, plain tweens need 8 frames and sequences 2 x 5 = 10. The
            // cap of 16 only matters if a tween fails to end.
            for (int i = 0; i < 16 && runner.ActiveCount > 0; i++)
                runner.Advance(F, F);
        }

        Round();
        Round();
        // The warm-up rounds have raised the counter too; from zero, it proves that callbacks ran
        // inside the measured round.
        _completions = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, runner.ActiveCount);
        Assert.True(_completions > 0);
        Assert.Equal(0, allocated);
    }
}
