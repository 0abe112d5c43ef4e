using System.Globalization;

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
            var file = Path.Combine(dir, "crash-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".log");
            File.WriteAllText(file, $"{DateTime.UtcNow:O}\n{ex}\n");
            return file;
        }
        catch (Exception writeFailure) when (writeFailure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
