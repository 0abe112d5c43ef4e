namespace PizzaRunner.Platform.Timing;

/// <summary>
/// Frame times counted in whole milliseconds (rounded down into a bucket, reported rounded up), exact at
/// any length. Frames up to <see cref="BucketCount"/> ms go into a fixed array, so a steady run never
/// allocates; the rare frame beyond it (a stall of many seconds) is kept by value in a sorted list.
/// </summary>
public sealed class FrameTimeHistogram
{
    /// <summary>Ten seconds of one-millisecond buckets: 40 KB, and no real frame of a played game is longer.</summary>
    public const int BucketCount = 10_000;

    private readonly int[] _buckets = new int[BucketCount];
    private readonly List<long> _longer = new();

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (double.IsNaN(milliseconds) || milliseconds < 0)
            milliseconds = 0;
        // A whole millisecond count; a frame longer than the long range is a broken clock, not a frame.
        long whole = milliseconds >= long.MaxValue ? long.MaxValue - 1 : (long)milliseconds;
        Count++;
        if (whole < BucketCount)
        {
            _buckets[whole]++;
            return;
        }
        int at = _longer.BinarySearch(whole);
        _longer.Insert(at < 0 ? ~at : at, whole);
    }

    /// <summary>
    /// The frame time in whole milliseconds, rounded up, that the given share of frames stays within
    /// (0.95 gives the 95th percentile); 0 when nothing was counted.
    /// </summary>
    public long Percentile(double share)
    {
        if (Count == 0)
            return 0;
        long needed = Math.Clamp((long)Math.Ceiling(Count * Math.Clamp(share, 0, 1)), 1, Count);
        long seen = 0;
        for (int i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= needed)
                return i + 1;
        }
        return _longer[(int)(needed - seen - 1)] + 1;
    }
}
