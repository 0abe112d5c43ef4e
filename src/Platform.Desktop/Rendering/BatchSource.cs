using System.Numerics;
using RlColor = Raylib_cs.Color;
using PlatformMesh = PizzaRunner.Platform.Rendering.Mesh;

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

    /// <summary>
    /// Converts a mesh of up to 65,536 vertices; <paramref name="normals"/> are its own or ones made for
    /// it, one per vertex. Out-of-range indices point at the first vertex instead.
    /// </summary>
    public static BatchSource From(PlatformMesh mesh, Vector3[] normals)
    {
        var verts = mesh.Vertices;
        var tris = mesh.Triangles;
        int n = verts.Length;
        var uvs = mesh.Uvs is { } u && u.Length == n ? u : null;
        var colors = mesh.Colors is { } c && c.Length == n ? c : null;
        var positions = new Vector3[n];
        var glNormals = new Vector3[n];
        var glUvs = new Vector2[n];
        var glColors = colors is null ? null : new RlColor[n];
        for (int i = 0; i < n; i++)
        {
            positions[i] = Coordinates.ToGl(verts[i]);
            glNormals[i] = Coordinates.ToGl(normals[i]);
            var uv = uvs is null ? Vector2.Zero : uvs[i];
            glUvs[i] = new Vector2(uv.X, Coordinates.FlipV(uv.Y));
            if (glColors is not null)
                glColors[i] = ColorBytes.ToRaylib(colors![i]);
        }
        var indices = new ushort[tris.Length / 3 * 3];
        for (int i = 0; i < indices.Length; i++)
        {
            int idx = tris[Coordinates.WindingIndex(i)];
            indices[i] = (ushort)((uint)idx < (uint)n ? idx : 0);
        }
        return new BatchSource(positions, glNormals, glUvs, glColors, indices);
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }

    /// <summary>Per-vertex colours, multiplied with the shape's colour; none means white.</summary>
    public RlColor[]? Colors { get; }
    public ushort[] Indices { get; }
}
