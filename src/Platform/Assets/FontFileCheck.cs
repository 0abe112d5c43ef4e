using System.Buffers.Binary;
using System.Runtime.Intrinsics;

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
        // Vector128, not Vector<T>: code over a vector whose size is known only at run time cannot be
        // compiled ahead, and the ReadyToRun build would compile this at every start.
        if (BitConverter.IsLittleEndian && Vector128.IsHardwareAccelerated)
        {
            var low = Vector128.Create(0xFFu);
            Vector128<uint> a = default, b = default, c = default, d = default;
            int i = 0;
            // Each lane gains at most 255 a step: a 32 MB font is 2^21 steps, far from overflowing.
            for (; i + 16 <= whole; i += 16)
            {
                var v = Vector128.Create(table.Slice(i, 16)).AsUInt32();
                a += v & low;
                b += (v >> 8) & low;
                c += (v >> 16) & low;
                d += v >> 24;
            }
            first = Vector128.Sum(a);
            second = Vector128.Sum(b);
            third = Vector128.Sum(c);
            fourth = Vector128.Sum(d);
            done = i;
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
