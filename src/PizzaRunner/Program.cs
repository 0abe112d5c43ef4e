using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace PizzaRunner;

public static class Program
{
    /// <summary>Exit code of a command line that asks for something impossible.</summary>
    public const int UsageExitCode = 2;

    /// <summary>Exit code of a run stopped by an exception that escaped every guard.</summary>
    public const int CrashExitCode = 70;

    public static int Main(string[] args)
    {
        // Everything from here on, the engine's construction included, runs under the crash guard: an
        // exception anywhere leaves a crash log in the data folder and exit code 70, never a bare stack.
        string? crashFolder = null;
        try
        {
            crashFolder = CrashLog.FolderFor(args);
            // Only the game's own process (a test host that calls in here keeps its own compilation), and
            // only a run that may play: the notes a --version or a level check left would stand in for a game's.
            if (System.Reflection.Assembly.GetEntryAssembly() == typeof(Program).Assembly && !Asks(args, NonPlayingModes))
            {
                StartupJitProfile.StartInBackground(headless: Asks(args, "--headless"), builtInPlayer: Asks(args, "--autoplay"));
                StartupWarmUp.StartInBackground(builtInPlayer: Asks(args, "--autoplay"));
            }
            return Run(args, new DeferredConsoleWriter(static () => Console.Out), new DeferredConsoleWriter(static () => Console.Error));
        }
        catch (Exception ex)
        {
            return CrashLog.Report(crashFolder ?? Platform.Storage.Folders.DefaultPersistentPath(), ex, Console.Error);
        }
    }

