/*
 * Checks that the frame clock drives routines and physics steps in game time, and that seeded
 * draws keep their bounds and repeat. The host advances in frames of 1/60 s, so frame counts here
 * stand for times. The small components at the end count routine resumes and physics hooks.
 */
using System.Collections;
using PizzaRunner.Platform.Randomness;
using PizzaRunner.Platform.Routines;
using PizzaRunner.Platform.SceneGraph;
using Platform.Tests.Support;

namespace Platform.Tests.Core;

public class TimeAndRoutineTests
{
    [Fact]
    public void RoutineWaitsInGameTimeAndFreezesAtTimeScaleZero()
    {
        using var t = new TestHost();
        var runner = new SceneObject("R").Add<RoutineHolder>();
        runner.StartRoutine(runner.WaitThenMark(0.5f));
        // 29 frames are about 0.483 s, just short of the wait. The 120 frozen frames add nothing,
        // and 2 more make about 0.517 s, just past it.
        t.Step(29);
        Assert.Equal(0, runner.marks);
        t.Engine.Clock.TimeScale = 0f;
        t.Step(120);
        Assert.Equal(0, runner.marks);
        t.Engine.Clock.TimeScale = 1f;
        t.Step(2);
        Assert.Equal(1, runner.marks);
    }

    [Fact]
    public void RoutineStepsOncePerFrameAndEndsWithItsObject()
    {
        using var t = new TestHost();
        var runner = new SceneObject("R").Add<RoutineHolder>();
        runner.StartRoutine(runner.MarkEveryFrame());
        // StartRoutine runs the body up to its first yield at once, so one mark exists before any
        // frame.
        Assert.Equal(1, runner.marks);
        t.Step();
        Assert.Equal(2, runner.marks);
        runner.SceneObject.SetActive(false);
        t.Step(3);
        // Reactivating must not revive the routine, so the marks stay at 2.
        runner.SceneObject.SetActive(true);
        t.Step(3);
        Assert.Equal(2, runner.marks);
        Assert.Equal(0, t.Engine.Routines.Count);
    }

    [Fact]
    public void FrameClockCapsHitchesAndRunsFixedSteps()
    {
        using var t = new TestHost();
        var counter = new SceneObject("P").Add<PhysicsCounter>();
        t.Step(60);
        // One second holds 50 fixed steps of 0.02 s.
        Assert.Equal(50, counter.steps);
        Assert.Equal(1.0, t.Engine.Clock.GameTime, 4);
        t.Engine.Step(5f);
        // The 5 s frame may add only a third of a second.
        Assert.Equal(1.0 + 1.0 / 3.0, t.Engine.Clock.GameTime, 4);
    }

    /// <summary>
    /// The first bound can be drawn and the second cannot, whichever is larger: 3 and -3 give -2 to
    /// 3. Equal bounds give that one value.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 2)]
    [InlineData(3, -3, -2, 3)]
    [InlineData(-5, -1, -5, -2)]
    [InlineData(4, 4, 4, 4)]
    public void IntegerDrawsAreHalfOpenAlsoWithReversedBounds(int first, int second, int min, int max)
    {
        var r = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
            seen.Add(r.Range(first, second));
        Assert.Equal(min, seen.Min());
        Assert.Equal(max, seen.Max());
        Assert.Equal(max - min + 1, seen.Count);
    }

    [Fact]
    public void FloatDrawsStayInsideBothBoundsAndASeedReplays()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (int i = 0; i < 1000; i++)
        {
            float x = a.Range(-1f, 1f);
            Assert.InRange(x, -1f, 1f);
            Assert.Equal(x, b.Range(-1f, 1f));
        }
    }

    public sealed class RoutineHolder : Component
    {
        public int marks;

        public IEnumerator WaitThenMark(float seconds)
        {
            yield return new WaitSeconds(seconds);
            marks++;
        }

        public IEnumerator MarkEveryFrame()
        {
            while (true)
            {
                marks++;
                yield return null;
            }
        }
    }

    public sealed class PhysicsCounter : Component
    {
        public int steps;

        protected override void OnPhysicsStep() => steps++;
    }
}
