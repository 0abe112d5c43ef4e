using PizzaRunner.Platform.Timing;

namespace Platform.Tests.Timing;

public class FrameTimeHistogramTests
{
    private static FrameTimeHistogram Of(params (int count, double ms)[] runs)
    {
        var h = new FrameTimeHistogram();
        foreach (var (count, ms) in runs)
            for (int i = 0; i < count; i++)
                h.Add(ms);
        return h;
    }

    public static TheoryData<string, FrameTimeHistogram, double, long> Cases => new()
    {
        { "nothing counted", Of(), 0.95, 0 },
        { "steady 60 Hz", Of((100, 16.7)), 0.95, 17 },
        { "the 95th frame is the first slow one", Of((94, 16), (6, 250)), 0.95, 251 },
        { "slow frames past the old 101 ms cap", Of((50, 16), (50, 400)), 0.95, 401 },
        { "a stall of two minutes", Of((19, 10), (1, 125_000)), 1.0, 125_001 },
        { "a stall does not move the 95th", Of((19, 10), (1, 125_000)), 0.95, 11 },
        { "long frames counted in any order", Of((1, 50_000), (1, 20_000), (1, 40_000), (1, 30_000)), 0.5, 30_001 },
        { "just below and at the bucket edge", Of((1, 9_999.5), (1, 10_000)), 1.0, 10_001 },
        { "negative and NaN times count as zero", Of((1, -3), (1, double.NaN)), 1.0, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PercentilesAreExactAtAnyFrameTime(string name, FrameTimeHistogram histogram, double share, long expected)
    {
        Assert.True(expected == histogram.Percentile(share), $"{name}: got {histogram.Percentile(share)}, expected {expected}");
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var h = Of((10, 16));
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++)
            h.Add(i % 200);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(10_010, h.Count);
    }
}
