namespace PizzaRunner.Platform.Audio;

/// <summary>Reads PCM WAV files into mono samples and writes 16-bit mono PCM WAV files.</summary>
public static class WavFile
{
    /// <summary>
    /// The file's samples as mono floats from -1 to 1 at <paramref name="rate"/> (channels averaged, other
    /// rates resampled linearly); null when it is not an 8- or 16-bit PCM WAV.
    /// </summary>
    public static float[]? ReadMono(byte[] data, int rate)
    {
        var span = data.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span.Slice(8, 4).SequenceEqual("WAVE"u8))
            return null;
        int pos = 12;
        int format = 0, channels = 0, sourceRate = 0, bits = 0;
        while (pos + 8 <= span.Length)
        {
            var id = span.Slice(pos, 4);
            int size = BitConverter.ToInt32(span.Slice(pos + 4, 4));
            int body = pos + 8;
            bool isData = id.SequenceEqual("data"u8);
            // A chunk that claims more bytes than the file holds ends the file, unless it is the samples
            // themselves, which are read as far as they go.
            if (size < 0 || (!isData && (long)body + size > span.Length))
                return null;
            if (id.SequenceEqual("fmt "u8) && body + 16 <= span.Length)
            {
                format = BitConverter.ToInt16(span.Slice(body, 2));
                channels = BitConverter.ToInt16(span.Slice(body + 2, 2));
                sourceRate = BitConverter.ToInt32(span.Slice(body + 4, 4));
                bits = BitConverter.ToInt16(span.Slice(body + 14, 2));
            }
            else if (isData)
            {
                if (format != 1 || channels <= 0 || sourceRate <= 0 || (bits != 8 && bits != 16))
                    return null;
                int bytes = Math.Min(size, span.Length - body);
                return Resample(Decode(span.Slice(body, bytes), channels, bits), sourceRate, rate);
            }
            pos = body + size + (size & 1);
        }
        return null;
    }

    private static float[] Decode(ReadOnlySpan<byte> pcm, int channels, int bits)
    {
        int bytesPerSample = bits / 8;
        int frames = pcm.Length / (bytesPerSample * channels);
        var mono = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0f;
            for (int c = 0; c < channels; c++)
            {
                int at = (f * channels + c) * bytesPerSample;
                sum += bits == 16 ? BitConverter.ToInt16(pcm.Slice(at, 2)) / 32768f : (pcm[at] - 128) / 128f;
            }
            mono[f] = sum / channels;
        }
        return mono;
    }

    private static float[] Resample(float[] source, int from, int to)
    {
        if (from == to || source.Length == 0)
            return source;
        long count = Math.Max(1, (long)source.Length * to / from);
        var result = new float[count];
        double step = (double)from / to;
        for (long i = 0; i < count; i++)
        {
            double at = i * step;
            int a = (int)at;
            int b = Math.Min(a + 1, source.Length - 1);
            float frac = (float)(at - a);
            result[i] = source[Math.Min(a, source.Length - 1)] * (1f - frac) + source[b] * frac;
        }
        return result;
    }

    /// <summary>Writes 16-bit mono PCM samples as a WAV file.</summary>
    public static void WriteMono16(Stream output, ReadOnlySpan<short> samples, int rate)
    {
        using var w = new BinaryWriter(output, System.Text.Encoding.ASCII, leaveOpen: true);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
            w.Write(s);
    }
}
