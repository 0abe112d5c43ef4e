/*
 * Exercises the template store and object cloning: JSON templates go into a temporary asset
 * folder, are loaded through the host's engine, and the objects that come out are inspected. Load
 * returns a cached Template whose Prototype can be read directly, while Instantiate and
 * SceneObject.Clone make live copies and run their hooks. The nested Linker component is the
 * probe: templates fill its fields by name, and its references show whether links were resolved or
 * remapped. Tests that need files create the folder first, because the host is given its Root.
 */
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.Tweening;
using Platform.Tests.Support;

namespace Platform.Tests.Core;

public class TemplateTests
{
    private const string Door = """
    {
      "name": "Door",
      "components": [ { "type": "Linker", "number": 1, "partner": "@Label#Linker", "labelObject": "@Label" } ],
      "children": [
        { "name": "Label", "position": [0, 2, 0], "components": [ { "type": "Linker", "number": 7 } ] }
      ]
    }
    """;

    private const string Track = """
    {
      "components": [ { "type": "Linker", "number": 100 } ],
      "children": [
        { "template": "Props/Door", "name": "LeftDoor", "position": [-1, 0, 5],
          "overrides": { "#Linker": { "number": -3 }, "Label": { "active": false }, "Label#Linker": { "partner": "@RightDoor#Linker" } } },
        { "template": "Props/Door", "name": "RightDoor", "position": [1, 0, 5], "rotation": [0, 90, 0] },
        { "name": "Runner", "components": [ { "type": "Linker", "items": [ { "weight": 2.5, "tag": "a" } ],
          "onHit": [ { "target": "@#Linker", "method": "Receive" } ] } ] }
      ]
    }
    """;

    [Fact]
    public void NestedTemplatesApplyTheirOverridesAndResolveReferencesPerTemplate()
    {
        using var assets = new TempAssets().With("Props/Door.template.json", Door).With("Level/Track.template.json", Track);
        using var t = new TestHost(dataPath: assets.Root);
        var template = t.Engine.Resources.Load<Template>("Level/Track");
        Assert.NotNull(template);
        Assert.Empty(t.Errors);

        var track = template.Instantiate();
        var left = track.Transform.Find("LeftDoor")!.SceneObject;
        var right = track.Transform.Find("RightDoor")!.SceneObject;
        var leftLink = left.Get<Linker>()!;
        Assert.Equal(-3, leftLink.number);
        Assert.Equal(new Vector3(-1, 0, 5), left.Transform.LocalPosition);
        Assert.Equal(90f, right.Transform.LocalEulerAngles.Y, 3);
        // The nested template's own reference points into its own copy...
        Assert.Same(left.Transform.Find("Label")!.SceneObject.Get<Linker>(), leftLink.partner);
        Assert.Same(left.Transform.Find("Label")!.SceneObject, leftLink.labelObject);
        Assert.False(left.Transform.Find("Label")!.SceneObject.ActiveSelf);
        // ...and an override written by the outer template resolves against the outer root.
        Assert.Same(right.Get<Linker>(), left.Transform.Find("Label")!.SceneObject.Get<Linker>()!.partner);
        // RightDoor keeps the 1 from the door template although LeftDoor got -3, so an override
        // must land in one nested copy and not in the template both doors come from.
        Assert.Equal(1, right.Get<Linker>()!.number);

        var runner = track.Transform.Find("Runner")!.SceneObject.Get<Linker>()!;
        Assert.Equal(2.5f, runner.items[0].weight);
        runner.onHit.Invoke();
        // The event's target is @#Linker, so Receive runs on the track root and takes its count
        // from 0 to 1, although the event belongs to Runner.
        Assert.Equal(1, track.Get<Linker>()!.received);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InstantiateRemapsReferencesInsideTheCopyAndKeepsOutsideOnes(bool compiledCopier)
    {
        // A type is copied by reflection until it has been copied often; then by its compiled copier.
        foreach (var type in new[] { typeof(Linker), typeof(Item) })
        {
            // The slot is looked up by type and not tied to a host, so Reset drops what earlier
            // copies left in it. Item needs the same treatment as Linker because the list's
            // elements are copied too.
            var slot = FieldCopier.SlotOf(type);
            slot.Reset();
            if (compiledCopier)
                slot.CompileNow();
        }
        using var t = new TestHost();
        var outside = new SceneObject("Outside");
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform);
        var rootLink = root.Add<Linker>();
        var childLink = child.Add<Linker>();
        rootLink.partner = childLink;
        // This reference leaves the copied tree while partner stays inside it: partner must move
        // to the copied child, labelObject must keep pointing at Outside. The list and the array
        // below mix both cases in one container.
        rootLink.labelObject = outside;
        rootLink.number = 42;
        rootLink.items.Add(new Item { weight = 1, tag = "x" });
        rootLink.stops.Add(child.Transform);
        rootLink.stops.Add(outside.Transform);
        rootLink.marks = new[] { root.Transform, outside.Transform };
        rootLink.offset = new Vector3(1f, 2f, 3f);
        rootLink.mode = LoopKind.Yoyo;

        // OnCreated writes 5 into this field, so 9 makes the source differ from what the copy has
        // to show.
        rootLink.notSaved = 9;
        var copy = SceneObject.Clone(root);
        var copyLink = copy.Get<Linker>()!;
        Assert.Equal("Root(Copy)", copy.Name);
        Assert.Equal(42, copyLink.number);
        Assert.Same(copy.Transform.Find("Child")!.SceneObject.Get<Linker>(), copyLink.partner);
        Assert.NotSame(childLink, copyLink.partner);
        Assert.Same(outside, copyLink.labelObject);
        // The list must be a new object, or adding an item to the copy would change the source as
        // well.
        Assert.NotSame(rootLink.items, copyLink.items);
        Assert.Equal("x", copyLink.items[0].tag);
        Assert.Equal(new[] { copy.Transform.Find("Child"), outside.Transform }, copyLink.stops);
        Assert.Equal(new[] { copy.Transform, outside.Transform }, copyLink.marks);
        Assert.NotSame(rootLink.marks, copyLink.marks);
        Assert.Equal((new Vector3(1f, 2f, 3f), LoopKind.Yoyo), (copyLink.offset, copyLink.mode));
        // One copy after Reset must not be enough to trigger compiling, so this confirms that the
        // intended copier did the work in both runs.
        Assert.Equal(compiledCopier, FieldCopier.SlotOf(typeof(Linker)).Compiled);
        // Runtime-only state is not copied; the copy's own creation hook set it.
        Assert.Equal(5, copyLink.notSaved);
    }

