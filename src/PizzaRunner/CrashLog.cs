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
        catch (Exception writeFailure) when (writeFailure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
