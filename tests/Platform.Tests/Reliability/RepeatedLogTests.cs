using PizzaRunner.Platform.Logging;

namespace Platform.Tests.Reliability;

/// <summary>
/// A fault that repeats every frame or for every object is one line when it first happens, with its
/// context, and one line with the count of the repeats when the log is flushed (at a level change and at
/// the end of the run): a run of 100 000 refusals must not write 100 000 lines.
/// </summary>
public class RepeatedLogTests
{
    private static (Logger Log, CaptureLogSink Lines) NewLog()
    {
        var log = new Logger(() => 0);
        var lines = new CaptureLogSink();
        log.AddSink(lines);
        return (log, lines);
    }

    [Fact]
    public void EachFaultIsLoggedOnceWithItsContextAndItsRepeatsAreCountedAtTheFlush()
    {
        var (log, lines) = NewLog();
        for (int i = 0; i < 100_000; i++)
        {
            log.ErrorRepeating("pool is full", "pool Pizza/Pizza");
            if (i % 2 == 0)
                log.ErrorRepeating("pool is full", "pool Pizza/Materials/Cheese");
        }
        log.ErrorRepeating("template is missing", null);

        Assert.Equal(
            ["pool is full (pool Pizza/Pizza)", "pool is full (pool Pizza/Materials/Cheese)", "template is missing"],
            lines.Messages(LogLevel.Error));

        log.FlushRepeats();
        Assert.Equal(
            ["pool is full (pool Pizza/Pizza): repeated 99999 more times", "pool is full (pool Pizza/Materials/Cheese): repeated 49999 more times"],
            lines.Messages(LogLevel.Error).Skip(3));

        // After the flush the next occurrence is told in full again, and a flush with nothing new adds nothing.
        log.FlushRepeats();
        log.ErrorRepeating("pool is full", "pool Pizza/Pizza");
        Assert.Equal("pool is full (pool Pizza/Pizza)", lines.Messages(LogLevel.Error)[^1]);
        Assert.Equal(6, lines.Count(LogLevel.Error));
    }

    [Fact]
    public void ARepeatCostsNoAllocation()
    {
        var (log, _) = NewLog();
        log.ErrorRepeating("pool is full", "pool Pizza/Pizza");
        log.ErrorRepeating("pool is full", "pool Pizza/Pizza");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++)
            log.ErrorRepeating("pool is full", "pool Pizza/Pizza");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void DisposingTheEngineFlushesTheCounts()
    {
        using var host = new Support.TestHost();
        var capture = host.Log;
        host.Engine.Log.ErrorRepeating("pool is full", "pool P");
        host.Engine.Log.ErrorRepeating("pool is full", "pool P");
        host.Engine.Dispose();
        Assert.Equal(["pool is full (pool P)", "pool is full (pool P): repeated 1 more time"], capture.Messages(LogLevel.Error));
    }
}
