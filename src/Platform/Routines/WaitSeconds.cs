namespace PizzaRunner.Platform.Routines;

/// <summary>Yielded from a routine: resume after this many seconds of game time (frozen while time is stopped).</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
