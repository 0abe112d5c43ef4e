/*
 * Checks the level-pack options, runs the generator with LevelReferee.Check as its judge and
 * reports through the exit code: 2 for unusable options, 1 when some level found no passing
 * design, 0 for a whole pack.
 */
using System.Diagnostics;
using System.Globalization;

namespace PizzaRunner.Generation;

/// <summary>The command line's --generate-levels N --seed S --out DIR.</summary>
public static class LevelPackCommand
{
    /// <summary>The seed of a pack when --seed is not given.</summary>
    public const int DefaultSeed = 1;

    public static int Run(RunOptions run, TextWriter output, TextWriter error)
    {
        // A missing option and a count below 1 both fail this pattern, and count is an assigned
        // int from here on.
        if (run.GenerateLevels is not { } count || count < 1)
        {
            error.WriteLine("--generate-levels takes a number of levels, 1 or more.");
            return 2;
        }
        if (string.IsNullOrWhiteSpace(run.OutDir))
        {
            error.WriteLine("--generate-levels needs --out DIR, the folder the pack is written to.");
            return 2;
        }
        int seed = run.Seed ?? DefaultSeed;
        var wall = Stopwatch.StartNew();
        bool ok = new LevelPackGenerator(LevelReferee.Check).Generate(count, seed, run.OutDir, output);
        // After a stop, the levels written before the failing one stay in the folder.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{(ok ? "Wrote" : "Stopped after")} the pack of seed {seed} to {Path.Combine(run.OutDir, "Resources", "Level")} in {wall.Elapsed.TotalSeconds:0.0} s."));
        return ok ? 0 : 1;
    }
}
