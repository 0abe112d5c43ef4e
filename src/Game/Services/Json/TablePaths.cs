using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;

namespace VeskFramework;

/// <summary>
/// Where the parts of a table live, worked out from its path ("Folder/Name_Part"), joined with the system's
/// separator. A path that is rooted or climbs out with ".." is refused before anything is read or written.
/// </summary>
internal static class TablePaths
{
    public static bool IsSafe(string? jsonPath) => jsonPath is not null && ResourceStore.IsSafe(jsonPath);

    /// <summary>False (and an error) for a path that would leave its folder.</summary>
    public static bool Check(string? jsonPath)
    {
        if (IsSafe(jsonPath))
            return true;
        Log.Error($"The table path '{jsonPath}' is refused: it must be relative and stay inside its folder.");
        return false;
    }

    /// <summary>The spreadsheet that generates the table: the streaming folder + the part before the first "_" + ".xlsx".</summary>
    public static string Spreadsheet(string jsonPath)
    {
        int cut = jsonPath.IndexOf('_');
        var stem = cut < 0 ? jsonPath : jsonPath[..cut];
        return Path.Combine(Engine.Current.Folders.StreamingPath, ToSystem(stem) + ".xlsx");
    }

    /// <summary>The folder the converter writes the configuration table into: data folder/Resources/folder part.</summary>
    public static string OutputFolder(string jsonPath)
    {
        var resources = Path.Combine(Engine.Current.Folders.DataPath, "Resources");
        var folder = FolderPart(jsonPath);
        return folder.Length == 0 ? resources : Path.Combine(resources, ToSystem(folder));
    }

    /// <summary>The file-name part without extension.</summary>
    public static string FileName(string jsonPath) => Path.GetFileNameWithoutExtension(LastPart(jsonPath));

    /// <summary>The player's copy of a data table: persistent folder + path + ".json".</summary>
    public static string DataFile(string jsonPath) => Path.Combine(Engine.Current.Folders.PersistentPath, ToSystem(jsonPath) + ".json");

    /// <summary>Turns both separators into the system's one.</summary>
    public static string ToSystem(string relative) =>
        relative.Replace('\\', '/').Trim('/').Replace('/', Path.DirectorySeparatorChar);

    private static string FolderPart(string jsonPath)
    {
        var p = jsonPath.Replace('\\', '/');
        int slash = p.LastIndexOf('/');
        return slash < 0 ? "" : p[..slash];
    }

    private static string LastPart(string jsonPath)
    {
        var p = jsonPath.Replace('\\', '/');
        return p[(p.LastIndexOf('/') + 1)..];
    }
}
