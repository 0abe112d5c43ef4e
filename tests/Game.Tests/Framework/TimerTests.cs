/*
 * Pins down when TimerManager and its pooled VTimer objects complete, pause, loop and end, by
 * stepping a GameTestHost in fixed frames and comparing the frame numbers that callbacks record. A
 * registered timer is first staged, then updated by the manager's pass in each frame; it completes
 * when its duration is over, may wait out a gap and run again, and ends with OnKill before its
 * object returns to the pool. Timers set up before the first frame start at time 0, so expected
 * frames follow directly from their durations. Every test has its own host, which keeps clocks and
 * pools apart.
 */
using System.Reflection;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using VeskFramework;

namespace Game.Tests.Framework;

/// <summary>Frames of 0.125 s keep every clock reading exact, so completion frames can be named.</summary>
public class TimerTests
{
    /// <summary>
    /// One eighth is exact in binary, so sums don't drift. A time divided by 0.125 gives its frame:
    /// 0.25 s is frame 2, 1 s is frame 8, 2 s is frame 16.
    /// </summary>
    private const float Dt = 0.125f;

    /// <summary>
    /// Runs test code from inside a frame, which calls made between host steps can't do. With Run
    /// null it does nothing.
    /// </summary>
    private sealed class FrameHook : Component
    {
        public Action? Run;

        protected override void OnFrame() => Run?.Invoke();
    }

    private sealed class Owner : Component
    {
    }

    [Fact]
    public void CyclesWithGapsCompleteOnTimeAndOnKillFollowsOnePassLater()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        var completions = new List<(long Frame, bool Looped)>();
        var kills = new List<(long Frame, float Elapsed)>();
        // Declared before it is assigned so that the completion callback can capture it; no
        // callback runs until frames are stepped, when it is set.
        VTimer timer = null!;
        timer = manager.RegisterTimer(1f, () => completions.Add((host.Frame, timer.isLooped)))
            .SetLoops(3, 0.5f)
            .OnKill(e => kills.Add((host.Frame, e)));

        host.RunFrames(40);

