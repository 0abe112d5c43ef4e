/*
 * Receives each entry from Logger.Write, which swallows whatever exception Write throws.
 */
namespace PizzaRunner.Platform.Logging;

public interface ILogSink
{
    void Write(in LogEntry entry);
}
