using System.Numerics;
using Raylib_cs;
using PlatformMesh = PizzaRunner.Platform.Rendering.Mesh;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// The GPU copies of the platform's meshes, mirrored into OpenGL's world (see <see cref="Coordinates"/>),
/// with their local bounds for shadow placement and a CPU copy for the shape batch. A mesh is uploaded when
/// first drawn and again when its version changes; meshes no frame has drawn for a while are freed.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<PlatformMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PlatformMesh> _stale = new();
    private long _frame;

    public readonly struct Uploaded
    {
        public Uploaded(Raylib_cs.Mesh mesh, Vector3 min, Vector3 max, BatchSource? source)
        {
            Mesh = mesh;
            Min = min;
            Max = max;
            Source = source;
        }

        public Raylib_cs.Mesh Mesh { get; }

        /// <summary>The copy the shape batch places in the world; none for meshes too large for a batch chunk.</summary>
        public BatchSource? Source { get; }

        /// <summary>Local bounds in the platform's (unmirrored) space; empty meshes have none to draw.</summary>
        public Vector3 Min { get; }
        public Vector3 Max { get; }
        public bool IsEmpty => Mesh.VertexCount == 0;
    }

    public Uploaded Get(PlatformMesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var e))
        {
            if (e.Version != mesh.Version)
            {
                Free(e);
                e = Upload(mesh);
            }
            e.LastUsed = _frame;
            _entries[mesh] = e;
            return e.Data;
        }
        e = Upload(mesh);
        e.LastUsed = _frame;
        _entries[mesh] = e;
        return e.Data;
    }

    private static unsafe Entry Upload(PlatformMesh source)
    {
        var verts = source.Vertices;
        var tris = source.Triangles;
        int triCount = tris.Length / 3;
        var (min, max) = source.Bounds();
        if (verts.Length == 0 || triCount == 0)
            return new Entry { Version = source.Version, Data = new Uploaded(default, min, max, null) };

        // raylib's indices are 16-bit; a bigger mesh is sent as a plain triangle list instead.
        bool indexed = verts.Length <= ushort.MaxValue;
        int count = indexed ? verts.Length : triCount * 3;
        var normals = source.Normals is { } n && n.Length == verts.Length ? n : SmoothNormals(verts, tris);
        var uvs = source.Uvs is { } u && u.Length == verts.Length ? u : null;
        var colors = source.Colors is { } c && c.Length == verts.Length ? c : null;

        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = triCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        if (colors is not null)
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        BatchSource? batch = null;
        if (indexed)
        {
            batch = BatchSource.From(source, normals);
            batch.Positions.CopyTo(new Span<Vector3>(mesh.Vertices, count));
            batch.Normals.CopyTo(new Span<Vector3>(mesh.Normals, count));
            batch.Uvs.CopyTo(new Span<Vector2>(mesh.TexCoords, count));
            batch.Colors?.CopyTo(new Span<Raylib_cs.Color>(mesh.Colors, count));
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(triCount * 3 * sizeof(ushort)));
            batch.Indices.CopyTo(new Span<ushort>(mesh.Indices, triCount * 3));
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                int src = tris[Coordinates.WindingIndex(i)];
                if ((uint)src >= (uint)verts.Length)
                    src = 0;
                var p = Coordinates.ToGl(verts[src]);
                var nn = Coordinates.ToGl(normals[src]);
                mesh.Vertices[i * 3] = p.X;
                mesh.Vertices[i * 3 + 1] = p.Y;
                mesh.Vertices[i * 3 + 2] = p.Z;
                mesh.Normals[i * 3] = nn.X;
                mesh.Normals[i * 3 + 1] = nn.Y;
                mesh.Normals[i * 3 + 2] = nn.Z;
                var uv = uvs is null ? Vector2.Zero : uvs[src];
                mesh.TexCoords[i * 2] = uv.X;
                mesh.TexCoords[i * 2 + 1] = Coordinates.FlipV(uv.Y);
                if (colors is not null)
                {
                    var col = ColorBytes.ToRaylib(colors[src]);
                    ((Raylib_cs.Color*)mesh.Colors)[i] = col;
                }
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        // The batch places a copy on the CPU; a mesh too big for one of its chunks is drawn on its own.
        if (batch is not null && (count > ShapeBatch.MaxVertices || triCount * 3 > ShapeBatch.MaxIndices))
            batch = null;
        return new Entry { Version = source.Version, Data = new Uploaded(mesh, min, max, batch) };
    }

    /// <summary>Normals for a mesh made without them: each vertex takes the area-weighted faces around it.</summary>
    internal static Vector3[] SmoothNormals(Vector3[] verts, int[] tris)
    {
        var normals = new Vector3[verts.Length];
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= (uint)verts.Length || (uint)b >= (uint)verts.Length || (uint)c >= (uint)verts.Length)
                continue;
            // Clockwise front faces in a left-handed world: (b − a) × (c − a) points out of the front.
            var face = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : new Vector3(0f, 1f, 0f);
        return normals;
    }

    private static void Free(in Entry e)
    {
        if (!e.Data.IsEmpty)
            Raylib.UnloadMesh(e.Data.Mesh);
    }

    /// <summary>Frees meshes that no frame has drawn for a while (custom meshes made and dropped in code).</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 600 != 0)
            return;
        _stale.Clear();
        foreach (var kv in _entries)
            if (_frame - kv.Value.LastUsed > 1200)
                _stale.Add(kv.Key);
        foreach (var m in _stale)
        {
            Free(_entries[m]);
            _entries.Remove(m);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            Free(e);
        _entries.Clear();
    }

    private struct Entry
    {
        public int Version;
        public Uploaded Data;
        public long LastUsed;
    }
}
