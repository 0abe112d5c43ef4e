using System.Buffers.Binary;
using System.IO.Compression;
using PizzaRunner.Platform.Capture;

namespace PizzaRunner.Platform.Assets;

/// <summary>
/// Decides whether PNG bytes can be handed to a decoder: sizes within the caps, every chunk whole with its
/// checksum, and picture data that unpacks to exactly what the header promises. A decoder trusts the
/// header's size and sets memory aside for it, so a 200-byte file claiming 60000x60000 would ask for
/// 14 GB; here the claim is checked against the caps first, and the unpacking is counted, never kept.
/// </summary>
public static class PngFileCheck
{
    /// <summary>Longest side a picture may have; the shipped sprites are a few hundred pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>At most 64 MB of RGBA once decoded.</summary>
    public const long MaxPixels = 16L * 1024 * 1024;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null when the picture is sound; otherwise what is wrong with it.</summary>
    public static string? Problem(byte[] data, out int width, out int height)
    {
        width = height = 0;
        if (data.Length < 8 + 25 || !data.AsSpan(0, 8).SequenceEqual(Signature))
            return "is not a PNG picture";
        int pos = 8;
        if (BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos)) != 13 || !data.AsSpan(pos + 4, 4).SequenceEqual("IHDR"u8))
            return "is not a PNG picture (no header chunk first)";
        var header = data.AsSpan(pos + 8, 13);
        long w = BinaryPrimitives.ReadUInt32BigEndian(header);
        long h = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        int depth = header[8], colour = header[9], interlace = header[12];
        if (w == 0 || h == 0)
            return "claims a picture of no pixels";
        if (w > MaxSide || h > MaxSide || w * h > MaxPixels)
            return $"claims {w}x{h} pixels, more than the {MaxSide} a side and {MaxPixels} in all that a picture may have";
        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        bool depthFits = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            _ => depth is 8 or 16,
        };
        if (channels == 0 || !depthFits || header[10] != 0 || header[11] != 0 || interlace > 1)
            return $"has a header no decoder reads (colour type {colour}, depth {depth})";

        var idat = new List<(int Start, int Length)>();
        bool ended = false;
        while (pos + 12 <= data.Length)
        {
            long length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            if (length > data.Length - pos - 12)
                return $"is cut short (a chunk at byte {pos} claims {length} bytes)";
            var type = data.AsSpan(pos + 4, 4);
            var body = data.AsSpan(pos + 8, (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos + 8 + (int)length));
            if (PngEncoder.Crc32(body, PngEncoder.Crc32(type)) != crc)
                return $"is damaged (the checksum of the chunk at byte {pos} does not match)";
            if (type.SequenceEqual("IDAT"u8))
                idat.Add((pos + 8, (int)length));
            else if (type.SequenceEqual("IEND"u8))
            {
                ended = true;
                break;
            }
            pos += 12 + (int)length;
        }
        if (!ended)
            return "is cut short (it has no end chunk)";
        if (idat.Count == 0)
            return "holds no picture data";

        long expected = interlace == 0 ? RawBytes(w, h, channels * depth) : InterlacedRawBytes(w, h, channels * depth);
        long unpacked = Unpacked(data, idat, expected + 1);
        if (unpacked < 0)
            return "is damaged (its picture data does not unpack)";
        if (unpacked != expected)
            return unpacked < expected ? "is cut short (its picture data ends early)" : "is damaged (it holds more picture data than its size)";
        width = (int)w;
        height = (int)h;
        return null;
    }

    private static long RawBytes(long w, long h, int bitsPerPixel) => w == 0 || h == 0 ? 0 : h * (1 + (w * bitsPerPixel + 7) / 8);

    private static long InterlacedRawBytes(long w, long h, int bitsPerPixel)
    {
        // The seven passes: start column, start row, column step, row step.
        ReadOnlySpan<int> passes = [0, 0, 8, 8, 4, 0, 8, 8, 0, 4, 4, 8, 2, 0, 4, 4, 0, 2, 2, 4, 1, 0, 2, 2, 0, 1, 1, 2];
        long total = 0;
        for (int p = 0; p < 7; p++)
        {
            int x0 = passes[p * 4], y0 = passes[p * 4 + 1], dx = passes[p * 4 + 2], dy = passes[p * 4 + 3];
            long pw = (w - x0 + dx - 1) / dx, ph = (h - y0 + dy - 1) / dy;
            total += RawBytes(Math.Max(pw, 0), Math.Max(ph, 0), bitsPerPixel);
        }
        return total;
    }

    /// <summary>Bytes the picture data unpacks to, counted up to <paramref name="stopAt"/>; -1 when it does not unpack.</summary>
    private static long Unpacked(byte[] data, List<(int Start, int Length)> idat, long stopAt)
    {
        // What comes out is only counted, so one scratch buffer serves every picture of a start.
        var scratch = System.Buffers.ArrayPool<byte>.Shared.Rent(16384);
        long total = 0;
        try
        {
            using var z = new ZLibStream(new PictureDataStream(data, idat), CompressionMode.Decompress);
            int n;
            while (total < stopAt && (n = z.Read(scratch, 0, scratch.Length)) > 0)
                total += n;
        }
        catch (InvalidDataException)
        {
            return -1;
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(scratch);
        }
        return total;
    }
}
