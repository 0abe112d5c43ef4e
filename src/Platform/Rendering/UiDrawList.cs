using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.UI;

namespace PizzaRunner.Platform.Rendering;

/// <summary>
/// This frame's UI, in draw order (later entries on top): every root canvas in its order, then the
/// immediate-mode labels. Positions are screen pixels, origin bottom left, y up. The arrays are kept
/// from frame to frame and only grow, so a steady frame allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    private UiCommand[] _commands = new UiCommand[256];
    private int _count;
    private UiVertex[] _vertices = new UiVertex[1024];
    private int _vertexCount;
    private int[] _indices = new int[2048];
    private int _indexCount;
    private int _meshStart;
    private int _meshIndexStart;

    public ReadOnlySpan<UiCommand> Commands => new(_commands, 0, _count);
    public ReadOnlySpan<UiVertex> Vertices => new(_vertices, 0, _vertexCount);
    public ReadOnlySpan<int> Indices => new(_indices, 0, _indexCount);
    public int Count => _count;

    /// <summary>The screen size the list was built for, in pixels.</summary>
    public Vector2 ScreenSize { get; internal set; }

    internal void Clear()
    {
        // Drop references so that destroyed graphics and textures do not linger through the list.
        Array.Clear(_commands, 0, _count);
        _count = 0;
        _vertexCount = 0;
        _indexCount = 0;
    }

    private ref UiCommand Next(UiCommandKind kind)
    {
        if (_count == _commands.Length)
            Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[_count++];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    internal void AddQuad(UiGraphic? source, Texture? texture, Color color, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Vector4 uv)
    {
        ref var c = ref Next(UiCommandKind.Quad);
        c.Source = source;
        c.Texture = texture;
        c.Color = color;
        c.BottomLeft = bl;
        c.TopLeft = tl;
        c.TopRight = tr;
        c.BottomRight = br;
        c.Uv = uv;
    }

    internal void AddText(UiGraphic? source, string text, FontAsset? font, float fontSize, Color color, TextAlignment alignment,
        TextOverflow overflow, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br)
    {
        ref var c = ref Next(UiCommandKind.Text);
        c.Source = source;
        c.Text = text;
        c.Font = font;
        c.FontSize = fontSize;
        c.Color = color;
        c.Alignment = alignment;
        c.Overflow = overflow;
        c.BottomLeft = bl;
        c.TopLeft = tl;
        c.TopRight = tr;
        c.BottomRight = br;
    }

    internal void BeginMesh()
    {
        _meshStart = _vertexCount;
        _meshIndexStart = _indexCount;
    }

    internal void AddVertex(Vector2 position, Color color, Vector2 uv)
    {
        if (_vertexCount == _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount++] = new UiVertex(position, color, uv);
    }

    /// <summary>An index relative to the mesh begun last.</summary>
    internal void AddIndex(int index)
    {
        if (_indexCount == _indices.Length)
            Array.Resize(ref _indices, _indices.Length * 2);
        _indices[_indexCount++] = index;
    }

    internal void EndMesh(UiGraphic? source, Texture? texture)
    {
        if (_indexCount == _meshIndexStart)
        {
            _vertexCount = _meshStart;
            return;
        }
        ref var c = ref Next(UiCommandKind.Mesh);
        c.Source = source;
        c.Texture = texture;
        c.Color = Color.White;
        c.VertexStart = _meshStart;
        c.VertexCount = _vertexCount - _meshStart;
        c.IndexStart = _meshIndexStart;
        c.IndexCount = _indexCount - _meshIndexStart;
    }

    /// <summary>Drops the vertices and indices written since <see cref="BeginMesh"/>.</summary>
    internal void EndMeshDiscard()
    {
        _vertexCount = _meshStart;
        _indexCount = _meshIndexStart;
    }

    internal void PushClip(RectF clip)
    {
        ref var c = ref Next(UiCommandKind.PushClip);
        c.HasClip = true;
        c.Clip = clip;
    }

    internal void PopClip(bool hasOuter, RectF outer)
    {
        ref var c = ref Next(UiCommandKind.PopClip);
        c.HasClip = hasOuter;
        c.Clip = outer;
    }
}
