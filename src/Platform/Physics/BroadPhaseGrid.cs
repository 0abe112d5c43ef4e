using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;
namespace PizzaRunner.Platform.Physics;

/// <summary>
/// A hashed uniform grid over world space. Each collider is listed in every cell its bounds touch; a
/// collider whose cells do not change costs nothing, and a query only visits the cells it covers. Cells
/// share a fixed number of buckets, so walking into new space never allocates; the few colliders that
/// would cover too many cells (a floor under the whole track) sit in a side list every query sees.
/// </summary>
internal sealed class BroadPhaseGrid
{
    private const int BucketCount = 4096;
    private const long MaxCellsPerCollider = 512;
    private const long MaxCellsPerQuery = 4096;

    private readonly float _inverseCellSize;
    private readonly int[] _heads = new int[BucketCount];
    private Entry[] _entries = new Entry[1024];
    private int _freeHead = -1;
    private int _used;
    private readonly List<Collider> _oversize = new();

    private struct Entry
    {
        public Collider? Collider;
        public int Next;
    }

    public BroadPhaseGrid(float cellSize)
    {
        CellSize = cellSize;
        _inverseCellSize = 1f / cellSize;
        // A loop, not Array.Fill: the library's fill over a vector of run-time size has no precompiled
        // code, and a precompiled build would compile it at every start.
        for (int i = 0; i < _heads.Length; i++)
            _heads[i] = -1;
    }

    public float CellSize { get; }

    public void Insert(Collider c, in Aabb bounds)
    {
        CellRange(bounds, out var min, out var max);
        c.State.GridMin = min;
        c.State.GridMax = max;
        c.State.InGrid = true;
        if (CellCount(min, max) > MaxCellsPerCollider)
        {
            c.State.OversizeIndex = _oversize.Count;
            _oversize.Add(c);
            return;
        }
        c.State.OversizeIndex = -1;
        for (int x = min.X; x <= max.X; x++)
            for (int y = min.Y; y <= max.Y; y++)
                for (int z = min.Z; z <= max.Z; z++)
                    Push(Bucket(x, y, z), c);
    }

    public void Remove(Collider c)
    {
        if (!c.State.InGrid)
            return;
        c.State.InGrid = false;
        if (c.State.OversizeIndex >= 0)
        {
            int last = _oversize.Count - 1;
            var moved = _oversize[last];
            _oversize[c.State.OversizeIndex] = moved;
            moved.State.OversizeIndex = c.State.OversizeIndex;
            _oversize.RemoveAt(last);
            c.State.OversizeIndex = -1;
            return;
        }
        var min = c.State.GridMin;
        var max = c.State.GridMax;
        for (int x = min.X; x <= max.X; x++)
            for (int y = min.Y; y <= max.Y; y++)
                for (int z = min.Z; z <= max.Z; z++)
                    Unlink(Bucket(x, y, z), c);
    }

    /// <summary>Moves a collider to new bounds; nothing happens while it stays within the same cells.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public void Update(Collider c, in Aabb bounds)
    {
        CellRange(bounds, out var min, out var max);
        if (c.State.InGrid && min == c.State.GridMin && max == c.State.GridMax)
            return;
        Remove(c);
        Insert(c, bounds);
    }

    /// <summary>
    /// Adds every collider listed in the cells the bounds cover, once each (marked with the stamp), to the
    /// results. False when the bounds cover so many cells that scanning all colliders is cheaper.
    /// </summary>
    public bool Query(in Aabb bounds, int stamp, List<Collider> results)
    {
        CellRange(bounds, out var min, out var max);
        if (CellCount(min, max) > MaxCellsPerQuery)
            return false;
        for (int x = min.X; x <= max.X; x++)
        {
            for (int y = min.Y; y <= max.Y; y++)
            {
                for (int z = min.Z; z <= max.Z; z++)
                {
                    for (int e = _heads[Bucket(x, y, z)]; e >= 0; e = _entries[e].Next)
                    {
                        var c = _entries[e].Collider!;
                        if (c.State.QueryStamp == stamp)
                            continue;
                        c.State.QueryStamp = stamp;
                        results.Add(c);
                    }
                }
            }
        }
        for (int i = 0; i < _oversize.Count; i++)
        {
            var c = _oversize[i];
            if (c.State.QueryStamp == stamp)
                continue;
            c.State.QueryStamp = stamp;
            results.Add(c);
        }
        return true;
    }

    private void Push(int bucket, Collider c)
    {
        int e;
        if (_freeHead >= 0)
        {
            e = _freeHead;
            _freeHead = _entries[e].Next;
        }
        else
        {
            if (_used == _entries.Length)
                Array.Resize(ref _entries, _entries.Length * 2);
            e = _used++;
        }
        _entries[e].Collider = c;
        _entries[e].Next = _heads[bucket];
        _heads[bucket] = e;
    }

    private void Unlink(int bucket, Collider c)
    {
        int prev = -1;
        for (int e = _heads[bucket]; e >= 0; prev = e, e = _entries[e].Next)
        {
            if (_entries[e].Collider != c)
                continue;
            if (prev < 0)
                _heads[bucket] = _entries[e].Next;
            else
                _entries[prev].Next = _entries[e].Next;
            _entries[e].Collider = null;
            _entries[e].Next = _freeHead;
            _freeHead = e;
            return;
        }
    }

    private void CellRange(in Aabb bounds, out CellIndex min, out CellIndex max)
    {
        min = new CellIndex(Cell(bounds.Min.X), Cell(bounds.Min.Y), Cell(bounds.Min.Z));
        max = new CellIndex(Cell(bounds.Max.X), Cell(bounds.Max.Y), Cell(bounds.Max.Z));
    }

    private int Cell(float v)
    {
        // Far-off or broken coordinates clamp to the grid's edge rather than overflow.
        float scaled = v * _inverseCellSize;
        if (!(scaled > -1e8f))
            return -100_000_000;
        if (!(scaled < 1e8f))
            return 100_000_000;
        return (int)MathF.Floor(scaled);
    }

    private static long CellCount(CellIndex min, CellIndex max) =>
        (long)(max.X - min.X + 1) * (max.Y - min.Y + 1) * (max.Z - min.Z + 1);

    private static int Bucket(int x, int y, int z) =>
        unchecked((x * 73856093) ^ (y * 19349663) ^ (z * 83492791)) & (BucketCount - 1);
}

