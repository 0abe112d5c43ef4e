/*
 * Proves that a template hands a retired copy back as its next one when it can be reset, and makes
 * a new one when it cannot. Both theories pass a body to FieldCopier.RunByReflection, which
 * instantiates a copy, describes it as text, changes it, retires it, steps frames, waits for the
 * compile worker and instantiates again. Describe and Keeper.State turn a whole tree of objects
 * into one string, so two copies are in the same state when their texts are equal.
 * Keeper.DestroyedHooks is static and is not cleared between cases, so it is compared as a
 * difference.
 */
using System.Numerics;
using System.Text;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using Platform.Tests.Support;

namespace Platform.Tests.Core;

/// <summary>
/// A retired copy of a template is kept and reset for the template's next copy: the next copy is the
/// same objects, in the state a new copy has, with every hook run again. Each case runs with the reset
/// compiled and with it carried out by reflection, as a runtime that cannot compile code does it.
/// </summary>
public class KeptCopyTests
{
    /// <summary>
    /// Three Keepers, one to an object. The root's holds references into its own copy as a
    /// component, a list and an array, which a reset has to point back. The Lamp starts inactive,
    /// so in a new copy its Keeper has not had its creation hook yet.
    /// </summary>
    private const string Cart = """
    {
      "name": "Cart",
      "components": [ { "type": "Keeper", "number": 5, "partner": "@Wheel#Keeper", "stops": [ "@Wheel", "@" ], "marks": [ "@Lamp" ], "sizes": [ 4, 5 ] } ],
      "children": [
        { "name": "Wheel", "position": [1, 0, 2], "layer": 3, "components": [ { "type": "Keeper", "number": 2 } ] },
        { "name": "Lamp", "active": false, "components": [ { "type": "Keeper", "number": 9 } ] }
      ]
    }
    """;

    // A component whose constructor fills a collection cannot be put back to new in place.
    private const string Crate = """
    { "name": "Crate", "components": [ { "type": "Keeper", "number": 1 }, { "type": "Unresettable" } ] }
    """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_retired_copy_stands_in_for_the_next_one_in_the_state_of_a_new_copy(bool reflective) =>
        FieldCopier.RunByReflection(reflective, () => RetireAndCopyAgain(reflective));

    /// <summary>
    /// The order matters: describe, dirty, retire, two frames, wait for the worker, copy again, and
    /// describe before the next step.
    /// </summary>
    private static void RetireAndCopyAgain(bool reflective)
    {
        using var assets = new TempAssets().With("Props/Cart.template.json", Cart);
        using var t = new TestHost(dataPath: assets.Root);
        var template = t.Engine.Resources.Load<Template>("Props/Cart")!;
        var outside = new SceneObject("Outside");

        var first = template.Instantiate();
        // Taken before any frame has run, so it reads "started 0"; the second copy is described at
        // the same point of its life.
        string asNew = Describe(first);
        t.Step(3);
        // Play with it: runtime state of every kind, placement, activity, names and the saved fields too.
        var keeper = first.Get<Keeper>()!;
        // Includes the Keeper on the inactive Lamp, so its fields have something to put back too.
        foreach (var k in AllKeepers(first))
            k.Dirty(outside.Transform);
        // Read after Dirty, which creates the callback; earlier it would be null and the later
        // comparison would prove nothing.
        var cache = keeper.Cache;
        // Held in a variable because the object is renamed below; only after the reset does the
        // name Wheel find it again.
        var wheel = first.Transform.Find("Wheel")!.SceneObject;
        wheel.Transform.LocalPosition = new Vector3(7, 7, 7);
        wheel.Layer = 5;
        wheel.Name = "Flat";
        first.Transform.Find("Lamp")!.SceneObject.SetActive(true);
        // Moved inside its own copy: still the copy's own object, put back in its place.
        first.Transform.Find("Lamp")!.SetParent(wheel.Transform);
        // Guards the test itself: if the changes did not show in the text, equal texts after the
        // reset would mean nothing.
        Assert.NotEqual(asNew, Describe(first));

        int destroyedBefore = Keeper.DestroyedHooks;
        SceneObject.Retire(first);
        Assert.False(EngineObject.Exists(first));
        t.Step();
        // Every keeper (the lamp's too, switched on) ran its destroy hook as any destroyed copy's does.
        Assert.Equal(destroyedBefore + 3, Keeper.DestroyedHooks);
        // A whole frame has to pass after the teardown before the copy may stand in; the
        // NoWholeFrameSinceTeardown case leaves this step out and gets a new object.
        t.Step();
        CompileWorker.WaitIdle();

        var second = template.Instantiate();
        Assert.Same(first, second);
        // The slot tells which way the reset was done, so a case cannot pass by quietly taking the
        // other route.
        var slot = FieldCopier.SlotOf(typeof(Keeper));
        Assert.Equal(reflective, slot.ResetRuntime!.Target is ReflectiveRuntimeReset);
        Assert.Equal(!reflective, slot.Compiled);
        Assert.True(EngineObject.Exists(second));
        Assert.Equal(asNew, Describe(second));
        // A callback the instance bound to itself is a cache: kept, so the copy need not make it again.
        Assert.Same(cache, keeper.Cache);
        // References inside the copy point into it again; the new copy made beside it is its equal.
        Assert.Same(second.Transform.Find("Wheel")!.SceneObject.Get<Keeper>(), keeper.partner);
        // The second copy is in use, so the template has none to give back and must build this
        // one.
        var fresh = template.Instantiate();
        Assert.NotSame(second, fresh);
        Assert.Equal(Describe(fresh), Describe(second));
        t.Step();
        // The count was 1 before the retirement. Reset to 0 and started again it is 1; left as it
        // was, it would now be 2.
        Assert.Equal(1, keeper.Starts);
        Assert.Empty(t.Errors);
    }

