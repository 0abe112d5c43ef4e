namespace Game.Tests.Soak;

/// <summary>What the soak reads from the running game right after a level hands over to the next one.</summary>
public sealed record SoakSample(
    int Level,
    int NextLevelNumber,
    long Frame,
    int SceneObjects,
    int PoolEntries,
    int PoolLiveCopies,
    int Pools,
    int Timers,
    int Tweens,
    int PooledTweens,
    int Routines,
    int FrameHooks,
    int Colliders,
    int DispatcherEntries,
    int LogEntries,
    long HeapBytes)
{
    public static string Header =>
        "level next frame objects poolEntries poolLive pools timers tweens pooledTweens routines frameHooks colliders dispatcher logLines heapKiB";

    public override string ToString() =>
        $"{Level} {NextLevelNumber} {Frame} {SceneObjects} {PoolEntries} {PoolLiveCopies} {Pools} {Timers} {Tweens} {PooledTweens} {Routines} "
        + $"{FrameHooks} {Colliders} {DispatcherEntries} {LogEntries} {HeapBytes / 1024}";
}
