using System.Globalization;

namespace PizzaRunner.Platform.Logging;

/// <summary>
/// The faults a log has told once and is counting since: keyed by text and context (both strings the
/// caller keeps, so a repeat looks them up without making anything), told in the order first seen.
/// </summary>
/// <remarks>
/// Held in collections of objects, not keyed by a pair of strings: the base library's collections over
/// a value type of ours have no precompiled code, and every engine makes a log, so a precompiled build
/// would compile them at every start.
/// </remarks>
internal sealed class RepeatedFaults
{
    private readonly Dictionary<string, Dictionary<string, Fault>> _byText = new(StringComparer.Ordinal);
    private readonly List<Fault> _order = new();

    private sealed class Fault(LogLevel level, string text, string context)
    {
        public LogLevel Level { get; } = level;
        public string Text { get; } = text;
        public string Context { get; } = context;
        public int Repeats;
    }

    /// <param name="detail">Told with the first occurrence only (a stack), and no part of what makes two faults the same.</param>
    public void Count(Logger log, LogLevel level, string text, string? context, string? detail = null)
    {
        context ??= "";
        if (!_byText.TryGetValue(text, out var byContext))
        {
            byContext = new Dictionary<string, Fault>(StringComparer.Ordinal);
            _byText.Add(text, byContext);
        }
        else if (byContext.TryGetValue(context, out var seen))
        {
            seen.Repeats++;
            return;
        }
        var fault = new Fault(level, text, context);
        byContext.Add(context, fault);
        _order.Add(fault);
        var line = Line(text, context);
        log.Write(level, detail is null ? line : line + "\n" + detail);
    }

    public void Flush(Logger log)
    {
        if (_order.Count == 0)
            return;
        foreach (var fault in _order)
        {
            int n = fault.Repeats;
            if (n > 0)
                log.Write(fault.Level, string.Create(CultureInfo.InvariantCulture, $"{Line(fault.Text, fault.Context)}: repeated {n} more {(n == 1 ? "time" : "times")}"));
        }
        _order.Clear();
        _byText.Clear();
    }

    private static string Line(string text, string context) => context.Length == 0 ? text : $"{text} ({context})";
}
