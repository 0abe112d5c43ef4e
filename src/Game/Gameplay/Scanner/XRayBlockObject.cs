using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;

/// <summary>Puts the object's drawing into a fixed render queue, so scanned and blocking objects draw in a set order.</summary>
public class XRayBlockObject : Component
{
    public int Queue;

    protected override void OnStarted()
    {
        var shape = SceneObject.Get<MeshShape>();
        if (shape is not null)
            shape.renderQueue = Queue;
    }
}
