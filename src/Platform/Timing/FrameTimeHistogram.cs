namespace PizzaRunner.Platform.Timing;

/// <summary>
/// Frame times counted in tenths of a millisecond (fine enough to tell a 16.7 ms frame from a 17.5 ms
/// one), exact at any length. Frames up to <see cref="BucketCount"/> tenths go into a fixed array, so a
/// steady run never allocates; the rare frame beyond it (a stall of seconds) is kept by value in a
/// sorted list.
/// </summary>
public sealed class FrameTimeHistogram
{
    public const double BucketsPerMillisecond = 10.0;

    /// <summary>Two seconds of tenth-of-a-millisecond buckets (80 KB); no frame of a game that plays is longer.</summary>
    public const int BucketCount = 20_000;

    private readonly int[] _buckets = new int[BucketCount];
    private readonly List<long> _longer = new();

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        double tenths = milliseconds * BucketsPerMillisecond;
        if (double.IsNaN(tenths) || tenths < 0)
            tenths = 0;
        // A frame longer than the long range is a broken clock, not a frame: it is counted as the longest.
        long bucket = tenths >= long.MaxValue ? long.MaxValue - 1 : (long)tenths;
        Count++;
        if (bucket < BucketCount)
        {
            _buckets[bucket]++;
            return;
        }
        int at = _longer.BinarySearch(bucket);
        _longer.Insert(at < 0 ? ~at : at, bucket);
    }

    /// <summary>
    /// The frame time in milliseconds, rounded up to a tenth, that the given share of frames stays within
    /// (0.95 gives the 95th percentile); 0 when nothing was counted.
    /// </summary>
    public double Percentile(double share)
    {
        if (Count == 0)
            return 0;
        long needed = Math.Clamp((long)Math.Ceiling(Count * Math.Clamp(share, 0, 1)), 1, Count);
        long seen = 0;
        for (int i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= needed)
                return (i + 1) / BucketsPerMillisecond;
        }
        return (_longer[(int)(needed - seen - 1)] + 1) / BucketsPerMillisecond;
    }
}
