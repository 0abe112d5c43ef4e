/*
 * Tests the pools of plain class objects, both through ClassObjectPoolManager, which keeps a pool
 * for a type and fills it with twenty on first use, and through ClassObjectPool directly.
 * IdleCount tells how many objects wait in a pool, which is how the tests see what a take or a
 * return did.
 */
namespace Game.Tests.Framework;

public class ClassObjectPoolTests
{
    private sealed class Item
    {
    }

    [Fact]
    public void FirstTakeFillsThePoolWithTwentyAndHandsOutOne()
    {
        using var host = new GameTestHost();
        var manager = ClassObjectPoolManager.VInstance;

        var item = manager.GetClassObjectFromPool<Item>();

        Assert.NotNull(item);
        Assert.Equal(19, manager.PoolOf<Item>().IdleCount);
    }

    [Fact]
    public void FirstGiveBackMakesTheFullPoolAndIsRefused()
    {
        using var host = new GameTestHost();
        var manager = ClassObjectPoolManager.VInstance;

        // The return itself creates the pool, already holding its twenty, so there is no room for
        // this item.
        Assert.False(manager.GiveBackClassObjectTomPool(new Item()));
        Assert.Equal(20, manager.PoolOf<Item>().IdleCount);
        Assert.False(manager.GiveBackClassObjectTomPool<Item>(null));
    }

    [Fact]
    public void TheTwentyFirstTakeIsFreshAndOnlyTwentyAreKept()
    {
        using var host = new GameTestHost();
        var manager = ClassObjectPoolManager.VInstance;
        var taken = new List<Item>();
        for (int i = 0; i < 21; i++)
            taken.Add(manager.GetClassObjectFromPool<Item>());

        // Twenty come from the filled pool and the last is made on demand. All 21 are then offered
        // back, and the limit turns one away.
        Assert.Equal(21, taken.Distinct().Count());
        Assert.Equal(0, manager.PoolOf<Item>().IdleCount);
        int kept = taken.Count(item => manager.GiveBackClassObjectTomPool(item));

        Assert.Equal(20, kept);
        Assert.Equal(20, manager.PoolOf<Item>().IdleCount);
    }

    [Fact]
    public void ObjectsComeBackLastInFirstOut()
    {
        using var host = new GameTestHost();
        var manager = ClassObjectPoolManager.VInstance;
        var a = manager.GetClassObjectFromPool<Item>();
        var b = manager.GetClassObjectFromPool<Item>();
        manager.GiveBackClassObjectTomPool(a);
        manager.GiveBackClassObjectTomPool(b);

        Assert.Same(b, manager.GetClassObjectFromPool<Item>());
        Assert.Same(a, manager.GetClassObjectFromPool<Item>());
    }

    [Fact]
    public void APoolWithoutALimitKeepsEverythingAndAnEmptyOneCanRefuseToMake()
    {
        // A limit of 0 means no limit, and nothing is made in advance. Spawn(false) on the empty
        // pool gives null, while the same call succeeds once objects have been returned.
        var unlimited = new ClassObjectPool<Item>(0);
        Assert.Null(unlimited.Spawn(false));
        Assert.Equal(0, unlimited.RecycleCount);

        for (int i = 0; i < 50; i++)
            Assert.True(unlimited.DeSpawn(new Item()));
        Assert.Equal(50, unlimited.IdleCount);
        Assert.NotNull(unlimited.Spawn(false));
    }
}
