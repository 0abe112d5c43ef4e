using System.Text.Json;
using PizzaRunner;
using PizzaRunner.Validation;

namespace Game.Tests.Analysis;

/// <summary>
/// The shipped levels reward play: doing nothing scores a low box, the top box takes play, and the
/// built-in player gets within one box of the best. The replay files the analysis writes are played the
/// way a person plays them, through the command line's headless run on a fresh data folder.
/// </summary>
public class ShippedLevelRulesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pr-shipped-rules-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Each_shipped_level_meets_the_play_rules_and_its_replays_score_as_reported()
    {
        var all = LevelAnalyzer.AnalyzeAll(null);
        Assert.Equal([1, 2, 3], all.Select(a => a.Level));
        foreach (var a in all)
        {
            Assert.True(PlayRules.Check(a).Count == 0, $"level {a.Level}: " + string.Join("; ", PlayRules.Check(a)));
            Assert.InRange(a.Idle.Box, 0, 2);
            Assert.Equal(7, a.Best.Box);
            Assert.InRange(a.Autoplay.Box, 6, 7);
            Assert.True(a.Decisions >= 3, $"level {a.Level} needs only {a.Decisions} decisions");

            var best = Play(a.Level, a.BestReplayLines, "best");
            Assert.Equal(a.Level, best.GetProperty("level").GetInt32());
            Assert.Equal(a.Best.Pizzas, best.GetProperty("pizzaNumber").GetInt32());
            Assert.Equal(7, best.GetProperty("scoreBox").GetInt32());

            // One tap and nothing more, played to the level's end.
            var tapOnly = ReplayLines.WithEnd(ReplayLines.Start(a.Level), 60L * 60);
            var idle = Play(a.Level, tapOnly, "idle");
            Assert.InRange(idle.GetProperty("scoreBox").GetInt32(), 0, 2);
            Assert.Equal(a.Idle.Pizzas, idle.GetProperty("pizzaNumber").GetInt32());
        }
    }

    /// <summary>Plays a replay file headless on a fresh data folder; returns the one level it finished.</summary>
    private JsonElement Play(int level, IReadOnlyList<string> lines, string name)
    {
        Directory.CreateDirectory(_dir);
        var file = Path.Combine(_dir, $"Level{level}.{name}.jsonl");
        File.WriteAllLines(file, lines);
        var summary = Path.Combine(_dir, $"Level{level}.{name}.json");
        var error = new StringWriter();
        var run = new RunOptions { Headless = true, ReplayFile = file, DataDir = Path.Combine(_dir, $"data-{level}-{name}"), SummaryPath = summary };
        Assert.True(GameRunner.RunHeadless(run, error) == 0, error.ToString());
        var root = JsonDocument.Parse(File.ReadAllText(summary)).RootElement;
        Assert.Equal(0, root.GetProperty("errors").GetArrayLength());
        return Assert.Single(root.GetProperty("levels").EnumerateArray());
    }
}
