using System.Text;
using Microsoft.Win32.SafeHandles;

namespace PizzaRunner.Platform.Storage;

/// <summary>
/// The one way the game reads a file. A name is read only when it is a regular file (or a link to one)
/// of at most its kind's limit, both known before a byte of memory is set aside for its content: a pipe
/// would make the read wait for ever, a device such as /dev/zero never ends, and a huge file would take
/// the memory of the whole process. Anything else is a <see cref="FileRefusedException"/> naming the file
/// and the limit; a missing file is a <see cref="FileNotFoundException"/> as always.
/// </summary>
public static class SafeFile
{
    private const int ErrorNoEntry = 2;
    private const int ErrorAccess = 13;
    private const int ErrorNotDirectory = 20;

    /// <summary>What the name stands for, following links; <see cref="FileType.Missing"/> when nothing is there.</summary>
    public static FileType TypeOf(string path)
    {
        if (UnixFiles.Available)
        {
            if (UnixFiles.TryStat(path, followLinks: true, out var status, out _))
                return status.Type;
            return FileType.Missing;
        }
        if (Directory.Exists(path))
            return FileType.Directory;
        return File.Exists(path) ? FileType.Regular : FileType.Missing;
    }

    /// <summary>True when the name is a regular file or a link to one: the only names worth trying to read.</summary>
    public static bool IsRegularFile(string path) => TypeOf(path) == FileType.Regular;

    /// <summary>Checks type and size without opening, for readers that must open the file themselves.</summary>
    public static void Check(string path, FileKind kind)
    {
        var (type, size) = Stat(path);
        Refuse(path, kind, type, size);
    }

    public static byte[] ReadAllBytes(string path, FileKind kind)
    {
        using var handle = OpenChecked(path, kind, out long size);
        return ReadBounded(handle, path, kind, size);
    }

    /// <summary>Text in UTF-8 unless a byte-order mark names another Unicode encoding; the mark is not returned.</summary>
    public static string ReadAllText(string path, FileKind kind)
    {
        var bytes = ReadAllBytes(path, kind);
        using var reader = new StreamReader(new MemoryStream(bytes, writable: false), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A stream over the file that refuses to read past the kind's limit, should the file grow meanwhile.</summary>
    public static Stream OpenRead(string path, FileKind kind)
    {
        var handle = OpenChecked(path, kind, out _);
        try
        {
            return new LimitedReadStream(new FileStream(handle, FileAccess.Read, bufferSize: 0), path, kind);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static SafeFileHandle OpenChecked(string path, FileKind kind, out long size)
    {
        var (type, statSize) = Stat(path);
        Refuse(path, kind, type, statSize);
        SafeFileHandle handle;
        if (UnixFiles.Available)
        {
            handle = UnixFiles.OpenForReading(path, out int error) ?? throw ErrorFor(path, error);
            // The name may have been swapped between the look and the open: judge what was opened.
            if (!UnixFiles.TryStat(handle, out var opened, out error))
            {
                handle.Dispose();
                throw ErrorFor(path, error);
            }
            try
            {
                Refuse(path, kind, opened.Type, opened.Size);
            }
            catch
            {
                handle.Dispose();
                throw;
            }
            size = opened.Size;
            return handle;
        }
        handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        size = statSize;
        return handle;
    }

    private static (FileType Type, long Size) Stat(string path)
    {
        if (UnixFiles.Available)
        {
            if (!UnixFiles.TryStat(path, followLinks: true, out var status, out int error))
                throw ErrorFor(path, error);
            return (status.Type, status.Size);
        }
        if (Directory.Exists(path))
            return (FileType.Directory, 0);
        var info = new FileInfo(path);
        if (!info.Exists)
            throw new FileNotFoundException($"Could not find file '{path}'.", path);
        return (FileType.Regular, info.Length);
    }

    private static void Refuse(string path, FileKind kind, FileType type, long size)
    {
        if (type != FileType.Regular)
            throw new FileRefusedException(path, kind, type switch
            {
                FileType.Directory => "is a folder, not a file",
                FileType.Fifo => "is a pipe (FIFO), not a file",
                FileType.CharacterDevice or FileType.BlockDevice => "is a device, not a file",
                FileType.Socket => "is a socket, not a file",
                _ => "is not a regular file",
            });
        if (size > kind.Limit)
            throw new FileRefusedException(path, kind, $"holds {size} bytes, more than {kind.LimitText}");
    }

    /// <summary>
    /// Reads to the end but never past the limit. The size the file reported is only where the buffer
    /// starts: some regular files (under /proc) report 0 and still hold text.
    /// </summary>
    private static byte[] ReadBounded(SafeFileHandle handle, string path, FileKind kind, long reportedSize)
    {
        // Left unzeroed: the read fills it, and only the bytes read are ever handed out (a short read is copied).
        var buffer = GC.AllocateUninitializedArray<byte>((int)Math.Min(Math.Max(reportedSize, 0), kind.Limit));
        long filled = 0;
        Span<byte> probe = stackalloc byte[1];
        while (true)
        {
            if (filled == buffer.Length)
            {
                // Full: one byte more tells whether the file ends here or has grown past what was reported.
                if (RandomAccess.Read(handle, probe, filled) == 0)
                    return buffer;
                if (filled + 1 > kind.Limit)
                    throw new FileRefusedException(path, kind, $"holds more than {kind.LimitText}");
                long grown = Math.Min(Math.Max(buffer.Length * 2L, 4096), kind.Limit);
                var bigger = GC.AllocateUninitializedArray<byte>((int)grown);
                buffer.AsSpan(0, (int)filled).CopyTo(bigger);
                bigger[filled++] = probe[0];
                buffer = bigger;
                continue;
            }
            int n = RandomAccess.Read(handle, buffer.AsSpan((int)filled), filled);
            if (n == 0)
                return filled == buffer.Length ? buffer : buffer.AsSpan(0, (int)filled).ToArray();
            filled += n;
        }
    }

    private static Exception ErrorFor(string path, int error) => error switch
    {
        ErrorNoEntry or ErrorNotDirectory => new FileNotFoundException($"Could not find file '{path}'.", path),
        ErrorAccess => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        _ => new IOException($"{path}: {UnixFiles.Describe(error)}", error),
    };
}
