using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;

namespace PizzaRunner.Platform.Assets;

/// <summary>
/// Decides whether font bytes can be handed to a rasteriser, which trusts the tables' offsets and reads
/// wherever they point: every table must lie inside the file and match its checksum, and the tables a
/// rasteriser needs must be there.
/// </summary>
public static class FontFileCheck
{
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the font is sound; otherwise what is wrong with it.</summary>
    public static string? Problem(byte[] data)
    {
        if (data.Length < 12)
            return "is not a font";
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag is not (0x00010000 or 0x74727565 /* true */ or 0x4F54544F /* OTTO */))
            return "is not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        if (tables is 0 or > 256 || 12 + tables * 16 > data.Length)
            return "is cut short (its table directory does not fit)";
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            var record = data.AsSpan(12 + i * 16, 16);
            var name = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length)
                return $"is cut short (its table '{name}' ends past the file)";
            if (name != "head" && Checksum(data.AsSpan((int)offset, (int)length)) != checksum)
                return $"is damaged (the checksum of its table '{name}' does not match)";
            names.Add(name);
        }
        foreach (var r in Required)
            if (!names.Contains(r))
                return $"lacks its '{r}' table";
        if (tag != 0x4F54544F && (!names.Contains("glyf") || !names.Contains("loca")))
            return "lacks its outlines ('glyf' and 'loca' tables)";
        return null;
    }

    /// <summary>
    /// The table's sum of big-endian 32-bit words. A font is most of a megabyte and checked at every start,
    /// so the sum is taken a vector at a time: the sum of the words is the sum of their first bytes
    /// shifted by 24, plus that of their second bytes shifted by 16, and so on, all modulo 2^32.
    /// </summary>
    internal static uint Checksum(ReadOnlySpan<byte> table)
    {
        int whole = table.Length & ~3;
        uint first = 0, second = 0, third = 0, fourth = 0;
        int done = 0;
        if (BitConverter.IsLittleEndian && Vector.IsHardwareAccelerated)
        {
            var words = MemoryMarshal.Cast<byte, uint>(table[..whole]);
            int step = Vector<uint>.Count;
            var low = new Vector<uint>(0xFF);
            Vector<uint> a = default, b = default, c = default, d = default;
            int i = 0;
            // Each lane gains at most 255 a step: a 32 MB font is 2^20 steps, far from overflowing.
            for (; i + step <= words.Length; i += step)
            {
                var v = new Vector<uint>(words[i..]);
                a += v & low;
                b += (v >> 8) & low;
                c += (v >> 16) & low;
                d += v >> 24;
            }
            first = Vector.Sum(a);
            second = Vector.Sum(b);
            third = Vector.Sum(c);
            fourth = Vector.Sum(d);
            done = i * 4;
        }
        uint sum = (first << 24) + (second << 16) + (third << 8) + fourth;
        for (int i = done; i < whole; i += 4)
            sum += BinaryPrimitives.ReadUInt32BigEndian(table[i..]);
        if (whole < table.Length)
        {
            Span<byte> last = stackalloc byte[4];
            last.Clear();
            table[whole..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }
}
