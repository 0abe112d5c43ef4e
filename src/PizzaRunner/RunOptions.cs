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
}