        // 1.0 s; then 0.5 s of gap and 1.0 s of cycle: 2.5 s; and again: 4.0 s.
        Assert.Equal(new[] { (8L, true), (20L, true), (32L, false) }, completions);
        // The last completion is in frame 32 and the next pass ends the timer. A timer that
        // finished by itself reports 0 elapsed, not its duration.
        Assert.Equal(new[] { (33L, 0f) }, kills);
        Assert.Equal(0, manager.ActiveCount);
        Assert.Equal(0, manager.StagedCount);
    }

    [Fact]
    public void ShortCyclesWithoutGapCompleteEveryOtherFrame()
    {
        using var host = new GameTestHost(Dt);
        // Enabled before the timer manager, so its frame hook runs before the timer pass.
        var hook = new SceneObject("Hook").Add<FrameHook>();
        var manager = TimerManager.VInstance!;
        var completions = new List<long>();
        var kills = new List<long>();
        long registeredIn = -1;
        hook.Run = () =>
        {
            // Clears itself first, so that only one timer is registered although the hook runs in
            // every frame.
            hook.Run = null;
            registeredIn = host.Frame;
            manager.RegisterTimer(0.01f, () => completions.Add(host.Frame)).SetLoops(3, 0f).OnKill(_ => kills.Add(host.Frame));
        };

        host.RunFrames(12);

        long f = registeredIn;
        // In frame f no time has passed for the new timer, so 0.01 s is first exceeded in f + 1. A
        // gap of 0 still takes a frame to restart the cycle, so completions come two frames apart,
        // and the kill follows one pass after the last.
        Assert.Equal(new[] { f + 1, f + 3, f + 5 }, completions);
        Assert.Equal(new[] { f + 6 }, kills);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-5)]
    public void LoopCountsOtherThanEndlessBelowOneRunOnce(int loops)
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        int completions = 0, kills = 0;
        manager.RegisterTimer(0.25f, () => completions++).SetLoops(loops, 0f).OnKill(_ => kills++);

        // 20 frames are 2.5 s, ten times the duration, so an unwanted second cycle would show in
        // the count.
        host.RunFrames(20);

        Assert.Equal(1, completions);
        Assert.Equal(1, kills);
        Assert.Equal(0, manager.ActiveCount + manager.StagedCount);
    }

    [Fact]
    public void EndlessTimerRunsUntilKilled()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        int completions = 0;
        var kills = new List<float>();
        var timer = manager.RegisterTimer(0.125f, () => completions++).SetLoops(-1, 0f).OnKill(kills.Add);

        host.RunFrames(40);
        // At one completion in every two frames, 40 frames give about 20; the bound of 15 leaves
        // some slack.
        Assert.True(completions >= 15, $"only {completions} cycles");
        Assert.False(timer.isDone);
        Assert.Empty(kills);

        manager.KillTimer(timer, false);
        int atKill = completions;
        host.RunFrames(10);

        Assert.Equal(atKill, completions);
        Assert.Single(kills);
    }

    [Theory]
    [InlineData("timer")]
    [InlineData("id")]
    [InlineData("all")]
    public void PausedTimerStandsStillAndFinishesItsUnpausedDurationAfterResume(string how)
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        var completions = new List<long>();
        var paused = new List<float>();
        int resumed = 0;
        var timer = manager.RegisterTimer(2f, () => completions.Add(host.Frame))
            .OnPause(paused.Add)
            .OnResume(() => resumed++);
        host.Step();
        timer.SetId("p");
        // Together with the single step above this makes four frames, so the pause falls at 4 ×
        // 0.125 = 0.5 s.
        host.RunFrames(3);

        switch (how)
        {
            case "timer": manager.PauseTimer(timer); break;
            case "id": manager.PauseTimer("p"); break;
            default: manager.PauseAllTimers(); break;
        }
        Assert.Equal(new[] { 0.5f }, paused);
        for (int i = 0; i < 8; i++)
        {
            // Eight frames move the clock on by 1 s while the elapsed time must stay at 0.5.
            host.Step();
            Assert.Equal(0.5f, timer.GetTimeElapsed());
        }
        switch (how)
        {
            case "timer": manager.ResumeTimer(timer); break;
            case "id": manager.ResumeTimer("p"); break;
            default: manager.ResumeAllTimers(); break;
        }
        host.RunFrames(20);

        Assert.Equal(1, resumed);
        // 2 s of running time plus the 1 s it stood still.
        Assert.Equal(new[] { 24L }, completions);
    }

    [Fact]
    public void KillingWithCompletionCompletesFirstAndWithoutCompletionReportsTheElapsedTime()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        var events = new List<string>();
        var completing = manager.RegisterTimer(2f, () => events.Add("complete A")).OnKill(e => events.Add($"kill A {e}"));
        var cancelled = manager.RegisterTimer(2f, () => events.Add("complete B")).OnKill(e => events.Add($"kill B {e}"));
        // Eight frames are 1 s, half of each timer's duration, so neither has completed by itself
        // when it is killed.
        host.RunFrames(8);

        manager.KillTimer(completing, true);
        manager.KillTimer(cancelled, false);
        host.RunFrames(20);

        // A kill with completion runs the completion callback before OnKill and reports the full 2
        // s, though only 1 s had passed. A kill without it reports the actual 1 s.
        Assert.Equal(new[] { "complete A", "kill A 2", "kill B 1" }, events);
    }

    [Fact]
    public void ChangeDurationMovesARunningCycleButNotAGap()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        var running = new List<long>();
        var looping = new List<long>();
        var a = manager.RegisterTimer(1f, () => running.Add(host.Frame));
        var b = manager.RegisterTimer(1f, () => looping.Add(host.Frame)).SetLoops(2, 1f);
        host.RunFrames(4);
        // Changed after 0.5 s, the duration counts from the cycle's original start: the timer ends
        // at 2 s, frame 16, not at 2.5 s.
        a.ChangeDuration(2f);
        host.RunFrames(5);
        Assert.True(b.isCompleted);
        // At frame 9 this timer is in the gap that began at frame 8, and the call has no effect.
        // The gap ends at 2 s and the second cycle still lasts 1 s, giving 3 s, frame 24; a
        // duration of 0.25 s would have given frame 18.
        b.ChangeDuration(0.25f);

        host.RunFrames(30);

        Assert.Equal(new[] { 16L }, running);
        Assert.Equal(1f, b.duration);
        Assert.Equal(new[] { 8L, 24L }, looping);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RealTimeTimersRunWhileGameTimeStandsStill(bool realTime)
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        // Stops game time while the host keeps stepping frames, so only a timer on real time can
        // reach its 0.25 s.
        Clock.TimeScale = 0f;
        int completions = 0;
        var timer = manager.RegisterTimer(0.25f, () => completions++).SetUseRealTime(realTime);

        host.RunFrames(10);

        Assert.Equal(realTime, timer.usesRealTime);
        Assert.Equal(realTime ? 1 : 0, completions);
    }

    [Fact]
    public void DestroyedOwnerEndsTheTimerWithoutCompletion()
    {
        using var host = new GameTestHost(Dt);
        var owner = new SceneObject("Owner").Add<Owner>();
        int completions = 0;
        var kills = new List<(long, float)>();
        // The timer is tied to the owner component, whose destruction must end it.
        owner.AttachTimer(1f, () => completions++).OnKill(e => kills.Add((host.Frame, e)));
        host.RunFrames(4);

        SceneObject.Destroy(owner.SceneObject);
        host.RunFrames(20);

        Assert.Equal(0, completions);
        // Destroyed after frame 4, the owner is found gone by the pass of frame 5. OnKill then
        // reports 0, not the 0.5 s that had passed.
        Assert.Equal(new[] { (5L, 0f) }, kills);
    }

    [Fact]
    public void KillByIdReachesAJustRegisteredTimerThatWasGivenThatId()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        int completions = 0;
        var kills = new List<float>();
        var timer = manager.RegisterTimer(0.25f, () => completions++).OnKill(kills.Add).SetId("door");
        // Setting an id makes the timer active at once while it is still staged, so it sits in
        // both collections and a kill has to take it out of both.
        Assert.True(manager.IsActive(timer) && manager.IsStaged(timer));

        manager.KillTimer("door", false);
        host.RunFrames(5);

        // One entry shows that being in both collections doesn't fire OnKill twice; it is 0
        // because no frame had run.
        Assert.Equal(new[] { 0f }, kills);
        Assert.Equal(0, completions);
        Assert.False(manager.IsActive(timer) || manager.IsStaged(timer));
    }

    [Fact]
    public void KillByTheEmptyIdReachesEveryTimerWithoutAnId()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        var events = new List<string>();
        manager.RegisterTimer(5f, () => events.Add("A")).OnKill(e => events.Add($"kill A {e}"));
        manager.RegisterTimer(1f, () => events.Add("kept")).SetId("keep");
        // Puts a pass between the two registrations, so the kill below meets one timer that has
        // already run and one that is still staged.
        host.Step();
        manager.RegisterTimer(5f, () => events.Add("S")).OnKill(e => events.Add($"kill S {e}"));

        manager.KillTimer(string.Empty, true);
        host.RunFrames(10);

        // Each killed timer completes before its own OnKill, with the full 5 s reported. The timer
        // with an id is untouched and completes by itself at 1 s, within the 11 frames stepped.
        Assert.Equal(new[] { "A", "kill A 5", "S", "kill S 5", "kept" }, events);
    }

    [Fact]
    public void CancelAllKillsActiveAndStagedTimersWithoutCompleting()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        int completions = 0;
        var kills = new List<float>();
        for (int i = 0; i < 3; i++)
            manager.RegisterTimer(1f, () => completions++).OnKill(kills.Add);
        host.RunFrames(2);
        for (int i = 0; i < 2; i++)
            manager.RegisterTimer(1f, () => completions++).OnKill(kills.Add);

        manager.CancelAllTimers();
        host.RunFrames(20);

        // The first three timers ran for two frames, 0.25 s, and the last two for none. Sorting
        // keeps the order of the kills out of the check.
        Assert.Equal(new[] { 0f, 0f, 0.25f, 0.25f, 0.25f }, kills.OrderBy(k => k));
        Assert.Equal(0, completions);
        Assert.Equal(0, manager.ActiveCount + manager.StagedCount);
    }

    [Fact]
    public void TimersRegisteredInsideThePassFirstRunInTheNextOne()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        var updates = new List<long>();
        long spawnedIn = -1;
        manager.RegisterTimer(0.25f, () =>
        {
            spawnedIn = host.Frame;
            // Registered from within the pass of frame 2. The completion callback may be null;
            // OnUpdate records which passes reach the timer.
            manager.RegisterTimer(1f, null).OnUpdate(_ => updates.Add(host.Frame));
        });
        int zeroDone = 0;

        host.RunFrames(2);
        // A duration of 0 doesn't complete on registration but in the next pass, which the single
        // step below provides.
        manager.RegisterTimer(0f, () => zeroDone++);
        host.Step();

        Assert.Equal(2, spawnedIn);
        Assert.Equal(new[] { 3L }, updates);
        Assert.Equal(1, zeroDone);
    }

    [Fact]
    public void AnObjectKilledAndReusedDuringThePassIsNotUpdatedInThatPass()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        var updates = new List<long>();
        // Both variables are declared ahead because the first timer's callback uses them, one of
        // them before its timer is registered in the source order.
        VTimer later = null!;
        VTimer reused = null!;
        manager.RegisterTimer(0.25f, () =>
        {
            manager.KillTimer(later, false);
            // The object comes straight back from the pool; an id puts it among the active timers at once.
            reused = manager.RegisterTimer(1f, null).OnUpdate(_ => updates.Add(host.Frame)).SetId("again");
        });
        later = manager.RegisterTimer(5f, null);

        host.RunFrames(3);

        Assert.Same(later, reused);
        // Frame 2 is absent: the reused object was active again during that pass, but the pass
        // must not treat it as the timer it had replaced.
        Assert.Equal(new[] { 3L }, updates);
    }

    [Fact]
    public void AFailingCompletionCountsItsCycleAndEndsItAgainNextFrame()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        var calls = new List<(long Frame, bool Looped)>();
        VTimer timer = null!;
        timer = manager.RegisterTimer(0.25f, () =>
        {
            // Inside the callback isLooped tells whether another cycle follows: true in the first
            // of two, false in the last.
            calls.Add((host.Frame, timer.isLooped));
            if (calls.Count == 1)
                throw new InvalidOperationException("boom");
        }).SetLoops(2, 0f);

        host.RunFrames(10);

        // The cycle is counted before the callback throws, but the restart after it is not
        // reached. The timer is therefore still past its end in frame 3 and completes again there,
        // without waiting another 0.25 s, which uses up the second loop.
        Assert.Equal(new[] { (2L, true), (3L, false) }, calls);
        // The exception is logged and doesn't escape the pass, so the host can go on stepping.
        Assert.Single(host.Errors);
        Assert.Equal(0, manager.ActiveCount + manager.StagedCount);
    }

    [Fact]
    public void AKilledLoopingTimersPendingGapNeverRestartsTheReusedObject()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        var first = manager.RegisterTimer(0.25f, null).SetLoops(3, 1f);
        host.RunFrames(2);
        Assert.True(first.isCompleted);   // in its gap; the gap timer ends at 1.25 s

        manager.KillTimer(first, false);
        var completions = new List<long>();
        var reused = manager.RegisterTimer(2f, () => completions.Add(host.Frame));
        // The check depends on getting the same object back; with another one, a leftover gap
        // timer could not affect the new registration.
        Assert.Same(first, reused);
        // Runs to frame 32, past frame 26, so that a completion delayed by a stray restart would
        // be recorded too.
        host.RunFrames(30);

        // Registered at 0.25 s: due at 2.25 s, frame 18 (a restart at 1.25 s would move it to frame 26).
        Assert.Equal(new[] { 18L }, completions);
    }

    [Fact]
    public void KillingATimerTwiceGivesItBackOnce()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        // Two out of twenty: the pool has room for both give-backs, so only the manager can refuse the second.
        manager.RegisterTimer(1f, null);
        var timer = manager.RegisterTimer(1f, null);

        manager.KillTimer(timer, false);
        manager.KillTimer(timer, false);
        var a = manager.RegisterTimer(1f, null);
        var b = manager.RegisterTimer(1f, null);

        // Had the second kill given the object back again, both registrations would receive it and
        // two users would share one timer.
        Assert.NotSame(a, b);
        Assert.Same(timer, a);
    }

    [Fact]
    public void ElapsedAndRatiosFollowTheClock()
    {
        // Four frames are 0.5 s of 2 s, a ratio of a quarter. After 20 more the clock stands at 3
        // s, but the elapsed time is capped at the duration.
        using var host = new GameTestHost(Dt);
        var timer = TimerManager.VInstance!.RegisterTimer(2f, null);

        host.RunFrames(4);

        Assert.Equal(0.5f, timer.GetTimeElapsed());
        Assert.Equal(1.5f, timer.GetTimeRemaining());
        Assert.Equal(0.25f, timer.GetRatioComplete());
        Assert.Equal(0.75f, timer.GetRatioRemaining());
        host.RunFrames(20);
        Assert.Equal(2f, timer.GetTimeElapsed());
    }

    [Fact]
    public void APassOverHundredRunningTimersAllocatesNothingOnceWarm()
    {
        using var host = new GameTestHost(Dt);
        var manager = TimerManager.VInstance!;
        // 1000 s is far beyond the frames run here, so no timer completes while allocations are
        // measured.
        for (int i = 0; i < 100; i++)
            manager.RegisterTimer(1000f, null);
        // The pass is private and found by name, so renaming it breaks this test at run time, not
        // at compile time.
        var method = typeof(TimerManager).GetMethod("UpdateAllTimers", BindingFlags.Instance | BindingFlags.NonPublic)!;
        // A typed delegate is used because calling through MethodInfo.Invoke could allocate and
        // spoil the measurement.
        var pass = method.CreateDelegate<Action>(manager);
        // Lets the staged timers become active, so that first-time work and list growth happen
        // before the count starts.
        host.RunFrames(3);
        pass();

        // Counts only this thread's allocations, so tests running in parallel on other threads
        // don't disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            pass();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Confirms that the passes had all 100 timers to go through; an empty list would allocate
        // nothing as well.
        Assert.Equal(100, manager.ActiveCount);
        Assert.Equal(0, allocated);
    }
}
