using PizzaRunner.Platform.SceneGraph;

/// <summary>
/// One pizza onto or off one hand of a runner, as a callback made once and reused by every firing of a
/// door's looping timer.
/// </summary>
internal sealed class DoorPizzaFiring
{
    public PlayerController? Runner;
    public int Hand;
    public bool Adds;
    public readonly Action Run;

    public DoorPizzaFiring() => Run = Step;

    private void Step()
    {
        // The timer has no owner and outlives a level that is replaced meanwhile.
        var runner = Runner;
        if (!EngineObject.Exists(runner))
            return;
        if (Adds)
            runner!.AddPizza(Hand);
        else
            runner!.RemovePizza(Hand);
    }
}
