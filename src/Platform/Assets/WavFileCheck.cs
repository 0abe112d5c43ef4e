using System.Buffers.Binary;

namespace PizzaRunner.Platform.Assets;

/// <summary>
/// Reads what a WAV file really holds. Decoders set memory aside for the sound the data chunk claims, so a
/// small file claiming 4 GB would ask for 4 GB: a sound that claims more than is there is cut to what is
/// there, with its header rewritten to match, and anything else odd is refused.
/// </summary>
public static class WavFileCheck
{
    /// <summary>The clip to play, with <paramref name="playable"/> the bytes to decode (the file itself, or a copy whose header matches what is there); null and a problem when it cannot be played.</summary>
    public static AudioClip? Read(byte[] data, out byte[]? playable, out string? problem)
    {
        playable = null;
        problem = null;
        if (data.Length < 12 || !data.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !data.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            problem = "is not a WAV sound";
            return null;
        }
        int pos = 12;
        int format = 0, channels = 0, rate = 0, bits = 0, blockAlign = 0;
        bool haveFormat = false;
        while (pos + 8 <= data.Length)
        {
            var id = data.AsSpan(pos, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(pos + 4));
            int body = pos + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > data.Length)
                    break;
                var f = data.AsSpan(body);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(f[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    problem = "has its sound before its format";
                    return null;
                }
                if (format is not (1 or 3 or 0xFFFE) || channels is < 1 or > 8 || rate is < 1000 or > 384000
                    || bits is not (8 or 16 or 24 or 32) || blockAlign != channels * bits / 8)
                {
                    problem = $"has a format no decoder plays (format {format}, {channels} channels, {rate} Hz, {bits} bits)";
                    return null;
                }
                long there = data.Length - body;
                long kept = Math.Min(size, there) / blockAlign * blockAlign;
                if (kept == 0)
                {
                    problem = "holds no sound";
                    return null;
                }
                if (size > there)
                {
                    // Cut short (or a header that lies): play what is there, under a header that says so.
                    playable = new byte[body + kept];
                    data.AsSpan(0, body + (int)kept).CopyTo(playable);
                    BinaryPrimitives.WriteUInt32LittleEndian(playable.AsSpan(4), (uint)(playable.Length - 8));
                    BinaryPrimitives.WriteUInt32LittleEndian(playable.AsSpan(pos + 4), (uint)kept);
                    problem = $"is cut short (its header claims {size} bytes of sound, the file holds {there})";
                }
                else
                    playable = data;
                return new AudioClip(kept / (float)(rate * blockAlign), rate, channels);
            }
            pos = (int)Math.Min((long)body + size + (size & 1), int.MaxValue);
        }
        problem = haveFormat ? "holds no sound" : "has no format";
        return null;
    }
}
