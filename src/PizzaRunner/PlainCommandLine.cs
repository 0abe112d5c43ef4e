namespace PizzaRunner;

/// <summary>
/// Reads the command lines a game is started with every day (no options at all, or options named in full
/// with plain values) without the command-line library. Setting up that library's parser, its options
/// and its result cost a precompiled build's one-frame start about 10 ms of some 130, more than any other
/// step before the engine: its types are loaded and its code bound for the first time. A command line
/// this does not read exactly as that parser would (help, version, an option it does not know or that is
/// given twice, a missing value, a value that starts with '-', "--name=value", a response file, a number
/// the parser would refuse) is left to the parser, which reads it and words its refusals.
/// </summary>
internal static class PlainCommandLine
{
    /// <summary>The run the command line asks for, and the --size text to check; false to leave it to the parser.</summary>
    public static bool TryRead(string[] args, out RunOptions run, out string? size)
    {
        run = new RunOptions();
        size = null;
        for (int i = 0; i < args.Length; i++)
        {
            var name = args[i];
            // Earlier tokens equal to this one were options too: no value here starts with '-'.
            if (Array.IndexOf(args, name, 0, i) >= 0)
                return false;
            int arity = Arity(name);
            if (arity < 0)
                return false;
            string? value = null;
            if (arity == 1)
            {
                if (++i == args.Length)
                    return false;
                value = args[i];
                // '-' may start an option, '@' a response file, '[' a directive: the parser's to read.
                if (value.Length > 0 && value[0] is '-' or '@' or '[')
                    return false;
            }
            if (!Apply(run, name, value, ref size))
                return false;
        }
        return true;
    }

    /// <summary>The options read here that take no value.</summary>
    internal static readonly string[] Flags = ["--headless", "--autoplay", "--validate-levels", "--analyze-levels"];

    /// <summary>The options read here that take one value.</summary>
    internal static readonly string[] Valued =
    [
        "--frames", "--seed", "--levels", "--generate-levels",
        "--size", "--data-dir", "--assets", "--replay", "--screenshot", "--summary", "--record", "--record-audio", "--replays", "--out",
    ];

    /// <summary>How many values the option takes: 0 or 1; -1 for a name not read here.</summary>
    internal static int Arity(string name) =>
        Array.IndexOf(Flags, name) >= 0 ? 0 : Array.IndexOf(Valued, name) >= 0 ? 1 : -1;

    private static bool Apply(RunOptions run, string name, string? value, ref string? size)
    {
        switch (name)
        {
            case "--headless": run.Headless = true; return true;
            case "--autoplay": run.Autoplay = true; return true;
            case "--validate-levels": run.ValidateLevels = true; return true;
            case "--analyze-levels": run.AnalyzeLevels = true; return true;
            case "--frames" or "--seed" or "--levels" or "--generate-levels":
                // A number the parser would refuse is left to it, for its message.
                if (!Program.TryReadNumber(value!, out int number))
                    return false;
                if (name == "--frames")
                    run.Frames = number;
                else if (name == "--seed")
                    run.Seed = number;
                else if (name == "--levels")
                    run.Levels = number;
                else
                    run.GenerateLevels = number;
                return true;
            case "--size": size = value; return true;
            case "--data-dir": run.DataDir = value; return true;
            case "--assets": run.AssetsDir = value; return true;
            case "--replay": run.ReplayFile = value; return true;
            case "--screenshot": run.ScreenshotPath = value; return true;
            case "--summary": run.SummaryPath = value; return true;
            case "--record": run.RecordPath = value; return true;
            case "--record-audio": run.RecordAudioPath = value; return true;
            case "--replays": run.ReplaysDir = value; return true;
            case "--out": run.OutDir = value; return true;
            default: return false;
        }
    }
}
