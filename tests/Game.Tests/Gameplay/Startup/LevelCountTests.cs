using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Templates;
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

    /// <summary>Which level template the shown level was made from (copies are named after their template's root).</summary>
    private static string LevelName => LevelManager.VInstance!.currentLevel!.Name;

    private static string Copy(GameplayHost g, int level) =>
        g.Engine.Resources.Load<Template>($"Level/Level{level}")!.Prototype.Name + "(Copy)";

    [Theory]
    // Levels 4 and 5 added: a stored 5 is played, and a 6 (level 5 completed) wraps to 1.
    [InlineData(new[] { 4, 5 }, 5, 5)]
    [InlineData(new[] { 4, 5 }, 6, 1)]
    // A gap ends the loop: without a level 4, level 5 is never reached.
    [InlineData(new[] { 5 }, 5, 1)]
    [InlineData(new[] { 5 }, 3, 3)]
    public void The_highest_level_is_the_last_of_the_consecutive_templates(int[] extra, int stored, int shown)
    {
        using var g = Boot(stored, extra);
        Assert.Equal(Copy(g, shown), LevelName);
        Assert.Equal(shown, g.Engine.Settings.GetInt("Level"));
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
        Assert.Equal([Copy(g, 1), Copy(g, 2), Copy(g, 3), "Extra4(Copy)", "Extra5(Copy)", Copy(g, 1)], seen);
        Assert.Equal(5, LevelManager.HighestLevelPresent());
    }

    [Fact]
    public void The_shipped_assets_alone_hold_three_levels()
    {
        using var g = Boot(1);
        Assert.Equal(3, LevelManager.HighestLevelPresent());
    }
}
