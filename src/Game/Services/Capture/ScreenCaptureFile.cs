using System.Globalization;
using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>The screenshot steps the screenshot keys share: name the file after the screen size, make the folder, ask the platform.</summary>
internal static class ScreenCaptureFile
{
    /// <summary>Asks for a capture of the screen; false when the platform takes no picture. Returns the names for the message either way.</summary>
    public static bool Request(out string fileName, out string folder, out int count)
    {
        var engine = Engine.Current;
        var screen = engine.ScreenSize;
        var size = ((int)screen.X).ToString(CultureInfo.InvariantCulture) + "x" + ((int)screen.Y).ToString(CultureInfo.InvariantCulture);
        folder = FolderFor(engine.Folders.PersistentPath, size);
        fileName = size + "_" + Guid.NewGuid().ToString() + ".png";
        count = 0;
        try
        {
            Directory.CreateDirectory(folder);
            count = Directory.GetFiles(folder).Length;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            PizzaRunner.Platform.Logging.Log.Error($"The screenshot folder {folder} cannot be made: {ex.Message}");
            return false;
        }
        return engine.CaptureDevice.CaptureScreen(Path.Combine(folder, fileName));
    }

    /// <summary>The folder name below the player's data folder that holds the screenshots.</summary>
    public const string FolderName = "screenshots";

    /// <summary>
    /// "screenshots/&lt;size&gt;" in the player's data folder. The pictures stay out of the install folder,
    /// which may well be read-only, and sit next to the settings and logs where a player looks for them.
    /// </summary>
    internal static string FolderFor(string playerDataPath, string size) => Path.Combine(playerDataPath, FolderName, size);
}
