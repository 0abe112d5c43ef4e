/*
 * Appends entries to one list in the order written, and the queries scan that list from its start.
 * It has no size limit and grows until Clear.
 */
namespace PizzaRunner.Platform.Logging;

/// <summary>Keeps log lines in memory so tests and the run summary can read them back.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    /// <summary>
    /// A live view, not a copy: later writes and Clear show through it, and a write during a
    /// foreach over it makes the loop throw.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(in LogEntry entry) => _entries.Add(entry);

    public int Count(LogLevel level)
    {
        int n = 0;
        foreach (var e in _entries)
            if (e.Level == level)
                n++;
        return n;
    }

    public List<string> Messages(LogLevel level)
    {
        var list = new List<string>();
        foreach (var e in _entries)
            if (e.Level == level)
                list.Add(e.Message);
        return list;
    }

    public bool Contains(LogLevel level, string fragment)
    {
        foreach (var e in _entries)
            if (e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal))
                return true;
        return false;
    }

    public void Clear() => _entries.Clear();
}
