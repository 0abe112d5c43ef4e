using PizzaRunner.Platform.Storage;

namespace PizzaRunner.Platform.Logging;

/// <summary>
/// Appends every line to a text file, each line whole, so that two copies of the game sharing a data
/// folder never overwrite or splice each other's lines. A file that cannot be opened silences the sink
/// instead of the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private AppendOnlyFile? _file;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = AppendOnlyFile.Open(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _file = null;
        }
    }

    public void Write(in LogEntry entry)
    {
        if (_file is null)
            return;
        try
        {
            _file.AppendLine($"{DateTime.UtcNow:O} frame {entry.Frame} [{LogText.Tag(entry.Level)}] {entry.Message}");
        }
        catch (IOException)
        {
            _file.Dispose();
            _file = null;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
