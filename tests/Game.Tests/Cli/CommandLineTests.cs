/*
 * Runs the program's entry point in-process with chosen arguments and checks the exit code and the
 * text written to each stream. Two tables drive most of it: one of requests that must be refused
 * with code 2 before anything runs, one of options that only earn a warning. The remaining tests
 * cover the help and version text, a default data folder that cannot be made, and a crash while
 * the engine is built. They share a temporary folder, an ordinary file inside it, and a static
 * hook on GameRunner that has to be cleared after use.
 */
using System.Text.RegularExpressions;
using PizzaRunner;

namespace Game.Tests.Cli;

/// <summary>What the command line refuses, warns about and states, as a player sees it on the terminal.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives every case its own
    /// folder and no case sees what another wrote.
    /// </summary>
    private readonly string _dir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "pr-args-" + Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>
    /// An ordinary file that the cases name where a folder is needed, either as the path itself or
    /// as a parent in it, as in a-file/data.
    /// </summary>
    public CommandLineTests() => File.WriteAllText(Path.Combine(_dir, "a-file"), "not a folder");

    public void Dispose()
    {
        // The hook is static and outlives this instance. Left set, it would throw in whichever
        // test next builds an engine.
        GameRunner.BeforeEngineBuilt = null;
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Calls Program.Run with a separate writer for each stream, so a test can require that a
    /// refusal leaves standard output empty.
    /// </summary>
    private (int code, string output, string error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The theory tables are static and cannot know the folder of the instance that runs them,
        // so they write {tmp} and it is filled in here: {tmp}/d becomes the folder d under _dir.
        var expanded = args.Select(a => a.Replace("{tmp}", _dir, StringComparison.Ordinal)).ToArray();
        int code = Program.Run(expanded, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Trimming also strips the carriage return of Windows line ends, and blank lines are dropped,
    /// so index 0 is the first line with text.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    // A .NET type name as the parser would print it: System.Int32, System.Nullable`1[...].
    private static readonly Regex TypeName = new(@"System\.[A-Z]|`\d", RegexOptions.CultureInvariant);

    /// <summary>
    /// Each row pairs the start of the expected first error line with the arguments that cause it.
    /// Rows that get past number parsing name {tmp}/d as data folder, so that the test can look
    /// there for traces of a run.
    /// </summary>
    public static TheoryData<string, string[]> Refused => new()
    {
        { "--data-dir takes a path, not an empty one.", ["--headless", "--data-dir", ""] },
        { "--assets takes a path, not an empty one.", ["--headless", "--assets", "", "--data-dir", "{tmp}/d"] },
        { "--replay takes a path, not an empty one.", ["--headless", "--replay", "", "--data-dir", "{tmp}/d"] },
        { "--summary takes a path, not an empty one.", ["--headless", "--summary", "", "--data-dir", "{tmp}/d"] },
        { "--screenshot takes a path, not an empty one.", ["--screenshot", "", "--data-dir", "{tmp}/d"] },
        { "--assets names {tmp}/missing, which does not exist.", ["--headless", "--assets", "{tmp}/missing", "--data-dir", "{tmp}/d"] },
        { "--assets names {tmp}/missing, which does not exist.", ["--validate-levels", "--assets", "{tmp}/missing"] },
        { "--assets names {tmp}/a-file, which is a file; it takes a folder.", ["--validate-levels", "--assets", "{tmp}/a-file"] },
        { "--levels takes a number of levels, 1 or more (got -5).", ["--headless", "--autoplay", "--levels", "-5", "--data-dir", "{tmp}/d"] },
        { "--levels takes a number of levels, 1 or more (got 0).", ["--headless", "--autoplay", "--levels", "0", "--data-dir", "{tmp}/d"] },
        { "--frames takes a number of frames, 1 or more (got 0).", ["--headless", "--frames", "0", "--data-dir", "{tmp}/d"] },
        { "--frames takes a number of frames, 1 or more (got -1).", ["--headless", "--frames", "-1", "--data-dir", "{tmp}/d"] },
        { "--frames takes a whole number (got 'ten').", ["--headless", "--frames", "ten"] },
        { "--levels takes a whole number no larger than 2147483647 (got '99999999999').", ["--headless", "--levels", "99999999999"] },
        { "--seed takes a whole number no smaller than -2147483648 (got '-99999999999').", ["--seed", "-99999999999"] },
        { "--seed takes a whole number (got '1.5').", ["--seed", "1.5"] },
        { "Required argument missing for option: '--frames'.", ["--headless", "--frames"] },
        { "Unrecognized command or argument 'yes'.", ["--headless", "yes"] },
        { "--size takes WxH, for example 450x800 (got 'big').", ["--headless", "--size", "big", "--data-dir", "{tmp}/d"] },
        { "--data-dir {tmp}/a-file cannot hold the game's data: it is a file, not a folder.", ["--headless", "--data-dir", "{tmp}/a-file"] },
        { "--data-dir {tmp}/a-file/data cannot hold the game's data:", ["--headless", "--data-dir", "{tmp}/a-file/data"] },
        { "--record takes a path, not an empty one.", ["--record", "", "--data-dir", "{tmp}/d"] },
        { "--record-audio takes a path, not an empty one.", ["--headless", "--record-audio", "", "--data-dir", "{tmp}/d"] },
        // Files the run writes at its end are checked at its start, so a long run is not lost to a typo.
        { "--summary names {tmp}, which is a folder; it takes a file.", ["--headless", "--summary", "{tmp}", "--data-dir", "{tmp}/d"] },
        { "--record-audio {tmp}/a-file/run.wav cannot be written: {tmp}/a-file is a file, not a folder.", ["--headless", "--record-audio", "{tmp}/a-file/run.wav", "--data-dir", "{tmp}/d"] },
        { "--screenshot names {tmp}, which is a folder; it takes a file.", ["--screenshot", "{tmp}", "--data-dir", "{tmp}/d"] },
        { "--record {tmp}/a-file/deeper/run.gif cannot be written: {tmp}/a-file is a file, not a folder.", ["--record", "{tmp}/a-file/deeper/run.gif", "--data-dir", "{tmp}/d"] },
        { "--out {tmp}/a-file cannot hold the pack: it is a file, not a folder.", ["--generate-levels", "2", "--out", "{tmp}/a-file"] },
        { "--replays {tmp}/a-file/best cannot hold the replays: {tmp}/a-file is a file, not a folder.", ["--analyze-levels", "--replays", "{tmp}/a-file/best", "--data-dir", "{tmp}/d"] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ImpossibleRequestsAreOneLineErrorsWithExitCode2(string expected, string[] args)
    {
        var (code, output, error) = Run(args);
        Assert.Equal(2, code);
        var first = Lines(error)[0];
        // Only the start is compared, because some messages go on: the row for {tmp}/a-file/data
        // stops at the colon and leaves the reason after it open.
        Assert.StartsWith(expected.Replace("{tmp}", _dir, StringComparison.Ordinal), first);
        // Checks the whole error text, not just its first line, so a type name further down fails
        // too.
        Assert.DoesNotMatch(TypeName, error);
        Assert.Empty(output);
        // Nothing ran: no data folder was made for a refused run (a named folder that cannot exist aside).
        Assert.False(Directory.Exists(Path.Combine(_dir, "d", "logs")));
    }

    /// <summary>
    /// Each row pairs the one warning expected with its arguments; null stands for a run that must
    /// give no warning at all.
    /// </summary>
    public static TheoryData<string?, string[]> Warned => new()
    {
        { "warning: --screenshot has no effect with --headless (only the window saves a picture).", ["--headless", "--frames", "2", "--screenshot", "{tmp}/shot.png"] },
        { "warning: --levels has no effect without --autoplay.", ["--headless", "--frames", "2", "--levels", "3"] },
        { "warning: --frames has no effect with --validate-levels.", ["--validate-levels", "--frames", "5"] },
        { "warning: --record-audio has no effect with --validate-levels.", ["--validate-levels", "--record-audio", "{tmp}/v.wav"] },
        { "warning: --record has no effect with --validate-levels.", ["--validate-levels", "--record", "{tmp}/v.gif"] },
        { "warning: --out has no effect with --validate-levels.", ["--validate-levels", "--out", "{tmp}/pack"] },
        { "warning: --analyze-levels has no effect with --validate-levels.", ["--validate-levels", "--analyze-levels"] },
        { "warning: --validate-levels has no effect with --generate-levels.", ["--generate-levels", "1", "--out", "{tmp}/pack", "--validate-levels"] },
        { "warning: --summary has no effect with --generate-levels.", ["--generate-levels", "1", "--out", "{tmp}/pack", "--summary", "{tmp}/s.json"] },
        { null, ["--headless", "--frames", "2"] },
        { null, ["--headless", "--autoplay", "--levels", "1", "--frames", "2"] },
    };

    [Theory]
    [MemberData(nameof(Warned))]
    public void AnOptionWithoutEffectInTheChosenModeIsAWarningAndTheRunGoesOn(string? expected, string[] args)
    {
        // The data folder is added to every row here, so none of them touches the user's own. It
        // must not raise a warning itself, even with --validate-levels or --generate-levels, or
        // the count below would be off.
        var (code, _, error) = Run([.. args, "--data-dir", "{tmp}/data"]);
        var warnings = Lines(error).Where(l => l.StartsWith("warning:", StringComparison.Ordinal)).ToArray();
        if (expected is null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            // Single fails on no warning and also on a second one, so an option may not be
            // reported twice.
            Assert.Equal(expected, Assert.Single(warnings));
        }
        // The two-frame autoplay run cannot finish its level: that is its own exit code, not a refusal.
        Assert.Contains(code, new[] { 0, 1 });
        // Matters for the row that passes --screenshot with --headless: the warning says no
        // picture is saved, and this confirms it.
        Assert.False(File.Exists(Path.Combine(_dir, "shot.png")));
    }

    [Fact]
    public void HelpStatesTheHeadlessFrameLimitAndVersionPrintsTheBuildVersion()
    {
        var (code, help, _) = Run("--help");
        Assert.Equal(0, code);
        Assert.Contains($"--headless alone runs {GameRunner.HeadlessDefaultFrames} frames", help);
        // The line above only shows that the help follows the constant; this one pins the number,
        // so changing the default breaks the test until it is updated on purpose.
        Assert.Equal(600, GameRunner.HeadlessDefaultFrames);
        // The help and version options are made only when asked for; the help still lists both.
        Assert.Contains("--version", help);
        Assert.Contains("--help", help);

        var (versionCode, version, _) = Run("--version");
        Assert.Equal(0, versionCode);
        // Three numbers and a line end, nothing else: 1.2.3 passes, 1.2.3-beta does not.
        Assert.Matches(@"^\d+\.\d+\.\d+\r?\n$", version);
    }

    [Fact]
    public void AnUnwritableDefaultDataFolderIsOnlyAWarningAndTheGamePlays()
    {
        // The variable belongs to the whole process, so the old value is kept and put back in the
        // finally block. If it was unset, the null restored there removes it again.
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // Below a file: no one, root included, can make a folder there.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(_dir, "a-file"));
        try
        {
            // No --data-dir here, since the default folder is what is under test. The summary goes
            // to the temporary folder, which can be written, so it can show that the three frames
            // ran.
            var (code, _, error) = Run("--headless", "--frames", "3", "--summary", "{tmp}/summary.json");
            Assert.Equal(0, code);
            Assert.Contains(Path.Combine(_dir, "a-file", "pizza-runner"), error);
            Assert.Contains("plays without saving", error, StringComparison.OrdinalIgnoreCase);
            Assert.Contains("\"frames\": 3", File.ReadAllText(Path.Combine(_dir, "summary.json")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--validate-levels")]
    public void AFailureWhileTheEngineIsBuiltLeavesACrashLogAndExitCode70(string mode)
    {
        var data = Path.Combine(_dir, "data");
        // Stands in for a failure during start-up: the exception comes from the hook, before there
        // is an engine.
        GameRunner.BeforeEngineBuilt = _ => throw new InvalidOperationException("the engine could not be built");
        // Main takes no writers, unlike Run, so its messages can only be caught by swapping the
        // process-wide Console.Error.
        var oldError = Console.Error;
        var error = new StringWriter();
        Console.SetError(error);
        int code;
        try
        {
            code = Program.Main([mode, "--data-dir", data]);
        }
        finally
        {
            // Put back before the assertions, so the real stream returns even when Main throws.
            Console.SetError(oldError);
        }
        Assert.Equal(70, code);
        // Exactly one crash file is allowed, and the path found here must also appear in the error
        // text, so that the player is told where to look.
        var crash = Assert.Single(Directory.GetFiles(Path.Combine(data, "crashes")));
        Assert.Contains("InvalidOperationException: the engine could not be built", File.ReadAllText(crash));
        Assert.Contains(crash, error.ToString());
    }
}
