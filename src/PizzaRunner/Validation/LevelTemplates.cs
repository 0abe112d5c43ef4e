using System.Globalization;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Templates;

namespace PizzaRunner.Validation;

/// <summary>Finds the level templates present: Level1, Level2, ... up to the first number without one.</summary>
public static class LevelTemplates
{
    /// <summary>A guard against a folder that claims more levels than anyone would analyse at once.</summary>
    public const int MostLevels = 10_000;

    public static string PathOf(int level) => "Level/Level" + level.ToString(CultureInfo.InvariantCulture);

    public static int HighestConsecutive(Engine engine)
    {
        int n = 0;
        while (n < MostLevels && engine.Resources.Exists(PathOf(n + 1), typeof(Template)))
            n++;
        return n;
    }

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