    public enum Change
    {
        ChildAdded,
        ComponentRemoved,
        TypeThatCannotBeReset,
        NoWholeFrameSinceTeardown,
    }

    /// <summary>
    /// Pairs each reason with both ways of resetting, 4 x 2 = 8 cases; a new member of Change is
    /// picked up by itself.
    /// </summary>
    public static TheoryData<Change, bool> Changes()
    {
        var cases = new TheoryData<Change, bool>();
        foreach (var change in Enum.GetValues<Change>())
        {
            cases.Add(change, false);
            cases.Add(change, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_copy_that_cannot_stand_in_is_let_go_and_a_new_one_made(Change change, bool reflective) =>
        FieldCopier.RunByReflection(reflective, () => RetireChangedCopy(change));

    private static void RetireChangedCopy(Change change)
    {
        using var assets = new TempAssets().With("Props/Cart.template.json", Cart).With("Props/Crate.template.json", Crate);
        using var t = new TestHost(dataPath: assets.Root);
        // Here the obstacle is a component type, so this case needs a template of its own and no
        // change at run time.
        var template = t.Engine.Resources.Load<Template>(change == Change.TypeThatCannotBeReset ? "Props/Crate" : "Props/Cart")!;
        var first = template.Instantiate();
        string asNew = Describe(first);
        t.Step();
        // The two members not listed change nothing in the copy: one lies in the template, the
        // other in the number of steps below.
        switch (change)
        {
            case Change.ChildAdded:
                new SceneObject("Extra").Transform.SetParent(first.Transform);
                break;
            case Change.ComponentRemoved:
                SceneObject.Destroy(first.Transform.Find("Wheel")!.SceneObject.Get<Keeper>());
                // Destruction waits for the end of the frame, so this step makes the component
                // really gone before the copy is retired.
                t.Step();
                break;
        }
        SceneObject.Retire(first);
        t.Step();
        // All other cases get the full wait, so that the change alone can be what keeps the old
        // copy from being used.
        if (change != Change.NoWholeFrameSinceTeardown)
            t.Step();
        CompileWorker.WaitIdle();

        var second = template.Instantiate();
        Assert.NotSame(first, second);
        Assert.Equal(asNew, Describe(second));
        Assert.Empty(t.Errors);
    }

    private static IEnumerable<Keeper> AllKeepers(SceneObject root)
    {
        var list = new List<Keeper>();
        root.GetAllInChildren(list, includeInactive: true);
        return list;
    }

    // Everything a copy's state is made of, object by object, as text that two copies can be compared by.
    private static string Describe(SceneObject root)
    {
        var text = new StringBuilder();
        Describe(root, root, text);
        return text.ToString();
    }

    /// <summary>
    /// Writes the object, then its Keepers, then its children in sibling order, so a moved child
    /// changes the text. The root is handed down unchanged because State needs it to tell
    /// references inside the copy from those outside.
    /// </summary>
    private static void Describe(SceneObject root, SceneObject obj, StringBuilder text)
    {
        text.Append($"{obj.Name} active {obj.ActiveSelf}/{obj.ActiveInHierarchy} layer {obj.Layer} at {obj.Transform.LocalPosition} {obj.Transform.LocalScale};");
        foreach (var c in obj.Components)
        {
            if (c is Keeper k)
                text.Append(k.State(root)).Append(';');
        }
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            Describe(root, obj.Transform.GetChild(i).SceneObject, text);
    }

    /// <summary>
    /// An ordinary object behind a readonly field: its count and the elements of its array have to
    /// return to zero as well.
    /// </summary>
    private sealed class Tally
    {
        public int Count;
        public readonly int[] Marks = new int[2];
    }

    public sealed class Keeper : Component
    {
        public static int DestroyedHooks;

        public int number;
        public Keeper? partner;
        public List<Transform> stops = new();
        public Transform?[] marks = [];
        public int[] sizes = [];

        /// <summary>
        /// Public but not saved, so a template does not set it. It must go back to 0 before the
        /// creation hook runs again, or the text would read 2 where a new copy has 1.
        /// </summary>
        [NotSaved] public int createdHooks;
        private int _frames;
        private Transform? _seen;
        private readonly List<int> _log = new();
        private readonly Tally _tally = new();
        private int[] _slots = new int[3];
        private float[] _weights = { 1, 2 };
        private List<int>? _recent = new();
        private readonly HashSet<int> _visited = new();
        private Action? _cache;
        /// <summary>
        /// Bound to another object's method, unlike _cache, so it must be null again in a reset
        /// copy.
        /// </summary>
        private Action? _foreign;
        private Vector3 _home = Vector3.One;

        public Action? Cache => _cache;

        public int Starts { get; private set; }

        /// <summary>
        /// Changes each kind of state the text shows: number 5 becomes 105, slots 0,0,0 become
        /// 0,0,6, and _recent goes from an empty list to null. The length checks are for the Wheel
        /// and Lamp Keepers, whose arrays are empty.
        /// </summary>
        public void Dirty(Transform outside)
        {
            number += 100;
            stops.Add(outside);
            if (marks.Length > 0)
                marks[0] = outside;
            if (sizes.Length > 0)
                sizes[0] = 50;
            _seen = outside;
            _log.Add(_frames);
            _tally.Count = 4;
            _tally.Marks[1] = 8;
            _slots[2] = 6;
            _weights[0] = 9;
            _recent = null;
            _visited.Add(_frames);
            _cache ??= Bump;
            _foreign = outside.SetAsLastSibling;
            _home = new Vector3(3, 3, 3);
        }

        private void Bump() => _frames++;

        /// <summary>
        /// Leaves _cache out, because a reset copy keeps it while a fresh one has none. Frames are
        /// written only as whether any ran.
        /// </summary>
        public string State(SceneObject root) =>
            $"{number} partner {Where(partner?.SceneObject, root)} stops [{string.Join(",", stops.Select(s => Where(s.SceneObject, root)))}] " +
            $"marks [{string.Join(",", marks.Select(m => Where(m?.SceneObject, root)))}] sizes [{string.Join(",", sizes)}] " +
            $"created {createdHooks} started {Starts} frames {_frames > 0} seen {_seen?.Name} log {_log.Count} tally {_tally.Count}/{string.Join(",", _tally.Marks)} " +
            $"slots {string.Join(",", _slots)} weights {string.Join(",", _weights)} recent {_recent?.Count} visited {_visited.Count} " +
            $"foreign {_foreign is not null} home {_home}";

        /// <summary>
        /// Gives a name and a side instead of an identity, so two copies that each refer to their
        /// own Wheel both read "inside:Wheel".
        /// </summary>
        private static string Where(SceneObject? obj, SceneObject root) =>
            obj is null ? "none" : obj.Transform.Root == root.Transform ? "inside:" + obj.Name : "outside:" + obj.Name;

        protected override void OnCreated() => createdHooks++;

        protected override void OnStarted() => Starts++;

        protected override void OnFrame() => _frames++;

        protected override void OnDestroyed() => DestroyedHooks++;
    }

    public sealed class Unresettable : Component
    {
        private readonly List<int> _seeded = new() { 1, 2 };

        public int Seeded => _seeded.Count;
    }
}
