using System.Numerics;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Finds the surface a blob shadow falls on without trying every shape for every caster. The shapes that
/// can receive one are sorted once a frame into slices along z, the way a track runs; a caster then tries
/// the long shapes (ground, road, rails: a handful, kept apart) and the few in its own slice. The cost is
/// the casters plus the receivers, where trying each pair grew with their product.
/// </summary>
internal sealed class ShadowReceivers
{
    /// <summary>Depth of a slice; receivers longer than <see cref="LongExtent"/> along z are tried by every caster.</summary>
    public const float SliceDepth = 4f;
    public const float LongExtent = 16f;
    private const int MaxSlices = 1024;

    /// <summary>How far under a receiver's top a caster's bottom may reach and still stand on it.</summary>
    public const float Tolerance = 0.05f;

    private Vector3[] _min = [];
    private Vector3[] _max = [];
    private int[] _long = new int[16];
    private int _longCount;
    private int[] _sliceStart = new int[MaxSlices + 1];
    private int[] _items = new int[256];
    private int _slices;
    private float _z0;
    private float _sliceDepth = SliceDepth;

    /// <summary>
    /// Sorts the receivers: the shapes whose <paramref name="receives"/> entry is true, with world boxes
    /// <paramref name="min"/> and <paramref name="max"/> (kept by reference until the next build).
    /// </summary>
    public void Build(Vector3[] min, Vector3[] max, ReadOnlySpan<bool> receives)
    {
        _min = min;
        _max = max;
        _longCount = 0;
        float zMin = float.PositiveInfinity, zMax = float.NegativeInfinity;
        for (int i = 0; i < receives.Length; i++)
        {
            if (!receives[i])
                continue;
            if (max[i].Z - min[i].Z > LongExtent)
            {
                if (_longCount == _long.Length)
                    Array.Resize(ref _long, _long.Length * 2);
                _long[_longCount++] = i;
                continue;
            }
            zMin = MathF.Min(zMin, min[i].Z);
            zMax = MathF.Max(zMax, max[i].Z);
        }
        if (zMin > zMax)
        {
            _slices = 0;
            return;
        }
        _z0 = zMin;
        _sliceDepth = MathF.Max(SliceDepth, (zMax - zMin) / (MaxSlices - 1));
        _slices = Math.Min(MaxSlices, (int)((zMax - zMin) / _sliceDepth) + 1);

        // Counting sort: how many receivers touch each slice, where each slice's run starts, then the runs.
        Array.Clear(_sliceStart, 0, _slices + 1);
        int total = 0;
        for (int i = 0; i < receives.Length; i++)
        {
            if (!IsSliced(receives, i))
                continue;
            int last = Slice(max[i].Z);
            for (int s = Slice(min[i].Z); s <= last; s++)
                _sliceStart[s + 1]++;
            total += last - Slice(min[i].Z) + 1;
        }
        for (int s = 0; s < _slices; s++)
            _sliceStart[s + 1] += _sliceStart[s];
        if (_items.Length < total)
            Array.Resize(ref _items, Math.Max(total, _items.Length * 2));
        for (int i = 0; i < receives.Length; i++)
        {
            if (!IsSliced(receives, i))
                continue;
            int last = Slice(max[i].Z);
            for (int s = Slice(min[i].Z); s <= last; s++)
                _items[_sliceStart[s]++] = i;
        }
        // Filling moved each slice's start on to its end, the next slice's start: shift them back by one.
        for (int s = _slices; s > 0; s--)
            _sliceStart[s] = _sliceStart[s - 1];
        _sliceStart[0] = 0;
    }

    private bool IsSliced(ReadOnlySpan<bool> receives, int i) => receives[i] && _max[i].Z - _min[i].Z <= LongExtent;

    private int Slice(float z) => Math.Clamp((int)((z - _z0) / _sliceDepth), 0, _slices - 1);

    /// <summary>
    /// The highest receiver top at (<paramref name="x"/>, <paramref name="z"/>) that is no higher than
    /// <paramref name="bottom"/> plus <see cref="Tolerance"/>; negative infinity when there is none.
    /// </summary>
    public float GroundBelow(float x, float z, float bottom)
    {
        float ground = float.NegativeInfinity;
        for (int k = 0; k < _longCount; k++)
            ground = Higher(_long[k], x, z, bottom, ground);
        if (_slices == 0)
            return ground;
        float offset = (z - _z0) / _sliceDepth;
        if (offset < 0f || offset >= _slices)
            return ground;
        int s = (int)offset;
        for (int k = _sliceStart[s]; k < _sliceStart[s + 1]; k++)
            ground = Higher(_items[k], x, z, bottom, ground);
        return ground;
    }

    private float Higher(int j, float x, float z, float bottom, float ground)
    {
        var rMin = _min[j];
        var rMax = _max[j];
        if (x < rMin.X || x > rMax.X || z < rMin.Z || z > rMax.Z)
            return ground;
        return rMax.Y <= bottom + Tolerance && rMax.Y > ground ? rMax.Y : ground;
    }
}
