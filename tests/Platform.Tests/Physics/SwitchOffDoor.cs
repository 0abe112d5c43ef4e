using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;

namespace Platform.Tests.Physics;

/// <summary>A door that acts once: it counts the contact and, if asked, switches its own collider off.</summary>
public sealed class SwitchOffDoor : Component
{
    public bool switchOff = true;
    public int acted;

    protected override void OnTriggerBegin(Collider other)
    {
        acted++;
        if (switchOff)
            SceneObject.Get<Collider>()!.Enabled = false;
    }
}
