using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Rendering;

/// <summary>
/// Draws a built-in shape or a mesh of one's own at the object's transform, in a colour or with a
/// texture (tinted by the colour). Shapes are drawn by render queue (lower first); within a queue opaque
/// ones come before transparent ones, and transparent ones go back to front.
/// </summary>
public sealed class MeshShape : Component
{
    public PrimitiveKind kind = PrimitiveKind.Box;

    /// <summary>The mesh drawn when <see cref="kind"/> is <see cref="PrimitiveKind.Custom"/>; made in code.</summary>
    public Mesh? mesh;

    public Color color = Color.White;
    public Texture? texture;

    /// <summary>Blends by the colour's alpha instead of writing solid pixels.</summary>
    public bool transparent;

    public int renderQueue = 2000;

    /// <summary>A soft round shadow under the shape on the ground.</summary>
    public bool blobShadow;

    internal int Slot = -1;
    internal int Sequence;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The mesh that is drawn: the kind's built-in one, or <see cref="mesh"/> for a custom kind.</summary>
    public Mesh? DrawnMesh => kind == PrimitiveKind.Custom ? mesh : PrimitiveMeshes.For(kind);

    protected override void OnEnabled() => SceneObject.Engine.Render.AddShape(this);

    protected override void OnDisabled() => SceneObject.Engine.Render.RemoveShape(this);
}
