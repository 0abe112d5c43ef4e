/*
 * Wraps a stream and breaks off writing after a set number of bytes, which lets a test see what a
 * half-finished save leaves behind. Both Write overloads end in the span version, where the count
 * is kept. Reading, seeking and resizing throw NotSupportedException.
 */
namespace Platform.Tests.Reliability;

/// <summary>Passes the first <c>limit</c> bytes to the file, then throws: a save cut part-way through its write.</summary>
public sealed class CutWriteStream : Stream
{
    private readonly Stream _inner;
    private readonly int _limit;
    /// <summary>
    /// Makes the exception on demand, so each failing write throws whatever the test chose.
    /// </summary>
    private readonly Func<Exception> _failure;
    private int _written;

    public CutWriteStream(Stream inner, int limit, Func<Exception> failure)
    {
        _inner = inner;
        _limit = limit;
        _failure = failure;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With limit 5 and 3 bytes written, a write of 8 passes 2 on and then throws. A write that
        // exactly fills the limit succeeds, and the next non-empty one fails.
        int room = Math.Max(0, _limit - _written);
        int n = Math.Min(room, buffer.Length);
        _inner.Write(buffer[..n]);
        _written += n;
        if (n < buffer.Length)
        {
            // Pushes the partial bytes on before throwing, so they are not left in the inner
            // stream's buffer.
            _inner.Flush();
            throw _failure();
        }
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => _inner.Length;

    public override long Position
    {
        get => _inner.Position;
        set => throw new NotSupportedException();
    }

    public override void Flush() => _inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
