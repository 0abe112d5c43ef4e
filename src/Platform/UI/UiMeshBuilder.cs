using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Rendering;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// The vertices and triangles of a custom graphic, in the graphic's local space (the rectangle's pivot
/// at the origin, y up). Kept by its graphic and refilled on each rebuild without allocating.
/// </summary>
public sealed class UiMeshBuilder
{
    private UiVertex[] _vertices = new UiVertex[64];
    private int _vertexCount;
    private int[] _indices = new int[192];
    private int _indexCount;

    public int VertexCount => _vertexCount;
    public int TriangleCount => _indexCount / 3;

    public ReadOnlySpan<UiVertex> Vertices => new(_vertices, 0, _vertexCount);

    /// <summary>Three indices per triangle, in the order they were added.</summary>
    public ReadOnlySpan<int> Indices => new(_indices, 0, _indexCount);

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 uv)
    {
        if (_vertexCount == _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount] = new UiVertex(position, color, uv);
        return _vertexCount++;
    }

    /// <summary>Adds a vertex; the z of the position is dropped (UI meshes are flat).</summary>
    public int AddVertex(Vector3 position, Color color, Vector2 uv) => AddVertex(new Vector2(position.X, position.Y), color, uv);

    /// <summary>Adds a triangle of vertices added before; any winding is drawn.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if ((uint)a >= (uint)_vertexCount || (uint)b >= (uint)_vertexCount || (uint)c >= (uint)_vertexCount)
            throw new ArgumentOutOfRangeException(nameof(a), $"Triangle ({a}, {b}, {c}) names a vertex that does not exist; there are {_vertexCount}.");
        if (_indexCount + 3 > _indices.Length)
            Array.Resize(ref _indices, _indices.Length * 2);
        _indices[_indexCount++] = a;
        _indices[_indexCount++] = b;
        _indices[_indexCount++] = c;
    }

    public UiVertex GetVertex(int index) => (uint)index < (uint)_vertexCount ? _vertices[index] : throw new ArgumentOutOfRangeException(nameof(index));
}
