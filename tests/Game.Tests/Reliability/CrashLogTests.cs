using System.Diagnostics;
using System.Text.Json;
using PizzaRunner;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Storage;

namespace Game.Tests.Reliability;

/// <summary>
/// An exception that escapes the headless frame loop (not a hook: the engine guards those) must leave a
/// crash log with its stack in the data folder, end the run with a non-zero code, and leave the
/// settings saved before it as they were.
/// </summary>
public sealed class CrashLogTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pr-crash-" + Guid.NewGuid().ToString("N"));

    public CrashLogTests() => Directory.CreateDirectory(_root);

    private string DataDir => Path.Combine(_root, "data");

    public void Dispose()
    {
        GameRunner.AfterHostStep = null;
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    /// <summary>Thrown by name so the crash log's stack can be checked for it.</summary>
    private static void FailInTheLoop() => throw new InvalidOperationException("the frame loop broke on purpose");

    public static TheoryData<string> Sources => new() { "loop", "summary" };

    [Theory]
    [MemberData(nameof(Sources))]
    public void ACrashWritesItsStackExitsNonZeroAndKeepsTheSavedSettings(string source)
    {
        var summary = Path.Combine(_root, "summary.json");
        GameRunner.AfterHostStep = engine =>
        {
            if (engine.Clock.FrameCount == 5)
            {
                engine.Settings.SetInt("Crash.Level", 4);
                engine.Settings.SetString("Crash.Name", "餐厅");
            }
            if (source == "loop" && engine.Clock.FrameCount == 10)
                FailInTheLoop();
        };
        if (source == "summary")
            Directory.CreateDirectory(summary); // A summary path that names a folder: writing it fails after the last frame.

        var error = new StringWriter();
        var run = new RunOptions { Headless = true, Frames = 30, DataDir = DataDir, SummaryPath = summary, Seed = 5 };
        int code = GameRunner.RunHeadless(run, error);
        GameRunner.AfterHostStep = null;

        Assert.NotEqual(0, code);
        var crash = Assert.Single(Directory.GetFiles(Path.Combine(DataDir, "crashes")));
        var text = File.ReadAllText(crash);
        Assert.Contains(crash, error.ToString());
        if (source == "loop")
        {
            Assert.Contains("InvalidOperationException: the frame loop broke on purpose", text);
            Assert.Contains(nameof(FailInTheLoop), text);
            // The summary of the frames run until the crash is still written.
            using var doc = JsonDocument.Parse(File.ReadAllText(summary));
            Assert.Equal(10, doc.RootElement.GetProperty("frames").GetInt64());
        }
        else
        {
            Assert.Contains("RunSummary.Write", text);
        }
        Assert.Contains("at PizzaRunner.GameRunner.RunHeadless", text);

        using var next = new HeadlessHost(new EngineOptions { PersistentPath = DataDir, LogToConsole = false, DataPath = _root });
        Assert.Equal(4, next.Engine.Settings.GetInt("Crash.Level"));
        Assert.Equal("餐厅", next.Engine.Settings.GetString("Crash.Name"));
        Assert.Empty(next.Engine.Capture.Messages(PizzaRunner.Platform.Logging.LogLevel.Error));
        Assert.DoesNotContain(Directory.GetFiles(DataDir), f => Path.GetFileName(f).StartsWith(SettingsStore.FileName + ".", StringComparison.Ordinal));
    }

    [Fact]
    public async Task TheProgramItselfExitsNonZeroAndLeavesACrashLog()
    {
        // A summary on a full disk: the path passes the start's checks, and writing it fails after the last
        // frame. (A path that names a folder is refused before the run and no longer reaches the guard.)
        const string fullDisk = "/dev/full";
        Assert.True(File.Exists(fullDisk), "the test needs Linux's always-full device " + fullDisk);
        var start = Game.Tests.Cli.GameProcess.StartInfo(["--headless", "--frames", "20", "--seed", "1", "--data-dir", DataDir, "--summary", fullDisk]);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(limit.Token);
        await stdout;
        Assert.NotEqual(0, process.ExitCode);
        var crash = Assert.Single(Directory.GetFiles(Path.Combine(DataDir, "crashes")));
        Assert.Contains(crash, await stderr);
        Assert.Contains("at PizzaRunner.GameRunner.RunHeadless", File.ReadAllText(crash));
    }

    [Fact]
    public void CrashesInTheSameMomentKeepSeparateReports()
    {
        // Two copies sharing the folder, or one crashing twice within a millisecond.
        var files = new List<string?>();
        for (int i = 0; i < 20; i++)
            files.Add(CrashLog.Write(DataDir, new InvalidOperationException("crash number " + i)));

        Assert.Equal(20, files.Distinct().Count());
        for (int i = 0; i < 20; i++)
            Assert.Contains("crash number " + i + "\n", File.ReadAllText(files[i]!).ReplaceLineEndings("\n"));
    }
}
