using PizzaRunner.Platform.Logging;

namespace VeskFramework;

/// <summary>Joins the capture tools' folders with the system's separator, whichever separator the setting was written with.</summary>
internal static class CapturePaths
{
    /// <summary><paramref name="root"/> joined with <paramref name="relative"/>; null (and an error) when the folder would leave the root.</summary>
    public static string? Under(string root, string relative)
    {
        var parts = relative.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var part in parts)
        {
            if (part == "..")
            {
                Log.Error($"The capture folder '{relative}' is refused: it must stay inside {root}.");
                return null;
            }
        }
        return parts.Length == 0 ? root : Path.Combine(root, Path.Combine(parts));
    }
}
