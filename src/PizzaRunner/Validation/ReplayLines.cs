using System.Globalization;

namespace PizzaRunner.Validation;

/// <summary>
/// Writes the input of an analysed run in the replay format. A replay of level N starts on a fresh data
/// folder, where level 1 is shown: it first presses the next-level key N-1 times (frames 1 to N-1), then
/// taps the track to start, then holds its swipes. Pointer coordinates are pixels from the bottom-left
/// corner, y up, on open track below the HUD of the 750×1334 headless screen.
/// </summary>
public static class ReplayLines
{
    public const float X = 375f;
    public const float Y = 260f;

    /// <summary>How far the finger moves sideways on the frame after it goes down; any movement sets the direction.</summary>
    public const float SwipeDistance = 40f;

    /// <summary>Frames after the level appears before the tap, so the level has settled.</summary>
    public const long TapDelay = 20;

    /// <summary>The frame of the tap that starts level N.</summary>
    public static long TapFrame(int level) => Math.Max(0, level - 1) + TapDelay;

    /// <summary>The key presses that bring level N up, and the tap that starts it.</summary>
    public static List<string> Start(int level)
    {
        var lines = new List<string>();
        for (int f = 1; f < level; f++)
            lines.Add(Key(f, "N"));
        long tap = TapFrame(level);
        lines.Add(Pointer(tap, "down", X, Y));
        lines.Add(Pointer(tap + 1, "up", X, Y));
        return lines;
    }

    /// <summary>The start of level N followed by every swipe of the plan that moves a pizza.</summary>
    public static List<string> Play(int level, IReadOnlyList<SwipeWindow> windows)
    {
        var lines = Start(level);
        foreach (var w in windows)
        {
            if (w.Moves == 0)
                continue;
            float to = X + (w.Moves > 0 ? SwipeDistance : -SwipeDistance);
            lines.Add(Pointer(w.PressFrame, "down", X, Y));
            lines.Add(Pointer(w.PressFrame + 1, "move", to, Y));
            lines.Add(Pointer(w.ReleaseFrame, "up", to, Y));
        }
        return lines;
    }

    /// <summary>
    /// Adds a line that only rests the pointer two seconds after the level ended, so that a headless run of
    /// the file, which stops a second after its last line, plays the level to its end.
    /// </summary>
    public static List<string> WithEnd(List<string> lines, long endFrame)
    {
        var ended = new List<string>(lines) { Pointer(endFrame + 120, "move", X, Y) };
        return ended;
    }

    private static string Key(long frame, string key) =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"frame\": {frame}, \"key\": \"{key}\"}}");

    private static string Pointer(long frame, string kind, float x, float y) =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"frame\": {frame}, \"pointer\": \"{kind}\", \"x\": {x}, \"y\": {y}}}");
}
