namespace PizzaRunner.Platform.Assets;

/// <summary>A sound from a WAV file; the audio device decodes it when it first plays.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(float lengthSeconds, int sampleRate, int channels)
    {
        LengthSeconds = lengthSeconds;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public float LengthSeconds { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Reads the length from a RIFF/WAVE header; null when the file is not a PCM WAV.</summary>
    public static AudioClip? FromWavHeader(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            return null;
        int pos = 12;
        int channels = 0, rate = 0, bits = 0;
        long dataBytes = -1;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            int size = BitConverter.ToInt32(data.Slice(pos + 4, 4));
            if (size < 0)
                return null;
            int body = pos + 8;
            if (id.SequenceEqual("fmt "u8) && body + 16 <= data.Length)
            {
                channels = BitConverter.ToInt16(data.Slice(body + 2, 2));
                rate = BitConverter.ToInt32(data.Slice(body + 4, 4));
                bits = BitConverter.ToInt16(data.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                dataBytes = Math.Min(size, data.Length - body);
                break;
            }
            pos = body + size + (size & 1);
        }
        if (channels <= 0 || rate <= 0 || bits <= 0 || dataBytes < 0)
            return null;
        float length = dataBytes / (float)(rate * channels * (bits / 8));
        return new AudioClip(length, rate, channels);
    }
}
