using System.Numerics;
using PizzaRunner.Platform.Mathematics;

namespace PizzaRunner.Platform.Rendering;

/// <summary>
/// Triangles in an object's local space. Triangles wind clockwise when seen from their front (outside),
/// as suits a left-handed world. Normals, UVs and colours are optional; when present they have one entry
/// per vertex. Call <see cref="MarkChanged"/> after editing the arrays so a renderer uploads them again.
/// </summary>
public sealed class Mesh : Assets.Asset
{
    public Mesh(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        Vertices = vertices;
        Triangles = triangles;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
    }

    public Vector3[] Vertices { get; set; }
    public Vector3[]? Normals { get; set; }
    public Vector2[]? Uvs { get; set; }
    public Color[]? Colors { get; set; }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>The smallest box around the vertices, in local space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Vertices.Length == 0)
            return (Vector3.Zero, Vector3.Zero);
        var min = Vertices[0];
        var max = Vertices[0];
        for (int i = 1; i < Vertices.Length; i++)
        {
            min = Vector3.Min(min, Vertices[i]);
            max = Vector3.Max(max, Vertices[i]);
        }
        return (min, max);
    }
}
