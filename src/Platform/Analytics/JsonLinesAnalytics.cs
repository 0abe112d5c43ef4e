using System.Globalization;
using System.Text;
using System.Text.Json;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Storage;

namespace PizzaRunner.Platform.Analytics;

/// <summary>
/// Keeps analytics events on the player's machine: one JSON object a line, appended to a file. Nothing is
/// written until the first event, and a disk that refuses the file costs one warning, not the game.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string DefaultFileName = "analytics.jsonl";

    private readonly Logger? _log;
    private readonly Func<DateTime> _now;
    private bool _warned;

    public JsonLinesAnalytics(string filePath, Logger? log = null, Func<DateTime>? now = null)
    {
        FilePath = filePath;
        _log = log;
        _now = now ?? (() => DateTime.UtcNow);
    }

    public string FilePath { get; }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        Append("initialize", null);
    }

    public void SetCustomDimension(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Append("custom_dimension", value);
    }

    private void Append(string kind, string? value)
    {
        var line = Line(kind, value);
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            // One whole line at the end of the file, even while another copy of the game appends too.
            using var file = AppendOnlyFile.Open(FilePath);
            file.AppendLine(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (_warned)
                return;
            _warned = true;
            _log?.Warning($"Analytics events cannot be written to {FilePath} ({ex.Message}); they are dropped.");
        }
    }

    private string Line(string kind, string? value)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("time", _now().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            w.WriteString("event", kind);
            if (value is not null)
                w.WriteString("value", value);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
