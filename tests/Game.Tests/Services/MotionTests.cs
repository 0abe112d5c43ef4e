/*
 * Checks movement over time by stepping a ServiceTestHost frame by frame: tweens of a named
 * member, the game clock and a Bezier mover. A call to Tween puts its work on a TweenEventHandler
 * shared by the components of one scene object, and the host's steps then advance it. The host has
 * to exist before scene objects are made or frames are run, and its frame length fixes the numbers
 * expected here.
 */
using System.Globalization;
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using VeskFramework;

namespace Game.Tests.Services;

public class MotionTests
{
    /// <summary>
    /// The field level and the property Level differ only in case, so a tween must match the exact
    /// name, and must be able to drive fields and properties alike.
    /// </summary>
    public sealed class Gauge : Component
    {
        public float level;

        public float Level { get; set; }
    }

    public sealed class Dial : Component
    {
        public float angle;
    }

    [Fact]
    public void ATweenTakesOneStepAtOrPastTheTargetAndCompletesTheFrameAfter()
    {
        using var host = new ServiceTestHost(frameDelta: 0.02f);
        // A steady 50 frames a second for long enough that the smoothed frame time has settled.
        host.RunFrames(300);
        var gauge = new SceneObject("Gauge").Add<Gauge>();
        // The callback reads frame when it runs, so completedAt receives the number of the frame
        // that completed. It stays -1 if the callback never comes.
        int completedAt = -1;
        int frame = 0;
        gauge.Tween("level", 1f, 1f, () => completedAt = frame);
        float rate = gauge.GetTweenEventHandler().rate;
        // The rate is the change per frame: a distance of 1 over 1 second at 0.02 seconds a frame
        // gives 0.02.
        Assert.Equal(0.02f, rate, 5);

        var values = new List<float>();
        for (frame = 1; frame <= 53; frame++)
        {
            host.Step();
            values.Add(gauge.level);
        }

        // 50 steps of just under 0.02 stay below 1; the 51st takes the member past it.
        Assert.True(values[49] < 1f, $"{values[49]}");
        Assert.InRange(values[50], 1f, 1f + rate);
        // Index 52 is frame 53, after completion in frame 52, so the value must have stopped at
        // what frame 51 left.
        Assert.Equal(values[50], values[52]);
        Assert.Equal(52, completedAt);
        var message = Assert.Single(host.Infos, m => m.StartsWith("time", StringComparison.Ordinal));
        // The time counts the 51 frames that moved the member.
        Assert.Equal(1.02f, float.Parse(message["time".Length..], CultureInfo.CurrentCulture), 3);
    }

    [Fact]
    public void ATargetBelowTheStartCompletesOnTheFirstFrameWithoutAChange()
    {
        using var host = new ServiceTestHost();
        var gauge = new SceneObject("Gauge").Add<Gauge>();
        gauge.Level = 5f;
        bool done = false;
        // The start, 5, is already past the target, 1. A tween does not count down, so it
        // completes at once and leaves the member alone.
        gauge.Tween("Level", 1f, 1f, () => done = true);
        host.Step();
        Assert.True(done);
        Assert.Equal(5f, gauge.Level);
        Assert.False(gauge.GetTweenEventHandler().start);
    }

    [Fact]
    public void TweensOnOneObjectShareAHandlerAndTheLaterReplacesTheRunningOne()
    {
        using var host = new ServiceTestHost();
        var obj = new SceneObject("Both");
        var gauge = obj.Add<Gauge>();
        var dial = obj.Add<Dial>();
        int gaugeDone = 0;
        gauge.Tween("level", 10f, 1f, () => gaugeDone++);
        host.RunFrames(3);
        float stopped = gauge.level;
        Assert.True(stopped > 0f);

        // The second tween names another component, but the handler belongs to the object, so the
        // first is dropped where it stands and its callback is never called.
        dial.Tween("angle", 0.5f, 0.1f);
        Assert.Same(gauge.GetTweenEventHandler(), dial.GetTweenEventHandler());
        host.RunFrames(30);

        Assert.Equal(stopped, gauge.level);
        Assert.True(dial.angle >= 0.5f);
        Assert.Equal(0, gaugeDone);
        var handlers = new List<TweenEventHandler>();
        obj.GetAll(handlers);
        Assert.Single(handlers);
    }

    [Fact]
    public void AMissingMemberIsAnErrorAndNothingRuns()
    {
        using var host = new ServiceTestHost();
        var gauge = new SceneObject("Gauge").Add<Gauge>();
        gauge.Tween("nothing", 1f, 1f);
        host.RunFrames(3);
        Assert.Single(host.Errors);
        // The handler is present even though the member was not found, but it is left not running.
        Assert.False(gauge.GetTweenEventHandler().start);
    }

    [Fact]
    public void TheGameClockStopsAndStartsAgainAtNormalSpeed()
    {
        using var host = new ServiceTestHost();
        TimeV.StopTime();
        Assert.Equal(0f, Clock.TimeScale);
        TimeV.StartTime(0.5f);
        Assert.Equal(0.5f, Clock.TimeScale);
        // Without an argument the scale returns to 1, not to the 0.5 set before.
        TimeV.StartTime();
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void TheCurveWaitsForTheMiddleButtonThenRunsToItsEndAndStays()
    {
        using var host = new ServiceTestHost(frameDelta: 0.1f);
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var c = new SceneObject("C");
        b.Transform.Position = new Vector3(5, 10, 0);
        c.Transform.Position = new Vector3(10, 0, 0);

        var mover = new SceneObject("Mover");
        mover.Transform.Position = new Vector3(-3, -3, -3);
        // The mover is inactive while the component is filled in, so the markers and the duration
        // are in place before activation makes the curve read them.
        mover.SetActive(false);
        var curve = mover.Add<Bezier>();
        curve.trans = [a.Transform, b.Transform, c.Transform];
        curve.ztime = 2f;
        mover.SetActive(true);
        // Moving a marker after creation does not bend the curve.
        c.Transform.Position = new Vector3(99, 0, 0);

        host.RunFrames(5);
        Assert.Equal(new Vector3(-3, -3, -3), mover.Transform.Position);

        // Press and release are fed in separate frames so that the input sees a whole click. After
        // both, the mover stands at the first marker, the origin.
        host.Host.Input.FeedMiddlePress();
        host.Step();
        host.Host.Input.FeedMiddleRelease();
        host.Step();
        Assert.Equal(Vector3.Zero, mover.Transform.Position);

        // Ten frames of 0.1 seconds are half of the 2 second duration, hence the comparison with
        // the curve at 0.5. Ten more reach the end.
        host.RunFrames(10);
        Assert.Equal(curve.GetBezierPos(0.5f).X, mover.Transform.Position.X, 3);
        host.RunFrames(10);
        Assert.Equal(new Vector3(10, 0, 0), mover.Transform.Position);
        host.RunFrames(20);
        Assert.Equal(new Vector3(10, 0, 0), mover.Transform.Position);
        // The timer has gone beyond 1 while the position holds at the last marker, so the position
        // must not follow the timer past the end.
        Assert.True(curve.timer > 1f);
    }
}
