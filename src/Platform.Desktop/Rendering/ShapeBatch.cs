using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Gathers shapes into a few large draw calls. Every shape is placed in the world on the CPU (positions,
/// normals, its colour folded into the vertex colours; triangles facing away left out, as the face culling
/// would, and those over no pixel centre, so the rasteriser never sets them up) and appended to a chunk of
/// dynamic vertex buffers; a chunk is drawn through the lit shader with no model transform when the
/// texture, the blending or the form of the plain program changes, when it is full, or when the pass ends. Triangles are drawn in the order they were added, so
/// shapes keep their list order (and transparent ones their back-to-front order) within a draw call.
/// On a software rasteriser a draw call costs about as much as shading a few hundred vertices, and a
/// level has a couple of hundred shapes: one call per shape was most of the frame.
/// <para>
/// While <see cref="Queueing"/>, the draw calls are kept in order instead of made, and
/// <see cref="DrawQueued"/> makes them later: the shapes can be placed while the rasteriser still
/// shades the frame before, and only the calls are left for the frame itself.
/// </para>
/// </summary>
internal sealed unsafe class ShapeBatch : IDisposable
{
    /// <summary>Vertices of one chunk (its indices are 16-bit); a level's frame fits in one or two.</summary>
    public const int MaxVertices = 32768;

    /// <summary>Indices of one chunk: room for two triangles a vertex, as closed meshes have.</summary>
    public const int MaxIndices = 2 * 3 * MaxVertices;

    /// <summary>
    /// Chunks a frame may fill. Each texture or blending change starts one, and a chunk keeps about 1.6 MB
    /// of buffers; past this many, shapes are drawn one call each instead, so a scene of many textures
    /// costs draw calls, not memory. (The backdrop, added last, may still open one more.)
    /// </summary>
    public const int MaxChunksPerFrame = 8;

    private readonly List<Raylib_cs.Mesh> _chunks = new();
    private Material _material;
    private Shader _plain;
    private Shader _opaque;
    private Shader _rimPerVertex;
    private readonly Shader _textured;
    private int _chunk = -1;
    private int _nextChunk;
    private int _vertexCount;
    private int _indexCount;
    private uint _texture;
    private bool _blend;
    private bool _vertexRim;
    private BatchViewpoint _viewpoint;
    private Vector3[] _placed = new Vector3[1024];
    private Vector3[] _screen = new Vector3[1024];
    private int[] _slots = new int[1024];
    private BatchDraw[] _queue = new BatchDraw[16];

    /// <param name="textured">The program for textured chunks; <see cref="UsePlainPrograms"/> gives the others.</param>
    public ShapeBatch(Material material, Shader textured)
    {
        _material = material;
        _textured = textured;
        _plain = _opaque = _rimPerVertex = material.Shader;
    }

    /// <summary>
    /// The programs for untextured chunks: <paramref name="opaque"/> for those drawn without blending, and
    /// <paramref name="rimPerVertex"/> for those of them added with the rim worked out per vertex.
    /// </summary>
    public void UsePlainPrograms(Shader plain, Shader opaque, Shader rimPerVertex)
    {
        _plain = plain;
        _opaque = opaque;
        _rimPerVertex = rimPerVertex;
    }

    /// <summary>Draw calls made since <see cref="BeginFrame"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>While true, <see cref="Flush"/> and <see cref="DrawAlone"/> queue their draw calls instead of making them.</summary>
    public bool Queueing { get; set; }

    /// <summary>Draw calls queued since <see cref="BeginFrame"/>; <see cref="DrawQueued"/> makes a run of them.</summary>
    public int Queued { get; private set; }

    /// <summary>Starts a frame seen from <paramref name="viewpoint"/>: chunks drawn last frame are written again.</summary>
    public void BeginFrame(in BatchViewpoint viewpoint)
    {
        _viewpoint = viewpoint;
        _chunk = -1;
        _nextChunk = 0;
        _vertexCount = 0;
        _indexCount = 0;
        DrawCalls = 0;
        Queued = 0;
    }

    /// <summary>True when <see cref="Add"/> can take a shape of this size, texture, blending and rim this frame.</summary>
    public bool CanTake(BatchSource source, uint texture, bool blend, bool rimPerVertex)
    {
        bool continues = Continues(texture, blend, rimPerVertex)
            && _vertexCount + source.Positions.Length <= MaxVertices && _indexCount + source.Indices.Length <= MaxIndices;
        return continues || _nextChunk < MaxChunksPerFrame;
    }

    /// <summary>
    /// Appends a shape (check <see cref="CanTake"/> first). <paramref name="glWorld"/> is its local-to-world matrix in OpenGL's world
    /// (row-vector convention); <paramref name="blend"/> false draws it without reading the target, and
    /// <paramref name="rimPerVertex"/> (for an unblended untextured shape) with its rim worked out per vertex.
    /// </summary>
    public void Add(BatchSource source, in Matrix4x4 glWorld, RlColor tint, uint texture, bool blend, bool rimPerVertex = false)
    {
        if (!Continues(texture, blend, rimPerVertex)
            || _vertexCount + source.Positions.Length > MaxVertices || _indexCount + source.Indices.Length > MaxIndices)
        {
            Flush();
            NextChunk();
            _texture = texture;
            _blend = blend;
            _vertexRim = rimPerVertex;
        }
        var mesh = _chunks[_chunk];
        int n = source.Positions.Length;
        if (_placed.Length < n)
        {
            _placed = new Vector3[Math.Max(n, _placed.Length * 2)];
            _screen = new Vector3[_placed.Length];
            _slots = new int[_placed.Length];
        }
        int written = Write(source, glWorld, tint, _vertexCount, _viewpoint,
            new Span<Vector3>(mesh.Vertices, MaxVertices), new Span<Vector3>(mesh.Normals, MaxVertices),
            new Span<Vector2>(mesh.TexCoords, MaxVertices), new Span<RlColor>(mesh.Colors, MaxVertices),
            new Span<ushort>(mesh.Indices, MaxIndices).Slice(_indexCount), _placed, _screen, _slots, out int vertices);
        _vertexCount += vertices;
        _indexCount += written;
    }

    private bool Continues(uint texture, bool blend, bool rimPerVertex)
        => _chunk >= 0 && texture == _texture && blend == _blend && rimPerVertex == _vertexRim;

    /// <summary>
    /// Places <paramref name="source"/>'s triangles that <paramref name="viewpoint"/> sees from the front
    /// (and, when it knows the screen, that lie over a pixel centre: the horizon's specks are mostly
    /// triangles between centres, which the rasteriser would set up only to find they light nothing)
    /// into the buffers: the vertices they use from <paramref name="baseVertex"/> on, in the order first
    /// used, and their indices (shifted by the base) at the start of <paramref name="indices"/>. Vertices
    /// only hidden triangles use are left out, so the rasteriser neither receives nor shades them.
    /// Returns how many indices it wrote, and <paramref name="vertices"/> how many vertices.
    /// <paramref name="placed"/>, <paramref name="screen"/> and <paramref name="slots"/> are scratch room for one entry per source vertex.
    /// Normals go through the inverse transpose, so a stretched shape keeps them square to its faces; the
    /// shader normalises them.
    /// </summary>
    public static int Write(BatchSource source, in Matrix4x4 glWorld, RlColor tint, int baseVertex, in BatchViewpoint viewpoint,
        Span<Vector3> positions, Span<Vector3> normals, Span<Vector2> uvs, Span<RlColor> colors, Span<ushort> indices,
        Span<Vector3> placed, Span<Vector3> screen, Span<int> slots, out int vertices)
    {
        var srcPositions = source.Positions;
        bool onScreen = viewpoint.HasScreen;
        for (int i = 0; i < srcPositions.Length; i++)
        {
            placed[i] = Vector3.Transform(srcPositions[i], glWorld);
            slots[i] = -1;
            if (onScreen)
                screen[i] = viewpoint.ToScreen(placed[i]);
        }
        var normalMatrix = Matrix4x4.Invert(glWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : glWorld;
        var srcNormals = source.Normals;
        var srcUvs = source.Uvs;
        var srcColors = source.Colors;
        var srcIndices = source.Indices;
        int written = 0;
        int next = baseVertex;
        for (int t = 0; t + 2 < srcIndices.Length; t += 3)
        {
            int a = srcIndices[t], b = srcIndices[t + 1], c = srcIndices[t + 2];
            if (!viewpoint.Sees(placed[a], placed[b], placed[c]))
                continue;
            if (onScreen && !viewpoint.LightsAPixel(screen[a], screen[b], screen[c]))
                continue;
            for (int k = 0; k < 3; k++)
            {
                int v = srcIndices[t + k];
                int slot = slots[v];
                if (slot < 0)
                {
                    slot = slots[v] = next++;
                    positions[slot] = placed[v];
                    normals[slot] = Vector3.TransformNormal(srcNormals[v], normalMatrix);
                    uvs[slot] = srcUvs[v];
                    colors[slot] = srcColors is null ? tint : Multiply(srcColors[v], tint);
                }
                indices[written + k] = (ushort)slot;
            }
            written += 3;
        }
        vertices = next - baseVertex;
        return written;
    }

    private static RlColor Multiply(RlColor a, RlColor b) => new(
        (byte)((a.R * b.R + 127) / 255), (byte)((a.G * b.G + 127) / 255),
        (byte)((a.B * b.B + 127) / 255), (byte)((a.A * b.A + 127) / 255));

    /// <summary>Uploads and draws what the current chunk holds (or queues that).</summary>
    public void Flush()
    {
        if (_chunk < 0 || _indexCount == 0)
            return;
        var draw = BatchDraw.OfChunk(_chunk, _vertexCount, _indexCount, _texture, _blend, _vertexRim);
        _vertexCount = 0;
        _indexCount = 0;
        _chunk = -1;
        Make(draw);
    }

    /// <summary>Draws a shape on its own, through its own transform, after what the current chunk holds (or queues both).</summary>
    public void DrawAlone(in Raylib_cs.Mesh mesh, uint texture, RlColor color, Shader shader, in Matrix4x4 transform)
    {
        Flush();
        Make(BatchDraw.OfShape(mesh, texture, color, shader, transform));
    }

    /// <summary>Makes the queued draw calls from <paramref name="from"/> up to (not including) <paramref name="to"/>, in order.</summary>
    public void DrawQueued(int from, int to)
    {
        for (int k = from; k < to; k++)
            Draw(_queue[k]);
    }

    private void Make(in BatchDraw draw)
    {
        if (!Queueing)
        {
            Draw(draw);
            return;
        }
        if (Queued == _queue.Length)
            Array.Resize(ref _queue, _queue.Length * 2);
        _queue[Queued++] = draw;
    }

    private void Draw(in BatchDraw draw)
    {
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = new Texture2D { Id = draw.Texture, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        DrawCalls++;
        if (draw.Chunk < 0)
        {
            map->Color = draw.Color;
            _material.Shader = draw.Shader;
            Raylib.DrawMesh(draw.Alone, _material, draw.Transform);
            return;
        }
        var mesh = _chunks[draw.Chunk];
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, draw.Vertices * sizeof(Vector3), 0);
        // The plain programs read no texture coordinates.
        if (draw.Texture != TextureCache.WhiteId)
            Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, draw.Vertices * sizeof(Vector2), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, draw.Vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, draw.Vertices * sizeof(RlColor), 0);
        Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, draw.Indices * sizeof(ushort), 0);
        mesh.VertexCount = draw.Vertices;
        mesh.TriangleCount = draw.Indices / 3;
        map->Color = Raylib_cs.Color.White;
        _material.Shader = draw.Texture != TextureCache.WhiteId ? _textured : draw.Blend ? _plain : draw.RimPerVertex ? _rimPerVertex : _opaque;
        // An opaque shape that cannot show what lies behind it need not read the target back.
        Rlgl.DrawRenderBatchActive();
        if (!draw.Blend)
            Rlgl.DisableColorBlend();
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        if (!draw.Blend)
            Rlgl.EnableColorBlend();
    }

    private void NextChunk()
    {
        // Each draw of a frame has buffers of its own: writing into buffers a queued draw still reads
        // would make the driver finish that draw first.
        _chunk = _nextChunk++;
        if (_chunk == _chunks.Count)
            _chunks.Add(MakeChunk());
        _vertexCount = 0;
        _indexCount = 0;
    }

    private static Raylib_cs.Mesh MakeChunk()
    {
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = MaxVertices,
            TriangleCount = MaxIndices / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(MaxVertices * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(MaxVertices * sizeof(Vector3))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(MaxVertices * sizeof(Vector2))),
            Colors = (byte*)Raylib.MemAlloc((uint)(MaxVertices * sizeof(RlColor))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(MaxIndices * sizeof(ushort))),
        };
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _chunks)
            Raylib.UnloadMesh(mesh);
        _chunks.Clear();
    }
}
