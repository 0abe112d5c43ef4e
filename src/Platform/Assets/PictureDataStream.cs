namespace PizzaRunner.Platform.Assets;

/// <summary>
/// Reads a PNG's picture data where it lies: the data chunks one after another, as the unpacker wants
/// them, without first copying them into one buffer.
/// </summary>
internal sealed class PictureDataStream : Stream
{
    private readonly byte[] _file;
    // Walked with the list's own enumerator, as the chunks were walked before: the compiled-ahead build
    // has code for it, and would compile the list's indexer over this tuple at every start.
    private List<(int Start, int Length)>.Enumerator _chunks;
    private int _at;
    private int _left;

    public PictureDataStream(byte[] file, List<(int Start, int Length)> chunks)
    {
        _file = file;
        _chunks = chunks.GetEnumerator();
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
        while (_left == 0)
        {
            if (!_chunks.MoveNext())
                return 0;
            (_at, _left) = _chunks.Current;
        }
        int n = Math.Min(_left, buffer.Length);
        _file.AsSpan(_at, n).CopyTo(buffer);
        _at += n;
        _left -= n;
        return n;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
