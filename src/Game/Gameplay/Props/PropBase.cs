using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;

/// <summary>
/// The base of everything on the track that acts on the runner: on a contact with the runner (or a part
/// of it) the prop's <see cref="Execute"/> runs.
/// </summary>
public class PropBase : Component
{
    /// <summary>The last collision that reached the runner.</summary>
    protected CollisionRecord? _collision;

    /// <summary>
    /// Told of every contact with the runner just before the prop acts, so an observer (the level analysis)
    /// can note when each prop acted and, for a sliding door, on which side. Cleared with every new engine.
    /// </summary>
    public static Action<PropBase, PlayerController>? contactWatcher;

    static PropBase() => PizzaRunner.Platform.Core.Engine.RegisterStaticReset(static () => contactWatcher = null);

    protected override void OnTriggerBegin(Collider other)
    {
        var runner = other.SceneObject.GetInParents<PlayerController>();
        if (runner is null)
            return;
        contactWatcher?.Invoke(this, runner);
        Execute(runner);
    }

    protected override void OnCollisionBegin(CollisionRecord collision)
    {
        var runner = collision.SceneObject.GetInParents<PlayerController>();
        if (runner is null)
            return;
        _collision = collision;
        contactWatcher?.Invoke(this, runner);
        Execute(runner);
    }

    /// <summary>By default the prop is used up: its object is switched off.</summary>
    protected virtual void Execute(PlayerController playerController) => SceneObject.SetActive(false);

    /// <summary>Doors act once and stay visible: they only switch their own collider off.</summary>
    protected void SwitchOffCollider()
    {
        var collider = SceneObject.Get<Collider>();
        if (collider is not null)
            collider.Enabled = false;
    }
}
