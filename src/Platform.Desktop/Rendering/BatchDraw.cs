using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// One draw call the shape batch has queued: a filled chunk (its vertex and index counts, texture and
/// blending, and whether its rim is worked out per vertex), or a shape too big for a chunk, drawn on its own with its own transform.
/// </summary>
internal readonly struct BatchDraw
{
    private BatchDraw(int chunk, int vertices, int indices, uint texture, bool blend, bool rimPerVertex,
        Raylib_cs.Mesh alone, RlColor color, Shader shader, Matrix4x4 transform)
    {
        Chunk = chunk;
        Vertices = vertices;
        Indices = indices;
        Texture = texture;
        Blend = blend;
        RimPerVertex = rimPerVertex;
        Alone = alone;
        Color = color;
        Shader = shader;
        Transform = transform;
    }

    public static BatchDraw OfChunk(int chunk, int vertices, int indices, uint texture, bool blend, bool rimPerVertex)
        => new(chunk, vertices, indices, texture, blend, rimPerVertex, default, default, default, Matrix4x4.Identity);

    public static BatchDraw OfShape(in Raylib_cs.Mesh mesh, uint texture, RlColor color, Shader shader, in Matrix4x4 transform)
        => new(-1, 0, 0, texture, true, false, mesh, color, shader, transform);

    /// <summary>The chunk drawn, or −1 for a shape drawn on its own.</summary>
    public int Chunk { get; }
    public int Vertices { get; }
    public int Indices { get; }
    public uint Texture { get; }
    public bool Blend { get; }

    /// <summary>An unblended plain chunk of shapes small on screen, drawn by <see cref="PlainForm.RimPerVertex"/>.</summary>
    public bool RimPerVertex { get; }
    public Raylib_cs.Mesh Alone { get; }
    public RlColor Color { get; }
    public Shader Shader { get; }
    public Matrix4x4 Transform { get; }
}
