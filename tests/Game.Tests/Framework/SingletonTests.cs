/*
 * Checks how two kinds of singleton come to life, end and start again: MonoSingleton components
 * living on scene objects, and plain Singleton classes built through a non-public constructor.
 * Their state is static and would leak between tests, so every test works inside a GameTestHost,
 * whose `using` ends that engine before another starts. A read of VInstance finds or builds the
 * instance, host.Step() runs the frame in which a destroy takes effect, and host.Errors holds what
 * was logged on the way. The nested classes serve as subjects, some with counters that record how
 * they were built.
 */
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.Framework;

public class SingletonTests
{
    /// <summary>
    /// The type name matters: VInstance looks for a scene object called "SampleManager" when no
    /// component of the type is found.
    /// </summary>
    public sealed class SampleManager : MonoSingleton<SampleManager>
    {
    }

    // Only ever added to an object directly, never read through its instance first.
    public sealed class AddedOnlyManager : MonoSingleton<AddedOnlyManager>
    {
    }

    public sealed class PlainSample : Singleton<PlainSample>
    {
        /// <summary>
        /// Static, so it outlives an engine; a test that counts builds has to set it to 0 first.
        /// </summary>
        public static int Built;
        /// <summary>
        /// Records whether the static instance was already set when the init hook ran; the expected
        /// value is false, so a hook can't rely on it.
        /// </summary>
        public static bool InstanceWasVisibleDuringInit;

        private PlainSample() => Built++;

        public override void OnSingletonInit() => InstanceWasVisibleDuringInit = instance is not null;
    }

    /// <summary>
    /// Has no non-public constructor, which is what makes every read of its instance throw.
    /// </summary>
    public sealed class PublicOnly : Singleton<PublicOnly>
    {
        public PublicOnly()
        {
        }
    }

    private sealed class Probe : BaseMono
    {
    }

