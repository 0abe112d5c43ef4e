using System.Diagnostics;
using System.Globalization;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Storage;

namespace Platform.Tests.Reliability;

/// <summary>
/// A child process changes a setting as fast as it can and is killed with SIGKILL at several moments, from
/// its first writes to well into the run. Whatever the moment, the file it leaves must read back without
/// damage, hold one whole value the child set, and lose no change the writer had reported written.
/// </summary>
public class SettingsKillTests
{
    [Fact]
    public void A_process_killed_at_any_moment_leaves_a_valid_file_with_every_finished_write()
    {
        var root = Path.Combine(Path.GetTempPath(), "pr-settings-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            var failures = new List<string>();
            foreach (int killAfter in new[] { 1, 3, 10, 40, 150 })
            {
                var folder = Path.Combine(root, "after" + killAfter);
                long seenWritten = RunAndKill(folder, killAfter);
                if (Check(folder, seenWritten) is { } problem)
                    failures.Add($"killed after {killAfter} writes: {problem}");
            }
            Assert.True(failures.Count == 0, string.Join("\n", failures));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Starts the child, kills it once it has reported <paramref name="killAfter"/> finished writes; the last count it reported.</summary>
    private static long RunAndKill(string folder, int killAfter)
    {
        var child = Path.Combine(AppContext.BaseDirectory, "SettingsChurn.dll");
        Assert.True(File.Exists(child), child);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(child);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        long written = 0;
        try
        {
            var deadline = Stopwatch.StartNew();
            while (written < killAfter)
            {
                var line = process.StandardOutput.ReadLine();
                if (line is null)
                    Assert.Fail("the child ended early: " + process.StandardError.ReadToEnd());
                written = long.Parse(line["written ".Length..], CultureInfo.InvariantCulture);
                Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(60), "the child wrote too slowly");
            }
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
        Assert.Equal(137, process.ExitCode);
        return written;
    }

    private static string? Check(string folder, long seenWritten)
    {
        var log = new Logger(() => 0);
        var capture = new CaptureLogSink();
        log.AddSink(capture);
        using var store = new SettingsStore(folder, log);
        var errors = capture.Messages(LogLevel.Error);
        if (errors.Count > 0)
            return "the file did not read back: " + errors[0];
        var value = store.GetString("Churn");
        int colon = value.IndexOf(':');
        if (colon < 0 || !int.TryParse(value.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            return $"the file holds no value the child set: '{value}'";
        if (value.Length - colon - 1 != n % 500)
            return $"the value for change {n} is not whole ({value.Length} characters)";
        // Change n is the n-th hand-over to the writer: every change reported written must be there.
        return n >= seenWritten ? null : $"the file holds change {n}, but {seenWritten} had been written";
    }
}
