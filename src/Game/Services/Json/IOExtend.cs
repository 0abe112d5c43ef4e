using System.Text;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Storage;

namespace VeskFramework;

/// <summary>File operations of the data store and the converter.</summary>
public class IOExtend
{
    public IOExtend()
    {
    }

    /// <summary>
    /// All text of a file, read while others may still have it open. A byte-order mark picks the encoding
    /// and is not returned; a missing or unreadable file throws, and so does one that is not a regular
    /// file or is larger than a data table may be.
    /// </summary>
    public static string Read(string path)
    {
        Log.Info(path);
        return SafeFile.ReadAllText(path, FileKind.DataTable);
    }

    /// <summary>
    /// Replaces the file's content with <paramref name="content"/> in UTF-8 after a byte-order mark, making
    /// its folder first. A failure is logged and thrown on.
    /// </summary>
    public static bool WriteOrCreat(string path, string content)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            // Opening a pipe for writing waits for a reader that never comes, and a device swallows the
            // text as if it were saved: only a regular file, or none yet, is written.
            if (SafeFile.TypeOf(path) is not (FileType.Missing or FileType.Regular) and var type)
                throw new IOException($"{path} is not a regular file ({type}); nothing is written to it.");
            // Create truncates: a shorter text must not leave the tail of a longer one behind.
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            using var writer = new StreamWriter(stream, new UTF8Encoding(true));
            writer.Write(content);
            return true;
        }
        catch (Exception ex)
        {
            Log.Info("The file is <color='red'>fail</color> generated==>" + path);
            Console.Error.WriteLine(ex);
            throw;
        }
    }

    /// <summary>
    /// Removes the folder that holds <paramref name="path"/> with everything in it. Only folders below the
    /// game's own data and persistent folders are ever removed; anything else is refused with an error.
    /// </summary>
    public static void DeleteFile(string path)
    {
        string folder;
        try
        {
            folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Error($"The folder of '{path}' cannot be removed: {ex.Message}");
            return;
        }
        if (folder.Length == 0 || !Engine.Current.Folders.IsInsideGameFolders(folder))
        {
            Log.Error($"The folder '{folder}' is not inside the game's own folders; it is not removed.");
            return;
        }
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>"Assets" followed by the path below the game's data folder, with "/" separators.</summary>
    public static string GetRelativeAssetsPath(string path)
    {
        var full = Path.GetFullPath(path);
        var data = Path.GetFullPath(Engine.Current.Folders.DataPath);
        return "Assets" + full.Replace(data, "", StringComparison.Ordinal).Replace('\\', '/');
    }
}
