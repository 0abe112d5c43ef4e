using System.Runtime.CompilerServices;

/// <summary>
/// What touching a prop does to the two stacks, as the rules see it: a few steps on the hands, how long
/// the prop's timers keep changing the stacks after the contact, and whether the run ends here.
/// </summary>
public sealed class StackEffect
{
    public static readonly StackEffect None = new(Array.Empty<StackStep>());

    /// <summary>The end of the run: the pizzas carried are counted here.</summary>
    public static readonly StackEffect EndOfRun = new(Array.Empty<StackStep>(), endsRun: true);

    public StackEffect(IReadOnlyList<StackStep> steps, float timerDelay = 0f, long timerFirings = 0, bool endsRun = false)
    {
        // Kept as a copy: an effect does not change with the list it was made from.
        _steps = [.. steps];
        TimerDelay = timerDelay;
        TimerFirings = timerFirings;
        EndsRun = endsRun;
    }

    public IReadOnlyList<StackStep> Steps => _steps;

    // An array, read as one in ApplyTo: the searches apply an effect to every state they try, and a list
    // read through its interface costs two calls a step.
    private readonly StackStep[] _steps;

    /// <summary>Seconds from the contact to the timer that makes the change (0: the change comes with the contact).</summary>
    public float TimerDelay { get; }

    /// <summary>How often that timer fires; it fires at most once a frame, so a door of 5 takes 5 frames.</summary>
    public long TimerFirings { get; }

    /// <summary>Frames after the contact frame by which every change has landed, with one frame to spare.</summary>
    public long SettleFrames(float frameDelta)
    {
        if (TimerDelay <= 0f && TimerFirings == 0)
            return 1;
        return (long)Math.Ceiling(TimerDelay / frameDelta - 1e-3) + TimerFirings + 1;
    }

    public bool EndsRun { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ApplyTo(StackModel stacks)
    {
        foreach (ref readonly var step in _steps.AsSpan())
            stacks.Apply(step);
    }
}
