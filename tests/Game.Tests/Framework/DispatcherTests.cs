/*
 * Tests how MonoManager calls the update hooks of listed components: in which order, with which
 * time step, and what happens when the list changes during a walk. Enabling a component lists it
 * and disabling takes it out, while Register and Deregister do the same by hand. Probe writes each
 * hook call to a list shared by the test's probes, and the tests step the host and compare that
 * list with the expected order.
 */
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;

namespace Game.Tests.Framework;

public class DispatcherTests
{
    /// <summary>
    /// Records a letter for the step (U, F or L) followed by its tag, and the delta it was given.
    /// DuringUpdate runs inside OnUpdate, which lets a test change the manager's list in the middle
    /// of a walk.
    /// </summary>
    private sealed class Probe : BaseMono
    {
        public string Tag = "";
        public List<string>? Calls;
        public List<(string Step, float Dt)> Deltas = new();
        public Action? DuringUpdate;

        public override void OnUpdate(float dt)
        {
            Calls?.Add("U" + Tag);
            Deltas.Add(("U", dt));
            DuringUpdate?.Invoke();
        }

        public override void OnFixedUpdate(float dt)
        {
            Calls?.Add("F" + Tag);
            Deltas.Add(("F", dt));
        }

        public override void OnLateUpdate(float dt)
        {
            Calls?.Add("L" + Tag);
            Deltas.Add(("L", dt));
        }
    }

    [Fact]
    public void EveryStepRunsInAscendingPriority()
    {
        // The frame is as long as the fixed step of 0.02 s, so one fixed update per component is
        // expected.
        using var host = new GameTestHost(frameDelta: 0.02f);
        var manager = MonoManager.VInstance!;
        // Components of an inactive object are never enabled, so only the explicit registrations list them.
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var calls = new List<string>();
        foreach (var priority in new[] { 300, 100, 200 })
        {
            var probe = holder.Add<Probe>();
            probe.Tag = priority.ToString();
            probe.Calls = calls;
            manager.Register(probe, priority);
        }

        host.Step();

        // Priority orders the components within a step, while the steps stay apart: all fixed
        // updates come first, then all updates, then all late updates.
        Assert.Equal(new[] { "F100", "F200", "F300", "U100", "U200", "U300", "L100", "L200", "L300" }, calls);
    }

    [Fact]
    public void RegisteringAgainKeepsOneEntryAndTheFirstPriority()
    {
        using var host = new GameTestHost();
        var manager = MonoManager.VInstance!;
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var probe = holder.Add<Probe>();
        int before = manager.Updateables.Count;

        manager.Register(probe, 7);
        manager.Register(probe, 1);

        // The second call neither adds an entry nor moves the component to priority 1.
        Assert.Equal(7, probe.priority);
        Assert.Equal(before + 1, manager.Updateables.Count);
        Assert.Single(manager.Updateables, entry => entry == probe);
    }