    [Fact]
    public void FirstReadOfTheDispatcherMakesOneSurvivingObjectThatListsItselfFirst()
    {
        using var host = new GameTestHost();

        var manager = MonoManager.VInstance;

        Assert.NotNull(manager);
        Assert.Equal("MonoManager", manager.SceneObject.Name);
        Assert.True(manager.SceneObject.SurvivesSceneChanges);
        Assert.Single(Scenes.FindAll<MonoManager>());
        Assert.Same(manager, manager.SceneObject.Get<MonoManager>());
        // The dispatcher registers itself on creation, ahead of any other component, hence index
        // 0.
        Assert.Same(manager, manager.Updateables[0]);
        Assert.Same(manager, MonoManager.VInstance);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ComponentSingletonIsAddedToAnExistingObjectOfItsNameWhichThenSurvives()
    {
        using var host = new GameTestHost();
        var holder = new SceneObject("SampleManager");

        var manager = SampleManager.VInstance;

        Assert.NotNull(manager);
        Assert.Same(holder, manager.SceneObject);
        Assert.True(holder.SurvivesSceneChanges);
    }

    [Fact]
    public void ComponentSingletonFoundInTheSceneIsUsedAndKeepsItsObjectsLifetime()
    {
        using var host = new GameTestHost();
        // The object's name differs from the type's, so the component can only be found by its
        // type. A found component's object isn't marked to survive scene changes, unlike one that
        // VInstance added to.
        var placed = new SceneObject("Holder").Add<SampleManager>();

        Assert.Same(placed, SampleManager.VInstance);
        Assert.False(placed.SceneObject.SurvivesSceneChanges);
    }

    [Fact]
    public void TwoComponentsLogMoreThanOneOnceAndTheFirstFoundIsKept()
    {
        using var host = new GameTestHost();
        var first = new SceneObject("A").Add<SampleManager>();
        var second = new SceneObject("B").Add<SampleManager>();

        var resolved = SampleManager.VInstance;
        var again = SampleManager.VInstance;

        Assert.Same(first, resolved);
        Assert.Same(first, again);
        // Two reads give one error: the first read searches and logs, the second returns the
        // instance already kept.
        Assert.Equal(new[] { "More than 1!" }, host.Errors);
        Assert.False(first.SceneObject.SurvivesSceneChanges);
        Assert.False(second.SceneObject.SurvivesSceneChanges);
    }

    [Fact]
    public void DestroyingAnyComponentOfTheTypeMakesItGoneForTheRestOfTheRun()
    {
        using var host = new GameTestHost();
        var manager = SampleManager.VInstance!;
        var stray = new SceneObject("Stray").Add<SampleManager>();

        // Destroys a component that was never the instance. Its destroy hook still marks the whole
        // type as gone.
        SceneObject.Destroy(stray);
        host.Step();

        Assert.False(SampleManager.isAlive);
        Assert.Null(SampleManager.VInstance);
        // The real instance still exists, yet VInstance answers null, because the alive state
        // belongs to the type and not to one object.
        Assert.True(EngineObject.Exists(manager));
        Assert.Null(SampleManager.VInstance);
    }

    [Fact]
    public void DestroyedDispatcherIsNotRebuiltByTheDisableHooksThatFollow()
    {
        using var host = new GameTestHost();
        var worker = new SceneObject("Worker").Add<Probe>();
        var manager = MonoManager.VInstance!;

        SceneObject.Destroy(manager.SceneObject);
        // Until its destroy hook runs at the end of the frame it is still the answer.
        Assert.Same(manager, MonoManager.VInstance);
        host.Step();

        // Toggling fires the worker's disable and enable hooks while the dispatcher is gone; they
        // must neither bring it back nor log an error.
        worker.Enabled = false;
        worker.Enabled = true;

        Assert.Null(MonoManager.VInstance);
        Assert.Empty(Scenes.FindAll<MonoManager>());
        Assert.Null(Scenes.FindObject("MonoManager"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void PlainSingletonIsBuiltOnceAndAfreshAfterDispose()
    {
        using var host = new GameTestHost();
        PlainSample.Built = 0;

        var first = PlainSample.VInstance;
        Assert.Same(first, PlainSample.VInstance);
        Assert.Equal(1, PlainSample.Built);
        Assert.False(PlainSample.InstanceWasVisibleDuringInit);

        // Dispose clears the kept instance, so the next read constructs again and Built goes from
        // 1 to 2.
        first.Dispose();
        var second = PlainSample.VInstance;

        Assert.NotSame(first, second);
        Assert.Equal(2, PlainSample.Built);
    }

    [Fact]
    public void PlainSingletonWithoutNonPublicConstructorFailsOnEveryRead()
    {
        using var host = new GameTestHost();

        // The second attempt shows that a failed build leaves nothing behind that a later read
        // would return.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            var ex = Assert.ThrowsAny<Exception>(() => PublicOnly.VInstance);
            // The plus sign is how reflection writes the full name of a nested type.
            Assert.Equal("Non-Public Constructor() not found! in Game.Tests.Framework.SingletonTests+PublicOnly", ex.Message);
        }
    }

    [Fact]
    public void ANewEngineStartsEverySingletonAfresh()
    {
        PlainSample oldPlain;
        SampleManager oldManager;
        // The block ends the first engine before the second starts; the references declared
        // outside it allow comparison across both.
        using (var first = new GameTestHost())
        {
            oldPlain = PlainSample.VInstance;
            oldManager = SampleManager.VInstance!;
            SceneObject.Destroy(oldManager);
            first.Step();
            Assert.Null(SampleManager.VInstance);
        }

        using var second = new GameTestHost();

        Assert.NotSame(oldPlain, PlainSample.VInstance);
        var fresh = SampleManager.VInstance;
        Assert.NotNull(fresh);
        Assert.NotSame(oldManager, fresh);
        Assert.True(SampleManager.isAlive);
    }

    [Fact]
    public void AManagerDestroyedBeforeItsInstanceWasEverReadIsBackInTheNextEngine()
    {
        using (var first = new GameTestHost())
        {
            // Needs a type whose VInstance no test reads before this point, since other tests in
            // the same process already read that of SampleManager.
            var added = new SceneObject("added").Add<AddedOnlyManager>();
            SceneObject.Destroy(added);
            first.Step();
            Assert.False(AddedOnlyManager.isAlive);
        }

        using var second = new GameTestHost();
        Assert.True(AddedOnlyManager.isAlive);
        Assert.NotNull(AddedOnlyManager.VInstance);
    }

    /// <summary>
    /// Pairs each type, for reflection, with a delegate for its static property. The delegate
    /// delays the read until the test's host exists.
    /// </summary>
    public static TheoryData<Type, Func<object>> PlainManagers => new()
    {
        { typeof(EventManager), () => EventManager.VInstance },
        { typeof(ResManager), () => ResManager.VInstance },
        { typeof(ClassObjectPoolManager), () => ClassObjectPoolManager.VInstance },
    };

    [Theory]
    [MemberData(nameof(PlainManagers))]
    public void PlainManagersCanOnlyBeMadeThroughTheirInstance(Type type, Func<object> read)
    {
        using var host = new GameTestHost();

        // GetConstructors without flags returns only public ones, so an empty result means outside
        // code can't construct the manager.
        Assert.Empty(type.GetConstructors());
        var made = read();
        Assert.IsType(type, made);
        Assert.Same(made, read());
    }
}
