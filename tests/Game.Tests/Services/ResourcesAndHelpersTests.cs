/*
 * Covers the framework's resource loading and its small helpers for transforms, components, random
 * rolls, sorting, text, set-if-changed and class lookup. ResManager passes loads to its Loader,
 * which asks the engine's resource store, so what is cached lives in that store and resourcesDic
 * only decides what UnLoad may release. Tests that need the engine create a GameTestHost first,
 * with a seed where random draws matter. The pure helpers are called without one.
 */
using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

namespace Game.Tests.Services;

public class ResourcesAndHelpersTests
{
    /// <summary>
    /// An empty component of its own type, so that finding or adding it cannot be confused with
    /// anything else on the object.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    // ---- resource loading

    private static GameTestHost HostWithAssets()
    {
        // The caller owns the returned host and disposes of it. Resources are written with their
        // extension but loaded without it: "Tests/Thing.template.json" is loaded as "Tests/Thing".
        var host = new GameTestHost();
        host.WriteResource("Tests/Thing.template.json", """{ "name": "Thing" }""");
        host.WriteResource("Tests/Table.json", """[1, 2]""");
        return host;
    }

    [Fact]
    public void LoadsGoToTheStoreEveryTimeAndKeepNothing()
    {
        using var host = HostWithAssets();
        var res = ResManager.VInstance;

        var template = res.Load<Template>("Tests/Thing");
        var text = res.Load<TextAsset>("Tests/Table");

        Assert.IsType<VResource>(res.Loader);
        Assert.Equal(ResManager.LoadingMethod.Resources, res.loadingMethod);
        Assert.Equal("Thing", template!.Prototype.Name);
        Assert.NotNull(text);
        // The manager and the engine return the same object because the engine's store holds it.
        // The manager's own dictionary stays empty, as checked below.
        Assert.Same(host.Engine.Resources.Load<Template>("Tests/Thing"), res.Load<Template>("Tests/Thing"));
        // A missing resource gives null without logging an error.
        Assert.Null(res.Load<Template>("Tests/Nothing"));
        Assert.Empty(res.Loader.resourcesDic);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void UnLoadReleasesOnlyWhatTheDictionaryLists()
    {
        using var host = HostWithAssets();
        var res = ResManager.VInstance;
        var loaded = res.Load<Template>("Tests/Thing")!;

        // Nothing has put the path in the dictionary, so this call does nothing and the store goes
        // on returning the same object.
        res.UnLoad("Tests/Thing");
        Assert.Same(loaded, res.Load<Template>("Tests/Thing"));

        // Listing the path by hand is what allows the next UnLoad to release it. The entry is
        // removed too, so a later load gives a new object.
        res.Loader.resourcesDic = new Dictionary<string, Asset> { ["Tests/Thing"] = loaded };
        res.UnLoad("Tests/Thing");
        var reloaded = res.Load<Template>("Tests/Thing");
        // The entry is already gone, so this second call must leave the reloaded object in place.
        res.UnLoad("Tests/Thing");

        Assert.Empty(res.Loader.resourcesDic);
        Assert.NotNull(reloaded);
        Assert.NotSame(loaded, reloaded);
        Assert.Same(reloaded, res.Load<Template>("Tests/Thing"));
    }

    [Fact]
    public void TheArchiveLoaderLoadsNothing()
    {
        using var host = HostWithAssets();
        var archive = new VAssetBundle();
        // The dictionary is filled to show that Load does not look in it and UnLoad does not
        // remove from it.
        archive.resourcesDic["Tests/Thing"] = host.Engine.Resources.Load<Template>("Tests/Thing")!;

        Assert.Null(archive.Load<Template>("Tests/Thing"));
        archive.UnLoad("Tests/Thing");
        Assert.Single(archive.resourcesDic);
    }

    // ---- transform and scene object helpers

    public static TheoryData<string, Action<Transform, CoordinateSpace>, Vector3> Setters => new()
    {
        { "X", (t, s) => t.SetPosX(9, s), new Vector3(9, 2, 3) },
        { "Y", (t, s) => t.SetPosY(9, s), new Vector3(1, 9, 3) },
        { "Z", (t, s) => t.SetPosZ(9, s), new Vector3(1, 2, 9) },
        { "XY", (t, s) => t.SetPosXY(8, 9, s), new Vector3(8, 9, 3) },
        { "XZ", (t, s) => t.SetPosXZ(8, 9, s), new Vector3(8, 2, 9) },
        { "YZ", (t, s) => t.SetPosYZ(8, 9, s), new Vector3(1, 8, 9) },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void PositionSettersWriteOnlyTheirCoordinatesInTheChosenSpace(string which, Action<Transform, CoordinateSpace> set, Vector3 expected)
    {
        using var host = new GameTestHost();
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(100, 200, 300);
        // The parent's offset and scale keep the two spaces apart: local (1, 2, 3) is world (102,
        // 204, 306). A setter that used the wrong space would miss by far more than the tolerance.
        parent.LocalScale = new Vector3(2, 2, 2);
        var local = new SceneObject("Local").Transform;
        local.SetParent(parent, false);
        local.LocalPosition = new Vector3(1, 2, 3);
        var world = new SceneObject("World").Transform;
        world.SetParent(parent, false);
        world.Position = new Vector3(1, 2, 3);

        set(local, CoordinateSpace.Self);
        set(world, CoordinateSpace.World);

        // A world position is turned into a local one and back through the parent, so a small
        // rounding error is allowed.
        Assert.True(Vector3.Distance(expected, local.LocalPosition) < 1e-4f, which + " local: " + local.LocalPosition);
        Assert.True(Vector3.Distance(expected, world.Position) < 1e-4f, which + " world: " + world.Position);
    }

    [Fact]
    public void AnySpaceOtherThanWorldMeansLocal()
    {
        using var host = new GameTestHost();
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent, false);

        // The value 7 is not a named member of the enum. Taken as world space, it would give a
        // local X of -4 under a parent at 5, so a result of 1 shows local space.
        child.SetPosX(1, (CoordinateSpace)7);

        Assert.Equal(1, child.LocalPosition.X);
    }

    [Fact]
    public void GetComponentOrAddAddsOnlyWhenMissing()
    {
        using var host = new GameTestHost();
        var obj = new SceneObject("Obj");

        var added = obj.GetComponentOrAdd<Marker>();
        var found = obj.Transform.GetComponentOrAdd<Marker>();

        Assert.Same(added, found);
        // The second call goes through the transform and must find the marker that the first one
        // added, leaving a single component in the list.
        Assert.Single(obj.Components);
    }

    // ---- random rolls

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 60, 140)]
    [InlineData(50, 4800, 5400)]
    [InlineData(99, 10000, 10000)]
    [InlineData(100, 10000, 10000)]
    public void PercentSucceedsForDrawsUpToThePercentage(int percent, int atLeast, int atMost)
    {
        // The seed makes the draws repeatable, so the hit counts do not vary between runs.
        using var host = new GameTestHost(seed: 7);
        int hits = 0;
        for (int i = 0; i < 10000; i++)
            if (MathExtend.Percent(percent))
                hits++;

        // The ranges fit a draw from 0 to 99 that succeeds when it is at or below the percentage.
        // So 0 still succeeds about 1 time in 100, 50 about 51 times, and 99 every time, while -1
        // never does.
        Assert.InRange(hits, atLeast, atMost);
    }

    [Fact]
    public void RandomValueDrawsEveryElementAndNothingElse()
    {
        using var host = new GameTestHost(seed: 3);
        var values = new[] { "a", "b", "c" };
        var seen = new HashSet<object?>();
        // With 300 draws over three values, missing one by chance is practically impossible, so a
        // gap means that an element at the edge cannot be drawn.
        for (int i = 0; i < 300; i++)
            seen.Add(MathExtend.GetRandomValue(values));

        Assert.Equal(new HashSet<object?>(values), seen);
        // An empty array has nothing to draw, and the caller gets the array's own index error
        // instead of a default value.
        Assert.Throws<IndexOutOfRangeException>(() => MathExtend.GetRandomValue(Array.Empty<int>()));
    }

    // ---- quicksort

    [Theory]
    [InlineData(new[] { 3, 1, 2 }, 0, 2, new[] { 1, 2, 3 })]
    [InlineData(new[] { 4, 4, 4, 4 }, 0, 3, new[] { 4, 4, 4, 4 })]
    [InlineData(new[] { 9, 5 }, 1, 1, new[] { 9, 5 })]
    [InlineData(new[] { 9, 5 }, 1, 0, new[] { 9, 5 })]
    [InlineData(new[] { 9, 7, 3, 8, 1, 0 }, 1, 4, new[] { 9, 1, 3, 7, 8, 0 })]
    [InlineData(new[] { 5, 4, 3, 2, 1 }, 0, 4, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(new[] { 2, -1, 2, -1, 0 }, 0, 4, new[] { -1, -1, 0, 2, 2 })]
    public void QuickSortSortsTheRangeInPlace(int[] input, int left, int right, int[] expected)
    {
        // Sorting works on a copy, so the array supplied by the test case stays as it was.
        var list = new List<int>(input);

        // Both bounds are inclusive, and a range with left at or past right is left alone. With
        // bounds 1 and 4, {9, 7, 3, 8, 1, 0} keeps its 9 and 0 and sorts the four between them.
        MathExtend.QuickSort(list, left, right);

        Assert.Equal(expected, list);
    }

    [Fact]
    public void QuickSortAgreesWithTheLibrarySortOnRandomLists()
    {
        var random = new Random(11);
        for (int round = 0; round < 200; round++)
        {
            var list = new List<int>();
            int n = random.Next(0, 40);
            // Up to 39 values from only eleven possible ones, -5 to 5, make duplicates common, and
            // equal elements are where partitioning easily goes wrong.
            for (int i = 0; i < n; i++)
                list.Add(random.Next(-5, 6));
            var expected = new List<int>(list);
            expected.Sort();

            // An empty list passes a right bound of -1, which must count as an empty range and not
            // as an error.
            MathExtend.QuickSort(list, 0, list.Count - 1);

            Assert.Equal(expected, list);
        }
    }

    [Fact]
    public void SortingOrSwappingPastTheListIsAnOutOfRangeError()
    {
        // The right bound is an index, not a count, so 3 is one past the end of a three-element
        // list.
        Assert.Throws<ArgumentOutOfRangeException>(() => MathExtend.QuickSort(new List<int> { 3, 2, 1 }, 0, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => MathExtend.Swap(new List<int> { 1 }, 0, 1));
    }

    // ---- text, dictionaries, set-if-changed

    [Theory]
    [InlineData("  PlayerName  ", "playerName")]
    [InlineData("ABC", "aBC")]
    [InlineData("x", "x")]
    [InlineData("\tÜber Alles\n", "über Alles")]
    public void ToLowerCamelCaseTrimsAndLowersTheFirstLetterOnly(string input, string expected)
    {
        Assert.Equal(expected, input.ToLowerCamelCase());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void ToLowerCamelCaseNeedsText(string input)
    {
        // Trimming leaves no first letter to lower, so the indexing fails. Callers have to rule
        // out blank text themselves.
        Assert.Throws<IndexOutOfRangeException>(() => input.ToLowerCamelCase());
    }

    public static TheoryData<Dictionary<string, object?>, bool> Rows => new()
    {
        { new Dictionary<string, object?> { ["a"] = null, ["b"] = "" }, true },
        { new Dictionary<string, object?> { ["a"] = null, ["b"] = 0 }, false },
        { new Dictionary<string, object?> { ["a"] = " " }, false },
        { new Dictionary<string, object?>(), true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void IsAllValueIsNullLooksAtEveryValuesText(Dictionary<string, object?> row, bool expected)
    {
        // A value counts as empty when it is null or its text is "". The number 0 has the text "0"
        // and a space is not trimmed, so both make the row non-empty. A row without values counts
        // as all empty.
        Assert.Equal(expected, row.IsAllValueIsNull());
    }

    [Fact]
    public void SetColorStoresOnlyARealChange()
    {
        var held = new Color(0.1f, 0.2f, 0.3f, 1f);

        Assert.False(SetPropertyUtilityExt.SetColor(ref held, new Color(0.1f, 0.2f, 0.3f, 1f)));
        // Only the alpha differs, so the comparison has to include it along with the three colour
        // channels.
        Assert.True(SetPropertyUtilityExt.SetColor(ref held, new Color(0.1f, 0.2f, 0.3f, 0.5f)));
        Assert.Equal(0.5f, held.A);
    }

    /// <summary>
    /// The new string has the same text as "a" but is a separate object, so that row requires
    /// comparison by value and not by reference.
    /// </summary>
    public static TheoryData<string?, string?, bool> ClassChanges => new()
    {
        { null, null, false },
        { null, "a", true },
        { "a", null, true },
        { "a", new string('a', 1), false },
        { "a", "b", true },
    };

    [Theory]
    [MemberData(nameof(ClassChanges))]
    public void SetClassStoresOnlyARealChange(string? held, string? next, bool changed)
    {
        var before = held;

        Assert.Equal(changed, SetPropertyUtilityExt.SetClass(ref held, next));
        // Checks identity, not just equal text: without a change, the held reference must still be
        // the old object.
        Assert.Same(changed ? next : before, held);
    }

    [Fact]
    public void SetStructStoresOnlyARealChange()
    {
        var held = new Vector2(1, 2);

        // A separate vector with equal components is no change, so the result is false and nothing
        // needs updating.
        Assert.False(SetPropertyUtilityExt.SetStruct(ref held, new Vector2(1, 2)));
        Assert.True(SetPropertyUtilityExt.SetStruct(ref held, new Vector2(1, 3)));
        Assert.Equal(new Vector2(1, 3), held);
    }

    // ---- class lookup

    [Theory]
    [InlineData("EventManager", typeof(EventManager))]
    [InlineData("ResManager+LoadingMethod", typeof(ResManager.LoadingMethod))]
    [InlineData("BaseMono", null)]
    [InlineData("NoSuchClass", null)]
    public void GetScriptFindsFrameworkClassesOnly(string name, Type? expected)
    {
        // A nested type is looked up by its reflection name, with a plus between outer and inner.
        // A name that is not found gives null and no exception.
        Assert.Equal(expected, ReflectExtend.GetScript(name));
    }

    [Fact]
    public void GetScriptPropertyListsInstancePropertiesOfAnyAccess()
    {
        var names = ReflectExtend.GetScriptProperty(typeof(VTimer)).Select(p => p.Name).ToList();
        var managerNames = ReflectExtend.GetScriptProperty(typeof(EventManager)).Select(p => p.Name).ToList();

        Assert.Contains("duration", names);
        Assert.Contains("hadLoop", names);
        Assert.Contains("isDone", names);
        // VInstance is read through the class and not an object, so a listing of instance
        // properties must leave it out.
        Assert.DoesNotContain("VInstance", managerNames);
    }
}
