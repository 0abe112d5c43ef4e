using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using Platform.Tests.Support;

namespace Platform.Tests.SceneGraph;

/// <summary>
/// Component types declared ahead: their declared hooks are taken as told (so the build's list must be
/// kept right), and one made by a declared maker behaves as one made by reflection, a throwing
/// constructor included.
/// </summary>
public class DeclaredComponentsTests
{
    [Fact]
    public void DeclaredHooksAreTakenAsTold()
    {
        // Told it has no hooks, the type is never walked for the frame it does override.
        DeclaredComponents.Declare(typeof(ToldNoHooks), HookSet.None);
        using var t = new TestHost();
        var counter = new SceneObject("Counter").Add<ToldNoHooks>();
        t.Step(3);
        Assert.Equal(0, counter.Frames);
        Assert.Equal(HookSet.Frame, counter.OverriddenHooks());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AThrowingConstructorIsReportedAlikeWhicheverWayTheComponentIsMade(bool declaredMaker)
    {
        var type = declaredMaker ? typeof(RefusesMadeByMaker) : typeof(Refuses);
        ComponentTypes.Register(type);
        if (declaredMaker)
            DeclaredComponents.DeclareMaker(type, static () => new RefusesMadeByMaker());
        using var assets = new TempAssets().With("Broken.template.json", $$"""{ "name": "A", "components": [ { "type": "{{type.Name}}" } ] }""");
        using var t = new TestHost(dataPath: assets.Root);
        Assert.Null(t.Engine.Resources.Load<Template>("Broken"));
        Assert.Contains($"'{type.Name}' cannot be created: not today", Assert.Single(t.Errors));
    }

    public static TheoryData<Type, string[], string> SavedFieldCases => new()
    {
        // Told, the names are taken as they stand: the class's other fields are not read for more.
        { typeof(ToldOneField), ["speed"], "speed" },
        // A name the class no longer has means the list went stale: the class is read as if untold.
        { typeof(ToldAGoneField), ["speed", "gone"], "speed,label" },
        // Fields of a base told apart from the class's own, each class by its own list.
        { typeof(ToldBelowABase), ["extra"], "extra,speed,label" },
    };

    [Theory]
    [MemberData(nameof(SavedFieldCases))]
    public void DeclaredSavedFieldsAreLookedUpByName(Type type, string[] told, string found)
    {
        DeclaredComponents.DeclareSavedFields(type, told);
        Assert.Equal(found, string.Join(",", SavedFields.Of(type).Select(f => f.Name)));
    }

    private class ToldOneField : Component
    {
        public float speed = 1;
        public string label = "";
    }

    private sealed class ToldAGoneField : Component
    {
        public float speed = 1;
        public string label = "";
    }

    private sealed class ToldBelowABase : UntoldBase
    {
        public int extra = 1;
    }

    private class UntoldBase : Component
    {
        public float speed = 1;
        public string label = "";
    }

    private sealed class ToldNoHooks : Component
    {
        public int Frames;
        protected override void OnFrame() => Frames++;
    }

    private sealed class Refuses : Component
    {
        public Refuses() => throw new InvalidOperationException("not today");
    }

    private sealed class RefusesMadeByMaker : Component
    {
        public RefusesMadeByMaker() => throw new InvalidOperationException("not today");
    }
}
