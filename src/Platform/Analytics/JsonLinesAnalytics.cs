using System.Globalization;
using System.Text;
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

    // Written by hand: the two events of a session are the game's first JSON output, and the general JSON
    // writer's tables cost more to set up at start than everything else this class does.
    private string Line(string kind, string? value)
    {
        var line = new StringBuilder(96);
        line.Append("{\"time\":");
        AppendString(line, _now().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
        line.Append(",\"event\":");
        AppendString(line, kind);
        if (value is not null)
        {
            line.Append(",\"value\":");
            AppendString(line, value);
        }
        return line.Append('}').ToString();
    }

    /// <summary>A JSON string: quotes, backslashes, control characters and lone surrogates escaped.</summary>
    internal static void AppendString(StringBuilder to, string text)
    {
        to.Append('"');
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '"': to.Append("\\\""); break;
                case '\\': to.Append("\\\\"); break;
                case '\n': to.Append("\\n"); break;
                case '\r': to.Append("\\r"); break;
                case '\t': to.Append("\\t"); break;
                default:
                    bool pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
                    if (pair)
                    {
                        to.Append(c).Append(text[++i]);
                    }
                    else if (c < ' ' || char.IsSurrogate(c) || c == '\u2028' || c == '\u2029')
                    {
                        to.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        to.Append(c);
                    }
                    break;
            }
        }
        to.Append('"');
    }
}
