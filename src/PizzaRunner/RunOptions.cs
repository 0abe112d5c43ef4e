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

        // Generation goes before validation, as the run is chosen.
        if (ValidateLevels && GenerateLevels is null)
        {
            NoEffect(Headless, "--headless", "with --validate-levels", warnings);
            NoEffect(Frames is not null, "--frames", "with --validate-levels", warnings);
            NoEffect(Autoplay, "--autoplay", "with --validate-levels", warnings);
            NoEffect(Levels is not null, "--levels", "with --validate-levels", warnings);
            NoEffect(ReplayFile is not null, "--replay", "with --validate-levels", warnings);
            NoEffect(ScreenshotPath is not null, "--screenshot", "with --validate-levels", warnings);
            NoEffect(SummaryPath is not null, "--summary", "with --validate-levels", warnings);
            NoEffect(Seed is not null, "--seed", "with --validate-levels", warnings);
            NoEffect(Width is not null, "--size", "with --validate-levels", warnings);
            NoEffect(RecordPath is not null, "--record", "with --validate-levels", warnings);
            NoEffect(RecordAudioPath is not null, "--record-audio", "with --validate-levels", warnings);
            NoEffect(OutDir is not null, "--out", "with --validate-levels", warnings);
            NoEffect(ReplaysDir is not null, "--replays", "with --validate-levels", warnings);
            NoEffect(AnalyzeLevels, "--analyze-levels", "with --validate-levels", warnings);
            return;
        }
        if (GenerateLevels is not null)
        {
            // Generation writes files and exits; it plays nothing.
            NoEffect(Headless, "--headless", "with --generate-levels", warnings);
            NoEffect(Frames is not null, "--frames", "with --generate-levels", warnings);
            NoEffect(Autoplay, "--autoplay", "with --generate-levels", warnings);
            NoEffect(Levels is not null, "--levels", "with --generate-levels", warnings);
            NoEffect(ReplayFile is not null, "--replay", "with --generate-levels", warnings);
            NoEffect(AssetsDir is not null, "--assets", "with --generate-levels (a pack is made of the built-in props)", warnings);
            NoEffect(ValidateLevels, "--validate-levels", "with --generate-levels", warnings);
            NoEffect(AnalyzeLevels, "--analyze-levels", "with --generate-levels", warnings);
            NoEffect(SummaryPath is not null, "--summary", "with --generate-levels", warnings);
            NoEffect(ReplaysDir is not null, "--replays", "with --generate-levels", warnings);
            NoEffect(ScreenshotPath is not null, "--screenshot", "with --generate-levels", warnings);
            NoEffect(RecordPath is not null, "--record", "with --generate-levels", warnings);
            NoEffect(RecordAudioPath is not null, "--record-audio", "with --generate-levels", warnings);
            NoEffect(Width is not null, "--size", "with --generate-levels", warnings);
            return;
        }
        NoEffect(OutDir is not null, "--out", "without --generate-levels", warnings);
        if (AnalyzeLevels)
        {
            // The analysis plays every level headless on its own; only the assets, the data folder and the
            // summary and replay outputs mean anything to it.
            NoEffect(Headless, "--headless", "with --analyze-levels", warnings);
            NoEffect(Frames is not null, "--frames", "with --analyze-levels", warnings);
            NoEffect(Autoplay, "--autoplay", "with --analyze-levels", warnings);
            NoEffect(Levels is not null, "--levels", "with --analyze-levels", warnings);
            NoEffect(ReplayFile is not null, "--replay", "with --analyze-levels", warnings);
            NoEffect(ScreenshotPath is not null, "--screenshot", "with --analyze-levels", warnings);
            NoEffect(RecordPath is not null, "--record", "with --analyze-levels", warnings);
            NoEffect(RecordAudioPath is not null, "--record-audio", "with --analyze-levels", warnings);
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
            var probe = Path.Combine(full, ".write-test-" + Guid.NewGuid().ToString("N"));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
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
