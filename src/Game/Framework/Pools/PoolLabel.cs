using PizzaRunner.Platform.SceneGraph;

/// <summary>Names the pool that made this object, so anyone can return it without knowing the pool.</summary>
public class PoolLabel : Component
{
    public Label label;

    /// <summary>
    /// Counts the times the object has been handed out. A timed automatic return remembers the count of
    /// the hand-out it belongs to, so it cannot take back a later use of the same object.
    /// </summary>
    internal int HandOuts;

    /// <summary>The pool that made this copy (also for pools outside the manager, which no label finds).</summary>
    internal ObjectPool? Owner;

    protected override void OnDestroyed()
    {
        // Only the copy's own end matters; a label removed from a living copy leaves the pool's books alone.
        if (SceneObject.IsDestroyed && Owner is not null && !Owner.IsDestroyed)
            Owner.Forget(SceneObject);
    }
}
