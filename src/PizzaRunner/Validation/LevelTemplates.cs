using System.Globalization;
using PizzaRunner.Platform.Core;
using VeskFramework;

namespace PizzaRunner.Validation;

/// <summary>Finds the level templates present: Level1, Level2, ... up to the first number without one.</summary>
public static class LevelTemplates
{
    public static string PathOf(int level) => "Level/Level" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number of the last level the game itself would play before it wraps.</summary>
    public static int HighestConsecutive(Engine engine) => LevelManager.HighestLevelPresent(engine.Resources);

    public static int HighestConsecutive(string? assetsDir)
    {
        // A folder that does not exist: this engine only looks at templates, and must read no one's settings.
        var unused = Path.Combine(Path.GetTempPath(), "pizzarunner-levels-" + Guid.NewGuid().ToString("N"));
        var options = GameRunner.MakeEngineOptions(new RunOptions { DataDir = unused, AssetsDir = assetsDir });
        options.LogToFile = false;
        options.LogToConsole = false;
        using var engine = new Engine(options);
        return HighestConsecutive(engine);
    }
}
