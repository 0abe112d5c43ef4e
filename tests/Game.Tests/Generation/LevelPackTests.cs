/*
 * Generates level packs into a temporary folder and checks them from several sides: equal seeds
 * give equal files, each level passes the validator and the play rules, and the built-in player
 * gets through a pack in order. Most tests go through Generate, which uses the real referee. One
 * test passes its own referee to see how rejected candidates are handled, and the last runs the
 * command with arguments it must refuse.
 */
using System.Text.Json;
using PizzaRunner;
using PizzaRunner.Generation;
using PizzaRunner.Validation;

namespace Game.Tests.Generation;

/// <summary>Packs made with the real referee (the level validator and the play rules of the level analysis).</summary>
public sealed class LevelPackTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each has its own folder.
    /// Nothing creates it up front, which the test of the refused commands relies on.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pr-gen-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Fails the test with the generator's log when no pack could be made, so callers can take the
    /// returned folder as complete.
    /// </summary>
    private string Generate(int count, long seed, string name)
    {
        var dir = Path.Combine(_root, name);
        var log = new StringWriter();
        Assert.True(new LevelPackGenerator(LevelReferee.Check).Generate(count, seed, dir, log), log.ToString());
        return dir;
    }

    /// <summary>
    /// Level numbers start at 1, so index 0 of the result holds level 1.
    /// </summary>
    private static string[] Files(string dir, int count) =>
        Enumerable.Range(1, count).Select(n => File.ReadAllText(LevelPackGenerator.LevelFile(dir, n))).ToArray();

    [Fact]
    public void The_same_seed_writes_the_same_bytes_and_another_seed_another_pack()
    {
        var first = Files(Generate(3, 42, "a"), 3);
        var again = Files(Generate(3, 42, "b"), 3);
        var other = Files(Generate(3, 43, "c"), 3);
        Assert.Equal(first, again);
        // Compared level by level, since two packs would already count as different if a single
        // level differed.
        for (int i = 0; i < 3; i++)
            Assert.NotEqual(first[i], other[i]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_level_of_a_pack_passes_validation_and_the_play_rules_where_it_stands_in_the_pack(long seed)
    {
        // Three levels span the pack's whole rise in difficulty, from the first level's to the last's.
        var dir = Generate(3, seed, "pack");
        var run = new RunOptions { AssetsDir = dir, DataDir = Path.Combine(_root, "data") };
        var report = new StringWriter();
        // The validator answers with an exit code, 0 for success; its report becomes the failure
        // message.
        Assert.True(GameRunner.ValidateLevels(run, report) == 0, report.ToString());
        var analyses = LevelAnalyzer.AnalyzeAll(dir);
        Assert.Equal(3, analyses.Count);
        foreach (var a in analyses)
        {
            Assert.Empty(PlayRules.Check(a));
            // Readable like the shipped templates: the document parses as plain JSON, one entry per line or two.
            var text = File.ReadAllText(LevelPackGenerator.LevelFile(dir, a.Level));
            using var doc = JsonDocument.Parse(text);
            Assert.All(text.Split('\n'), line => Assert.True(line.Length <= 200, line));
            AssertTowerStandsBeyondEveryStop(doc.RootElement);
        }
    }

    /// <summary>
    /// The finale raises the runner in front of the score tower, so no box may stand where the runner can
    /// still be walking: while a customer takes its rounds (0.1 s each) it walks on at twice its speed.
    /// </summary>
    private static void AssertTowerStandsBeyondEveryStop(JsonElement level)
    {
        // The runner must come before the customers among the children, because speed is 0 until
        // it has been read and a customer's stretch is computed at once.
        double speed = 0, gradeZ = 0, farthest = 0;
        foreach (var child in level.GetProperty("children").EnumerateArray())
        {
            // Children without a template are not among the props looked for here, so they are
            // skipped.
            if (!child.TryGetProperty("template", out var template))
                continue;
            double z = child.GetProperty("position")[2].GetDouble();
            switch (template.GetString())
            {
                case "Characters/Runner":
                    speed = child.GetProperty("overrides").GetProperty("#PlayerController").GetProperty("speed").GetDouble();
                    break;
                case "Props/Grade":
                    gradeZ = z;
                    break;
                case "Characters/Customer":
                    double need = child.GetProperty("overrides").GetProperty("#Client").GetProperty("needNumber").GetDouble();
                    // The customer's need is rounded up to whole rounds. With a customer at z 50,
                    // a need of 3 and a speed of 4, the runner may get to 50 + 3 * 0.1 * 2 * 4 =
                    // 52.4, and the tower must then stand beyond 52.9.
                    farthest = Math.Max(farthest, z + Math.Ceiling(need) * 0.1 * 2 * speed);
                    break;
            }
        }
        // Without a runner or a customer the distance check below would prove nothing, so both
        // must have been found.
        Assert.True(speed > 0 && farthest > 0);
        Assert.True(gradeZ > farthest + 0.5, $"the tower stands at z {gradeZ}, the runner may stop at {farthest}");
    }

    [Fact]
    public void A_candidate_the_referee_rejects_is_never_written_and_a_level_that_finds_none_stops_the_pack()
    {
        var dir = Path.Combine(_root, "out");
        var seen = new List<(string Text, bool Passed)>();
        // Rejects the first candidate of every level, and every candidate of level 2.
        var generator = new LevelPackGenerator((scratch, n) =>
        {
            string text = File.ReadAllText(LevelPackGenerator.LevelFile(scratch, n));
            // Candidates of one level are recognized by their first 40 characters. The search runs
            // before the candidate is added to seen, so the first of a level finds no match and
            // fails, while the second finds the first and passes, unless it is level 2.
            bool pass = !text.Contains("\"name\": \"Level2\"", StringComparison.Ordinal) && seen.Any(s => s.Text[..40] == text[..40]);
            seen.Add((text, pass));
            // An empty list of problems means the candidate is accepted.
            return pass ? [] : ["rejected"];
        });
        var log = new StringWriter();
        Assert.False(generator.Generate(3, 9, dir, log));
        Assert.Contains("Level 2: no design passed", log.ToString());

        var written = File.ReadAllText(LevelPackGenerator.LevelFile(dir, 1));
        // Single also proves that exactly one candidate passed: once level 1 had its design, no
        // further one was accepted for it.
        Assert.Equal(seen.Single(s => s.Passed).Text, written);
        Assert.NotEqual(seen[0].Text, written);
        Assert.Contains(seen, s => s.Text.Contains("\"name\": \"Level2\"", StringComparison.Ordinal));
        Assert.False(File.Exists(LevelPackGenerator.LevelFile(dir, 2)));
        // Level 3 is missing because the pack stops at level 2, not because its own candidates
        // were rejected.
        Assert.False(File.Exists(LevelPackGenerator.LevelFile(dir, 3)));
    }

    [Fact]
    public void The_built_in_player_plays_a_generated_pack_in_order_and_then_wraps()
    {
        var dir = Generate(4, 5, "pack");
        var summaryFile = Path.Combine(_root, "summary.json");
        // Six levels are asked of a pack of four, so the run has to wrap: 1, 2, 3, 4 and then 1,
        // 2.
        var run = new RunOptions { Headless = true, Autoplay = true, Levels = 6, AssetsDir = dir, DataDir = Path.Combine(_root, "data"), SummaryPath = summaryFile };
        var error = new StringWriter();
        Assert.True(GameRunner.RunHeadless(run, error) == 0, error.ToString());
        using var doc = JsonDocument.Parse(File.ReadAllText(summaryFile));
        var levels = doc.RootElement.GetProperty("levels").EnumerateArray().Select(l => l.GetProperty("level").GetInt32()).ToArray();
        Assert.Equal([1, 2, 3, 4, 1, 2], levels);
        Assert.Equal(0, doc.RootElement.GetProperty("errors").GetArrayLength());
    }

    [Theory]
    [InlineData(0, "pack", "1 or more")]
    [InlineData(-3, "pack", "1 or more")]
    [InlineData(2, null, "needs --out DIR")]
    public void The_command_refuses_a_pack_it_cannot_make_and_writes_nothing(int count, string? outName, string message)
    {
        var error = new StringWriter();
        var run = new RunOptions { GenerateLevels = count, OutDir = outName is null ? null : Path.Combine(_root, outName) };
        Assert.Equal(2, LevelPackCommand.Run(run, TextWriter.Null, error));
        Assert.Contains(message, error.ToString());
        // Checks the parent folder, so not even an empty output folder may have been made before
        // the refusal.
        Assert.False(Directory.Exists(_root));
    }
}
