/*
 * Tests the pools of scene objects built from templates. ObjectPoolManager finds or makes a pool
 * for a path or template, and the ObjectPool hands out copies, keeping those in use in
 * spawnPoolList and the idle ones in poolQueue. A PoolLabel on each copy leads a return back to
 * its pool. The tests cover placement, timed returns, the limit on copies, and copies or pools
 * destroyed while in use. The constructor writes the template files that the spawns load, and the
 * probe in the pizza template records the pool's hook calls in Events.
 */
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

namespace Game.Tests.Framework;

public class ObjectPoolTests : IDisposable
{
    private const string PizzaPath = "Pizza/Pizza";
    /// <summary>
    /// Static because the probes are created from a template and cannot be handed a list. The
    /// constructor clears it, so each test starts with no events.
    /// </summary>
    private static readonly List<string> Events = new();

    /// <summary>
    /// Eight frames make one second, and 0.125 has an exact binary form, so the timer tests can
    /// count frames without rounding.
    /// </summary>
    private readonly GameTestHost _host = new(frameDelta: 0.125f);

    public ObjectPoolTests()
    {
        Events.Clear();
        _host.WriteResource(PizzaPath + ".template.json", """{ "name": "Pizza", "components": [ { "type": "PooledProbe" } ] }""");
        _host.WriteResource("Pools/Limited.template.json", """{ "name": "Limited", "components": [ { "type": "ObjectPool", "maxQuantity": 2 } ] }""");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Notes for each hook whether the object was active at that moment, which fixes the order of
    /// the hook and the activation.
    /// </summary>
    private sealed class PooledProbe : Component, IPoolObjectBase
    {
        public void OnInstant() => Events.Add("instant " + State);
        public void OnSpawnBefore() => Events.Add("before " + State);
        public void OnSpawnEnd() => Events.Add("end " + State);
        public void OnDeSpawn() => Events.Add("despawn " + State);

        private string State => SceneObject.ActiveSelf ? "active" : "inactive";
    }

    private static ObjectPoolManager Manager => ObjectPoolManager.VInstance!;

    /// <summary>
    /// The dictionary is keyed by the whole label, whose name and number a test may not know, so
    /// the pool is searched by path. A missing pool throws and fails the test.
    /// </summary>
    private static ObjectPool PoolByPath(string path)
    {
        foreach (var pair in Manager.objectPoolDic)
            if (pair.Key.Path == path)
                return pair.Value;
        throw new InvalidOperationException("no pool for " + path);
    }

    /// <summary>
    /// A negative delay means the copy is never returned by a timer.
    /// </summary>
    private static Transform SpawnPizza(float delay = -1f) =>
        Manager.Spawn(PizzaPath, Vector3.Zero, Quaternion.Identity, delay)!;

    [Fact]
    public void FirstSpawnMakesALabelledPoolAndAReturnedCopyIsHandedOutAgain()
    {
        // This pool takes number 0, so the pizza pool's label must carry 1.
        Manager.AddPoolObjectNumber("Other/Thing", 0);

        var copy = Manager.Spawn(PizzaPath, new Vector3(1, 2, 3), Quaternion.Identity, -1f)!;

        var pool = PoolByPath(PizzaPath);
        Assert.Equal("Pizza/Pizza", pool.SceneObject.Name);
        Assert.Same(Manager.Transform, pool.Transform.Parent);
        Assert.Equal(new Label("Pizza", "Pizza/Pizza", 1), pool.label);
        Assert.Equal(pool.label, copy.SceneObject.Get<PoolLabel>()!.label);
        Assert.Equal("Pizza(Copy)", copy.Name);
        Assert.True(copy.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), copy.Position);

        Manager.DeSpawn(copy.SceneObject);

        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Same(pool.Transform, copy.Parent);
        Assert.Equal(Vector3.Zero, copy.Position);
        Assert.Same(copy, SpawnPizza());
        // The instant hook runs only when the copy is first built. On every spawn the before hook
        // sees the object inactive and the end hook sees it active, and the despawn hook runs
        // before the copy is switched off.
        Assert.Equal(
            new[] { "instant active", "before inactive", "end active", "despawn active", "before inactive", "end active" },
            Events);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void CopiesOutAtOnceAreDistinctAndADoubleReturnQueuesOnce()
    {
        var a = SpawnPizza();
        var b = SpawnPizza();
        var pool = PoolByPath(PizzaPath);
        Assert.NotSame(a, b);
        // Both copies are accounted for between the two lists: out in spawnPoolList or idle in
        // poolQueue.
        Assert.Equal(2, pool.spawnPoolList.Count + pool.poolQueue.Count);

        Manager.DeSpawn(a.SceneObject);
        // The repeated return must not queue the copy again, or two later spawns would share one
        // object. What remains is a idle and b in use.
        Manager.DeSpawn(a.SceneObject);

        Assert.Single(pool.poolQueue);
        Assert.Single(pool.spawnPoolList);
    }

    [Fact]
    public void ACopyIsPlacedLocallyUnderAParentAndInTheWorldWithout()
    {
        // The parent is moved and scaled so that local and world placement differ: local (1, 0, 0)
        // under it lies at x = 10 + 2 * 1 = 12 in the world.
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var turn = Quaternion.CreateFromAxisAngle(new Vector3(0f, 1f, 0f), MathF.PI / 2);

        var under = Manager.Spawn(PizzaPath, new Vector3(1, 0, 0), turn, parent, -1f)!;
        var loose = Manager.Spawn(PizzaPath, new Vector3(1, 0, 0), turn, -1f)!;

        Assert.Same(parent, under.Parent);
        Assert.Equal(new Vector3(1, 0, 0), under.LocalPosition);
        Assert.Same(PoolByPath(PizzaPath).Transform, loose.Parent);
        Assert.Equal(new Vector3(1, 0, 0), loose.Position);
        // The dot product of two equal unit rotations is 1, and the margin allows for rounding.
        Assert.True(Quaternion.Dot(turn, loose.Rotation) > 0.9999f);

        Manager.DeSpawn(under.SceneObject);
        Assert.Same(PoolByPath(PizzaPath).Transform, under.Parent);
        // The scale is back to one, so the doubled parent leaves no trace on the returned copy.
        Assert.Equal(Vector3.One, under.LocalScale);
    }

    [Fact]
    public void ADelayedReturnComesAtTheTimerPassAndANegativeDelayNever()
    {
        // A delay of 0 is a timed return that falls due in the very next frame, unlike a negative
        // one. The 20 frames that follow are 2.5 s, during which the other copy must stay out.
        var timed = SpawnPizza(0f);
        var kept = SpawnPizza(-1f);

        _host.Step();

        Assert.False(timed.SceneObject.ActiveSelf);
        _host.RunFrames(20);
        Assert.True(kept.SceneObject.ActiveSelf);
        Assert.Single(PoolByPath(PizzaPath).spawnPoolList);
    }

    [Fact]
    public void APendingTimedReturnLeavesALaterUseOfTheSameCopyAlone()
    {
        var copy = SpawnPizza(1f);
        _host.RunFrames(2);
        Manager.DeSpawn(copy.SceneObject);
        var again = SpawnPizza(1f);
        Assert.Same(copy, again);

        // The first use's timer ends at 1 s (frame 8); the second use, handed out at 0.25 s, is due at frame 10.
        _host.RunFrames(7);
        // Now at frame 9, after the first timer's end and before the second's. The next two frames
        // pass frame 10, and the copy goes back.
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Contains(again.SceneObject, PoolByPath(PizzaPath).spawnPoolList);

        _host.RunFrames(2);
        Assert.False(again.SceneObject.ActiveSelf);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AMissingTemplateIsLoggedOnceWithItsRepeatsCountedAndKeepsThePool()
    {
        Assert.Null(Manager.Spawn("Missing/Thing", Vector3.Zero, Quaternion.Identity, 0f));
        Assert.Null(Manager.Spawn("Missing/Thing", Vector3.Zero, Quaternion.Identity, 0f));

        // The second failure has the same text, so it is only counted, and FlushRepeats writes the
        // count as a line of its own. The pool made for the path stays, although it never produced
        // a copy.
        Assert.Equal(new[] { "对象池的预制体对象为空   Missing/Thing" }, _host.Errors);
        PizzaRunner.Platform.Logging.Log.FlushRepeats();
        Assert.Equal(new[] { "对象池的预制体对象为空   Missing/Thing", "对象池的预制体对象为空   Missing/Thing: repeated 1 more time" }, _host.Errors);
        Assert.Equal(new Label("Thing", "Missing/Thing", 0), PoolByPath("Missing/Thing").label);
        // No automatic-return timer was attached for the failed spawns: the timer manager was never needed.
        Assert.Null(PizzaRunner.Platform.Core.Scenes.FindObject("TimerManager"));
    }

    [Fact]
    public void ATemplateObjectGetsOneFromScriptPool()
    {
        // Spawning from a template object gives the manager no path to key by. The pool gets the
        // fixed path FromScript instead, and the template itself leads the second spawn back to
        // it.
        var template = ResManager.VInstance.Load<Template>(PizzaPath)!;

        var first = Manager.Spawn(template, Vector3.Zero, Quaternion.Identity, -1f)!;
        var second = Manager.Spawn(template, Vector3.Zero, Quaternion.Identity, -1f)!;

        var pool = PoolByPath("FromScript");
        Assert.Single(Manager.objectPoolDic);
        Assert.Equal("FromScript", pool.SceneObject.Name);
        Assert.Equal(new Label("Pizza", "FromScript", 0), pool.label);
        Assert.Equal(pool.label, Manager.GetLabelFromObject(template));
        Assert.Equal(2, pool.spawnPoolList.Count);
        Assert.NotSame(first, second);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyingAPoolTakesItsCopiesAndAFreshPoolFollows(bool isDestroyUsing)
    {
        var elsewhere = new SceneObject("Elsewhere").Transform;
        // Two copies sit below the pool and go with it. The third hangs under another parent, so
        // it goes only when copies in use are to be destroyed too.
        var copies = new[] { SpawnPizza(), SpawnPizza(), Manager.Spawn(PizzaPath, Vector3.Zero, Quaternion.Identity, elsewhere, -1f)! };
        var oldPool = PoolByPath(PizzaPath);

        Manager.DestroyPool(PizzaPath, isDestroyUsing);
        _host.Step();

        Assert.False(EngineObject.Exists(oldPool));
        Assert.False(EngineObject.Exists(copies[0]));
        Assert.False(EngineObject.Exists(copies[1]));
        Assert.Equal(!isDestroyUsing, EngineObject.Exists(copies[2]));
        Assert.Empty(Manager.objectPoolDic);
        // Destroying the copies in use runs the despawn hook for all three. Otherwise two vanish
        // as children of the pool, without a hook call.
        Assert.Equal(isDestroyUsing ? 3 : 0, Events.Count(e => e.StartsWith("despawn")));

        var fresh = SpawnPizza();
        Assert.NotSame(oldPool, PoolByPath(PizzaPath));
        Assert.True(EngineObject.Exists(fresh));
    }

    [Fact]
    public void AFullPoolRefusesEvenWhileSomeCopiesAreIdle()
    {
        var pool = ResManager.VInstance.Load<Template>("Pools/Limited")!.Instantiate().Get<ObjectPool>()!;
        // Init must come before the first spawn, since the label's path tells this pool which
        // template to copy. The limit of 2 comes from the pool's own template.
        pool.Init(new Label(null, PizzaPath, 0));

        var a = pool.SpawnObject(Vector3.Zero, Quaternion.Identity, null);
        var b = pool.SpawnObject(Vector3.Zero, Quaternion.Identity, null);
        var c = pool.SpawnObject(Vector3.Zero, Quaternion.Identity, null);
        pool.DeSpawnObject(a!.SceneObject);
        // One copy is idle and one in use, which together still reach the limit. The limit is
        // checked before an idle copy is looked for, so this spawn is refused as well.
        var d = pool.SpawnObject(Vector3.Zero, Quaternion.Identity, null);

        Assert.NotNull(b);
        Assert.Null(c);
        Assert.Null(d);
        // Refused twice: told once, naming the pool, the repeat counted at the flush.
        Assert.Equal(new[] { "已经超过该池的最大对象数 (pool Pizza/Pizza, at its limit of 2 copies)" }, _host.Errors);
        PizzaRunner.Platform.Logging.Log.FlushRepeats();
        Assert.Equal("已经超过该池的最大对象数 (pool Pizza/Pizza, at its limit of 2 copies): repeated 1 more time", _host.Errors[^1]);
    }

    /// <summary>
    /// Pizzas still in the stacks go with their level rather than back to the pool. The next level may
    /// spawn in the same frame (its template is built right after the old one is marked) or later.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopiesDestroyedWithTheirHolderAreForgottenAndNoLongerFillThePool(bool frameEndsFirst)
    {
        // With a limit of 2, both places are taken by the copies under the level. The later spawns
        // can only succeed if the pool stops counting copies that were destroyed.
        var pool = ResManager.VInstance.Load<Template>("Pools/Limited")!.Instantiate().Get<ObjectPool>()!;
        pool.Init(new Label(null, PizzaPath, 0));
        var level = new SceneObject("Level").Transform;
        var a = pool.SpawnObject(Vector3.Zero, Quaternion.Identity, level)!;
        var b = pool.SpawnObject(Vector3.Zero, Quaternion.Identity, level)!;

        SceneObject.Destroy(level.SceneObject);
        if (frameEndsFirst)
        {
            _host.Step();
            // Forgotten as the copies went, not only at the next spawn: nothing holds the destroyed level.
            Assert.Empty(pool.spawnPoolList);
        }
        var c = pool.SpawnObject(Vector3.Zero, Quaternion.Identity, null);
        var d = pool.SpawnObject(Vector3.Zero, Quaternion.Identity, null);

        Assert.NotNull(c);
        Assert.NotNull(d);
        Assert.NotSame(a, c);
        Assert.NotSame(b, d);
        // Only the new copies are listed, in the order they were spawned, whether or not a frame
        // ended in between.
        Assert.Equal(new[] { c!.SceneObject, d!.SceneObject }, pool.spawnPoolList);
        Assert.Empty(_host.Errors);
        // Still full once the live copies reach the limit.
        Assert.Null(pool.SpawnObject(Vector3.Zero, Quaternion.Identity, null));
        Assert.Equal(new[] { "已经超过该池的最大对象数 (pool Pizza/Pizza, at its limit of 2 copies)" }, _host.Errors);
    }

    [Fact]
    public void AnIdleCopyDestroyedFromOutsideIsSkipped()
    {
        var copy = SpawnPizza();
        Manager.DeSpawn(copy.SceneObject);
        // The destroyed copy is still queued, and no frame is run before the next spawn. The pool
        // has to drop the dead entry and build a new copy, which leaves the queue empty.
        SceneObject.Destroy(copy.SceneObject);

        var next = SpawnPizza();

        Assert.NotSame(copy, next);
        Assert.True(next.SceneObject.ActiveSelf);
        Assert.Empty(PoolByPath(PizzaPath).poolQueue);
    }

    [Fact]
    public void DestroyingACopyThroughThePoolForgetsIt()
    {
        var copy = SpawnPizza();

        Manager.DestroyObject(copy.SceneObject);

        // No step is needed here: a copy destroyed through the manager counts as gone at once. Its
        // despawn hook has run first, while it was still active.
        Assert.False(EngineObject.Exists(copy));
        Assert.Empty(PoolByPath(PizzaPath).spawnPoolList);
        Assert.Equal("despawn active", Events[^1]);
    }

    /// <summary>
    /// Pairs of a case name, which the test switches on, and the one error that case must log.
    /// </summary>
    public static TheoryData<string, string> Misdirected => new()
    {
        { "no label", "The targetObject does have PoolLabel" },
        { "unknown label", "ObjectPool does have object=>Label" },
        { "destroy unknown label", "ObjectPool does have object=>Label" },
        { "all of unknown path", "ObjectPool does have object=>Label" },
    };

    [Theory]
    [MemberData(nameof(Misdirected))]
    public void ReturnsThatFindNoPoolAreLogged(string what, string message)
    {
        var stray = new SceneObject("Stray");
        // A label that matches no pool of the manager. The first case goes without any label and
        // so fails one check earlier.
        if (what != "no label")
            stray.Add<PoolLabel>().label = new Label("X", "Nowhere", 9);

        switch (what)
        {
            case "destroy unknown label": Manager.DestroyObject(stray); break;
            case "all of unknown path": Manager.DeSpawnAll("Nowhere"); break;
            // Serves both the case without a label and the one with an unknown label.
            default: Manager.DeSpawn(stray); break;
        }

        Assert.Equal(new[] { message }, _host.Errors);
        // An object that belongs to no pool is left alone, even when its destruction was asked
        // for.
        Assert.True(EngineObject.Exists(stray));
    }
}
