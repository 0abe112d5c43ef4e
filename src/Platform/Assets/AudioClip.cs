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

    /// <summary>
    /// The WAV bytes to decode, checked and with a header that matches what they hold; null for a clip made
    /// in code or one that plays silence in place of a file that could not be used.
    /// </summary>
    public byte[]? FileBytes { get; internal set; }

    /// <summary>A clip of no sound, standing in for a file that could not be used.</summary>
    internal static AudioClip Silence() => new(0f, 44100, 1) { IsPlaceholder = true };
}
