/*
 * Boots the start scene on a GameplayHost and follows the level number through LevelManager, the
 * saved "Level" setting and the HUD text. The tests move between levels by a stored number, by
 * completing a level or by the keys N, R and L, and then compare the shown level with what was
 * saved. LevelName and HudText read the managers through their static VInstance, so they describe
 * the game booted last and need Boot, or an equal scene load, to have run first.
 */
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.Gameplay.Startup;

public class LevelFlowTests
{
    /// <summary>
    /// The number is stored before the scene loads, because the level is picked during the load and
    /// the first step. Null leaves the key absent, which is a different case from a stored 0: a
    /// fresh install writes nothing, while a stored 0 is replaced by 1.
    /// </summary>
    private static GameplayHost Boot(int? storedLevel = null)
    {
        var g = new GameplayHost();
        if (storedLevel is { } n)
            g.Engine.Settings.SetInt("Level", n);
        g.Engine.LoadScene("Scenes/Start");
        g.Step();
        return g;
    }

    private static string LevelName => LevelManager.VInstance!.currentLevel!.Name;

    /// <summary>
    /// Fails the test when the game panel is not there, so a missing HUD is not mistaken for a
    /// wrong text.
    /// </summary>
    private static string HudText()
    {
        Assert.True(UIManager.VInstance!.GetPanel<GamePanel>(out var hud));
        return hud!.LevelNumber_Tex.text;
    }

    [Fact]
    public void A_fresh_install_starts_level_1_under_the_level_root_and_writes_nothing()
    {
        using var g = Boot();
        Assert.Equal("Level1(Copy)", LevelName);
        Assert.Equal("LevelRoot", LevelManager.VInstance!.currentLevel!.Transform.Parent!.Name);
        Assert.Equal("LEVEL 1", HudText());
        Assert.False(g.Engine.Settings.HasKey("Level"));
        Assert.False(g.Engine.Settings.HasKey("MoneyNumber"));
        Assert.True(LevelManager.VInstance.Playing);
        Assert.NotNull(Scenes.FindObject("ObjectPoolManager")?.Get<ObjectPoolManager>());
        Assert.NotNull(Scenes.FindObject("[UI]")?.Get<UIManager>());
        Assert.NotNull(Scenes.FindObject("GameApp")?.Get<GodManager>());
        Assert.Empty(g.Errors);
    }

    [Theory]
    [InlineData(2, "Level2(Copy)", 2)]
    [InlineData(3, "Level3(Copy)", 3)]
    [InlineData(9, "Level1(Copy)", 1)]
    [InlineData(0, "Level1(Copy)", 1)]
    [InlineData(-5, "Level1(Copy)", 1)]
    [InlineData(int.MinValue, "Level1(Copy)", 1)]
    public void The_stored_level_is_shown_and_a_number_outside_the_levels_starts_again_at_1(int stored, string shown, int saved)
    {
        using var g = Boot(stored);
        Assert.Equal(shown, LevelName);
        // The corrected number is written back too: a stored 9 shows level 1 and reads 1
        // afterwards, while a stored 2 stays 2.
        Assert.Equal(saved, g.Engine.Settings.GetInt("Level"));
        Assert.Equal($"LEVEL {saved}", HudText());
    }

    [Fact]
    public void Completing_level_3_saves_4_and_the_next_load_shows_level_1_and_saves_1()
    {
        using var g = Boot(3);
        var heard = new List<string>();
        LevelManager.VInstance!.OnLevelNumberAltered(heard.Add);
        LevelManager.VInstance.LevelCompleted();
        Assert.False(LevelManager.VInstance.Playing);
        // Completing saves the next number without checking that such a level exists. The 4
        // becomes 1 only when ShowLevel(-1) picks the level to show.
        Assert.Equal(4, g.Engine.Settings.GetInt("Level"));
        LevelManager.VInstance.ShowLevel(-1);
        g.Step();
        Assert.Equal("Level1(Copy)", LevelName);
        Assert.Equal(1, g.Engine.Settings.GetInt("Level"));
        Assert.Equal("LEVEL 1", HudText());
        // The listener joins at level 3, so the list opens with that number, then gets 4 from the
        // completion and 1 from the wrap.
        Assert.Equal(["3", "4", "1"], heard);
    }

