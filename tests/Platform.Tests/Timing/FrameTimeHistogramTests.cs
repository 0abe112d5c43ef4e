/*
 * Feeds known runs of frame times to a FrameTimeHistogram and checks the percentiles it reports,
 * then checks that counting allocates no memory. Each row builds its histogram through Of, and the
 * theory only reads from it.
 */
using PizzaRunner.Platform.Timing;

namespace Platform.Tests.Timing;

public class FrameTimeHistogramTests
{
    /// <summary>
    /// Times are added in the order given, so a row can present long frames unsorted. With no runs
    /// the histogram stays empty, and its percentile is expected to be 0.
    /// </summary>
    private static FrameTimeHistogram Of(params (int count, double ms)[] runs)
    {
        var h = new FrameTimeHistogram();
        foreach (var (count, ms) in runs)
            for (int i = 0; i < count; i++)
                h.Add(ms);
        return h;
    }

    // Times sit inside their tenth of a millisecond (16.65, not 16.7), so the expected figure does not
    // hang on how a decimal fraction rounds in binary.
    public static TheoryData<string, FrameTimeHistogram, double, double> Cases => new()
    {
        { "nothing counted", Of(), 0.95, 0 },
        { "steady 60 Hz", Of((100, 16.65)), 0.95, 16.7 },
        { "tells 16.7 ms from 17.5 ms", Of((90, 16.65), (10, 17.45)), 0.95, 17.5 },
        { "the 95th frame is the first slow one", Of((94, 16.05), (6, 250.05)), 0.95, 250.1 },
        { "slow frames past the old 101 ms cap", Of((50, 16.05), (50, 400.05)), 0.95, 400.1 },
        { "a stall of two minutes", Of((19, 10.05), (1, 125_000.05)), 1.0, 125_000.1 },
        { "a stall does not move the 95th", Of((19, 10.05), (1, 125_000.05)), 0.95, 10.1 },
        { "long frames counted in any order", Of((1, 50_000.05), (1, 20_000.05), (1, 40_000.05), (1, 30_000.05)), 0.5, 30_000.1 },
        { "each side of the array's end", Of((1, 1_999.95), (1, 2_000.05)), 0.5, 2_000 },
        { "each side of the array's end, the longer", Of((1, 1_999.95), (1, 2_000.05)), 1.0, 2_000.1 },
        { "negative and NaN times count as zero", Of((1, -3), (1, double.NaN)), 1.0, 0.1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PercentilesAreExactAtAnyFrameTime(string name, FrameTimeHistogram histogram, double share, double expected)
    {
        // The share picks a frame by rank, and the answer is the upper edge of its tenth of a
        // millisecond. With 94 fast frames and 6 slow ones, the 95th of 100 is the first slow one,
        // and 250.05 comes back as 250.1.
        double got = histogram.Percentile(share);
        Assert.True(Math.Abs(expected - got) < 1e-9, $"{name}: got {got}, expected {expected}");
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var h = Of((10, 16));
        // The reading is taken after the histogram is built, so its own storage is not counted.
        // The added times run from 0 to 199 ms, well below the 2,000 ms where the rows above place
        // the array's end.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++)
            h.Add(i % 200);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(10_010, h.Count);
    }
}
