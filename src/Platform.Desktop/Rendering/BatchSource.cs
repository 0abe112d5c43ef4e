using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// A mesh as the shape batch copies it: already in OpenGL's local space (mirrored, v flipped, each
/// triangle's winding swapped, normals made when the mesh had none), so placing a copy in the world is
/// one matrix per vertex. Meshes too large for one batch chunk have none and are drawn on their own.
/// </summary>
internal sealed class BatchSource
{
    public BatchSource(Vector3[] positions, Vector3[] normals, Vector2[] uvs, RlColor[]? colors, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }

    /// <summary>Per-vertex colours, multiplied with the shape's colour; none means white.</summary>
    public RlColor[]? Colors { get; }
    public ushort[] Indices { get; }
}
