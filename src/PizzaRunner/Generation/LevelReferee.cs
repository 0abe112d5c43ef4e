using PizzaRunner.Platform.Core;
using PizzaRunner.Validation;

namespace PizzaRunner.Generation;

/// <summary>
/// The checks a generated level must pass before it joins a pack: what --validate-levels fails a level
/// for, and, where the shipped tools only warn, the play rules of the level analysis.
/// </summary>
public static class LevelReferee
{
    public static IReadOnlyList<string> Check(string assetsDir, int level)
    {
        var options = GameRunner.MakeEngineOptions(new RunOptions { AssetsDir = assetsDir, DataDir = Path.Combine(assetsDir, "data") });
        options.LogToFile = false;
        options.LogToConsole = false;
        LevelReport report;
        using (var engine = new Engine(options))
        {
            GameRunner.RegisterComponentAssemblies();
            report = LevelValidator.Validate(engine, LevelTemplates.PathOf(level));
        }
        if (!report.Ok)
            return report.Problems;
        var analysis = LevelAnalyzer.Analyze(assetsDir, level);
        var problems = new List<string>(LevelValidator.WithAnalysis(report, analysis).Problems);
        foreach (var rule in PlayRules.Check(analysis))
            if (!problems.Contains(rule))
                problems.Add(rule);
        return problems;
    }
}
