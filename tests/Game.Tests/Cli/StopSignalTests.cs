using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using PizzaRunner;

namespace Game.Tests.Cli;

/// <summary>
/// SIGINT and SIGTERM end a run as a finished one ends: the settings changed before it are on disk, no
/// temporary file is left, and the summary is written and says what stopped the run.
/// </summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string _dir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "pr-signal-" + Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose()
    {
        GameRunner.StopSignalMade = null;
        GameRunner.AfterHostStep = null;
        Directory.Delete(_dir, recursive: true);
    }

    private string Data => Path.Combine(_dir, "data");
    private string SummaryFile => Path.Combine(_dir, "summary.json");

    /// <summary>The replay presses L on level 1, which saves level 0 and logs the missing level: a change on disk and a line to wait for.</summary>
    private string WriteReplay()
    {
        var file = Path.Combine(_dir, "back.jsonl");
        File.WriteAllText(file, """{"frame": 2, "key": "L"}""" + "\n");
        return file;
    }

    private void AssertEndedCleanly(string signal, long? frames)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(SummaryFile));
        Assert.Equal(signal, doc.RootElement.GetProperty("stoppedBy").GetString());
        if (frames is { } n)
            Assert.Equal(n, doc.RootElement.GetProperty("frames").GetInt64());
        Assert.Contains("\"Level\": 0", File.ReadAllText(Path.Combine(Data, "settings.json")));
        Assert.Empty(Directory.GetFiles(Data, "*.tmp", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(PosixSignal.SIGTERM, 143)]
    [InlineData(PosixSignal.SIGINT, 130)]
    public void AStopRequestEndsTheLoopBetweenFrames(PosixSignal signal, int exitCode)
    {
        StopSignal? stop = null;
        GameRunner.StopSignalMade = s => stop = s;
        GameRunner.AfterHostStep = engine =>
        {
            if (engine.Clock.FrameCount == 30)
                stop!.Request(signal);
        };
        var run = new RunOptions { Headless = true, Frames = 1_000_000, DataDir = Data, SummaryPath = SummaryFile, ReplayFile = WriteReplay() };
        var error = new StringWriter();
        Assert.Equal(exitCode, GameRunner.RunHeadless(run, error));
        AssertEndedCleanly(signal.ToString(), frames: 30);
        Assert.Contains($"stopped on {signal}", error.ToString());
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    [Theory]
    [InlineData("SIGTERM", 15, 143)]
    [InlineData("SIGINT", 2, 130)]
    public async Task TheProgramStoppedBySignalWritesItsSummaryAndLeavesNoTemporaryFile(string name, int number, int exitCode)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        var start = GameProcess.StartInfo(["--headless", "--frames", "100000000", "--replay", WriteReplay(), "--data-dir", Data, "--summary", SummaryFile]);
        using var process = Process.Start(start)!;
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        var stdout = process.StandardOutput.ReadToEndAsync(limit.Token);
        // The run is under way once the missing level 0 is reported; the frame limit keeps it going for minutes.
        string? line;
        while ((line = await process.StandardError.ReadLineAsync(limit.Token)) is not null && !line.Contains("Not find Level/Level0", StringComparison.Ordinal))
        {
        }
        Assert.NotNull(line);
        Assert.Equal(0, SendSignal(process.Id, number));
        var rest = await process.StandardError.ReadToEndAsync(limit.Token);
        await process.WaitForExitAsync(limit.Token);
        await stdout;
        Assert.Equal(exitCode, process.ExitCode);
        Assert.Contains($"stopped on {name}", rest);
        AssertEndedCleanly(name, frames: null);
    }
}
