using System.Buffers.Binary;
using System.IO.Compression;

namespace PizzaRunner.Platform.Capture;

/// <summary>Writes 8-bit RGBA pixels (top row first) as a PNG file: one IHDR, one zlib IDAT, IEND.</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        int stride = width * 4;
        if (rgba.Length < (long)stride * height)
            throw new ArgumentException($"{width}x{height} RGBA needs {(long)stride * height} bytes, got {rgba.Length}.", nameof(rgba));

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(png, "IHDR"u8, header);

        using (var raw = new MemoryStream())
        {
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                // Filter "Up" on every row but the first packs flat areas (icons, UI) far better than none.
                z.WriteByte(0);
                z.Write(rgba[..stride]);
                var row = new byte[stride];
                for (int y = 1; y < height; y++)
                {
                    var cur = rgba.Slice(y * stride, stride);
                    var prev = rgba.Slice((y - 1) * stride, stride);
                    for (int i = 0; i < stride; i++)
                        row[i] = (byte)(cur[i] - prev[i]);
                    z.WriteByte(2);
                    z.Write(row);
                }
            }
            WriteChunk(png, "IDAT"u8, raw.GetBuffer().AsSpan(0, (int)raw.Length));
        }
        WriteChunk(png, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    /// <summary>The CRC-32 of PNG chunks (and zip): polynomial 0xEDB88320, reflected.</summary>
    /// <summary>
    /// The CRC-32 of PNG chunks, continuing from <paramref name="crc"/>. Eight bytes a step through eight
    /// tables: every picture loaded is checked chunk by chunk at start, so the byte-a-step loop showed.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0)
    {
        var t = CrcTable;
        crc ^= 0xFFFFFFFFu;
        while (data.Length >= 8)
        {
            uint one = BinaryPrimitives.ReadUInt32LittleEndian(data) ^ crc;
            uint two = BinaryPrimitives.ReadUInt32LittleEndian(data[4..]);
            crc = t[7 * 256 + (one & 0xFF)] ^ t[6 * 256 + ((one >> 8) & 0xFF)] ^ t[5 * 256 + ((one >> 16) & 0xFF)] ^ t[4 * 256 + (one >> 24)]
                ^ t[3 * 256 + (two & 0xFF)] ^ t[2 * 256 + ((two >> 8) & 0xFF)] ^ t[256 + ((two >> 16) & 0xFF)] ^ t[two >> 24];
            data = data[8..];
        }
        foreach (var b in data)
            crc = t[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static void WriteChunk(Stream s, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        s.Write(type);
        s.Write(data);
        uint crc = Crc32(data, Crc32(type));
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        s.Write(four);
    }

    /// <summary>Eight tables of 256: the first for one byte, table k for a byte k places further back.</summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[8 * 256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        for (int k = 1; k < 8; k++)
            for (int n = 0; n < 256; n++)
            {
                uint previous = table[(k - 1) * 256 + n];
                table[k * 256 + n] = (previous >> 8) ^ table[previous & 0xFF];
            }
        return table;
    }
}
