using System.Globalization;
using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>The screenshot steps the screenshot keys share: name the file after the screen size, make the folder, ask the platform.</summary>
internal static class ScreenCaptureFile
{
    /// <summary>The game's name in screenshot folder names.</summary>
    public const string ProductName = "PizzaRunner";

    /// <summary>Asks for a capture of the screen; false when the platform takes no picture. Returns the names for the message either way.</summary>
    public static bool Request(out string fileName, out string folder, out int count)
    {
        var engine = Engine.Current;
        var screen = engine.ScreenSize;
        var size = ((int)screen.X).ToString(CultureInfo.InvariantCulture) + "x" + ((int)screen.Y).ToString(CultureInfo.InvariantCulture);
        folder = FolderFor(engine.Folders.DataPath, size);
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

    /// <summary>
    /// The data folder with every "Assets" folder step replaced by "&lt;product&gt;_Screenshot/&lt;size&gt;";
    /// a data folder without such a step is used as it is.
    /// </summary>
    internal static string FolderFor(string dataPath, string size)
    {
        char sep = Path.DirectorySeparatorChar;
        return dataPath.Replace(sep + "Assets", sep + ProductName + "_Screenshot" + sep + size, StringComparison.Ordinal);
    }
}
