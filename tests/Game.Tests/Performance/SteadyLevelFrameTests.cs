using System.Text;
using PizzaRunner;
using PizzaRunner.Play;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.Performance;

/// <summary>
/// The shipped game, booted as the executable boots it and played by the built-in player: after a first
/// round through every level, each frame of the second round is measured alone, doors, customers, the
/// finale and the victory panel included. The only frames left out are the level changes themselves.
/// </summary>
public class SteadyLevelFrameTests
{
    private const int Levels = 3;

    [Fact]
    public void Every_frame_of_a_level_played_once_allocates_no_managed_memory()
    {
        using var test = new GameTestHost();
        var host = test.Host;
        GameRunner.Boot(test.Engine);
        var session = new PlaySession(test.Engine, null, autoplay: true, levelsWanted: 2 * Levels);

        LevelBehaviour? shown = LevelManager.VInstance!.currentLevel;
        int levelsShown = 1;
        int measured = 0, changes = 0;
        long bytes = 0;
        var stagesSeen = new HashSet<GameStage>();
        var offenders = new StringBuilder();
        for (int frame = 0; frame < 60 * 120 * 2 * Levels && !session.Done; frame++)
        {
            session.BeforeFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            session.AfterFrame();

            var current = LevelManager.VInstance!.currentLevel;
            bool levelChanged = current != shown;
            if (levelChanged)
            {
                shown = current;
                levelsShown++;
            }
            // Levels 1..3 are the first round; the second round starts with the change to level 1 again.
            if (levelsShown <= Levels)
                continue;
            if (levelChanged)
            {
                changes++;
                continue;
            }
            measured++;
            stagesSeen.Add(GameManager.VInstance!.gameStage);
            if (allocated != 0)
            {
                bytes += allocated;
                if (offenders.Length < 2000)
                    offenders.Append($"frame {host.Frame} (level {LevelManager.VInstance.levelNumber}, {GameManager.VInstance.gameStage}): {allocated} B; ");
            }
        }

        Assert.True(session.Done, $"the built-in player completed {session.Tracker.LevelsCompleted} of {2 * Levels} levels");
        Assert.Empty(test.Errors);
        // Four level changes were left out (into the second round, to levels 2 and 3, and on past it);
        // every frame between them, from the tap through the doors and customers to the victory panel,
        // was measured.
        Assert.Equal(Levels + 1, changes);
        Assert.Superset(new HashSet<GameStage> { GameStage.Play, GameStage.Distribute, GameStage.Over }, stagesSeen);
        Assert.True(measured > 4000, $"only {measured} frames measured");
        Assert.True(bytes == 0, $"{bytes} B allocated in {measured} frames: {offenders}");
    }

    [Fact]
    public void Pizzas_lent_to_a_level_go_back_to_their_pools_when_the_level_is_replaced()
    {
        using var test = new GameTestHost();
        GameRunner.Boot(test.Engine);
        test.RunFrames(5);
        var levels = LevelManager.VInstance!;
        var runner = levels.currentLevel!.SceneObject.GetInChildren<PlayerController>()!;
        for (int i = 0; i < 3; i++)
        {
            runner.AddPizza(-1);
            runner.AddPizza(1);
        }
        test.RunFrames(2);
        var pizzas = runner.leftHandController!.pizzas.Concat(runner.rightHandController!.pizzas).ToList();
        var layers = pizzas.SelectMany(p => p.pizzaMaterialsDic.Values).ToList();
        Assert.Equal(6, pizzas.Count);
        Assert.Equal(6, layers.Count);

        levels.ShowLevel(2);
        test.RunFrames(2);

        var pools = ObjectPoolManager.VInstance!;
        var idle = pools.objectPoolDic.Values.SelectMany(p => p.poolQueue).ToHashSet();
        foreach (var copy in pizzas.Select(p => p.SceneObject).Concat(layers.Select(l => l.SceneObject)))
        {
            Assert.True(EngineObject.Exists(copy), $"{copy.Name} was destroyed with its level");
            Assert.False(copy.ActiveSelf);
            Assert.Contains(copy, idle);
        }
        Assert.Empty(pools.objectPoolDic.Values.SelectMany(p => p.spawnPoolList));
        Assert.Empty(test.Errors);
    }
}
