using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>Puts the shapes of its object into one render queue (3002: after the ordinary see-through ones).</summary>
public class SetMatRenderQueue : Component
{
    public int queue = 3002;

    private readonly List<MeshShape> _shapes = new();

    protected override void OnStarted() => SetQueue();

    /// <summary>Applies <see cref="queue"/> to every shape on this object; an object without shapes is left alone.</summary>
    public void SetQueue()
    {
        _shapes.Clear();
        SceneObject.GetAll(_shapes);
        foreach (var shape in _shapes)
            shape.renderQueue = queue;
        _shapes.Clear();
    }
}
