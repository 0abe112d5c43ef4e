using System.Collections;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Routines;

/// <summary>A routine running on a component, resumed once per frame or after a wait.</summary>
public sealed class SteppedRoutine
{
    internal SteppedRoutine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    internal IEnumerator Body { get; }
    internal double ResumeAtGameTime = double.NegativeInfinity;
    internal double ResumeAtRealTime = double.NegativeInfinity;
    internal long StartFrame;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;
}
