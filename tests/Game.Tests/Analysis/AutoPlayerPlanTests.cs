using PizzaRunner;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Core;
using PizzaRunner.Play;
using PizzaRunner.Validation;

namespace Game.Tests.Analysis;

/// <summary>
/// The built-in player plans a level once and follows that plan; a level met again takes the plan it had.
/// A plan followed at the wrong frames leaves the run off its expected stacks, which shows here as an extra
/// search or a lower score on the level played the second time.
/// </summary>
public class AutoPlayerPlanTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pr-autoplan-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    /// <summary>The shipped game booted as the executable boots it, with the built-in player and a level tracker.</summary>
    private (HeadlessHost Host, LevelTracker Tracker, AutoPlayer Player) StartGame()
    {
        var options = GameRunner.MakeEngineOptions(new RunOptions { DataDir = _dir, Seed = 1 });
        options.LogToConsole = false;
        options.LogToFile = false;
        var host = new HeadlessHost(options);
        var tracker = new LevelTracker(host.Engine);
        var player = new AutoPlayer(host.Engine);
        GameRunner.Boot(host.Engine);
        return (host, tracker, player);
    }

    [Fact]
    public void Each_shipped_level_is_planned_once_and_the_level_after_the_wrap_plays_its_kept_plan_alike()
    {
        var (host, tracker, player) = StartGame();
        using var _ = host;
        for (long f = 0; f < 60L * 240 && tracker.LevelsCompleted < 4; f++)
        {
            player.BeforeFrame();
            host.Step();
            player.AfterFrame();
            tracker.AfterFrame();
        }

        var done = tracker.Finished;
        Assert.Equal([1, 2, 3, 1], done.Select(d => d.Level));
        Assert.All(done, d => Assert.Equal(7, d.ScoreBox));
        Assert.Equal(done[0].PizzaNumber, done[3].PizzaNumber);
        Assert.Equal(3, player.PlansSearched);
    }

    [Fact]
    public void A_run_that_leaves_its_plan_is_planned_again_from_where_it_is()
    {
        var (host, tracker, player) = StartGame();
        using var _ = host;
        long plannedAt = -1;
        for (long f = 0; f < 60L * 120 && tracker.LevelsCompleted < 1; f++)
        {
            player.BeforeFrame();
            host.Step();
            player.AfterFrame();
            tracker.AfterFrame();
            if (plannedAt < 0 && player.PlansSearched == 1)
                plannedAt = f;
            // Two seconds into the plan a pizza the plan knows nothing of lands on the right hand.
            if (f == plannedAt + 120)
                Scenes.FindFirst<PlayerController>()!.AddPizza(1);
        }

        Assert.Equal(1, tracker.LevelsCompleted);
        Assert.True(plannedAt >= 0, "the player never planned");
        Assert.True(player.PlansSearched >= 2, $"the player searched {player.PlansSearched} time(s): it kept following a plan the run had left");
    }

    public static TheoryData<string, string, long, string, long, bool> Keys => new()
    {
        { "the same stacks and delay", "tKt|K", 2, "tKt|K", 2, true },
        { "one pizza thick on one side only", "tKt|K", 2, "tKt|t", 2, false },
        { "the same pizzas split otherwise", "tt|t", 0, "t|tt", 0, false },
        { "another delay", "t|t", 0, "t|t", 1, false },
        { "long stacks alike", new string('t', 40) + "|" + new string('K', 35), 0, new string('t', 40) + "|" + new string('K', 35), 0, true },
        { "long stacks apart past the first 32", new string('t', 40) + "|", 0, new string('t', 35) + "K" + new string('t', 4) + "|", 0, false },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Search_states_are_one_exactly_when_stacks_and_delay_agree(string what, string a, long delayA, string b, long delayB, bool same)
    {
        var ka = new SearchStateKey(Stacks(a), delayA);
        var kb = new SearchStateKey(Stacks(b), delayB);
        Assert.True(same == ka.Equals(kb), what);
        if (same)
            Assert.Equal(ka.GetHashCode(), kb.GetHashCode());
    }

    private static StackModel Stacks(string text)
    {
        var model = new StackModel();
        var sides = text.Split('|');
        foreach (var c in sides[0])
            model.Left.Add(c == 'K');
        foreach (var c in sides[1])
            model.Right.Add(c == 'K');
        return model;
    }
}
