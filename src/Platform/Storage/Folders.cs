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

    /// <summary>$XDG_DATA_HOME/pizza-runner, else ~/.local/share/pizza-runner.</summary>
    public static string DefaultPersistentPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "pizza-runner");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", "pizza-runner");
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
