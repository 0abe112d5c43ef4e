namespace PizzaRunner.Platform.Routines;

/// <summary>Yielded from a routine: resume after this many unscaled seconds.</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
