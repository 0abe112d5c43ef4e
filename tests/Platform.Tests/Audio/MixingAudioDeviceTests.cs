/*
 * Plays generated clips on the mixing audio device under a hand-set clock and checks the samples
 * it records. The device reads _now through the delegate it is given, so the order of clock
 * assignments and calls is the scenario itself. Steady writes clips of constant level, which makes
 * an expected sample a plain sum of level times volume. xUnit creates a new instance of the class
 * for each test, so the clock starts at zero and the temporary folder is its own.
 */
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class MixingAudioDeviceTests : IDisposable
{
    private const int Rate = MixingAudioDevice.SampleRate;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pr-mix-" + Guid.NewGuid().ToString("N"));
    private double _now;

    public MixingAudioDeviceTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A clip of one steady level (a fraction of full scale) lasting the given seconds.</summary>
    private AudioClip Steady(float level, double seconds, int rate = Rate)
    {
        // The sample count follows from the clip's own rate, so 0.1 s at 22050 Hz gives 2205
        // samples. A level of 0.8 becomes 26214, and the tests allow for that rounding by
        // comparing to three decimals.
        var samples = new short[(int)Math.Round(seconds * rate)];
        Array.Fill(samples, (short)Math.Round(level * 32767));
        var path = Path.Combine(_dir, Guid.NewGuid().ToString("N") + ".wav");
        using (var f = File.Create(path))
            WavFile.WriteMono16(f, samples, rate);
        return new AudioClip((float)seconds, rate, 1) { FilePath = path };
    }

    /// <summary>
    /// Rounds instead of truncating, since a product such as 1.1 × Rate may land just below the
    /// whole number and pick the sample before.
    /// </summary>
    private static int Sample(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>The track's level (fraction of full scale) at a moment.</summary>
    private static float At(ReadOnlySpan<short> track, double seconds) => track[Sample(seconds)] / 32767f;

    [Fact]
    public void AClipSoundsFromTheMomentItIsPlayedOnTheGivenClockAtItsVolumeAndTheTrackIsAsLongAsTheClock()
    {
        var mixer = new MixingAudioDevice(() => _now);
        var clip = Steady(0.8f, 0.1);
        _now = 1.0;
        int voice = mixer.Play(clip, 0f, false, 0.5f);
        _now = 1.05;
        Assert.True(mixer.IsPlaying(voice));
        Assert.Equal(0.05f, mixer.GetTime(voice), 3);
        // The clock moves on before the track is read, because the track reaches only as far as
        // the clock.
        _now = 2.5;
        Assert.False(mixer.IsPlaying(voice));

        var track = mixer.Track;
        Assert.Equal(Sample(2.5), track.Length);
        Assert.Equal(0f, At(track, 0.999));
        // Level 0.8 at volume 0.5 gives 0.4 from 1.0 s on; the sample at 1.1 s is the first one
        // after the clip.
        Assert.Equal(0.4f, At(track, 1.0), 3);
        Assert.Equal(0.4f, At(track, 1.099), 3);
        Assert.Equal(0f, At(track, 1.1));
        Assert.Equal(0f, At(track, 2.0));
    }

    [Fact]
    public void VoicesAddUpAndAStopAVolumeChangeOrASeekActFromTheirMomentOn()
    {
        var mixer = new MixingAudioDevice(() => _now);
        var a = mixer.Play(Steady(0.2f, 1.0), 0f, false, 1f);
        _now = 0.1;
        var b = mixer.Play(Steady(0.1f, 1.0), 0.5f, false, 1f);
        _now = 0.2;
        mixer.SetVolume(a, 0.5f);
        _now = 0.3;
        mixer.Stop(a);
        _now = 0.4;
        // b started half way through; at 0.4 it is 0.8 into its second, so 0.2 s are left.
        Assert.Equal(0.8f, mixer.GetTime(b), 3);
        _now = 0.7;
        Assert.False(mixer.IsPlaying(b));

        // Voice a gives 0.2 until its volume is halved at 0.2 s, then 0.1 until its stop at 0.3 s.
        // Voice b adds 0.1 from 0.1 s to 0.6 s. The sums are therefore 0.2, 0.3, 0.2, 0.1 and,
        // after both, silence.
        var track = mixer.Track;
        Assert.Equal(0.2f, At(track, 0.05), 3);
        Assert.Equal(0.3f, At(track, 0.15), 3);
        Assert.Equal(0.2f, At(track, 0.25), 3);
        Assert.Equal(0.1f, At(track, 0.35), 3);
        Assert.Equal(0.1f, At(track, 0.59), 3);
        Assert.Equal(0f, At(track, 0.61));
    }

    [Fact]
    public void ALoopWrapsUntilStoppedAnotherRateKeepsItsLengthAndLoudMixesClipInsteadOfWrapping()
    {
        var mixer = new MixingAudioDevice(() => _now);
        var loop = mixer.Play(Steady(0.5f, 0.1, rate: 22050), 0f, true, 1f);
        mixer.Play(Steady(0.9f, 0.05), 0f, false, 1f);
        _now = 0.35;
        Assert.True(mixer.IsPlaying(loop));
        // 0.35 s into a 0.1 s loop is three full rounds and 0.05 s of the fourth.
        Assert.Equal(0.05f, mixer.GetTime(loop), 3);
        mixer.Stop(loop);
        _now = 0.5;

        var track = mixer.Track;
        // Both voices sound here, and 0.5 + 0.9 = 1.4 is held at full scale. By 0.06 s the short
        // clip has ended and the loop is heard alone.
        Assert.Equal(1f, At(track, 0.02), 3);
        Assert.Equal(0.5f, At(track, 0.06), 3);
        Assert.Equal(0.5f, At(track, 0.25), 3);
        Assert.Equal(0f, At(track, 0.4));
    }

    [Fact]
    public void WrittenTrackIsA16BitMonoPcmWavOfTheClocksLengthAndUnreadableClipsStaySilent()
    {
        var mixer = new MixingAudioDevice(() => _now);
        var broken = new AudioClip(1f, Rate, 1) { FilePath = Path.Combine(_dir, "missing.wav") };
        // A clip whose file cannot be read gets voice number 0 and no exception.
        Assert.Equal(0, mixer.Play(broken, 0f, false, 1f));
        mixer.Play(Steady(0.25f, 0.2), 0f, false, 1f);
        _now = 0.5;
        // Nothing here creates the "out" folder, so WriteWav has to.
        var path = Path.Combine(_dir, "out", "track.wav");
        mixer.WriteWav(path);

        var bytes = File.ReadAllBytes(path);
        var header = WavFileCheck.Read(bytes, out _, out _);
        Assert.NotNull(header);
        Assert.Equal((Rate, 1), (header!.SampleRate, header.Channels));
        Assert.Equal(0.5f, header.LengthSeconds, 4);
        var back = WavFile.ReadMono(bytes, Rate)!;
        Assert.Equal(0.25f, back[Sample(0.1)], 3);
        Assert.Equal(0f, back[Sample(0.3)]);
    }

    [Fact]
    public void ARecordingPastItsLimitKeepsTheFirstPartSaysSoOnceAndTheGameStillHearsItsVoicesEnd()
    {
        var log = new PizzaRunner.Platform.Logging.Logger(() => 0);
        var lines = new PizzaRunner.Platform.Logging.CaptureLogSink();
        log.AddSink(lines);
        var mixer = new MixingAudioDevice(() => _now, log: log, maxSeconds: 1.0);
        _now = 0.9;
        // The voice runs from 0.9 s to 1.4 s, across the one-second limit: at 1.2 s it still
        // counts as playing although recording has stopped.
        int voice = mixer.Play(Steady(0.5f, 0.5), 0f, false, 1f);
        _now = 1.2;
        Assert.True(mixer.IsPlaying(voice));
        // Far past the limit: the track stops growing, the voice still runs to its end.
        _now = 3600.0;
        Assert.False(mixer.IsPlaying(voice));
        _now = 7200.0;
        var path = Path.Combine(_dir, "capped.wav");
        mixer.WriteWav(path);

        var bytes = File.ReadAllBytes(path);
        var header = WavFileCheck.Read(bytes, out _, out _);
        Assert.NotNull(header);
        Assert.Equal(1.0f, header!.LengthSeconds, 4);
        // A 44-byte header, then one second of two-byte samples.
        Assert.Equal(44 + 2 * Rate, bytes.Length);
        var back = WavFile.ReadMono(bytes, Rate)!;
        Assert.Equal(0.5f, back[Sample(0.95)], 3);
        // The clock passed the limit in several calls, yet only one warning may come of it.
        var warning = Assert.Single(lines.Messages(PizzaRunner.Platform.Logging.LogLevel.Warning));
        Assert.Contains("at most 1 s of sound", warning);
    }

    [Fact]
    public void DamagedWavFilesReadAsNothingRatherThanThrowing()
    {
        var good = File.ReadAllBytes(Steady(0.5f, 0.01).FilePath);
        // 30 bytes end inside the format chunk, before the fields that a reader needs are
        // complete.
        var truncated = good[..30];
        var hugeChunk = (byte[])good.Clone();
        // The format chunk's size claims two gigabytes.
        BitConverter.GetBytes(int.MaxValue - 3).CopyTo(hugeChunk, 16);
        var eightBitsFloat = (byte[])good.Clone();
        // Replaces only the format tag at byte 20; the sample depth stays 16 bits, so the tag
        // alone must cause the refusal.
        BitConverter.GetBytes((short)3).CopyTo(eightBitsFloat, 20);

        foreach (var bytes in new[] { truncated, hugeChunk, eightBitsFloat, new byte[3], "RIFF0000WAVEjunk"u8.ToArray() })
            Assert.Null(WavFile.ReadMono(bytes, Rate));
        Assert.Equal(441, WavFile.ReadMono(good, Rate)!.Length);
        // Samples cut short are read as far as they go.
        Assert.Equal(100, WavFile.ReadMono(good[..(44 + 200)], Rate)!.Length);
    }
}
