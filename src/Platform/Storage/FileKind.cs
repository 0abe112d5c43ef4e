namespace PizzaRunner.Platform.Storage;

/// <summary>
/// A kind of file the game reads, with the most it reads of one. Each limit is far above any file the game
/// ships or writes, and low enough that a file claiming more cannot take the process's memory.
/// </summary>
public readonly record struct FileKind(string Name, long Limit)
{
    private const long MiB = 1024 * 1024;

    /// <summary>The game writes a few hundred bytes; a file of millions of keys would cost hundreds of MB at start.</summary>
    public static readonly FileKind Settings = new("settings", 1 * MiB);

    /// <summary>The largest shipped level is under 20 KB.</summary>
    public static readonly FileKind Template = new("an object template", 4 * MiB);

    public static readonly FileKind Text = new("a text asset", 8 * MiB);

    /// <summary>A player's data table, written by the game from a configuration table.</summary>
    public static readonly FileKind DataTable = new("a data table", 8 * MiB);

    public static readonly FileKind Picture = new("a picture", 16 * MiB);

    /// <summary>About three minutes of 16-bit stereo at 44.1 kHz; the shipped sounds are under 110 KB.</summary>
    public static readonly FileKind Sound = new("a sound", 32 * MiB);

    /// <summary>A font with every Chinese glyph stays under this; the shipped fonts are under 1 MB.</summary>
    public static readonly FileKind Font = new("a font", 32 * MiB);

    public static readonly FileKind Replay = new("a replay", 64 * MiB);

    /// <summary>The packed file; what it unpacks to is bounded by the workbook reader.</summary>
    public static readonly FileKind Workbook = new("a workbook", 64 * MiB);

    public string LimitText => FormatBytes(Limit);

    public static string FormatBytes(long bytes) =>
        bytes >= MiB && bytes % MiB == 0 ? $"{bytes / MiB} MiB"
        : bytes >= 1024 && bytes % 1024 == 0 ? $"{bytes / 1024} KiB"
        : $"{bytes} bytes";
}
