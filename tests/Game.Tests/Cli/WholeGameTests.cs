/*
 * Plays whole games inside the test process through GameRunner.RunHeadless and judges them by the
 * JSON summary each run writes, not by engine state. RunToSummary is the common path: it completes
 * the options, runs the game, requires exit code 0 and returns the parsed summary. Level
 * validation skips that path and is judged by its exit code and printed report. All output goes
 * under one temporary directory per test instance, which Dispose removes.
 */
using System.Text.Json;
using PizzaRunner;

namespace Game.Tests.Cli;

/// <summary>The executable's own paths, run headless as a player or CI would run them.</summary>
public class WholeGameTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the directory appears once something writes into it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pr-game-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing directory, which would add a second error to a test
        // that failed before writing anything.
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Changes the options it is given: Headless and SummaryPath are overwritten, while DataDir is
    /// filled in only when the caller left it null.
    /// </summary>
    private JsonElement RunToSummary(RunOptions run)
    {
        run.Headless = true;
        run.DataDir ??= Path.Combine(_dir, "data");
        // A fresh name per run keeps the summaries apart when one test plays several games.
        run.SummaryPath = Path.Combine(_dir, "summary-" + Guid.NewGuid().ToString("N") + ".json");
        var error = new StringWriter();
        int code = GameRunner.RunHeadless(run, error);
        Assert.True(code == 0, $"exit {code}: {error}");
        // The document is not disposed because the returned element reads from it and would throw
        // afterwards.
        return JsonDocument.Parse(File.ReadAllText(run.SummaryPath)).RootElement;
    }

    [Fact]
    public void TheBuiltInPlayerFinishesThreeLevelsInOrderAndStoresTheNextNumber()
    {
        var summary = RunToSummary(new RunOptions { Autoplay = true, Levels = 3, Seed = 11 });
        Assert.Equal(0, summary.GetProperty("errors").GetArrayLength());
        Assert.Equal(3, summary.GetProperty("levelsCompleted").GetInt32());
        var levels = summary.GetProperty("levels").EnumerateArray().ToList();
        Assert.Equal(new[] { 1, 2, 3 }, levels.Select(l => l.GetProperty("level").GetInt32()));
        foreach (var l in levels)
        {
            // For example, 4 pizzas give box 0, 5 give box 1, 11 give box 7, and 20 are still held
            // at box 7.
            int carried = l.GetProperty("pizzaNumber").GetInt32();
            Assert.True(carried > 0, "a level can only end with pizzas to hand over");
            // Four or fewer score the first box, each further pizza one more, eleven and up the last.
            Assert.Equal(Math.Clamp(carried - 4, 0, 7), l.GetProperty("scoreBox").GetInt32());
            Assert.InRange(l.GetProperty("seconds").GetDouble(), 20, 60);
        }
        var endFrames = levels.Select(l => l.GetProperty("endFrame").GetInt64()).ToList();
        // Comparing the list with its sorted copy proves the frames never go backwards; equal
        // neighbours would pass.
        Assert.Equal(endFrames.Order(), endFrames);
        Assert.True(endFrames[^1] <= summary.GetProperty("frames").GetInt64());
        // The wall-clock marks come in the order the run met them, one per finished level, all within the run.
        var timeline = summary.GetProperty("wallTimeline");
        // The list grows to boot, first frame, each level end and total wall time, so one sorted
        // comparison checks the whole sequence.
        var marks = new List<double> { timeline.GetProperty("bootSeconds").GetDouble(), timeline.GetProperty("firstFrameSeconds").GetDouble() };
        var ends = timeline.GetProperty("levelEndSeconds").EnumerateArray().Select(e => e.GetDouble()).ToList();
        Assert.Equal(levels.Count, ends.Count);
        marks.AddRange(ends);
        marks.Add(summary.GetProperty("wallSeconds").GetDouble());
        Assert.True(marks[0] > 0, "the start scene takes time to stand");
        Assert.Equal(marks.Order(), marks);
        // After level 3 the number wraps to 1, and it is what the settings store holds.
        Assert.Equal(1, summary.GetProperty("levelNumber").GetInt32());
        // This is the default data directory from RunToSummary, as the test sets none of its own.
        var settings = File.ReadAllText(Path.Combine(_dir, "data", "settings.json"));
        Assert.Contains("\"Level\": 1", settings);
    }

    [Fact]
    public void AReplayPlaysTheSameRunEveryTime()
    {
        // The replay shipped with the docs: a tap to start, then swipes held left and right.
        var replay = Path.Combine(AppContext.BaseDirectory, "replays", "level1.jsonl");
        Assert.True(File.Exists(replay), replay);
        // Each run gets its own data directory, so settings saved by the first cannot become the
        // starting state of the second.
        var first = RunToSummary(new RunOptions { ReplayFile = replay, Seed = 5, DataDir = Path.Combine(_dir, "a") });
        var second = RunToSummary(new RunOptions { ReplayFile = replay, Seed = 5, DataDir = Path.Combine(_dir, "b") });
        Assert.Equal(0, first.GetProperty("errors").GetArrayLength());
        // Everything but the wall-clock figures is the same on every run.
        foreach (var key in new[] { "frames", "simulatedSeconds", "levelsCompleted", "levelNumber", "stage", "coins", "levels", "warnings" })
            Assert.Equal(first.GetProperty(key).GetRawText(), second.GetProperty(key).GetRawText());
        // The replay reaches the end of level 1.
        var level = Assert.Single(first.GetProperty("levels").EnumerateArray());
        Assert.Equal(1, level.GetProperty("level").GetInt32());
        Assert.Equal("Over", first.GetProperty("stage").GetString());
    }

    [Fact]
    public void EndFrameIsTheFrameOnWhichTheLevelEnds()
    {
        var replay = Path.Combine(AppContext.BaseDirectory, "replays", "level1.jsonl");
        var full = RunToSummary(new RunOptions { ReplayFile = replay, Seed = 5, DataDir = Path.Combine(_dir, "full") });
        // The full run supplies the frame number for the two shortened ones: if it were 1500, they
        // would be limited to 1499 and 1500 frames. All three need the same replay and seed for
        // that number to carry over.
        long end = Assert.Single(full.GetProperty("levels").EnumerateArray()).GetProperty("endFrame").GetInt64();
        Assert.InRange(end, 1, full.GetProperty("frames").GetInt64());

        // Cut one frame short the level is still running; cut on the frame itself it has ended there.
        var before = RunToSummary(new RunOptions { ReplayFile = replay, Seed = 5, Frames = (int)end - 1, DataDir = Path.Combine(_dir, "before") });
        Assert.NotEqual("Over", before.GetProperty("stage").GetString());
        Assert.Equal(0, before.GetProperty("levels").GetArrayLength());
        var at = RunToSummary(new RunOptions { ReplayFile = replay, Seed = 5, Frames = (int)end, DataDir = Path.Combine(_dir, "at") });
        Assert.Equal("Over", at.GetProperty("stage").GetString());
        Assert.Equal(end, Assert.Single(at.GetProperty("levels").EnumerateArray()).GetProperty("endFrame").GetInt64());
    }

    [Fact]
    public void ValidationPassesTheShippedLevelsAndNamesWhatBreaksAnother()
    {
        var ok = new StringWriter();
        Assert.Equal(0, GameRunner.ValidateLevels(new RunOptions { DataDir = _dir }, ok));
        Assert.Contains("Level/Level1: ok", ok.ToString());

        var assets = Path.Combine(_dir, "assets", "Resources", "Level");
        Directory.CreateDirectory(assets);
        // This level carries two separate mistakes, no runner and a door without a side, so the
        // report must name both rather than stop at the first.
        File.WriteAllText(Path.Combine(assets, "Level2.template.json"), """
        { "components": [ { "type": "LevelBehaviour" } ],
          "children": [ { "name": "Door", "components": [ { "type": "BoxCollider", "isTrigger": true }, { "type": "ChangeNumberDoor", "leftDoorChangeNumber": 3 } ] } ] }
        """);
        var bad = new StringWriter();
        Assert.Equal(1, GameRunner.ValidateLevels(new RunOptions { DataDir = _dir, AssetsDir = Path.Combine(_dir, "assets") }, bad));
        var text = bad.ToString();
        Assert.Contains("Level/Level2: FAILED", text);
        Assert.Contains("no runner", text);
        Assert.Contains("number door 'Door' has no side", text);
        // Only Level2 was written to the assets directory, so this shows that the other levels are
        // still found and that checking continues after a failure.
        Assert.Contains("Level/Level3: ok", text);
    }
}
