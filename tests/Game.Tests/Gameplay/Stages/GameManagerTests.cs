/*
 * Checks the game manager in the real start scene: stage changes, the panels at the end of a run,
 * and the coin count kept in the settings. Boot loads the scene and runs one frame, after which
 * the tests reach the managers through their static VInstance. A stage is changed through
 * ChangeState, and its effects show on the runner or in UIManager. Coins are added by key C and
 * stored under MoneyNumber.
 */
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Timing;
using VeskFramework;

namespace Game.Tests.Gameplay.Stages;

public class GameManagerTests
{
    /// <summary>
    /// The caller owns the returned host and disposes of it with using.
    /// </summary>
    private static GameplayHost Boot()
    {
        var g = new GameplayHost();
        g.Engine.LoadScene("Scenes/Start");
        g.Step();
        return g;
    }

    /// <summary>
    /// Looked up afresh at each access through the current level, so it works only once a level is
    /// loaded.
    /// </summary>
    private static PlayerController Runner => LevelManager.VInstance!.currentLevel!.SceneObject.GetInChildren<PlayerController>()!;

    [Fact]
    public void Play_starts_the_runner_and_each_Distribute_doubles_its_speed()
    {
        using var g = Boot();
        var runner = Runner;
        float speed = runner.speed;
        Assert.Equal(GameStage.Ready, GameManager.VInstance!.gameStage);
        Assert.Equal(60, Clock.TargetFrameRate);
        Assert.False(runner.canMove);

        GameManager.VInstance.ChangeState(GameStage.Play);
        // Entering Play again must leave the speed alone.
        GameManager.VInstance.ChangeState(GameStage.Play);
        Assert.True(runner.canMove);
        Assert.Equal(speed, runner.speed);

        GameManager.VInstance.ChangeState(GameStage.Distribute);
        // A repeated Distribute is not ignored: two calls double the speed twice, giving four
        // times the start value.
        GameManager.VInstance.ChangeState(GameStage.Distribute);
        Assert.Equal(4f * speed, runner.speed);
        Assert.Equal(GameStage.Distribute, GameManager.VInstance.gameStage);
    }

    [Fact]
    public void Over_shows_the_confetti_at_once_and_swaps_it_for_the_victory_panel_after_one_and_a_half_seconds()
    {
        using var g = Boot();
        GameManager.VInstance!.ChangeState(GameStage.Over);
        Assert.True(UIManager.VInstance!.GetPanel<ConfettiPanel>(out var confetti));
        Assert.True(confetti!.isShowing);
        Assert.False(UIManager.VInstance.GetPanel<VictoryPanel>(out _));

        g.RunSeconds(1.4f);
        Assert.True(confetti.isShowing);
        // With 1.4 s already gone, the panel has 0.2 s to appear, so the swap must fall between
        // 1.4 s and 1.6 s.
        Assert.True(g.RunUntil(() => UIManager.VInstance.GetPanel<VictoryPanel>(out var v) && v!.isShowing, 0.2f));
        Assert.False(confetti.isShowing);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void Key_C_adds_1000_coins_saved_and_read_back_by_the_next_start()
    {
        using var g = Boot();
        Assert.Equal(0, GameManager.VInstance!.coinNumber.Value);
        g.Test.Host.PressKey(Key.C);
        g.Step();
        Assert.Equal(1000, GameManager.VInstance.coinNumber.Value);
        Assert.Equal(1000, g.Engine.Settings.GetInt("MoneyNumber"));
        // The settings must be on disk before the next host, which shares the same persistent
        // path, reads them.
        g.Engine.Settings.Flush();

        using var next = new HeadlessHost(new EngineOptions { PersistentPath = g.Test.PersistentPath, LogToConsole = false });
        next.Engine.LoadScene("Scenes/Start");
        next.Step();
        // VInstance now gives the manager of the second host, so the 1000 here was read from the
        // saved settings.
        Assert.Equal(1000, GameManager.VInstance!.coinNumber.Value);
    }

    /// <summary>
    /// Rows give the stored and the expected coins. 2147483000 plus 1000 would be 2147484000, above
    /// the int limit of 2147483647, so the count stops at that limit; a count already there stays.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(2147483000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Key_C_saturates_at_the_largest_count_instead_of_wrapping_negative(int stored, int expected)
    {
        using var g = new GameplayHost();
        // The value is stored before the scene loads, because the manager takes its count from the
        // settings when it starts.
        g.Engine.Settings.SetInt("MoneyNumber", stored);
        g.Engine.LoadScene("Scenes/Start");
        g.Step();
        g.Test.Host.PressKey(Key.C);
        g.Step();
        Assert.Equal(expected, GameManager.VInstance!.coinNumber.Value);
        Assert.Equal(expected, g.Engine.Settings.GetInt("MoneyNumber"));
    }
}
