namespace PizzaRunner.Platform.Storage;

/// <summary>
/// The game's folders: data (the shipped assets), streaming (assets/StreamingAssets) and persistent (per user).
/// </summary>
public sealed class Folders
{
    public Folders(string dataPath, string persistentPath)
    {
        DataPath = Path.GetFullPath(dataPath);
        StreamingPath = Path.Combine(DataPath, "StreamingAssets");
        PersistentPath = Path.GetFullPath(persistentPath);
    }

    public string DataPath { get; }
    public string StreamingPath { get; }
    public string PersistentPath { get; }

    /// <summary>
    /// $XDG_DATA_HOME/pizza-runner, else ~/.local/share/pizza-runner. Without a home folder it is a folder
    /// of this user's own in the temporary folder, never a folder shared with other users there: that
    /// one must pass <see cref="PrivateFolderProblem"/> like any other before it is used.
    /// </summary>
    public static string DefaultPersistentPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "pizza-runner");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            var user = UnixFiles.Available ? UnixFiles.EffectiveUserId().ToString(System.Globalization.CultureInfo.InvariantCulture) : Environment.UserName;
            return Path.Combine(Path.GetTempPath(), "pizza-runner-" + user);
        }
        return Path.Combine(home, ".local", "share", "pizza-runner");
    }

    /// <summary>
    /// $XDG_CACHE_HOME/pizza-runner, else ~/.cache/pizza-runner: what the program keeps to start faster and
    /// can always make again. Null without a home folder (nothing is cached then).
    /// </summary>
    public static string? DefaultCachePath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "pizza-runner");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", "pizza-runner");
    }

    /// <summary>Read, write and enter for the owner alone.</summary>
    public const UnixFileMode PrivateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Makes the folder when it is missing, readable and writable by its owner alone; then tells what,
    /// if anything, makes it unfit to hold a player's data: not a folder, owned by another user, or open to
    /// writing by other users (who could then plant a settings file or a link where the game writes).
    /// Null when it is fit.
    /// </summary>
    public static string? PrivateFolderProblem(string path)
    {
        try
        {
            if (!Directory.Exists(path) && !File.Exists(path))
            {
                if (OperatingSystem.IsWindows())
                    Directory.CreateDirectory(path);
                else
                    Directory.CreateDirectory(path, PrivateMode);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"it cannot be made ({ex.Message})";
        }
        if (!UnixFiles.Available)
            return Directory.Exists(path) ? null : "it is not a folder";
        if (!UnixFiles.TryStat(path, followLinks: true, out var status, out int error))
            return $"it cannot be examined ({UnixFiles.Describe(error)})";
        if (status.Type != FileType.Directory)
            return "it is not a folder";
        if (status.Uid != UnixFiles.EffectiveUserId())
            return $"it belongs to another user (uid {status.Uid})";
        const int groupWrite = 0x10, otherWrite = 0x2;
        if ((status.Permissions & otherWrite) != 0
            || ((status.Permissions & groupWrite) != 0 && status.Gid != UnixFiles.EffectiveGroupId()))
            return $"other users can write to it (mode {Convert.ToString(status.Permissions & 0x1FF, 8)})";
        return null;
    }

    /// <summary>The shipped "assets" folder: next to the program, else in a parent folder (a source checkout).</summary>
    public static string DefaultDataPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        for (var d = dir; d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Resources")))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>True when a path stays inside one of the game's own folders.</summary>
    public bool IsInsideGameFolders(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
        return IsUnder(full, DataPath) || IsUnder(full, PersistentPath);
    }

    public static bool IsUnder(string fullPath, string folder)
    {
        var f = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;
        return fullPath.StartsWith(f, StringComparison.Ordinal);
    }
}
