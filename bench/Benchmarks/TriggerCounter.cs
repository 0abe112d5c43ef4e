using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;

namespace Benchmarks;

/// <summary>Counts the triggers its object entered, so a setup can check that the measured scene really has contacts.</summary>
public sealed class TriggerCounter : Component
{
    public int entered;

    protected override void OnTriggerBegin(Collider other) => entered++;
}
