using PizzaRunner;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Play;
using VeskFramework;

namespace Game.Tests.Soak;

/// <summary>
/// The built-in player over many levels in the headless host, driven frame by frame as the executable's
/// headless run drives it, with a sample of the game's bookkeeping taken at every hand-over from one level
/// to the next (the frame in which the victory panel's button loaded the next level).
/// </summary>
public sealed class SoakRun : IDisposable
{
    /// <summary>Generous: a level plays for about 32 simulated seconds.</summary>
    private const long FramesPerLevelLimit = 60L * 120;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pizza-runner-soak", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly PlaySession _session;
    private readonly List<ObjectPool> _pools = new();

    public SoakRun(int seed)
    {
        var options = GameRunner.MakeEngineOptions(new RunOptions { DataDir = _dir, Seed = seed });
        options.LogToConsole = false;
        _host = new HeadlessHost(options);
        _session = new PlaySession(_host.Engine, null, autoplay: true, levelsWanted: null);
        GameRunner.Boot(_host.Engine);
    }

    public Engine Engine => _host.Engine;

    public List<SoakSample> Samples { get; } = new();

    public int LevelsCompleted => _session.Tracker.LevelsCompleted;

    public double WallSeconds { get; private set; }

    /// <summary>Plays until <paramref name="levels"/> levels are completed or the frame budget for them runs out.</summary>
    public void Play(int levels)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        long limit = FramesPerLevelLimit * levels;
        int seen = LevelsCompleted;
        for (long i = 0; i < limit && LevelsCompleted < levels; i++)
        {
            _session.BeforeFrame();
            _host.Step();
            _session.AfterFrame();
            if (LevelsCompleted != seen)
            {
                seen = LevelsCompleted;
                Samples.Add(Take(seen));
            }
        }
        WallSeconds = wall.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Plays a few levels in an engine of its own and drops it. The runtime recompiles hot methods in the
    /// first seconds of a process and keeps a few hundred KiB of its own objects for that; without this, that
    /// growth would show in the measured run's heap as if the game had made it.
    /// </summary>
    public static void WarmUpRuntime(int levels)
    {
        using var warm = new SoakRun(seed: 2);
        warm.Play(levels);
    }

    public List<string> Messages(LogLevel level) => Engine.Capture.Messages(level);

    private SoakSample Take(int level)
    {
        var engine = Engine;
        _pools.Clear();
        engine.FindAll(_pools);
        int entries = 0, live = 0;
        foreach (var pool in _pools)
        {
            entries += pool.poolQueue.Count + pool.spawnPoolList.Count;
            foreach (var copy in pool.poolQueue)
                if (EngineObject.Exists(copy))
                    live++;
            foreach (var copy in pool.spawnPoolList)
                if (EngineObject.Exists(copy))
                    live++;
        }
        var timers = Scenes.FindFirst<TimerManager>();
        var dispatcher = Scenes.FindFirst<MonoManager>();
        var levels = Scenes.FindFirst<LevelManager>();
        return new SoakSample(
            level,
            levels?.levelNumber ?? 0,
            engine.Clock.FrameCount,
            engine.CountObjects(),
            entries,
            live,
            _pools.Count,
            timers is null ? 0 : timers.ActiveCount + timers.StagedCount,
            engine.Tweens.ActiveCount,
            engine.Tweens.PooledCount,
            engine.Routines.Count,
            engine.Lifecycle.Frame.Count,
            engine.Physics.ColliderCount,
            dispatcher?.Updateables.Count ?? 0,
            engine.Capture.Entries.Count,
            HeapAfterFullCollection());
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public void Dispose()
    {
        _host.Dispose();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
