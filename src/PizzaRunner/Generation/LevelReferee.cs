using PizzaRunner.Platform.Core;
using PizzaRunner.Validation;

namespace PizzaRunner.Generation;

/// <summary>The checks a generated level must pass before it joins a pack: the level validator and the play rules of the level analysis.</summary>
public static class LevelReferee
{
    public static IReadOnlyList<string> Check(string assetsDir, int level)
    {
        var options = GameRunner.MakeEngineOptions(new RunOptions { AssetsDir = assetsDir, DataDir = Path.Combine(assetsDir, "data") });
        options.LogToFile = false;
        options.LogToConsole = false;
        var problems = new List<string>();
        using (var engine = new Engine(options))
        {
            Platform.Templates.ComponentTypes.Register(typeof(GameApp));
            problems.AddRange(LevelValidator.Validate(engine, LevelTemplates.PathOf(level)).Problems);
        }
        if (problems.Count == 0)
            problems.AddRange(PlayRules.Check(LevelAnalyzer.Analyze(assetsDir, level)));
        return problems;
    }
}