    [Fact]
    public void EnabledComponentsJoinAtPriority100AndLeaveWhenDisabled()
    {
        using var host = new GameTestHost();
        var holder = new SceneObject("P");
        holder.SetActive(false);
        var probe = holder.Add<Probe>();
        probe.priority = 5;
        holder.SetActive(true);
        var manager = MonoManager.VInstance!;
        Assert.Contains(probe, manager.Updateables);
        // Joining by being enabled overwrites the 5 set before.
        Assert.Equal(100, probe.priority);

        probe.Enabled = false;
        Assert.DoesNotContain(probe, manager.Updateables);

        var stranger = new SceneObject("S").Add<Probe>();
        // Disabling has already taken it off the list, so Deregister below meets a component that
        // is not listed and must leave the count alone.
        stranger.Enabled = false;
        int count = manager.Updateables.Count;
        manager.Deregister(stranger);
        Assert.Equal(count, manager.Updateables.Count);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void UpdatesGetTheScaledFrameDeltaAndPhysicsStepsTheFixedStep()
    {
        using var host = new GameTestHost(frameDelta: 0.05f);
        var probe = new SceneObject("P").Add<Probe>();
        host.Step();
        // The first frame ran at full speed; its records are dropped so that only the slowed frame
        // is checked.
        probe.Deltas.Clear();
        Clock.TimeScale = 0.5f;

        host.Step();

        float frame = Clock.Delta;
        // 0.05 s at half speed is 0.025 s. Updates and late updates receive that value, but a
        // fixed update still receives 0.02 s, because time scaling changes how often it runs and
        // not its step.
        Assert.Equal(0.025f, frame, 5);
        Assert.Contains(probe.Deltas, d => d.Step == "F");
        foreach (var (step, dt) in probe.Deltas)
            Assert.Equal(step == "F" ? 0.02f : frame, dt);
        Assert.Single(probe.Deltas, d => d.Step == "U");
        Assert.Single(probe.Deltas, d => d.Step == "L");
    }

    [Fact]
    public void ChangesOfTheListInsideAHookNeverBreakTheWalk()
    {
        using var host = new GameTestHost();
        var calls = new List<string>();
        Probe Make(string tag)
        {
            var p = new SceneObject(tag).Add<Probe>();
            p.Tag = tag;
            p.Calls = calls;
            return p;
        }
        // All three join at the same priority, so they are called in the order they were added.
        var a = Make("A");
        var b = Make("B");
        var c = Make("C");
        Probe? late = null;
        a.DuringUpdate = () =>
        {
            b.Enabled = false;          // removal ahead of the walk
            MonoManager.VInstance!.Register(a, 1);  // re-sort of a listed entry
            a.DuringUpdate = null;
            late = Make("N");           // addition during the walk
        };
        c.DuringUpdate = () =>
        {
            c.Enabled = false;          // removal of the entry being called
            c.Enabled = true;
            c.DuringUpdate = null;
        };

        host.Step();

        var updates = calls.FindAll(s => s.StartsWith('U'));
        // B is dropped before the walk reaches it, and N has to wait for the next frame. C is
        // called once although it left and came back during its own call.
        Assert.Equal(new[] { "UA", "UC" }, updates);
        Assert.Empty(host.Errors);

        calls.Clear();
        host.Step();

        // C rejoined after N had been added, so it now comes behind N. A keeps its place in front,
        // since registering it again did not add a second entry.
        Assert.Equal(new[] { "UA", "UN", "UC" }, calls.FindAll(s => s.StartsWith('U')));
        var listed = MonoManager.VInstance!.Updateables;
        // Entries removed during a walk must not leave empty places behind once it is over.
        Assert.DoesNotContain(null, listed);
        Assert.DoesNotContain(b, listed);
        Assert.Single(listed, e => e == c);
        Assert.Contains(late, listed);
    }

    [Fact]
    public void AComponentThatTakesCallsIsCalledAfterOnlyPlainOnesWereListed()
    {
        using var host = new GameTestHost();
        // A bare BaseMono overrides no hook. It is listed all the same, and the manager must still
        // notice when a component with hooks joins later.
        var plain = new SceneObject("Plain").Add<BaseMono>();
        var calls = new List<string>();
        var probe = new SceneObject("P").Add<Probe>();
        probe.Tag = "P";
        probe.Calls = calls;
        probe.Enabled = false;
        host.Step();
        Assert.Empty(calls);
        Assert.Contains(plain, MonoManager.VInstance!.Updateables);

        // One that joins during another's call waits for the walk's end, and is counted from then on.
        var other = new SceneObject("O").Add<Probe>();
        other.Tag = "O";
        other.Calls = calls;
        other.DuringUpdate = () =>
        {
            other.Enabled = false;
            // The only component with hooks leaves while another joins within one update walk, so
            // the manager's view of whether anybody needs calling changes midway.
            probe.Enabled = true;
            other.DuringUpdate = null;
        };
        host.Step();
        Assert.Equal(new[] { "UO" }, calls.FindAll(c => c.StartsWith('U')));

        calls.Clear();
        host.Step();
        // Fixed updates are left out of the comparison, because their number in a frame depends on
        // the accumulated time.
        Assert.Equal(new[] { "UP", "LP" }, calls.FindAll(c => !c.StartsWith('F')));

        probe.Enabled = false;
        calls.Clear();
        host.Step();
        Assert.Empty(calls);
        Assert.Empty(host.Errors);
    }
}
