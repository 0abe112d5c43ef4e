/*
 * Pins down when a component's hooks run: on adding, activating, disabling, destroying, and when
 * one of them throws or switches others during a frame. Tests build small scenes in a TestHost,
 * step it, and compare either the entries HookRecorder wrote to its static Journal or the counts
 * kept by the small components at the end of the class. The last test measures that a settled
 * frame allocates nothing.
 */
using PizzaRunner.Platform.SceneGraph;
using Platform.Tests.Support;

namespace Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The journal is static, and xUnit makes a new instance for each test, so clearing it here
    /// gives each one an empty start.
    /// </summary>
    public LifecycleTests() => HookRecorder.Journal.Clear();

    [Fact]
    public void AddingAtRunTimeRunsCreationAndEnableInsideTheAdd_StartBeforeFirstFrame()
    {
        using var t = new TestHost();
        var obj = new SceneObject("A");
        obj.Add<HookRecorder>();
        // Checked before any step, which shows that both hooks ran inside Add and that the start
        // hook did not.
        Assert.Equal(new[] { "A.Created", "A.Enabled" }, HookRecorder.Journal);
        t.Step();
        Assert.Equal(new[] { "A.Created", "A.Enabled", "A.Started", "A.Frame" }, HookRecorder.Journal);
    }

    [Fact]
    public void InactiveParentDefersCreationUntilActivation_ParentsBeforeChildren()
    {
        using var t = new TestHost();
        var parent = new SceneObject("P");
        // Must come before Add: on an active object the creation hook would run at once and
        // nothing would be deferred.
        parent.SetActive(false);
        parent.Add<HookRecorder>();
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        child.Add<HookRecorder>();
        Assert.Empty(HookRecorder.Journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "P.Created", "P.Enabled", "C.Created", "C.Enabled" }, HookRecorder.Journal);

        HookRecorder.Journal.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "P.Disabled", "C.Disabled" }, HookRecorder.Journal);
        Assert.False(child.ActiveInHierarchy);
        // The child's own switch is untouched by its parent; only the combined state turned false.
        // That is why it comes back with the parent below.
        Assert.True(child.ActiveSelf);

        HookRecorder.Journal.Clear();
        parent.SetActive(true);
        // Creation runs once in a component's life; re-activation only enables.
        Assert.Equal(new[] { "P.Enabled", "C.Enabled" }, HookRecorder.Journal);
    }

    [Fact]
    public void ChildSwitchedOffStaysOffWhenItsParentComesBack()
    {
        using var t = new TestHost();
        var parent = new SceneObject("P");
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        child.Add<HookRecorder>();
        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.False(child.ActiveInHierarchy);
        // The journal ends with the child's own disable: neither switching the parent off nor on
        // adds an entry, since the child was already off.
        Assert.Equal(new[] { "C.Created", "C.Enabled", "C.Disabled" }, HookRecorder.Journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame_ButCountsAsNoneAtOnce()
    {
        using var t = new TestHost();
        var victim = new SceneObject("V");
        var child = new SceneObject("VC");
        child.Transform.SetParent(victim.Transform);
        child.Add<HookRecorder>();
        victim.Add<HookRecorder>();
        var killer = new SceneObject("K").Add<DestroyOnFrame>();
        // Set after Add, which is early enough because the target is first read in a frame hook.
        killer.target = victim;
        t.Step();

        Assert.False(SceneObject.Exists(victim));
        Assert.False(SceneObject.Exists(child.Get<HookRecorder>()));
        Assert.Null(t.Engine.FindObject("V"));
        // Disable hooks then destroy hooks, after the frame hooks of that frame.
        var tail = HookRecorder.Journal.SkipWhile(e => !e.EndsWith("Disabled")).ToList();
        // Both sides are sorted, so this checks which hooks ran and not their order. The tail
        // starts at the first disable, so a frame hook running after it would be a fifth entry and
        // fail the test.
        Assert.Equal(new[] { "VC.Disabled", "V.Disabled", "VC.Destroyed", "V.Destroyed" }.OrderBy(x => x), tail.OrderBy(x => x));
        Assert.True(HookRecorder.Journal.IndexOf("V.Frame") < HookRecorder.Journal.IndexOf("V.Disabled") || !HookRecorder.Journal.Contains("V.Frame"));
        Assert.DoesNotContain(t.Engine.ActiveScene.Roots, r => r.Name == "V");
    }

    [Fact]
    public void ThrowingHookIsLoggedWithItsStackAndTheFrameGoesOn()
    {
        using var t = new TestHost();
        new SceneObject("Bad").Add<ThrowsOnFrame>();
        var counter = new SceneObject("Good").Add<CountsFrames>();
        t.Step(3);
        Assert.Equal(3, counter.frames);
        // Thrown every frame: told once with its stack, the repeats counted when the log is flushed.
        Assert.Single(t.Errors);
        Assert.Contains("OnFrame of ThrowsOnFrame on 'Bad' failed", t.Errors[0]);
        Assert.Contains("boom", t.Errors[0]);
        // The first line of the message names the type as well, so only the text after the first
        // line break shows that the stack was logged.
        Assert.Contains(nameof(ThrowsOnFrame), t.Errors[0][t.Errors[0].IndexOf('\n')..]);
        t.Engine.Log.FlushRepeats();
        // Three steps threw three times; the first was told in full, which leaves 2 repeats.
        Assert.EndsWith("OnFrame of ThrowsOnFrame on 'Bad' failed: InvalidOperationException: boom: repeated 2 more times", t.Errors[^1]);
    }

    [Fact]
    public void EnablingAndDisablingOthersDuringAWalkNeverBreaksIt()
    {
        using var t = new TestHost();
        var counters = Enumerable.Range(0, 5).Select(i => new SceneObject("C" + i).Add<CountsFrames>()).ToList();
        var toggler = new SceneObject("T").Add<TogglesOthers>();
        toggler.others = counters;
        t.Step(4);
        Assert.Empty(t.Errors);
        // C0 is switched off each frame and on again the next; the rest run every frame.
        Assert.All(counters.Skip(1), c => Assert.Equal(4, c.frames));
    }

    [Fact]
    public void SteadyFrameWithAThousandIdleComponentsAllocatesNothing()
    {
        using var t = new TestHost();
        for (int i = 0; i < 1000; i++)
            new SceneObject("N" + i).Add<CountsFrames>();
        // Gets the start hooks and other first-frame work out of the way before anything is
        // measured.
        t.Step(10);
        // A frame that allocates does so in every window of frames; a one-off allocation on this thread
        // that is no frame's (seen once in a few full runs of the suite, a few kilobytes in one window)
        // must not pass for one. So the quietest of three windows must be empty.
        long quietest = long.MaxValue;
        // Stops at the first window that allocated nothing, so a clean run measures 100 frames and
        // not 300.
        for (int window = 0; window < 3 && quietest != 0; window++)
        {
            // Counts this thread's allocations only, so work on other threads does not disturb the
            // figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            t.Step(100);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
    }

    public sealed class DestroyOnFrame : Component
    {
        public SceneObject? target;

        protected override void OnFrame()
        {
            if (target is not null)
                SceneObject.Destroy(target);
            // Cleared so that the target is destroyed once and not again in later frames.
            target = null;
        }
    }

    public sealed class ThrowsOnFrame : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    public sealed class CountsFrames : Component
    {
        public int frames;

        protected override void OnFrame() => frames++;
    }

    /// <summary>
    /// Changes the set of running components while it is being walked. The list must not be empty,
    /// and needs two or more entries for the first and the last to be different components.
    /// </summary>
    public sealed class TogglesOthers : Component
    {
        public List<CountsFrames> others = new();

        protected override void OnFrame()
        {
            others[0].Enabled = !others[0].Enabled;
            others[^1].Enabled = false;
            others[^1].Enabled = true;
        }
    }
}
