namespace PizzaRunner.Platform.Logging;

/// <summary>Appends every line to a text file; a file that cannot be opened silences the sink instead of the game.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? _writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _writer = null;
        }
    }

    public void Write(in LogEntry entry)
    {
        if (_writer is null)
            return;
        try
        {
            _writer.WriteLine($"{DateTime.UtcNow:O} frame {entry.Frame} [{LogText.Tag(entry.Level)}] {entry.Message}");
        }
        catch (IOException)
        {
            _writer = null;
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
