using System.Text;
using PizzaRunner;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.Performance;

/// <summary>
/// The shipped game, booted as the executable boots it and started with a tap, runs each level from its
/// first number door to the destination. Every frame's managed allocation is measured around that frame
/// alone. Frames in which something happens on purpose (a pool hands out or takes back a copy, a prop on
/// the track acts) may allocate; every other frame of the running level must allocate nothing.
/// </summary>
public class SteadyLevelFrameTests
{
    // Open track in the lower half of the 750×1334 headless screen, clear of every HUD element.
    private const float TapX = 375f;
    private const float TapY = 260f;

    // The first number door of every level stands before this: by then the pools and the physics lists
    // have made their first copies, and what follows is the level's steady running.
    private const float SteadyFromZ = 36f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Steady_frames_of_a_running_level_allocate_no_managed_memory(int levelNumber)
    {
        using var test = new GameTestHost();
        var host = test.Host;
        test.Engine.Settings.SetInt(TagIDs.Level, levelNumber);
        GameRunner.Boot(test.Engine);
        host.RunFrames(30);
        var level = LevelManager.VInstance!.currentLevel!;
        Assert.Equal($"Level{levelNumber}(Copy)", level.Name);
        var runner = level.SceneObject.GetInChildren<PlayerController>()!;
        host.Tap(TapX, TapY);
        Assert.Equal(GameStage.Play, GameManager.VInstance!.gameStage);
        Assert.True(host.RunUntil(() => runner.Transform.Position.Z > SteadyFromZ, 600), "the runner should walk after the tap");

        var events = new FrameEvents(test.Engine, level);
        int steady = 0;
        int eventful = 0;
        long steadyBytes = 0;
        var offenders = new StringBuilder();
        float lastZ = runner.Transform.Position.Z;
        for (int frame = 0; frame < 60 * 60 && GameManager.VInstance.gameStage == GameStage.Play; frame++)
        {
            events.Snapshot();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (events.HappenedSinceSnapshot())
            {
                eventful++;
                continue;
            }
            if (GameManager.VInstance.gameStage != GameStage.Play)
                break;
            float z = runner.Transform.Position.Z;
            Assert.True(z > lastZ, $"the runner stood still at z {z}");
            lastZ = z;
            steady++;
            if (allocated != 0)
            {
                steadyBytes += allocated;
                if (offenders.Length < 2000)
                    offenders.Append($"frame {host.Frame} at z {z:F1}: {allocated} B; ");
            }
        }

        Assert.Equal(GameStage.Distribute, GameManager.VInstance.gameStage);
        Assert.True(steady >= 600, $"only {steady} steady frames ({eventful} with events) before the destination");
        Assert.True(steadyBytes == 0, $"{steadyBytes} B allocated in {steady} steady frames: {offenders}");
        Assert.Empty(test.Errors);
    }

    /// <summary>
    /// Tells whether a frame did something on purpose: it compares the pools' books and the props that can
    /// still act before and after the frame. Read between frames, so it never counts toward a frame.
    /// </summary>
    private sealed class FrameEvents
    {
        private readonly SceneObject? _poolRoot;
        private readonly List<ObjectPool> _pools = new();
        private readonly List<PropBase> _props = new();
        private (int Pools, int Idle, int Out, long HandOuts) _poolBooks;
        private int _armedProps;
        private (int, int) _timerBooks;

        public FrameEvents(PizzaRunner.Platform.Core.Engine engine, LevelBehaviour level)
        {
            _poolRoot = engine.FindObject("ObjectPoolManager");
            Assert.NotNull(_poolRoot);
            level.SceneObject.GetAllInChildren(_props);
            Assert.NotEmpty(_props);
        }

        public void Snapshot()
        {
            _poolBooks = PoolBooks();
            _armedProps = ArmedProps();
            _timerBooks = TimerBooks();
        }

        public bool HappenedSinceSnapshot() => PoolBooks() != _poolBooks || ArmedProps() != _armedProps || TimerBooks() != _timerBooks;

        // A number door acts over several frames, one timer cycle a frame, also on a hand it has already
        // emptied; each cycle books the next one with the timer manager, which tells such a frame apart.
        private static (int, int) TimerBooks()
        {
            var timers = TimerManager.VInstance!;
            return (timers.ActiveCount, timers.StagedCount);
        }

        private (int, int, int, long) PoolBooks()
        {
            _pools.Clear();
            _poolRoot!.GetAllInChildren(_pools, includeInactive: true);
            int idle = 0, handedOut = 0;
            long handOuts = 0;
            foreach (var pool in _pools)
            {
                idle += pool.poolQueue.Count;
                handedOut += pool.spawnPoolList.Count;
                foreach (var copy in pool.poolQueue)
                    handOuts += copy.Get<PoolLabel>()?.HandOuts ?? 0;
                foreach (var copy in pool.spawnPoolList)
                    handOuts += copy.Get<PoolLabel>()?.HandOuts ?? 0;
            }
            return (_pools.Count, idle, handedOut, handOuts);
        }

        // A prop that acts switches its collider off, or its whole object.
        private int ArmedProps()
        {
            int armed = 0;
            foreach (var prop in _props)
            {
                if (!EngineObject.Exists(prop) || !prop.SceneObject.ActiveInHierarchy)
                    continue;
                var collider = prop.SceneObject.Get<Collider>();
                if (collider is not null && collider.Enabled)
                    armed++;
            }
            return armed;
        }
    }
}