    [Fact]
    public void InstantiateBuildsTheWholeCopyBeforeHooksRunParentsFirst()
    {
        const string tree = """
        { "name": "T", "components": [ { "type": "HookRecorder", "label": "root" } ],
          "children": [ { "name": "A", "components": [ { "type": "HookRecorder", "label": "a" } ] } ] }
        """;
        using var assets = new TempAssets().With("T.template.json", tree);
        using var t = new TestHost(dataPath: assets.Root);
        // The journal is static and may hold entries from earlier tests, so it is emptied before
        // the copy is made.
        HookRecorder.Journal.Clear();
        t.Engine.Resources.Load<Template>("T")!.Instantiate();
        // The root gets both of its hooks before the child gets its first; running all Created
        // hooks ahead of the Enabled ones would fail here. The prefixes are the label values from
        // the JSON.
        Assert.Equal(new[] { "root.Created", "root.Enabled", "a.Created", "a.Enabled" }, HookRecorder.Journal);
    }

    /// <summary>
    /// Pairs a faulty template with text its error must contain. Array positions in a path count
    /// from 0, so the "x" in [1, 2, "x"] is position[2]. A misspelt field such as nmber has to be
    /// reported, not ignored. The last row breaks off in mid-JSON, so it expects the word line
    /// instead of a path.
    /// </summary>
    public static TheoryData<string, string> BadTemplates => new()
    {
        { """{ "children": [ { "name": "A", "components": [ { "type": "NoSuchThing" } ] } ] }""", "$.children[0].components[0].type" },
        { """{ "components": [ { "type": "Linker", "number": "three" } ] }""", "$.components[0].number" },
        { """{ "components": [ { "type": "Linker", "nmber": 3 } ] }""", "$.components[0].nmber" },
        { """{ "components": [ { "type": "Linker", "partner": "@Missing#Linker" } ] }""", "$.components[0].partner" },
        { """{ "children": [ { "position": [1, 2, "x"] } ] }""", "$.children[0].position[2]" },
        { """{ "children": [ { "template": "Bad" } ] }""", "$.children[0].template" },
        { """{ "name": "A", "children": [ """, "line" },
    };

    [Theory]
    [MemberData(nameof(BadTemplates))]
    public void ABadTemplateIsNullAndItsErrorNamesTheFileAndJsonPath(string text, string jsonPath)
    {
        // Bad nests itself, so the row that nests it checks that a cycle ends in one error and not
        // in endless loading. That error must still name Thing, the template that was asked for.
        using var assets = new TempAssets().With("Broken/Thing.template.json", text).With("Bad.template.json", """{ "children": [ { "template": "Bad" } ] }""");
        using var t = new TestHost(dataPath: assets.Root);
        Assert.Null(t.Engine.Resources.Load<Template>("Broken/Thing"));
        var error = Assert.Single(t.Errors);
        Assert.Contains("Thing.template.json", error);
        Assert.Contains(jsonPath, error);
    }

