using System.Text.Json;
using PizzaRunner;
using PizzaRunner.Validation;
using static Game.Tests.Analysis.FixtureLevels;

namespace Game.Tests.Analysis;

/// <summary>--analyze-levels as a designer's script reads it: the summary's shape, the replay files, the exit code.</summary>
public class AnalysisReportTests : IDisposable
{
    private readonly FixtureLevels _levels = new();

    public void Dispose() => _levels.Dispose();

    [Fact]
    public void The_summary_has_one_entry_per_level_and_each_best_run_is_written_as_a_replay()
    {
        _levels.Write(1, Loose(-1.5f, 10), Loose(1.5f, 13), Loose(-1.5f, 16), DoorPair(32, -3, 2));
        _levels.Write(2, DoorPair(20, 1, 1));
        _levels.Write(3, DoorPair(20, 2, 2));
        var replays = Path.Combine(_levels.Dir, "replays");
        var summary = Path.Combine(_levels.Dir, "analysis.json");
        var output = new StringWriter();
        var error = new StringWriter();

        int code = AnalysisReport.Run(new RunOptions { AssetsDir = _levels.Dir, SummaryPath = summary, ReplaysDir = replays }, output, error);

        // These levels break the play rules, which the table shows; only errors make the exit non-zero.
        Assert.Equal(0, code);
        Assert.Contains("broken", output.ToString());
        var root = JsonDocument.Parse(File.ReadAllText(summary)).RootElement;
        Assert.Equal(0, root.GetProperty("errors").GetArrayLength());
        var levels = root.GetProperty("levels").EnumerateArray().ToList();
        Assert.Equal([1, 2, 3], levels.Select(l => l.GetProperty("level").GetInt32()));
        var first = levels[0];
        Assert.Equal(3, first.GetProperty("idle").GetProperty("pizzas").GetInt32());
        Assert.Equal(0, first.GetProperty("idle").GetProperty("box").GetInt32());
        Assert.Equal(5, first.GetProperty("best").GetProperty("pizzas").GetInt32());
        Assert.Equal(1, first.GetProperty("best").GetProperty("box").GetInt32());
        Assert.True(first.GetProperty("autoplay").GetProperty("pizzas").GetInt32() >= 3);
        Assert.True(first.GetProperty("seconds").GetDouble() > 0);
        for (int n = 1; n <= 3; n++)
        {
            var lines = File.ReadAllLines(Path.Combine(replays, $"Level{n}.best.jsonl"));
            // Replay lines of level N begin with the N-1 key presses that bring it up on a fresh data folder.
            Assert.Equal(n - 1, lines.Count(l => l.Contains("\"key\": \"N\"", StringComparison.Ordinal)));
            Assert.Equal(ReplayScript.Parse(new StringReader(string.Join("\n", lines)), "replay").Events.Count, lines.Length);
        }
    }
}
