using System.Text.Json;
using PizzaRunner.Platform.Analytics;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Storage;

namespace Platform.Tests.Reliability;

/// <summary>
/// Two copies of the game sharing one data folder: each writes its log, analytics and settings as if it
/// were alone, and nothing either wrote is blanked, lost or spliced into the other's.
/// </summary>
public sealed class SharedDataFolderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pr-shared-" + Guid.NewGuid().ToString("N"));

    public SharedDataFolderTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Lines of both writers, some longer than any write buffer, every one whole and every one there.</summary>
    private static void AssertEveryLineWhole(string file, int perWriter, Func<string, (string Writer, int Index)> parse)
    {
        var lines = File.ReadAllLines(file);
        Assert.Equal(2 * perWriter, lines.Length);
        var seen = new HashSet<(string, int)>();
        foreach (var line in lines)
            Assert.True(seen.Add(parse(line)), "a line appears twice");
        Assert.Equal(perWriter, seen.Count(s => s.Item1 == "A"));
    }

    private static string Payload(int i) => i % 50 == 0 ? new string('x', 20_000) : "short";

    [Fact]
    public void TwoLogsOnOneFileKeepEveryLineWhole()
    {
        var file = Path.Combine(_folder, "game.log");
        using var a = new FileLogSink(file);
        using var b = new FileLogSink(file);
        const int lines = 400;
        for (int i = 0; i < lines; i++)
        {
            a.Write(new LogEntry(LogLevel.Info, $"A {i} {Payload(i)} end", i));
            b.Write(new LogEntry(LogLevel.Info, $"B {i} {Payload(i)} end", i));
        }
        AssertEveryLineWhole(file, lines, line =>
        {
            var m = System.Text.RegularExpressions.Regex.Match(line, @"^\S+ frame \d+ \[info\] ([AB]) (\d+) (x+|short) end$");
            Assert.True(m.Success, "a spliced line: " + line[..Math.Min(line.Length, 120)]);
            return (m.Groups[1].Value, int.Parse(m.Groups[2].Value));
        });
    }

    [Fact]
    public void TwoAnalyticsWritersAppendingAtOnceLoseNoEvent()
    {
        var file = Path.Combine(_folder, JsonLinesAnalytics.DefaultFileName);
        const int events = 1000;
        void Run(string who)
        {
            var analytics = new JsonLinesAnalytics(file);
            for (int i = 0; i < events; i++)
                analytics.SetCustomDimension($"{who} {i} {Payload(i)}");
        }
        Parallel.Invoke(() => Run("A"), () => Run("B"));
        AssertEveryLineWhole(file, events, line =>
        {
            using var doc = JsonDocument.Parse(line);
            var parts = doc.RootElement.GetProperty("value").GetString()!.Split(' ');
            return (parts[0], int.Parse(parts[1]));
        });
    }

    [Fact]
    public void ASaveByAnotherCopyInTheMiddleOfOneSaveSpoilsNeither()
    {
        var log = new Logger(() => 0);
        var capture = new CaptureLogSink();
        log.AddSink(capture);
        var a = new SettingsStore(_folder, log);
        var b = new SettingsStore(_folder, log);
        // Copy B saves between copy A's write of its temporary file and A's rename of it.
        a.BeforeRename = _ =>
        {
            b.SetInt("MoneyNumber", 500);
            b.Flush();
        };

        a.SetInt("Level", 2);
        // Both copies write in the background; closing them waits for what is on its way.
        a.Dispose();
        b.Dispose();

        Assert.Empty(capture.Messages(LogLevel.Error));
        using var next = new SettingsStore(_folder, log);
        Assert.Equal(2, next.GetInt("Level"));
        Assert.Empty(capture.Messages(LogLevel.Error));
        Assert.Equal([SettingsStore.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }
}
