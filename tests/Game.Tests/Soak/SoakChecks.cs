using System.Globalization;
using System.Text;
using PizzaRunner.Platform.Logging;

namespace Game.Tests.Soak;

/// <summary>
/// What a soak must show: every level completed without an error or a warning, pools that count only
/// copies that exist, the same live timers, tweens, routines and hooks at every hand-over to the same
/// level, scene objects and pools that stop growing once warm, and a managed heap (after a full
/// collection) flat within 10% from <see cref="FlatFrom"/> levels to the end.
/// </summary>
public static class SoakChecks
{
    /// <summary>The first levels fill the pools and the tween pool; from here on nothing may grow.</summary>
    public const int FlatFrom = 10;

    public const double HeapTolerance = 0.10;

    public static void Verify(SoakRun run, int levels)
    {
        Assert.True(run.Samples.Count == levels, $"{run.LevelsCompleted} of {levels} levels were completed");
        Assert.Empty(run.Messages(LogLevel.Error));
        Assert.Empty(run.Messages(LogLevel.Warning));

        var samples = run.Samples;
        var baseline = new Dictionary<int, SoakSample>();
        foreach (var s in samples)
        {
            // A copy destroyed with its level and still counted would fill the pool for ever.
            Assert.True(s.PoolEntries == s.PoolLiveCopies, $"level {s.Level}: the pools count {s.PoolEntries} copies, {s.PoolLiveCopies} of them alive");
            if (!baseline.TryGetValue(s.NextLevelNumber, out var first))
            {
                baseline[s.NextLevelNumber] = s;
                continue;
            }
            Same(first, s, "live timers", x => x.Timers);
            Same(first, s, "live tweens", x => x.Tweens);
            Same(first, s, "stepped routines", x => x.Routines);
            Same(first, s, "frame hooks", x => x.FrameHooks);
            Same(first, s, "colliders", x => x.Colliders);
            Same(first, s, "dispatcher entries", x => x.DispatcherEntries);
        }

        Bounded(samples, "scene objects", x => x.SceneObjects, 1.25);
        Bounded(samples, "pool entries", x => x.PoolEntries, 1.5);
        Bounded(samples, "pooled tweens", x => x.PooledTweens, 1.5);

        var warm = samples[FlatFrom - 1];
        var last = samples[^1];
        // Nothing is logged per level, so the log capture (which keeps every line) stays as it is.
        Assert.True(last.LogEntries == warm.LogEntries, $"the log capture grew from {warm.LogEntries} to {last.LogEntries} lines");
        double ratio = (double)last.HeapBytes / warm.HeapBytes;
        Assert.True(Math.Abs(ratio - 1) <= HeapTolerance,
            $"the heap went from {warm.HeapBytes / 1024} KiB at level {warm.Level} to {last.HeapBytes / 1024} KiB at level {last.Level}");
    }

    /// <summary>The figures of a run, as written into the reliability notes.</summary>
    public static string Describe(SoakRun run)
    {
        var samples = run.Samples;
        var warm = samples[FlatFrom - 1];
        var last = samples[^1];
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.AppendLine(inv, $"levels completed: {run.LevelsCompleted}, frames: {last.Frame}, simulated: {last.Frame / 60.0 / 3600.0:F2} h, wall: {run.WallSeconds:F1} s");
        text.AppendLine(inv, $"errors: {run.Messages(LogLevel.Error).Count}, warnings: {run.Messages(LogLevel.Warning).Count}, log lines kept: {last.LogEntries}");
        text.AppendLine(inv, $"heap after a full collection: {warm.HeapBytes / 1024} KiB at level {warm.Level}, {last.HeapBytes / 1024} KiB at level {last.Level} ({100.0 * ((double)last.HeapBytes / warm.HeapBytes - 1):+0.0;-0.0}%); range from level {warm.Level}: {Min(samples, x => x.HeapBytes) / 1024}..{Max(samples, x => x.HeapBytes) / 1024} KiB");
        text.AppendLine(inv, $"scene objects: {Range(samples, x => x.SceneObjects)}; pool entries: {Range(samples, x => x.PoolEntries)} (all alive); pools: {last.Pools}; pooled tweens: {Range(samples, x => x.PooledTweens)}");
        text.AppendLine(inv, $"at each hand-over, by the level shown next: {ByLevel(samples)}");
        text.AppendLine(SoakSample.Header);
        foreach (var s in samples)
            if (s.Level <= 3 || s.Level == FlatFrom || s.Level % 50 == 0 || s == last)
                text.AppendLine(s.ToString());
        return text.ToString();
    }

    private static void Same(SoakSample first, SoakSample s, string what, Func<SoakSample, int> value) =>
        Assert.True(value(s) == value(first),
            $"{what} at the hand-over of level {s.Level}: {value(s)}, where the first hand-over to level {s.NextLevelNumber} (level {first.Level}) had {value(first)}");

    /// <summary>Once warm, a figure stays within <paramref name="factor"/> of the most it reached while warming up.</summary>
    private static void Bounded(List<SoakSample> samples, string what, Func<SoakSample, int> value, double factor)
    {
        int warmMost = 0;
        for (int i = 0; i < FlatFrom; i++)
            warmMost = Math.Max(warmMost, value(samples[i]));
        for (int i = FlatFrom; i < samples.Count; i++)
            Assert.True(value(samples[i]) <= warmMost * factor,
                $"{what} at level {samples[i].Level}: {value(samples[i])}, more than {factor} times the {warmMost} of the first {FlatFrom} levels");
    }

    private static string Range(List<SoakSample> samples, Func<SoakSample, int> value)
    {
        int lo = int.MaxValue, hi = int.MinValue;
        foreach (var s in samples)
        {
            lo = Math.Min(lo, value(s));
            hi = Math.Max(hi, value(s));
        }
        return $"{lo}..{hi}";
    }

    private static long Min(List<SoakSample> samples, Func<SoakSample, long> value)
    {
        long m = long.MaxValue;
        for (int i = FlatFrom - 1; i < samples.Count; i++)
            m = Math.Min(m, value(samples[i]));
        return m;
    }

    private static long Max(List<SoakSample> samples, Func<SoakSample, long> value)
    {
        long m = long.MinValue;
        for (int i = FlatFrom - 1; i < samples.Count; i++)
            m = Math.Max(m, value(samples[i]));
        return m;
    }

    private static string ByLevel(List<SoakSample> samples)
    {
        var parts = new List<string>();
        for (int level = 1; level <= 3; level++)
            foreach (var s in samples)
                if (s.NextLevelNumber == level)
                {
                    parts.Add($"level {level}: {s.Timers} timers, {s.Tweens} tweens, {s.Routines} routines, {s.FrameHooks} frame hooks, {s.Colliders} colliders");
                    break;
                }
        return string.Join("; ", parts);
    }
}
