using System.Globalization;
using System.Text;
using PizzaRunner;
using PizzaRunner.Play;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

namespace Game.Tests.Performance;

/// <summary>
/// A level shown again is the kept copy of its first showing, reset: the change to it makes almost
/// nothing, and the level plays exactly as a new copy of it would.
/// </summary>
public class WarmLevelChangeTests
{
    private const int Levels = 3;
    private const long Budget = 64 * 1024;

    // Reflective: the kept copies are reset and refilled by reflection, as where code cannot be compiled.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_to_a_level_played_once_allocates_at_most_64_KB(bool reflective) =>
        FieldCopier.RunByReflection(reflective, ChangesAllocateAtMostTheBudget);

    private static void ChangesAllocateAtMostTheBudget()
    {
        using var test = new GameTestHost();
        GameRunner.Boot(test.Engine);
        var levels = LevelManager.VInstance!;
        var shown = new Dictionary<int, LevelBehaviour>();
        // Two rounds with pizzas on both hands warm the templates, the pools and the copiers.
        for (int change = 0; change < 2 * Levels; change++)
        {
            ChangeLevel(test, levels);
            shown[levels.levelNumber] = levels.currentLevel!;
            var runner = levels.currentLevel!.SceneObject.GetInChildren<PlayerController>()!;
            for (int i = 0; i < 6; i++)
            {
                runner.AddPizza(-1);
                runner.AddPizza(1);
            }
            test.RunFrames(3);
            CompileWorker.WaitIdle();
        }

        var report = new StringBuilder();
        long most = 0;
        for (int change = 0; change < 2 * Levels; change++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            ChangeLevel(test, levels);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            most = Math.Max(most, allocated);
            report.Append(CultureInfo.InvariantCulture, $"level {levels.levelNumber}: {allocated} B; ");
            Assert.Same(shown[levels.levelNumber], levels.currentLevel);
            test.RunFrames(2);
        }
        Assert.Empty(test.Errors);
        Assert.True(most <= Budget, report.ToString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_shown_again_plays_frame_for_frame_as_a_new_copy_of_it(bool reflective)
    {
        (string Record, int Reused) keptRun = default;
        FieldCopier.RunByReflection(reflective, () => keptRun = Play(keepLevels: true));
        var (kept, reused) = keptRun;
        var (made, remade) = Play(keepLevels: false);
        // The second round's three levels and the first level shown after it come back as kept copies.
        Assert.Equal(Levels + 1, reused);
        Assert.Equal(0, remade);
        Assert.Equal(made, kept);
    }

    // Six levels by the built-in player, every frame written down: stage, coins, the runner's place and
    // the pizzas on each hand. Returns the record and how many levels came back as their earlier copy.
    private static (string Record, int Reused) Play(bool keepLevels)
    {
        using var test = new GameTestHost();
        var host = test.Host;
        GameRunner.Boot(test.Engine);
        var levels = LevelManager.VInstance!;
        levels.KeepsPlayedLevels = keepLevels;
        var session = new PlaySession(test.Engine, null, autoplay: true, levelsWanted: 2 * Levels);
        var record = new StringBuilder();
        var seen = new HashSet<LevelBehaviour>();
        int reused = 0;
        LevelBehaviour? shown = levels.currentLevel;
        seen.Add(shown!);
        for (int frame = 0; frame < 60 * 120 * 2 * Levels && !session.Done; frame++)
        {
            session.BeforeFrame();
            host.Step();
            session.AfterFrame();
            var current = levels.currentLevel;
            if (current != shown)
            {
                shown = current;
                if (!seen.Add(current!))
                    reused++;
                // The kept copies' resets are compiled before the next change, so that each comes back.
                CompileWorker.WaitIdle();
            }
            var game = GameManager.VInstance!;
            var runner = current!.SceneObject.GetInChildren<PlayerController>();
            record.Append(CultureInfo.InvariantCulture,
                $"{host.Frame} {levels.levelNumber} {game.gameStage} {game.coinNumber.Value} {runner?.Transform.Position:R} " +
                $"{runner?.leftHandController?.pizzas.Count} {runner?.rightHandController?.pizzas.Count}\n");
        }
        Assert.True(session.Done, $"the built-in player completed {session.Tracker.LevelsCompleted} of {2 * Levels} levels");
        Assert.Empty(test.Errors);
        return (record.ToString(), reused);
    }

    private static void ChangeLevel(GameTestHost test, LevelManager levels)
    {
        levels.LevelCompleted();
        levels.ShowLevel(-1);
        test.Host.Step();
    }
}
