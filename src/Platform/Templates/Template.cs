using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>A loaded object template: a built prototype tree that instantiation copies.</summary>
public sealed class Template : Asset
{
    internal Template(SceneObject prototype) => Prototype = prototype;

    /// <summary>The prototype root; never active, never runs hooks.</summary>
    public SceneObject Prototype { get; }

    public SceneObject Instantiate(Transform? parent = null) => SceneObject.Instantiate(this, parent);
}
