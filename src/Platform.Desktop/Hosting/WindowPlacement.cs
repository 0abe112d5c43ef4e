using System.Text.Json;
using System.Text.Json.Nodes;

namespace PizzaRunner.Platform.Desktop.Hosting;

/// <summary>
/// Where the window was and how large, and whether it filled the screen, kept in a small JSON file in the
/// player's data folder between runs. The size is that of the window when not filling the screen, so
/// leaving full screen after a restart returns to it. A missing, damaged or absurd file is ignored.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const string FileName = "window.json";

    private const int MinimumSide = 120;
    private const int MaximumSide = 16384;

    public static WindowPlacement? Load(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            var node = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
            if (node is null)
                return null;
            int w = node["width"]!.GetValue<int>();
            int h = node["height"]!.GetValue<int>();
            int x = node["x"]!.GetValue<int>();
            int y = node["y"]!.GetValue<int>();
            bool full = node["fullscreen"]?.GetValue<bool>() ?? false;
            if (w is < MinimumSide or > MaximumSide || h is < MinimumSide or > MaximumSide
                || Math.Abs(x) > MaximumSide || Math.Abs(y) > MaximumSide)
                return null;
            return new WindowPlacement(w, h, x, y, full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException
                                       or InvalidOperationException or FormatException or NullReferenceException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file and a rename, so an interrupted save keeps the last one. False when it cannot be written.</summary>
    public bool Save(string path)
    {
        var json = new JsonObject
        {
            ["width"] = Width,
            ["height"] = Height,
            ["x"] = X,
            ["y"] = Y,
            ["fullscreen"] = Fullscreen,
        };
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            var temp = path + ".tmp";
            File.WriteAllText(temp, json.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
