using System.Globalization;
using PizzaRunner.Platform.Storage;

namespace PizzaRunner;

/// <summary>Writes an exception that escaped every hook into the data folder, so a crash leaves a trace.</summary>
public static class CrashLog
{
    public static string? Write(string folder, Exception ex)
    {
        try
        {
            var dir = Path.Combine(folder, "crashes");
            Directory.CreateDirectory(dir);
            // Two copies of the game sharing the folder may crash in the same millisecond: the process id and
            // a random part keep their reports apart, and a name taken already is never written over.
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            for (int attempt = 0; ; attempt++)
            {
                var file = Path.Combine(dir, string.Create(CultureInfo.InvariantCulture, $"crash-{stamp}-{Environment.ProcessId}-{Random.Shared.Next(0x10000):x4}.log"));
                try
                {
                    using var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write);
                    using var writer = new StreamWriter(stream);
                    writer.Write($"{DateTime.UtcNow:O}\n{ex}\n");
                    return file;
                }
                catch (IOException) when (attempt < 8 && File.Exists(file))
                {
                }
            }
        }
        catch (Exception writeFailure) when (writeFailure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes the crash log, tells the player where it is and gives the crash exit code.</summary>
    public static int Report(string folder, Exception ex, TextWriter error)
    {
        var file = Write(folder, ex);
        error.WriteLine($"PizzaRunner stopped on an error: {ex.Message}" + (file is null ? "" : $" (details in {file})"));
        return Program.CrashExitCode;
    }

    /// <summary>
    /// The data folder the command line names, read before anything is parsed so that even a failure of the
    /// parser leaves its log there; the default folder when none (or an empty one) is given.
    /// </summary>
    public static string FolderFor(IReadOnlyList<string> args)
    {
        string? named = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--data-dir" && i + 1 < args.Count)
                named = args[i + 1];
            else if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal))
                named = args[i]["--data-dir=".Length..];
        }
        try
        {
            return string.IsNullOrWhiteSpace(named) ? Folders.DefaultPersistentPath() : Path.GetFullPath(named);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            return Folders.DefaultPersistentPath();
        }
    }
}
