namespace PizzaRunner.Platform.Desktop.Capture;

/// <summary>
/// Writes an animated GIF one frame at a time, so that a long recording never has to sit in memory whole.
/// Each frame arrives as a complete single-picture GIF file (as an encoder writes one); its colour table
/// and its compressed picture are copied into the animation as one frame with its own colour table and
/// its delay. The animation loops for ever.
/// </summary>
internal sealed class GifStitcher : IDisposable
{
    private readonly Stream _output;
    private bool _finished;

    public GifStitcher(Stream output, int width, int height)
    {
        _output = output;
        _output.Write("GIF89a"u8);
        WriteShort(width);
        WriteShort(height);
        // No global colour table: every frame brings its own.
        _output.Write([0, 0, 0]);
        // Loop for ever.
        _output.Write([0x21, 0xFF, 0x0B]);
        _output.Write("NETSCAPE2.0"u8);
        _output.Write([0x03, 0x01, 0x00, 0x00, 0x00]);
    }

    public int Frames { get; private set; }

    /// <summary>Appends the picture of a single-frame GIF file, shown for the given hundredths of a second.</summary>
    public void Add(ReadOnlySpan<byte> gif, int delayCentiseconds)
    {
        if (gif.Length < 13 || !gif[..3].SequenceEqual("GIF"u8))
            throw new InvalidDataException("not a GIF file");
        int pos = 6;
        int packed = gif[pos + 4];
        pos += 7;
        ReadOnlySpan<byte> globalTable = default;
        if ((packed & 0x80) != 0)
        {
            int size = 3 << ((packed & 7) + 1);
            globalTable = gif.Slice(pos, size);
            pos += size;
        }
        // Skip the encoder's extensions; the frame's own control block is written below.
        while (gif[pos] == 0x21)
        {
            pos += 2;
            pos = SkipSubBlocks(gif, pos);
        }
        if (gif[pos] != 0x2C)
            throw new InvalidDataException("the GIF file holds no picture");
        var descriptor = gif.Slice(pos + 1, 9);
        pos += 10;
        int imagePacked = descriptor[8];
        ReadOnlySpan<byte> table;
        int tableBits;
        if ((imagePacked & 0x80) != 0)
        {
            tableBits = imagePacked & 7;
            int size = 3 << (tableBits + 1);
            table = gif.Slice(pos, size);
            pos += size;
        }
        else
        {
            if (globalTable.IsEmpty)
                throw new InvalidDataException("the GIF picture has no colour table");
            tableBits = packed & 7;
            table = globalTable;
        }
        int dataStart = pos;
        pos = SkipSubBlocks(gif, pos + 1);

        // Graphic control: keep the previous frame under this one (nothing is transparent), and the delay.
        _output.Write([0x21, 0xF9, 0x04, 0x04]);
        WriteShort(Math.Clamp(delayCentiseconds, 2, 65535));
        _output.Write([0x00, 0x00]);

        _output.WriteByte(0x2C);
        _output.Write(descriptor[..8]);
        _output.WriteByte((byte)(0x80 | (imagePacked & 0x40) | tableBits));
        _output.Write(table);
        _output.Write(gif[dataStart..pos]);
        Frames++;
    }

    private static int SkipSubBlocks(ReadOnlySpan<byte> gif, int pos)
    {
        while (true)
        {
            int length = gif[pos];
            pos += 1 + length;
            if (length == 0)
                return pos;
        }
    }

    private void WriteShort(int value)
    {
        _output.WriteByte((byte)(value & 0xFF));
        _output.WriteByte((byte)((value >> 8) & 0xFF));
    }

    /// <summary>Ends the file; the stream stays open.</summary>
    public void Finish()
    {
        if (_finished)
            return;
        _finished = true;
        _output.WriteByte(0x3B);
        _output.Flush();
    }

    public void Dispose() => Finish();
}
