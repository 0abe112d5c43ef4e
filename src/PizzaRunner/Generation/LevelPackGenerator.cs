using System.Globalization;
using System.Text;

namespace PizzaRunner.Generation;

/// <summary>
/// Makes a pack of levels: each level is designed from a seed derived from the pack's seed, its place and
/// the attempt, written to a scratch folder and refereed there; only a level that passes is written to
/// the pack, and one that fails is designed again from the next derived seed.
/// </summary>
public sealed class LevelPackGenerator
{
    /// <summary>Designs tried per level before the pack is given up.</summary>
    public const int MostAttempts = 400;

    private readonly Func<string, int, IReadOnlyList<string>> _referee;

    /// <param name="referee">Given an assets folder and a level number, what is wrong with that level (empty: it passes).</param>
    public LevelPackGenerator(Func<string, int, IReadOnlyList<string>> referee) => _referee = referee;

    /// <summary>The path of a level template inside an assets folder.</summary>
    public static string LevelFile(string assetsDir, int level) =>
        Path.Combine(assetsDir, "Resources", "Level", "Level" + level.ToString(CultureInfo.InvariantCulture) + ".template.json");

    /// <summary>Writes levels 1 to <paramref name="count"/> under <paramref name="outDir"/>; false when some level found no design that passes.</summary>
    public bool Generate(int count, long seed, string outDir, TextWriter log)
    {
        string scratch = Path.Combine(Path.GetTempPath(), "pizza-runner-gen-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int level = 1; level <= count; level++)
            {
                var made = MakeLevel(level, count, seed, scratch, log);
                if (made is null)
                {
                    log.WriteLine($"Level {level}: no design passed in {MostAttempts} attempts; the pack stops at level {level - 1}.");
                    return false;
                }
                var (plan, text, attempts, refereed) = made.Value;
                var target = LevelFile(outDir, level);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.WriteAllText(target, text, new UTF8Encoding(false));
                log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"Level {level}: speed {plan.Speed}, {plan.StairsZ / plan.Speed:0.0} s to the stairs, {plan.Props.Count} props, planned idle {plan.PlannedIdleMost} / play {plan.PlannedPlayLeast} pizzas, {plan.PlannedDecisions} decisions (design {attempts}, refereed {refereed})"));
            }
            // Files are never removed here, but a level left from a longer pack would be played after this one.
            if (File.Exists(LevelFile(outDir, count + 1)))
                log.WriteLine($"Note: {LevelFile(outDir, count + 1)} was there before and is not part of this pack; the game plays it after level {count}.");
            return true;
        }
        finally
        {
            if (Directory.Exists(scratch))
                Directory.Delete(scratch, recursive: true);
        }
    }

    private (LevelPlan Plan, string Text, int Attempts, int Refereed)? MakeLevel(int level, int count, long seed, string scratch, TextWriter log)
    {
        int refereed = 0;
        for (int attempt = 0; attempt < MostAttempts; attempt++)
        {
            var rng = new GeneratorRandom(GeneratorRandom.Derive(seed, level, attempt));
            var plan = new LevelDesigner(level, count, rng).TryDesign();
            if (plan is null)
                continue;
            var text = LevelTemplateWriter.Write(plan);
            // Refereed as level 1 of a scratch folder: a level plays the same whatever its number, and
            // reaching level N in a fresh game would first load every level before it.
            var file = LevelFile(scratch, 1);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text, new UTF8Encoding(false));
            refereed++;
            var problems = _referee(scratch, 1);
            if (problems.Count == 0)
                return (plan, text, attempt + 1, refereed);
            log.WriteLine($"  level {level}, design {attempt + 1} rejected: {string.Join("; ", problems)}");
        }
        return null;
    }
}