    /// <summary>Parses the command line, checks it and starts the chosen mode.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Everyday command lines need none of the parser's set-up; it reads, and words the refusals of, the rest.
        if (ReadsPlainCommandLines && PlainCommandLine.TryRead(args, out var plain, out var plainSize))
            return Start(plain, plainSize, output, error);
        return RunWithParser(args, output, error);
    }

    // A method of its own: the options the parser's action captures are made at the start of the method
    // that declares them, which loads the parser's library even for a command line read without it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWithParser(string[] args, TextWriter output, TextWriter error)
    {
        var headless = Flag("--headless", "No window; deterministic fixed-step frames (1/60 s).");
        var frames = WholeNumber("--frames",
            $"Stop after N frames. Without it: --headless alone runs {GameRunner.HeadlessDefaultFrames} frames, "
            + "--autoplay two minutes of frames per level asked for, --replay the replay's last frame plus 60; the window runs until closed.");
        var size = Text("--size", "Screen size in pixels, WxH (window default 450x800, headless 750x1334).");
        var dataDir = Text("--data-dir", "Folder for settings, logs and player data.");
        var assets = Text("--assets", "A folder placed in front of the built-in assets.");
        var seed = WholeNumber("--seed", "Random seed.");
        var autoplay = Flag("--autoplay", "A built-in player starts levels, swipes and continues on victory.");
        var levels = WholeNumber("--levels", "With --autoplay, stop after N completed levels.");
        var replay = Text("--replay", "Input events from a JSON-lines file.");
        var screenshot = Text("--screenshot", "Save the last frame as PNG (window only).");
        var summary = Text("--summary", "Write a JSON summary at exit to PATH, or - for standard output.");
        var validate = Flag("--validate-levels", "Check the level templates and exit.");
        var record = Text("--record", "Write an animated GIF of the run to PATH (window only).");
        var recordAudio = Text("--record-audio", "Mix everything the game plays into a 16-bit WAV at PATH, on game time.");
        // Level analysis options.
        var analyze = Flag("--analyze-levels", "For every level: idle, best and built-in player's score, and run time; then exit.");
        var replays = Text("--replays", "With --analyze-levels, write each best run's input to DIR/Level<N>.best.jsonl.");
        // Level pack generation.
        var generate = WholeNumber("--generate-levels", "Write N generated levels (with --seed S and --out DIR) and exit.");
        var outDir = Text("--out", "With --generate-levels, the folder the pack is written to (as DIR/Resources/Level).");

        var root = new Command("PizzaRunner", "PizzaRunner: carry two stacks of pizzas down the track.")
        {
            headless, frames, size, dataDir, assets, seed, autoplay, levels, replay, screenshot, summary, validate,
            record, recordAudio,
            analyze, replays,
            generate, outDir,
        };
        // The help and version options are made only when the command line asks for them: making the help
        // option reads the parser's text resources, which cost a tenth of a short run's start.
        bool help = Asks(args, "--help", "-h", "-?", "/h", "/?");
        if (help)
            root.Options.Add(new System.CommandLine.Help.HelpOption());
        if (help || Asks(args, "--version"))
            root.Options.Add(new VersionOption());
        int exit = 0;
        root.SetAction(result =>
        {
            exit = Start(new RunOptions
            {
                Headless = Given(result, headless),
                Frames = Number(result, frames),
                DataDir = result.GetValue(dataDir),
                AssetsDir = result.GetValue(assets),
                Seed = Number(result, seed),
                Autoplay = Given(result, autoplay),
                Levels = Number(result, levels),
                ReplayFile = result.GetValue(replay),
                ScreenshotPath = result.GetValue(screenshot),
                SummaryPath = result.GetValue(summary),
                ValidateLevels = Given(result, validate),
                RecordPath = result.GetValue(record),
                RecordAudioPath = result.GetValue(recordAudio),
                AnalyzeLevels = Given(result, analyze),
                ReplaysDir = result.GetValue(replays),
                GenerateLevels = Number(result, generate),
                OutDir = result.GetValue(outDir),
            }, result.GetValue(size), output, error);
        });

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // The parser's own messages may name .NET types; ours are written for players.
            foreach (var e in parsed.Errors)
                error.WriteLine(e.Message);
            error.WriteLine("Run with --help for the options.");
            return UsageExitCode;
        }
        int code = parsed.Invoke(new InvocationConfiguration
        {
            Output = output,
            Error = error,
            EnableDefaultExceptionHandler = false,
            // The run handles SIGINT and SIGTERM itself, between frames (see StopSignal).
            ProcessTerminationTimeout = null,
        });
        return code != 0 ? code : exit;
    }

    /// <summary>
    /// Whether everyday command lines are read without the parser: only where the code came precompiled.
    /// There the parser's set-up is types loaded and code bound for the first time, some 8 ms of a one-frame
    /// start. A build that compiles at run time spends that time compiling while its helpers compile the
    /// engine's methods ahead; without it the game thread met the engine before they had, and its start
    /// scene came out about 25 ms longer, the whole process no shorter. (Tests set it to read both ways.)
    /// </summary>
    internal static bool ReadsPlainCommandLines = Platform.Core.CompileHints.Precompiled;

    /// <summary>Test seam: takes the checked options in place of starting the run they ask for.</summary>
    internal static Func<RunOptions, int>? Starting;

    /// <summary>Checks what the command line asked for and starts it; the exit code.</summary>
    private static int Start(RunOptions run, string? size, TextWriter output, TextWriter error)
    {
        if (size is not null)
        {
            if (!RunOptions.TryParseSize(size, out var w, out var h))
            {
                error.WriteLine($"--size takes WxH, for example 450x800 (got '{size}').");
                return UsageExitCode;
            }
            run.Width = w;
            run.Height = h;
        }
        var problems = new List<string>();
        var warnings = new List<string>();
        run.Check(problems, warnings);
        foreach (var w in warnings)
            error.WriteLine("warning: " + w);
        if (problems.Count > 0)
        {
            foreach (var p in problems)
                error.WriteLine(p);
            return UsageExitCode;
        }
        if (Starting is { } starting)
            return starting(run);
        if (run.GenerateLevels is not null)
            return Generation.LevelPackCommand.Run(run, output, error);
        if (run.ValidateLevels)
            return GameRunner.ValidateLevels(run, output);
        if (run.AnalyzeLevels)
            return Validation.AnalysisReport.Run(run, output, error);
        if (run.Headless)
            return GameRunner.RunHeadless(run, error);
        return GameRunner.RunWindow(run, error);
    }

    /// <summary>Options that make a run do something other than play.</summary>
    private static readonly string[] NonPlayingModes =
        ["--help", "-h", "-?", "/h", "/?", "--version", "--validate-levels", "--analyze-levels", "--generate-levels"];

    private static bool Asks(string[] args, params string[] names)
    {
        foreach (var a in args)
            if (Array.IndexOf(names, a) >= 0)
                return true;
        return false;
    }

    // Every option holds its text: the parser's options over a value type (a flag's bool, a number's
    // int?) are instantiations of its generic types that no precompiled image holds, so a precompiled
    // build compiled a few dozen of its methods at every start; over text they share the parser's own
    // precompiled code. A flag takes no value and is told by its presence, a number is checked as the
    // parser reads it and read from its checked text.
    private static Option<string?> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    private static Option<string?> Text(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.ExactlyOne };

    private static Option<string?> WholeNumber(string name, string description) => new(name)
    {
        Description = description,
        Arity = ArgumentArity.ExactlyOne,
        HelpName = "N",
        CustomParser = result =>
        {
            var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            if (TryReadNumber(token, out _))
                return token;
            result.AddError($"{name} takes a whole number{OutOfRange(token)} (got '{token}').");
            return null;
        },
    };

    internal static bool TryReadNumber(string token, out int value) =>
        int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>True when the flag is on the command line.</summary>
    private static bool Given(ParseResult result, Option<string?> flag) => result.GetResult(flag) is { Implicit: false };

    /// <summary>The number the command line gives, already checked by its option's parser; null when not given.</summary>
    private static int? Number(ParseResult result, Option<string?> number) =>
        result.GetValue(number) is { } text && TryReadNumber(text, out int value) ? value : null;

    /// <summary>
    /// A whole number past the 32-bit range is told which end it passed, not that it is no number. Kept
    /// out of the parser above: a method with a big-integer local loads that type (and its assembly) when
    /// it is first called, and every run that gives a number calls the parser.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string OutOfRange(string token)
    {
        if (!System.Numerics.BigInteger.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var big))
            return "";
        return big.Sign > 0 ? $" no larger than {int.MaxValue}" : $" no smaller than {int.MinValue}";
    }
}