    [Fact]
    public void Keys_N_R_and_L_go_forward_reload_and_go_back_with_an_error_for_level_0()
    {
        using var g = Boot();
        var first = LevelManager.VInstance!.currentLevel!;
        g.Test.Host.PressKey(Key.N);
        g.Step();
        // The replaced level no longer exists as an engine object, although the C# reference to it
        // is still held.
        Assert.False(EngineObject.Exists(first));
        Assert.Equal("Level2(Copy)", LevelName);
        Assert.Equal(2, g.Engine.Settings.GetInt("Level"));

        // Lets the timer grow to about a second, so that the reload below can be told from a level
        // that simply kept running.
        g.RunSeconds(1f);
        var second = LevelManager.VInstance.currentLevel!;
        Assert.True(second.playTimer > 0.9f);
        g.Test.Host.PressKey(Key.R);
        g.Step();
        Assert.NotSame(second, LevelManager.VInstance.currentLevel);
        Assert.Equal("Level2(Copy)", LevelName);
        // A frame lasts 1/60 s, about 0.017, so the limit of 0.02 leaves room for one frame of
        // play after the reload.
        Assert.InRange(LevelManager.VInstance.currentLevel!.playTimer, 0f, 0.02f);

        // The first press goes from level 2 to 1, the second from 1 to 0, for which there is no
        // template.
        g.Test.Host.PressKey(Key.L);
        g.Step();
        g.Test.Host.PressKey(Key.L);
        g.Step();
        Assert.Equal(0, g.Engine.Settings.GetInt("Level"));
        Assert.Equal(["Not find Level/Level0"], g.Errors);
        // The failed load still removes level 1 and leaves no level in its place, yet the number 0
        // is saved and the manager goes on playing. That is why N can lead back to level 1.
        Assert.False(EngineObject.Exists(LevelManager.VInstance.currentLevel));
        Assert.True(LevelManager.VInstance.Playing);

        g.Test.Host.PressKey(Key.N);
        g.Step();
        Assert.Equal("Level1(Copy)", LevelName);
        Assert.Equal(1, g.Engine.Settings.GetInt("Level"));
    }

    [Fact]
    public void Key_L_below_level_1_stays_at_0_and_the_next_start_recovers()
    {
        using var g = Boot();
        // The first press goes from 1 to 0. The other two stay at 0 instead of reaching -1, and
        // each tries the load again, hence three equal errors.
        for (int i = 0; i < 3; i++)
        {
            g.Test.Host.PressKey(Key.L);
            g.Step();
        }
        Assert.Equal(0, g.Engine.Settings.GetInt("Level"));
        Assert.Equal(["Not find Level/Level0", "Not find Level/Level0", "Not find Level/Level0"], g.Errors);
        // The settings reach the disk in the background; a game that ends waits for them, as here.
        g.Engine.Settings.Flush();

        // A second game on the same persistent folder stands for the next start. From its scene
        // load on, LevelName and HudText read its managers, not those of the first game.
        using var next = new HeadlessHost(new EngineOptions { PersistentPath = g.Test.PersistentPath, LogToConsole = false });
        next.Engine.LoadScene("Scenes/Start");
        next.Step();
        Assert.Equal("Level1(Copy)", LevelName);
        Assert.Equal(1, next.Engine.Settings.GetInt("Level"));
        Assert.Equal("LEVEL 1", HudText());
        Assert.Empty(next.Engine.Capture.Messages(PizzaRunner.Platform.Logging.LogLevel.Error));
    }

    [Fact]
    public void The_level_timer_counts_only_while_a_level_is_playing_and_ending_it_twice_calls_back_once()
    {
        using var g = Boot();
        var level = LevelManager.VInstance!.currentLevel!;
        g.RunSeconds(0.5f);
        Assert.Equal(0.5f, level.playTimer, 1);
        int calls = 0;
        // Only the first call counts: the second, even with the opposite result, does not run its
        // callback, so calls stays at 1.
        level.LevelOver(true, () => calls++);
        level.LevelOver(false, () => calls++);
        Assert.Equal(1, calls);
        float stopped = level.playTimer;
        g.RunSeconds(0.5f);
        Assert.Equal(stopped, level.playTimer);
        // PlayStart sets the same level's timer going again from where it stopped.
        LevelManager.VInstance.PlayStart();
        g.RunSeconds(0.25f);
        Assert.True(level.playTimer > stopped);
    }

    [Fact]
    public void Level_order_loads_by_number_without_wrapping()
    {
        using var g = Boot();
        var order = new LevelOrder();
        Assert.Equal("Level2", order.GetLevelObj(2)!.Prototype.Name);
        // Level 4 is one past the shipped three. LevelOrder answers null and logs an error where
        // the manager would wrap to 1, and the manager's own number is left alone.
        Assert.Null(order.GetLevelObj(4));
        Assert.Equal(["Not find Level/Level4"], g.Errors);
        Assert.Equal(1, LevelManager.VInstance!.levelNumber);
    }
}
