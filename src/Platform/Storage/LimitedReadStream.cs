/*
 * Adds up the bytes each read takes from the inner stream and throws once the total passes the
 * kind's limit, which catches a file that grew after SafeFile.OpenRead checked its size.
 */
namespace PizzaRunner.Platform.Storage;

/// <summary>Reads through to a file but stops with an error once more than its kind's limit has come out.</summary>
internal sealed class LimitedReadStream : Stream
{
    private readonly Stream _inner;
    private readonly string _path;
    private readonly FileKind _kind;
    private long _read;

    public LimitedReadStream(Stream inner, string path, FileKind kind)
    {
        _inner = inner;
        _path = path;
        _kind = kind;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => _read;
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// Forwards to the span overload so that the count and the limit check live in one place.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int n = _inner.Read(buffer);
        _read += n;
        // Exactly the limit passes: with 1 MiB, a total of 1048576 is returned and 1048577 throws.
        // The total is never reset, so later reads throw too.
        if (_read > _kind.Limit)
            throw new FileRefusedException(_path, _kind, $"holds more than {_kind.LimitText}");
        return n;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // This stream owns the inner one, so disposing it closes the file.
        if (disposing)
            _inner.Dispose();
        base.Dispose(disposing);
    }
}
