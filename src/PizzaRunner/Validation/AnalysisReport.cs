/*
 * Runs the level analysis and hands its results on in up to three forms. Run takes the finished
 * list from LevelAnalyzer, prints the table, then writes the replays if a folder was given, and
 * last the summary if a target was given. WriteTable and ToJson each read that list and call
 * PlayRules.Check themselves, so neither needs the other to have run.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PizzaRunner.Validation;

/// <summary>The --analyze-levels command: a readable table, the JSON summary and the best runs' replay files.</summary>
public static class AnalysisReport
{
    /// <summary>Non-zero when a level could not be analysed (its errors say why); broken play rules are shown, not failed.</summary>
    public static int Run(RunOptions run, TextWriter output, TextWriter error)
    {
        var analyses = LevelAnalyzer.AnalyzeAll(run.AssetsDir);
        // An empty list does not end the run here: the table heading and a summary with empty
        // arrays still go out, and the exit code becomes 1.
        if (analyses.Count == 0)
            error.WriteLine("No level template Level1 was found.");
        // With "-" the JSON takes the output stream, so the table moves to the error stream and
        // the output stays parsable.
        bool summaryToOutput = run.SummaryPath == "-";
        var table = summaryToOutput ? error : output;
        WriteTable(analyses, table);
        if (run.ReplaysDir is { } dir)
        {
            try
            {
                Directory.CreateDirectory(dir);
                // A level whose analysis stopped early still gets a file, holding the idle run's
                // lines.
                foreach (var a in analyses)
                    File.WriteAllLines(Path.Combine(dir, $"Level{a.Level.ToString(CultureInfo.InvariantCulture)}.best.jsonl"), a.BestReplayLines);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"The replays could not be written to {dir}: {ex.Message}");
                // Leaves before the summary is written; the table is already out.
                return 1;
            }
        }
        if (run.SummaryPath is { } target)
        {
            var text = ToJson(analyses).ToJsonString(new JsonSerializerOptions { WriteIndented = false });
            if (summaryToOutput)
                output.WriteLine(text);
            else
                RunSummary.Write(ToJson(analyses), target);
        }
        // Any is false on an empty list, so having no levels needs its own test.
        bool failed = analyses.Count == 0 || analyses.Any(a => a.Errors.Count > 0);
        return failed ? 1 : 0;
    }

    public static void WriteTable(IReadOnlyList<LevelAnalysis> analyses, TextWriter output)
    {
        output.WriteLine("level  seconds  idle       best       built-in   decisions  play rules");
        foreach (var a in analyses)
        {
            var rules = PlayRules.Check(a);
            // Scores are padded to 9 characters: "12p box 3" just fits, and a three-digit count
            // pushes the later columns right.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{a.Level,5}  {a.Seconds,7:0.0}  {Score(a.Idle),-9}  {Score(a.Best),-9}  {Score(a.Autoplay),-9}  {a.Decisions,9}  {(rules.Count == 0 ? "met" : "broken")}"));
            foreach (var r in rules)
                output.WriteLine("       - " + r);
        }
    }

    private static string Score(LevelScore s) => string.Create(CultureInfo.InvariantCulture, $"{s.Pizzas}p box {s.Box}");

    public static JsonObject ToJson(IReadOnlyList<LevelAnalysis> analyses)
    {
        var levels = new JsonArray();
        var errors = new JsonArray();
        foreach (var a in analyses)
        {
            // Made anew for each level, since a JSON node can have only one parent.
            var rules = new JsonArray();
            foreach (var r in PlayRules.Check(a))
                rules.Add(JsonValue.Create(r));
            levels.Add((JsonNode)new JsonObject
            {
                ["level"] = a.Level,
                ["seconds"] = Math.Round(a.Seconds, 1),
                ["idle"] = ScoreJson(a.Idle),
                ["best"] = ScoreJson(a.Best),
                ["autoplay"] = ScoreJson(a.Autoplay),
                ["decisions"] = a.Decisions,
                ["playRules"] = rules,
            });
            // The levels' errors share one array, so the prefix, as in "Level2: ...", tells whose
            // each is.
            foreach (var e in a.Errors)
                errors.Add((JsonNode)$"Level{a.Level.ToString(CultureInfo.InvariantCulture)}: {e}");
        }
        return new JsonObject { ["levels"] = levels, ["errors"] = errors };
    }

    private static JsonObject ScoreJson(LevelScore s) => new() { ["pizzas"] = s.Pizzas, ["box"] = s.Box };
}
