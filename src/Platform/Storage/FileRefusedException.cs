namespace PizzaRunner.Platform.Storage;

/// <summary>
/// A file that is not read: not a regular file, or larger than its kind allows. An <see cref="IOException"/>,
/// so every reader that already reports a file it cannot read reports this one the same way, once.
/// </summary>
public sealed class FileRefusedException : IOException
{
    public FileRefusedException(string path, FileKind kind, string why)
        : base($"{path} {why}; only a regular file of at most {kind.LimitText} is read as {kind.Name}.")
    {
        FilePath = path;
        Kind = kind;
        Why = why;
    }

    /// <summary>What is wrong with it, for example "is a pipe (FIFO), not a file".</summary>
    public string Why { get; }

    public string FilePath { get; }
    public FileKind Kind { get; }
}
