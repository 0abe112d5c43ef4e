namespace PizzaRunner.Platform.Assets;

/// <summary>
/// Reads a PNG's picture data where it lies: the data chunks one after another, as the unpacker wants
/// them, without first copying them into one buffer.
/// </summary>
internal sealed class PictureDataStream : Stream
{
    private readonly byte[] _file;
    private readonly List<(int Start, int Length)> _chunks;
    private int _chunk;
    private int _offset;

    public PictureDataStream(byte[] file, List<(int Start, int Length)> chunks)
    {
        _file = file;
        _chunks = chunks;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        while (_chunk < _chunks.Count)
        {
            var (start, length) = _chunks[_chunk];
            int left = length - _offset;
            if (left == 0)
            {
                _chunk++;
                _offset = 0;
                continue;
            }
            int n = Math.Min(left, buffer.Length);
            _file.AsSpan(start + _offset, n).CopyTo(buffer);
            _offset += n;
            return n;
        }
        return 0;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
