using Game.Tests.Gameplay.Support;
using VeskFramework;

namespace Game.Tests.Gameplay.Startup;

/// <summary>The level loop runs over the level templates present, not over a fixed three.</summary>
public class LevelCountTests
{
    /// <summary>A level that loads: the shipped level 1 under another name.</summary>
    private static string LevelNamed(string name) =>
        $$"""{ "template": "Level/Level1", "name": "{{name}}" }""";

    private static GameplayHost Boot(int stored, params int[] extraLevels)
    {
        var g = new GameplayHost();
        foreach (int n in extraLevels)
            g.WriteResource($"Level/Level{n}.template.json", LevelNamed($"Extra{n}"));
        g.Engine.Settings.SetInt("Level", stored);
        g.Engine.LoadScene("Scenes/Start");
        g.Step();
        return g;
    }

    private static string LevelName => LevelManager.VInstance!.currentLevel!.Name;

    [Theory]
    // Levels 4 and 5 added: a stored 5 is played, and completing it wraps to 1.
    [InlineData(new[] { 4, 5 }, 5, "Extra5(Copy)", 5)]
    [InlineData(new[] { 4, 5 }, 6, "Level1(Copy)", 1)]
    // A gap ends the loop: without a level 4, level 5 is never reached.
    [InlineData(new[] { 5 }, 5, "Level1(Copy)", 1)]
    [InlineData(new[] { 5 }, 3, "Level3(Copy)", 3)]
    public void The_highest_level_is_the_last_of_the_consecutive_templates(int[] extra, int stored, string shown, int saved)
    {
        using var g = Boot(stored, extra);
        Assert.Equal(shown, LevelName);
        Assert.Equal(saved, g.Engine.Settings.GetInt("Level"));
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void A_pack_of_five_is_played_in_order_before_it_wraps()
    {
        using var g = Boot(1, 4, 5);
        var seen = new List<string> { LevelName };
        for (int i = 0; i < 5; i++)
        {
            LevelManager.VInstance!.LevelCompleted().ShowLevel(-1);
            g.Step();
            seen.Add(LevelName);
        }
        Assert.Equal(["Level1(Copy)", "Level2(Copy)", "Level3(Copy)", "Extra4(Copy)", "Extra5(Copy)", "Level1(Copy)"], seen);
        Assert.Equal(5, LevelManager.HighestLevelPresent());
    }

    [Fact]
    public void The_shipped_assets_alone_hold_three_levels()
    {
        using var g = Boot(1);
        Assert.Equal(3, LevelManager.HighestLevelPresent());
    }
}
