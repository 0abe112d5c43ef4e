using System.Numerics;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.Randomness;
using PizzaRunner.Platform.SceneGraph;

/// <summary>Handlers that take a scene object, meant to be bound to scene events in templates.</summary>
public class ReceiveArgsEvents : Component
{
    private const float RandomForce = 50f;

    /// <summary>Lets physics move the object under gravity and forces.</summary>
    public void _AddPhysicsBodyToObject(SceneObject go)
    {
        go.Add<PhysicsBody>();
    }

    /// <summary>Switches off the object's first collider, if it has one.</summary>
    public void _DisableCollider(SceneObject go)
    {
        var collider = go.Get<Collider>();
        if (collider is not null)
            collider.Enabled = false;
    }

    /// <summary>Pushes the object's physics body with a force of 50 in a random direction of the x-y plane.</summary>
    public void _AddRandomForce(SceneObject go)
    {
        float x = GameRandom.Range(-1f, 1f);
        float y = GameRandom.Range(-1f, 1f);
        var direction = new Vector3(x, y, 0f);
        // Both draws at zero leave no direction to push in.
        float length = direction.Length();
        var force = length > 1e-5f ? direction / length * RandomForce : Vector3.Zero;
        go.Get<PhysicsBody>()!.AddForce(force);
    }
}