    [Fact]
    public void MissingAssetsAreNullAndPathsThatLeaveTheFolderAreRefused()
    {
        using var t = new TestHost();
        Assert.Null(t.Engine.Resources.Load<Template>("Nope/Nothing"));
        Assert.Empty(t.Errors);
        // No error was logged for the missing template above, so the single error asserted next
        // belongs to this load.
        Assert.Null(t.Engine.Resources.Load<Template>("../../etc/passwd"));
        Assert.Single(t.Errors);
    }

    [Fact]
    public void ReleasingATemplateWithItsNestedOnesRereadsTheWholeChainAndKeepsTheRestCached()
    {
        // The doubled dollar sign makes double braces the placeholder, so the JSON's single braces
        // stay literal. The nested template is renamed Inner, which is why the leaf is found at
        // Inner/Inner whatever its own name is.
        static string Nesting(string name, string inner) =>
            $$"""{ "name": "{{name}}", "children": [ { "template": "{{inner}}", "name": "Inner" } ] }""";
        static string Leaf(int number) => $$"""{ "name": "Leaf", "components": [ { "type": "Linker", "number": {{number}} } ] }""";
        using var assets = new TempAssets()
            .With("Level/Outer.template.json", Nesting("Outer", "Props/Middle"))
            .With("Props/Middle.template.json", Nesting("Middle", "Props/Leaf"))
            .With("Props/Leaf.template.json", Leaf(1))
            .With("Props/Other.template.json", Leaf(5));
        using var t = new TestHost(dataPath: assets.Root);
        var store = t.Engine.Resources;
        static int LeafNumber(Template outer) => outer.Prototype.Transform.Find("Inner/Inner")!.SceneObject.Get<Linker>()!.number;
        var other = store.Load<Template>("Props/Other");
        Assert.Equal(1, LeafNumber(store.Load<Template>("Level/Outer")!));

        // Two levels down the file changes: a plain load still serves the cache...
        assets.With("Props/Leaf.template.json", Leaf(2));
        Assert.Equal(1, LeafNumber(store.Load<Template>("Level/Outer")!));
        // ...releasing the outer template with what it nests reads the change, and leaves other templates be.
        store.ReleaseWithNested("Level/Outer");
        Assert.Equal(2, LeafNumber(store.Load<Template>("Level/Outer")!));
        // Getting the same instance shows that Other stayed cached, since a reread would build a
        // new Template.
        Assert.Same(other, store.Load<Template>("Props/Other"));
        Assert.Empty(t.Errors);

        // The outer template now also copies a new template before the middle one, and the middle one is
        // saved half-written: the load fails, but the new template read on the way is cached. Once the
        // middle is fixed and the new one changed meanwhile, the same release still reaches it.
        assets.With("Props/Side.template.json", Leaf(7)).With("Level/Outer.template.json", """
            { "name": "Outer", "children": [ { "template": "Props/Side", "name": "Side" }, { "template": "Props/Middle", "name": "Inner" } ] }
            """);
        assets.With("Props/Middle.template.json", "{ \"name\": ");
        store.ReleaseWithNested("Level/Outer");
        Assert.Null(store.Load<Template>("Level/Outer"));
        Assert.NotEmpty(t.Errors);
        assets.With("Props/Middle.template.json", Nesting("Middle", "Props/Leaf")).With("Props/Side.template.json", Leaf(8));
        // The last load of Outer failed, so the release cannot rely on a loaded Outer to learn
        // what it nests. If Side were missed, the next load would take it from the cache with 7
        // instead of 8.
        store.ReleaseWithNested("Level/Outer");
        var fixedOuter = store.Load<Template>("Level/Outer")!;
        Assert.Equal(8, fixedOuter.Prototype.Transform.Find("Side")!.SceneObject.Get<Linker>()!.number);
        Assert.Equal(2, LeafNumber(fixedOuter));
    }

    /// <summary>
    /// Combines a number, references, lists, an array, a struct, an enum and an event, so one
    /// component covers many kinds of field for both loader and copier.
    /// </summary>
    public sealed class Linker : Component
    {
        public int number;
        public Linker? partner;
        public SceneObject? labelObject;
        public List<Item> items = new();
        public List<Transform> stops = new();
        public Transform[] marks = Array.Empty<Transform>();
        public Vector3 offset;
        public LoopKind mode;
        public SceneEvent onHit = new();
        [NotSaved] public int notSaved;
        public int received;

        public void Receive() => received++;

        /// <summary>
        /// Gives the copy test a mark of its own: with 9 in the source and 0 as the default, a 5
        /// can only come from this hook.
        /// </summary>
        protected override void OnCreated() => notSaved = 5;
    }

    public sealed class Item
    {
        public float weight;
        public string tag = "";
    }
}
