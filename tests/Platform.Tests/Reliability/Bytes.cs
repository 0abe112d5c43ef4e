using System.Text;

namespace Platform.Tests.Reliability;

/// <summary>Byte surgery for the damage generators.</summary>
public static class Bytes
{
    /// <summary>Junk that is never valid between JSON tokens (no digits, quotes, commas or comments that could read as data).</summary>
    public static readonly byte[][] Junk =
    [
        "@"u8.ToArray(), "#"u8.ToArray(), "}"u8.ToArray(), "]"u8.ToArray(), "{"u8.ToArray(), "["u8.ToArray(), ":"u8.ToArray(),
        "nul"u8.ToArray(), "tru"u8.ToArray(), "\u0001"u8.ToArray(), "\\"u8.ToArray(), [0xFF], [0xC0, 0xAF], "}{"u8.ToArray(),
    ];

    /// <summary>Byte sequences that are not UTF-8: a stray continuation, an overlong form, an encoded surrogate, a cut sequence, 0xFF.</summary>
    public static readonly byte[][] NotUtf8 = [[0x80], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0xE6, 0x97], [0xFF], [0xF8, 0x88, 0x80, 0x80, 0x80]];

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    public static byte[] Replace(byte[] source, int start, int length, byte[] with)
    {
        var result = new byte[source.Length - length + with.Length];
        source.AsSpan(0, start).CopyTo(result);
        with.CopyTo(result, start);
        source.AsSpan(start + length).CopyTo(result.AsSpan(start + with.Length));
        return result;
    }

    public static byte[] Insert(byte[] source, int at, byte[] what) => Replace(source, at, 0, what);

    public static byte[] Random(Random rnd, int length)
    {
        var b = new byte[length];
        rnd.NextBytes(b);
        return b;
    }

    /// <summary>A value nested <paramref name="depth"/> levels deep in arrays or objects.</summary>
    public static byte[] Nested(int depth, bool objects)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < depth; i++)
            sb.Append(objects ? "{\"a\":" : "[");
        sb.Append('1');
        for (int i = 0; i < depth; i++)
            sb.Append(objects ? '}' : ']');
        return Utf8(sb.ToString());
    }

    public static T Pick<T>(Random rnd, IReadOnlyList<T> items) => items[rnd.Next(items.Count)];

    /// <summary>A short printable view of bytes for failure messages.</summary>
    public static string Show(byte[] bytes, int around, int width = 40)
    {
        int from = Math.Max(0, around - width / 2);
        int to = Math.Min(bytes.Length, from + width);
        var sb = new StringBuilder();
        for (int i = from; i < to; i++)
            sb.Append(bytes[i] is >= 0x20 and < 0x7F ? (char)bytes[i] : '·');
        return sb.ToString();
    }
}
