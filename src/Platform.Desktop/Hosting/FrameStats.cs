using System.Diagnostics;
using PizzaRunner.Platform.Timing;

namespace PizzaRunner.Platform.Desktop.Hosting;

/// <summary>
/// Wall-clock frame times of a window run, measured from one shown frame to the next (the first frame,
/// which pays for start-up, is left out). A histogram of tenths of a millisecond gives the percentiles
/// without keeping every frame, exact however long a frame took.
/// </summary>
public sealed class FrameStats
{
    private readonly FrameTimeHistogram _histogram = new();
    private long _last = -1;
    private double _sum;
    private TimeSpan _submitting;
    private int _submitted;
    private TimeSpan _cpuAtFirstFrame;
    private TimeSpan _cpuAtLastFrame;

    public int Frames { get; private set; }

    /// <summary>Seconds from the start of the process to the end of the first shown frame: the window's cold start.</summary>
    public double FirstFrameSeconds { get; private set; }

    /// <summary>Frames measured: every frame shown after the first.</summary>
    public int Measured { get; private set; }
    public double Seconds => _sum;
    public double FramesPerSecond => _sum > 0 ? Measured / _sum : 0;
    public double MeanMilliseconds => Measured > 0 ? _sum * 1000.0 / Measured : 0;
    public double WorstMilliseconds { get; private set; }

    /// <summary>Frames that took longer than 1.25 frames at the target rate (dropped frames when paced).</summary>
    public int SlowFrames { get; private set; }

    /// <summary>Frames the backend's own work is counted from; the first ones load fonts, meshes and pictures.</summary>
    public const int WarmUpFrames = 120;

    /// <summary>Managed bytes the backend (input, audio, drawing; not the engine's step) allocated after the warm-up, over <see cref="SteadyFrames"/>.</summary>
    public long SteadyBackendBytes { get; private set; }
    public int SteadyFrames { get; private set; }

    /// <summary>Frames after the warm-up in which the backend allocated at all (first uses of a font size or a picture).</summary>
    public int SteadyFramesThatAllocated { get; private set; }

    /// <summary>Counts what the backend allocated in a frame without captures.</summary>
    public void BackendAllocated(long bytes)
    {
        if (Frames <= WarmUpFrames)
            return;
        SteadyBackendBytes += bytes;
        SteadyFrames++;
        if (bytes > 0)
            SteadyFramesThatAllocated++;
    }

    /// <summary>
    /// Mean wall time from the start of a frame's drawing to the hand-over to the display: issuing the
    /// draw calls. A software rasteriser also transforms vertices and sets up triangles in this time, on
    /// this thread; shading the pixels comes after, on its own threads.
    /// </summary>
    public double SubmitMilliseconds => _submitted > 0 ? _submitting.TotalMilliseconds / _submitted : 0;

    /// <summary>Counts the time one frame took to issue its drawing (the first frame, with its uploads, left out).</summary>
    public void Submitted(TimeSpan elapsed)
    {
        if (Frames == 0)
            return;
        _submitting += elapsed;
        _submitted++;
    }

    public void FrameShown(int targetFrameRate)
    {
        Frames++;
        long now = Stopwatch.GetTimestamp();
        if (Frames == 1)
        {
            FirstFrameSeconds = SinceProcessStart();
            _cpuAtFirstFrame = ProcessorTime();
        }
        if (_last >= 0)
        {
            double seconds = (now - _last) / (double)Stopwatch.Frequency;
            _sum += seconds;
            Measured++;
            double ms = seconds * 1000.0;
            WorstMilliseconds = Math.Max(WorstMilliseconds, ms);
            _histogram.Add(ms);
            if (targetFrameRate > 0 && ms > 1250.0 / targetFrameRate)
                SlowFrames++;
        }
        _last = now;
    }

    /// <summary>
    /// Processor time the whole process (every thread: a software rasteriser shades on several) spent per
    /// measured frame. Less disturbed than the wall time when other work shares the machine. Read by
    /// <see cref="Finish"/>.
    /// </summary>
    public double CpuMillisecondsPerFrame => Measured > 0 ? (_cpuAtLastFrame - _cpuAtFirstFrame).TotalMilliseconds / Measured : 0;

    /// <summary>Ends the measurement: takes the processor time that <see cref="CpuMillisecondsPerFrame"/> is read from.</summary>
    public void Finish() => _cpuAtLastFrame = ProcessorTime();

    private static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    private static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    /// <summary>The frame time (rounded up to a tenth of a millisecond) that the given share of frames stays within.</summary>
    public double PercentileMilliseconds(double share) => _histogram.Percentile(share);
}
