using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;

namespace PizzaRunner.Platform.Rendering;

/// <summary>One shape to draw this frame.</summary>
public struct MeshInstance
{
    /// <summary>Local to world, System.Numerics row-vector convention (translation in the last row).</summary>
    public Matrix4x4 World;
    public PrimitiveKind Kind;

    /// <summary>The mesh to draw: a built-in one from <see cref="PrimitiveMeshes"/> or the shape's own.</summary>
    public Mesh Mesh;
    public Color Color;
    public Texture? Texture;
    public bool Transparent;
    public int RenderQueue;
    public bool BlobShadow;
    public int Layer;

    /// <summary>Distance from the camera along its forward axis, used to order transparent shapes.</summary>
    public float Depth;
    public MeshShape Source;
    internal int Sequence;
}
