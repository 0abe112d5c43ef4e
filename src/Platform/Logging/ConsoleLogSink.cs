namespace PizzaRunner.Platform.Logging;

/// <summary>Writes warnings and errors to standard error, and info lines too when asked.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLevel _minimum;

    public ConsoleLogSink(LogLevel minimum = LogLevel.Info) => _minimum = minimum;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < _minimum)
            return;
        Console.Error.WriteLine($"[{LogText.Tag(entry.Level)}] {entry.Message}");
    }
}
