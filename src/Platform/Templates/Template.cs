using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>A loaded object template: a built prototype tree that instantiation copies.</summary>
public sealed class Template : Asset
{
    internal Template(SceneObject prototype, int objectCount = 1, int nestingDepth = 0)
    {
        Prototype = prototype;
        ObjectCount = objectCount;
        NestingDepth = nestingDepth;
    }

    /// <summary>The most scene objects one template may expand to, its nested templates included.</summary>
    public const int MaxObjects = 100_000;

    /// <summary>The most templates that may stand inside one another, the outermost counted.</summary>
    public const int MaxNestingDepth = 16;

    /// <summary>Scene objects a copy holds, nested templates included.</summary>
    public int ObjectCount { get; }

    /// <summary>How many templates stand inside one another here: 1 for a template that nests none.</summary>
    public int NestingDepth { get; }

    /// <summary>The prototype root; never active, never runs hooks.</summary>
    public SceneObject Prototype { get; }

    public SceneObject Instantiate(Transform? parent = null) => SceneObject.Instantiate(this, parent);

    /// <summary>A retired copy kept for the next copy, torn down and waiting to be reset; at most one.</summary>
    internal SceneObject? KeptCopy;

    /// <summary>Objects in a copy of the prototype; counted when a copy is first kept.</summary>
    internal int ShapeCount;

    /// <summary>The destroy pass that tore <see cref="KeptCopy"/> down.</summary>
    internal long KeptAt;

    /// <summary>The <see cref="FieldCopier.SlotGeneration"/> in which every component type here was found ready to reset a kept copy; -1 not yet.</summary>
    internal int ReadyInGeneration = -1;
}
