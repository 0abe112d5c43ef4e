using PizzaRunner.Platform.SceneGraph;
using Platform.Tests.Support;

namespace Platform.Tests.Core;

/// <summary>
/// A component that turns its frame calls off is passed by until it turns them on again; the choice
/// outlasts a disable, and it keeps its place in the walk, so turned on mid-walk it is called in that
/// frame only if the walk has not passed it yet.
/// </summary>
public class HeldFramesTests
{
    private sealed class Waiter : Component
    {
        public static readonly List<string> Calls = new();
        public Waiter? WakeDuringFrame;
        public bool HoldAtCreation;

        public bool Takes
        {
            get => TakesFrames;
            set => TakesFrames = value;
        }

        protected override void OnCreated()
        {
            if (HoldAtCreation)
                TakesFrames = false;
        }

        protected override void OnFrame()
        {
            Calls.Add(SceneObject.Name);
            if (WakeDuringFrame is { } other)
            {
                other.Takes = true;
                WakeDuringFrame = null;
            }
        }
    }

    public HeldFramesTests() => Waiter.Calls.Clear();

    private static Waiter Make(string name) => new SceneObject(name).Add<Waiter>();

    [Fact]
    public void A_held_component_is_passed_by_until_it_takes_frames_again_in_its_own_place()
    {
        using var t = new TestHost();
        var a = Make("A");
        var b = Make("B");
        var c = Make("C");
        t.Step();
        Assert.Equal(new[] { "A", "B", "C" }, Waiter.Calls);

        b.Takes = false;
        Waiter.Calls.Clear();
        t.Step();
        Assert.Equal(new[] { "A", "C" }, Waiter.Calls);

        // Woken by a component after it in the walk: from the next frame on, in its own place.
        c.WakeDuringFrame = b;
        Waiter.Calls.Clear();
        t.Step();
        Assert.Equal(new[] { "A", "C" }, Waiter.Calls);
        Waiter.Calls.Clear();
        t.Step();
        Assert.Equal(new[] { "A", "B", "C" }, Waiter.Calls);

        // Woken by one before it: in the same frame.
        b.Takes = false;
        a.WakeDuringFrame = b;
        Waiter.Calls.Clear();
        t.Step();
        Assert.Equal(new[] { "A", "B", "C" }, Waiter.Calls);

        // Held through a disable and an enable (which, as ever, puts it last).
        b.Takes = false;
        b.Enabled = false;
        b.Enabled = true;
        Waiter.Calls.Clear();
        t.Step();
        Assert.Equal(new[] { "A", "C" }, Waiter.Calls);
        Assert.False(b.Takes);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_component_that_holds_its_frames_at_creation_is_never_walked_while_it_holds_them()
    {
        using var t = new TestHost();
        var holder = new SceneObject("H");
        holder.SetActive(false);
        var waiter = holder.Add<Waiter>();
        waiter.HoldAtCreation = true;
        holder.SetActive(true);
        t.Step();
        t.Step();
        Assert.Empty(Waiter.Calls);

        // Switched on while its object is inactive, it starts taking them when the object comes back.
        holder.SetActive(false);
        waiter.Takes = true;
        t.Step();
        Assert.Empty(Waiter.Calls);
        holder.SetActive(true);
        t.Step();
        Assert.Equal(new[] { "H" }, Waiter.Calls);
    }
}
