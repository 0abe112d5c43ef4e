using System.Text;
using Microsoft.Win32.SafeHandles;

namespace PizzaRunner.Platform.Storage;

/// <summary>
/// A file that is only ever added to, one whole line at a time, by any number of programs at once: two
/// copies of the game sharing a data folder append to one log without overwriting or splicing each
/// other's lines. Each line goes to the kernel in one write on a file opened for appending, so it lands
/// whole at the end, wherever the other writer has got to.
/// </summary>
public sealed class AppendOnlyFile : IDisposable
{
    private const int PrivatePermissions = 0x180; // rw-------
    private readonly SafeFileHandle? _handle;
    private readonly FileStream? _stream;

    private AppendOnlyFile(SafeFileHandle handle) => _handle = handle;

    private AppendOnlyFile(FileStream stream) => _stream = stream;

    public string Path { get; private init; } = "";

    /// <summary>Opens (making it when missing) the file; refuses anything but a regular file.</summary>
    public static AppendOnlyFile Open(string path)
    {
        if (!UnixFiles.Available)
            return new AppendOnlyFile(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { Path = path };
        var handle = UnixFiles.OpenForAppending(path, PrivatePermissions, out int error)
            ?? throw new IOException($"{path} cannot be opened for appending: {UnixFiles.Describe(error)}", error);
        if (!UnixFiles.TryStat(handle, out var status, out error) || status.Type != FileType.Regular)
        {
            handle.Dispose();
            throw new IOException($"{path} is not a regular file; nothing is appended to it.");
        }
        return new AppendOnlyFile(handle) { Path = path };
    }

    /// <summary>Adds the text and a line break as one piece.</summary>
    public void AppendLine(string line)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        bytes[^1] = (byte)'\n';
        if (_handle is not null)
        {
            UnixFiles.WriteAll(_handle, bytes);
            return;
        }
        _stream!.Seek(0, SeekOrigin.End);
        _stream.Write(bytes);
        _stream.Flush();
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _stream?.Dispose();
    }
}
