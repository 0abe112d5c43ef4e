namespace PizzaRunner.Platform.Logging;

/// <summary>The engine's log: fans each line out to its sinks.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = new();
    private readonly Func<long> _frame;

    public Logger(Func<long> frame) => _frame = frame;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _frame());
        for (int i = 0; i < _sinks.Count; i++)
        {
            try
            {
                _sinks[i].Write(entry);
            }
            catch (Exception)
            {
                // A broken sink must not take the game down with it.
            }
        }
    }

    /// <summary>
    /// For a fault that may repeat every frame or for every object: the first time it is logged as an error,
    /// <paramref name="text"/> followed by the context in brackets; every repeat of the same text and
    /// context until the next <see cref="FlushRepeats"/> is only counted, at no cost in memory.
    /// </summary>
    public void ErrorRepeating(string text, string? context) => _repeats.Count(this, LogLevel.Error, text, context);

    /// <summary>Writes one line with the count of every fault repeated since the last flush; the next occurrence of each is told in full again.</summary>
    public void FlushRepeats() => _repeats.Flush(this);

    private readonly RepeatedFaults _repeats = new();

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
    /// <summary>
    /// An exception caught at a hook, a routine or a callback: one that throws every frame throws the same
    /// way each time, so it is told once with its stack and its repeats are counted (see <see cref="ErrorRepeating"/>).
    /// </summary>
    public void Error(Exception ex, string context) =>
        _repeats.Count(this, LogLevel.Error, $"{context}: {ex.GetType().Name}: {ex.Message}", null, ex.StackTrace);
}
