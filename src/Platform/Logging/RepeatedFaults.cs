using System.Globalization;
using System.Runtime.InteropServices;

namespace PizzaRunner.Platform.Logging;

/// <summary>
/// The faults a log has told once and is counting since: keyed by text and context (both strings the
/// caller keeps, so a repeat looks them up without making anything), told in the order first seen.
/// </summary>
internal sealed class RepeatedFaults
{
    private readonly Dictionary<(string Text, string Context), int> _repeats = new();
    private readonly List<(LogLevel Level, string Text, string Context)> _order = new();

    /// <param name="detail">Told with the first occurrence only (a stack), and no part of what makes two faults the same.</param>
    public void Count(Logger log, LogLevel level, string text, string? context, string? detail = null)
    {
        ref int repeats = ref CollectionsMarshal.GetValueRefOrAddDefault(_repeats, (text, context ?? ""), out bool seen);
        if (seen)
        {
            repeats++;
            return;
        }
        _order.Add((level, text, context ?? ""));
        var line = Line(text, context ?? "");
        log.Write(level, detail is null ? line : line + "\n" + detail);
    }

    public void Flush(Logger log)
    {
        if (_order.Count == 0)
            return;
        foreach (var (level, text, context) in _order)
        {
            int n = _repeats[(text, context)];
            if (n > 0)
                log.Write(level, string.Create(CultureInfo.InvariantCulture, $"{Line(text, context)}: repeated {n} more {(n == 1 ? "time" : "times")}"));
        }
        _order.Clear();
        _repeats.Clear();
    }

    private static string Line(string text, string context) => context.Length == 0 ? text : $"{text} ({context})";
}
