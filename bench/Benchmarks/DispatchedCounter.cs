namespace Benchmarks;

/// <summary>A dispatched component with the smallest possible work, so the walk itself is what is timed.</summary>
public sealed class DispatchedCounter : BaseMono
{
    public int updates;
    public int fixedUpdates;
    public int lateUpdates;

    public override void OnUpdate(float dt) => updates++;

    public override void OnFixedUpdate(float dt) => fixedUpdates++;

    public override void OnLateUpdate(float dt) => lateUpdates++;
}
