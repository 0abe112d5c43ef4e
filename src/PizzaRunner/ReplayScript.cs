using System.Globalization;
using System.Numerics;
using System.Text.Json;
using PizzaRunner.Platform.Input;

namespace PizzaRunner;

/// <summary>
/// Input read from a JSON-lines file: {"frame": 10, "pointer": "down", "x": 375, "y": 667}, "move", "up",
/// or {"frame": 50, "key": "N"}; a key is held from {"frame": F, "key": "Right", "state": "down"} to the line of
/// the same key with "state": "up", and a key line without a state is a press. The pointer keeps its last position between lines, so x and y may be left
/// out after the first pointer line. Frames count from 1, the first frame the game runs.
/// </summary>
public sealed class ReplayScript
{
    private readonly List<ReplayEvent> _events;
    private int _next;

    /// <summary>
    /// The last frame a line may name: about 19 days of play at 60 frames a second. Past it a replay is a
    /// typing slip, and the run it asks for would never end.
    /// </summary>
    public const long MaxFrame = 100_000_000;

    private ReplayScript(List<ReplayEvent> events) => _events = events;

    public IReadOnlyList<ReplayEvent> Events => _events;

    /// <summary>The last frame any line names.</summary>
    public long LastFrame => _events.Count == 0 ? 0 : _events[^1].Frame;

    public static ReplayScript Parse(TextReader reader, string source)
    {
        var events = new List<ReplayEvent>();
        Vector2 last = default;
        int lineNumber = 0;
        string? line;
        while ((line = reader.ReadLine()) is not null)
        {
            lineNumber++;
            if (string.IsNullOrWhiteSpace(line) || line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                continue;
            try
            {
                events.Add(ParseLine(line, ref last));
            }
            catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
            {
                throw new FormatException($"{source} line {lineNumber}: {ex.Message}");
            }
        }
        // Stable by frame, so lines of one frame keep their order.
        var ordered = events.Select((e, i) => (e, i)).OrderBy(p => p.e.Frame).ThenBy(p => p.i).Select(p => p.e).ToList();
        return new ReplayScript(ordered);
    }

    public static ReplayScript Load(string path)
    {
        using var reader = new StreamReader(Platform.Storage.SafeFile.OpenRead(path, Platform.Storage.FileKind.Replay));
        return Parse(reader, path);
    }

    private static ReplayEvent ParseLine(string line, ref Vector2 last)
    {
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("each line must be a JSON object");
        if (!root.TryGetProperty("frame", out var frameEl) || frameEl.ValueKind != JsonValueKind.Number || !frameEl.TryGetInt64(out var frame) || frame is < 1 or > MaxFrame)
            throw new FormatException($"\"frame\" must be a whole number from 1 to {MaxFrame}");
        if (root.TryGetProperty("key", out var keyEl))
        {
            var name = TextOf(keyEl);
            if (!Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Key.None || int.TryParse(name, out _))
                throw new FormatException($"unknown key '{name}'");
            var keyKind = !root.TryGetProperty("state", out var stateEl) ? ReplayEventKind.Key : TextOf(stateEl) switch
            {
                "down" => ReplayEventKind.KeyDown,
                "up" => ReplayEventKind.KeyUp,
                var other => throw new FormatException($"a key's \"state\" is \"down\" or \"up\", not '{other}'"),
            };
            return new ReplayEvent(frame, keyKind, last.X, last.Y, key);
        }
        if (!root.TryGetProperty("pointer", out var pointerEl))
            throw new FormatException("a line needs \"pointer\" or \"key\"");
        var kind = TextOf(pointerEl) switch
        {
            "down" => ReplayEventKind.PointerDown,
            "move" => ReplayEventKind.PointerMove,
            "up" => ReplayEventKind.PointerUp,
            var other => throw new FormatException($"\"pointer\" is \"down\", \"move\" or \"up\", not '{other}'"),
        };
        float x = root.TryGetProperty("x", out var xe) ? NumberOf(xe) : last.X;
        float y = root.TryGetProperty("y", out var ye) ? NumberOf(ye) : last.Y;
        if (!float.IsFinite(x) || !float.IsFinite(y))
            throw new FormatException("x and y must be finite numbers");
        last = new Vector2(x, y);
        return new ReplayEvent(frame, kind, x, y, Key.None);
    }

    /// <summary>A string's text, or any other value as it stands in the line, so a wrong kind is told like a wrong word.</summary>
    private static string TextOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    /// <summary>A number's value; anything else is not finite, so it meets the same check as an overflowing number.</summary>
    private static float NumberOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? value.GetSingle() : float.NaN;

    /// <summary>Feeds every event of the frame about to run.</summary>
    public void Feed(long frameAboutToRun, InputState input)
    {
        while (_next < _events.Count && _events[_next].Frame <= frameAboutToRun)
        {
            var e = _events[_next++];
            var p = new Vector2(e.X, e.Y);
            switch (e.Kind)
            {
                case ReplayEventKind.PointerDown: input.FeedPointerPress(p); break;
                case ReplayEventKind.PointerMove: input.FeedPointerPosition(p); break;
                case ReplayEventKind.PointerUp: input.FeedPointerRelease(p); break;
                case ReplayEventKind.Key: input.FeedKeyPress(e.Key); break;
                case ReplayEventKind.KeyDown: input.FeedKeyDown(e.Key); break;
                case ReplayEventKind.KeyUp: input.FeedKeyRelease(e.Key); break;
            }
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_events.Count} events up to frame {LastFrame}");
}
