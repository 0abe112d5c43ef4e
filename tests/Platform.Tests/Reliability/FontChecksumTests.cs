using System.Buffers.Binary;
using PizzaRunner.Platform.Assets;

namespace Platform.Tests.Reliability;

/// <summary>The font check's table sum, taken a vector at a time, is the plain sum of big-endian words at every length and offset.</summary>
public class FontChecksumTests
{
    private static uint PlainSum(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        Span<byte> word = stackalloc byte[4];
        for (int i = 0; i < table.Length; i += 4)
        {
            word.Clear();
            table[i..Math.Min(i + 4, table.Length)].CopyTo(word);
            sum += BinaryPrimitives.ReadUInt32BigEndian(word);
        }
        return sum;
    }

    [Fact]
    public void TheSumMatchesTheWordByWordSum()
    {
        var rnd = new Random(7);
        var bytes = new byte[4096 + 3];
        rnd.NextBytes(bytes);
        // Bytes of 0xFF make every lane carry as far as it can.
        var full = Enumerable.Repeat((byte)0xFF, 70_000).ToArray();
        foreach (int length in new[] { 0, 1, 3, 4, 5, 31, 32, 33, 63, 64, 65, 127, 1000, 4096 })
            foreach (int offset in new[] { 0, 1, 3 })
                Assert.Equal(PlainSum(bytes.AsSpan(offset, length)), FontFileCheck.Checksum(bytes.AsSpan(offset, length)));
        Assert.Equal(PlainSum(full), FontFileCheck.Checksum(full));
    }
}
