using PizzaRunner.Platform.Storage;

namespace PizzaRunner;

/// <summary>What the command line asked for.</summary>
public sealed class RunOptions
{
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public int? Width { get; set; }
    public int? Height { get; set; }
    public string? DataDir { get; set; }
    public string? AssetsDir { get; set; }
    public int? Seed { get; set; }
    public bool Autoplay { get; set; }
    public int? Levels { get; set; }
    public string? ReplayFile { get; set; }
    public string? ScreenshotPath { get; set; }
    public string? SummaryPath { get; set; }
    public bool ValidateLevels { get; set; }

    // Recordings of a run: an animated GIF of the window, a WAV of everything the game played.
    public string? RecordPath { get; set; }
    public string? RecordAudioPath { get; set; }
    // Level analysis: --analyze-levels prints what each level gives; --replays DIR writes each best run's input.
    public bool AnalyzeLevels { get; set; }
    public string? ReplaysDir { get; set; }

    // Level pack generation.
    public int? GenerateLevels { get; set; }
    public string? OutDir { get; set; }

    /// <summary>Parses "WxH", e.g. "450x800".</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 16 and <= 16384 && height is >= 16 and <= 16384;
    }

    /// <summary>
    /// Adds a line to <paramref name="problems"/> for every request that cannot be met (the run must not
    /// start) and to <paramref name="warnings"/> for every option that has no effect in the chosen mode. An
    /// explicit data folder is made if missing and tried for writing here, so that a player who names one
    /// learns at once that nothing would be saved.
    /// </summary>
    public void Check(List<string> problems, List<string> warnings)
    {
        NotEmpty("--data-dir", DataDir, problems);
        NotEmpty("--assets", AssetsDir, problems);
        NotEmpty("--replay", ReplayFile, problems);
        NotEmpty("--summary", SummaryPath, problems);
        NotEmpty("--screenshot", ScreenshotPath, problems);
        NotEmpty("--record", RecordPath, problems);
        NotEmpty("--record-audio", RecordAudioPath, problems);
        NotEmpty("--replays", ReplaysDir, problems);
        NotEmpty("--out", OutDir, problems);
        if (Headless && RecordPath is not null)
            problems.Add("--record films the window; a headless run draws nothing to film.");
        if (Frames is <= 0)
            problems.Add($"--frames takes a number of frames, 1 or more (got {Frames}).");
        if (Levels is <= 0)
            problems.Add($"--levels takes a number of levels, 1 or more (got {Levels}).");
        if (!string.IsNullOrWhiteSpace(AssetsDir) && !Directory.Exists(AssetsDir))
            problems.Add(File.Exists(AssetsDir)
                ? $"--assets names {AssetsDir}, which is a file; it takes a folder."
                : $"--assets names {AssetsDir}, which does not exist.");
        if (!string.IsNullOrWhiteSpace(DataDir) && WritableFolderProblem(DataDir) is { } why)
            problems.Add($"--data-dir {DataDir} cannot hold the game's data: {why}");
        OutputFile("--summary", SummaryPath == "-" ? null : SummaryPath, problems);
        OutputFile("--screenshot", ScreenshotPath, problems);
        OutputFile("--record", RecordPath, problems);
        OutputFile("--record-audio", RecordAudioPath, problems);
        OutputFolder("--out", "the pack", OutDir, problems);
        OutputFolder("--replays", "the replays", ReplaysDir, problems);

        // Generation goes before validation, as the run is chosen. These modes play no frames: every
        // option they do not read is named, in the order of the options table.
        if (GenerateLevels is not null)
        {
            WarnUnread("with --generate-levels", warnings, "--generate-levels", "--seed", "--out", "--data-dir");
            return;
        }
        if (ValidateLevels)
        {
            WarnUnread("with --validate-levels", warnings, "--validate-levels", "--assets", "--data-dir");
            return;
        }
        NoEffect(OutDir is not null, "--out", "without --generate-levels", warnings);
        if (AnalyzeLevels)
        {
            // The analysis plays every level headless on its own; only the assets, the data folder and the
            // summary and replay outputs mean anything to it.
            WarnUnread("with --analyze-levels", warnings, "--analyze-levels", "--assets", "--data-dir", "--summary", "--replays", "--seed", "--size");
            return;
        }
        NoEffect(ReplaysDir is not null, "--replays", "without --analyze-levels", warnings);
        NoEffect(Headless && ScreenshotPath is not null, "--screenshot", "with --headless (only the window saves a picture)", warnings);
        NoEffect(!Autoplay && Levels is not null, "--levels", "without --autoplay", warnings);
    }

    private static void NotEmpty(string option, string? value, List<string> problems)
    {
        if (value is not null && string.IsNullOrWhiteSpace(value))
            problems.Add($"{option} takes a path, not an empty one.");
    }

    /// <summary>
    /// A file the run writes only at its end is judged at its start, without making anything: a path that
    /// names a folder, or lies below a file, would otherwise cost the whole run before it is refused.
    /// </summary>
    private static void OutputFile(string option, string? path, List<string> problems) =>
        OutputPath(option, "be written", path, problems, isFolder: false);

    /// <summary>A folder the run makes and writes into, judged at the start as <see cref="OutputFile"/> judges a file.</summary>
    private static void OutputFolder(string option, string what, string? path, List<string> problems) =>
        OutputPath(option, "hold " + what, path, problems, isFolder: true);

    private static void OutputPath(string option, string can, string? path, List<string> problems, bool isFolder)
    {
        if (string.IsNullOrWhiteSpace(path))
            return;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problems.Add($"{option} {path} cannot {can}: {ex.Message}");
            return;
        }
        if (!isFolder && Directory.Exists(full))
            problems.Add($"{option} names {path}, which is a folder; it takes a file.");
        else if (isFolder && File.Exists(full))
            problems.Add($"{option} {path} cannot {can}: it is a file, not a folder.");
        else if (FileOnTheWay(path, Path.GetDirectoryName(full)) is { } file)
            problems.Add($"{option} {path} cannot {can}: {file} is a file, not a folder.");
    }

    /// <summary>
    /// The nearest part of a path that exists, when it is a file rather than a folder (so nothing below it
    /// can ever be made), as the player wrote it; null when that part is a folder.
    /// </summary>
    private static string? FileOnTheWay(string path, string? parent)
    {
        for (; !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (Directory.Exists(parent))
                return null;
            if (File.Exists(parent))
                return Path.IsPathRooted(path) ? parent : Path.GetRelativePath(Environment.CurrentDirectory, parent);
        }
        return null;
    }

    /// <summary>Every option given on the command line, in the order of the options table.</summary>
    private IEnumerable<string> GivenOptions()
    {
        if (Headless) yield return "--headless";
        if (Frames is not null) yield return "--frames";
        if (Width is not null) yield return "--size";
        if (DataDir is not null) yield return "--data-dir";
        if (AssetsDir is not null) yield return "--assets";
        if (Seed is not null) yield return "--seed";
        if (Autoplay) yield return "--autoplay";
        if (Levels is not null) yield return "--levels";
        if (ReplayFile is not null) yield return "--replay";
        if (ScreenshotPath is not null) yield return "--screenshot";
        if (SummaryPath is not null) yield return "--summary";
        if (ValidateLevels) yield return "--validate-levels";
        if (AnalyzeLevels) yield return "--analyze-levels";
        if (ReplaysDir is not null) yield return "--replays";
        if (GenerateLevels is not null) yield return "--generate-levels";
        if (OutDir is not null) yield return "--out";
        if (RecordPath is not null) yield return "--record";
        if (RecordAudioPath is not null) yield return "--record-audio";
    }

    /// <summary>A warning for every option given that the chosen mode does not read.</summary>
    private void WarnUnread(string mode, List<string> warnings, params string[] read)
    {
        foreach (var option in GivenOptions())
            NoEffect(Array.IndexOf(read, option) < 0, option, mode, warnings);
    }

    private static void NoEffect(bool given, string option, string mode, List<string> warnings)
    {
        if (given)
            warnings.Add($"{option} has no effect {mode}.");
    }

    /// <summary>Null when the folder exists (or could be made) and a file can be written in it; otherwise why not.</summary>
    public static string? WritableFolderProblem(string folder)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            if (File.Exists(full))
                return "it is a file, not a folder.";
            Directory.CreateDirectory(full);
            // A random file name rather than a GUID's text: the GUID's formatting is vector code that
            // precompiled builds leave to be compiled at run time, on every start.
            var probe = Path.Combine(full, ".write-test-" + Path.GetRandomFileName());
            // A bare handle: the probe writes nothing, so it needs none of a stream's buffering.
            using (File.OpenHandle(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
    }
}
