using PizzaRunner.Validation;
using static Game.Tests.Analysis.FixtureLevels;

namespace Game.Tests.Analysis;

/// <summary>
/// The analysis on small levels whose scores are worked out by hand. Every figure comes from real headless
/// runs: idle and best are played, and the analysis itself reports it when the rules model and a real run
/// disagree, so a wrong effect in the model fails here as an error.
/// </summary>
public class LevelAnalyzerTests : IDisposable
{
    private readonly FixtureLevels _levels = new();

    public void Dispose() => _levels.Dispose();

    public static TheoryData<string, string[], int, int, int> HandWorkedLevels => new()
    {
        // L2 R1 from the loose pizzas; the pair takes 3 on the left and gives 2 on the right.
        // Idle: L0 R3. Best: both left pizzas go right first, R5.
        { "one door pair", [Loose(-1.5f, 10), Loose(1.5f, 13), Loose(-1.5f, 16), DoorPair(32, -3, 2)], 3, 5, 1 },
        // Six on the left, a door of 0 on the right; bars 0.7 high keep three thin pizzas a side.
        // Idle keeps 3; sharing three to the right keeps 6.
        { "a trap bar that makes sharing pay", [DoorPair(14, 6, 0), TrapPair(34, 0.7f, 0.7f)], 3, 6, 1 },
        // Seven on the left, the loose pizza lies on the right, a left bar 1.1 high keeps five.
        // Idle: L5 R1. Best: two more to the right, L5 R3.
        { "a loose pizza on the far side", [DoorLeft(14, 7), Loose(1.5f, 26), TrapLeft(40, 1.1f)], 6, 8, 1 },
    };

    [Theory]
    [MemberData(nameof(HandWorkedLevels))]
    public void The_search_finds_the_best_worked_out_by_hand_and_a_real_run_of_it_agrees(string what, string[] props, int idle, int best, int decisions)
    {
        _levels.Write(1, props);
        var a = LevelAnalyzer.Analyze(_levels.Dir, 1);
        Assert.True(a.Errors.Count == 0, what + ": " + string.Join("; ", a.Errors));
        Assert.Equal(idle, a.Idle.Pizzas);
        Assert.Equal(best, a.Best.Pizzas);
        Assert.Equal(decisions, a.Decisions);
        Assert.Equal(Math.Clamp(best - 4, 0, 7), a.Best.Box);
        Assert.True(a.Autoplay.Pizzas >= idle && a.Autoplay.Pizzas <= best, $"{what}: the built-in player carried {a.Autoplay.Pizzas}");
    }

    [Fact]
    public void The_swipe_rate_limits_the_best_when_the_gap_is_short()
    {
        // The same bars, but 3 units (22 frames) after the door: its six pizzas land over six frames, and
        // the press that follows leaves room for one move (7 frames) before the bars, not three.
        _levels.Write(1, DoorPair(30, 6, 0), TrapPair(33, 0.7f, 0.7f));
        var a = LevelAnalyzer.Analyze(_levels.Dir, 1);
        Assert.Empty(a.Errors);
        Assert.Equal(3, a.Idle.Pizzas);
        Assert.Equal(4, a.Best.Pizzas);
    }

    [Fact]
    public void Every_level_template_present_is_analysed_and_a_level_that_never_ends_is_an_error()
    {
        _levels.Write(1, DoorPair(20, 2, 2));
        _levels.Write(2, DoorPair(20, 1, 1));
        // Level 3 of the folder: its customers want nothing, so no run ends.
        _levels.WriteRaw(3, File.ReadAllText(Path.Combine(_levels.Dir, "Resources", "Level", "Level1.template.json"))
            .Replace("\"needNumber\": 10", "\"needNumber\": 0").Replace("\"needNumber\": 20", "\"needNumber\": 0"));
        var all = LevelAnalyzer.AnalyzeAll(_levels.Dir);
        Assert.Equal([1, 2, 3], all.Select(a => a.Level));
        Assert.Equal(4, all[0].Best.Pizzas);
        Assert.Equal(2, all[1].Best.Pizzas);
        Assert.Contains(all[2].Errors, e => e.Contains("did not end", StringComparison.Ordinal));
        Assert.NotEmpty(PlayRules.Check(all[2]));
    }
}
