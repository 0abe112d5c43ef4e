/*
 * Checks the platform's replaceable devices: audio, haptics, screen capture and analytics. The
 * engine starts with implementations that need no hardware, and SoundSource reaches audio through
 * Engine.Current.Audio, so assigning that property changes what a source plays on. A device that
 * throws is swapped for a silent one, and a disk that refuses costs one warning, so game code
 * carries on in both cases. Tests that touch the engine create a ServiceTestHost first, and the
 * others build their device directly.
 */
using System.Text.Json;
using PizzaRunner.Platform.Analytics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Audio;
using PizzaRunner.Platform.Capture;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Haptics;
using PizzaRunner.Platform.SceneGraph;

namespace Game.Tests.Services;

public class PlatformDevicesTests
{
    /// <summary>
    /// Reports itself available, so it is put to use, and then throws from whatever is asked of it.
    /// </summary>
    private sealed class BrokenAudio : IAudioDevice
    {
        public int Calls;

        public bool IsAvailable => true;
        public bool Load(AudioClip clip) => Fail<bool>();
        public void Unload(AudioClip clip) => Fail<bool>();
        public int Play(AudioClip clip, float startSeconds, bool loop, float volume) => Fail<int>();
        public void Stop(int voice) => Fail<bool>();
        public void Seek(int voice, float seconds) => Fail<bool>();
        public void SetLoop(int voice, bool loop) => Fail<bool>();
        public void SetVolume(int voice, float volume) => Fail<bool>();
        public bool IsPlaying(int voice) => Fail<bool>();
        public float GetTime(int voice) => Fail<float>();

        /// <summary>
        /// The type parameter lets one method stand in for members with different return types.
        /// Void members pass bool and ignore it, since nothing is ever returned.
        /// </summary>
        private T Fail<T>()
        {
            // Counted before the throw, so that failed calls are included.
            Calls++;
            throw new InvalidOperationException("no sound card");
        }
    }

    [Fact]
    public void TheEngineStartsWithSilentRecordingAndRefusingDevicesAndWritesNothingUnasked()
    {
        using var host = new ServiceTestHost();
        var engine = Engine.Current;
        Assert.IsType<NullAudioDevice>(engine.Audio);
        Assert.IsType<RecordingHaptics>(engine.Haptics);
        Assert.IsType<HeadlessCapture>(engine.CaptureDevice);
        Assert.False(engine.CaptureDevice.CanCapture);
        var analytics = Assert.IsType<JsonLinesAnalytics>(engine.Analytics);
        Assert.Equal(Path.Combine(host.PersistentPath, "analytics.jsonl"), analytics.FilePath);
        // Running frames must not create the analytics file. It appears once an event is sent.
        host.RunFrames(5);
        Assert.False(File.Exists(analytics.FilePath));
        Assert.Throws<ArgumentNullException>(() => engine.Audio = null!);
    }

    [Fact]
    public void ASilentVoiceKeepsTimeLoopsSeeksAndEnds()
    {
        double now = 0;
        // The device reads its clock through this function, so changing now moves time by hand,
        // without waiting.
        var device = new NullAudioDevice(() => now);
        var clip = new AudioClip(2f, 8000, 1);

        int once = device.Play(clip, 0.5f, false, 1f);
        int looped = device.Play(clip, 0f, true, 1f);
        now = 1.0;
        // Started at 0.5 seconds, plus 1.0 elapsed, gives 1.5.
        Assert.Equal(1.5f, device.GetTime(once), 4);
        device.Seek(once, 0.25f);
        Assert.Equal(0.25f, device.GetTime(once), 4);
        // Seeking to 0.25 s at 1.0 s moves the end to 2.75 s.
        now = 2.7;
        Assert.True(device.IsPlaying(once));
        now = 2.8;
        Assert.False(device.IsPlaying(once));
        // A voice that has ended reports 0, not its final position.
        Assert.Equal(0f, device.GetTime(once));
        Assert.True(device.IsPlaying(looped));
        // The looped voice has run 2.8 seconds over a 2 second clip, which wraps to 0.8.
        Assert.Equal(0.8f, device.GetTime(looped), 4);
        device.Stop(looped);
        Assert.False(device.IsPlaying(looped));
        Assert.Equal(0, device.PlayingCount);
        // PlayCount counts voices started and does not fall when they end, unlike PlayingCount.
        Assert.Equal(2, device.PlayCount);
        Assert.NotEqual(once, looped);
    }

    [Fact]
    public void ASoundSourceStartsWhereItWasSetAndFallsSilentWhenItsObjectIsDeactivated()
    {
        using var host = new ServiceTestHost(frameDelta: 0.1f);
        var clip = new AudioClip(2f, 8000, 1);
        var obj = new SceneObject("Speaker");
        var source = obj.Add<SoundSource>();
        source.Clip = clip;
        // The time is set before Play and must be honoured as the start: 0.5 plus five frames of
        // 0.1 gives 1.0.
        source.Time = 0.5f;
        source.Play();
        host.RunFrames(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(1.0f, source.Time, 3);

        obj.SetActive(false);
        Assert.False(source.IsPlaying);
        obj.SetActive(true);
        // Reactivating does not resume the sound, and a new Play begins at 0, not at the point
        // where the sound was cut off.
        source.Play();
        Assert.Equal(0f, source.Time, 3);
        // Assigning a different clip stops the voice that was playing the old one.
        source.Clip = new AudioClip(1f, 8000, 1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ADeviceThatFailsIsReplacedBySilenceAfterOneWarning()
    {
        using var host = new ServiceTestHost();
        var broken = new BrokenAudio();
        Engine.Current.Audio = broken;
        var source = new SceneObject("Speaker").Add<SoundSource>();
        source.Clip = new AudioClip(1f, 8000, 1);

        // The first Play reaches the broken device, which throws and is replaced. The second Play,
        // the volume change and the frames go to the silent device, so Calls stays at 1.
        source.Play();
        source.Play();
        source.Volume = 0.5f;
        host.RunFrames(3);

        Assert.Equal(1, broken.Calls);
        Assert.IsType<NullAudioDevice>(Engine.Current.Audio);
        // The source still counts as playing, because the silent device keeps time for it.
        Assert.True(source.IsPlaying);
        Assert.Single(host.Warnings);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void HapticsRecordWhatWasAskedFor()
    {
        var haptics = new RecordingHaptics();
        haptics.Selection();
        haptics.Success();
        haptics.Selection();
        // The list keeps the order of requests and repeats among them, while the two counts are
        // totals for each kind.
        Assert.Equal(new[] { HapticKind.Selection, HapticKind.Success, HapticKind.Selection }, haptics.Requests);
        Assert.Equal((2, 1), (haptics.SelectionCount, haptics.SuccessCount));
    }

    [Fact]
    public void AnalyticsAppendOneJsonObjectALineAndADiskThatRefusesCostsOneWarning()
    {
        using var host = new ServiceTestHost();
        var file = Path.Combine(host.PersistentPath, "events", "analytics.jsonl");
        // A fixed UTC time makes the stamp predictable. It is written with three decimals and a Z,
        // even when the milliseconds are zero.
        var analytics = new JsonLinesAnalytics(file, Engine.Current.Log, () => new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc));
        analytics.Initialize();
        analytics.SetCustomDimension("new_user_tag");

        var lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        using (var first = JsonDocument.Parse(lines[0]))
        {
            Assert.Equal("initialize", first.RootElement.GetProperty("event").GetString());
            Assert.Equal("2024-05-06T07:08:09.000Z", first.RootElement.GetProperty("time").GetString());
        }
        using (var second = JsonDocument.Parse(lines[1]))
        {
            Assert.Equal("custom_dimension", second.RootElement.GetProperty("event").GetString());
            Assert.Equal("new_user_tag", second.RootElement.GetProperty("value").GetString());
        }

        // Values that need escaping come back as they went in, each event on one line.
        string[] expected = { "say \"hi\"", @"C:\x\", "two\nlines\r\t", "\u0001\u001f", "新用户 🍕", "\u2028" };
        foreach (var value in expected)
            analytics.SetCustomDimension(value);
        // Two earlier events plus six values make 8 lines. An unescaped line break in
        // "two\nlines\r\t" would split its event and raise the count.
        lines = File.ReadAllLines(file);
        Assert.Equal(8, lines.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            using var doc = JsonDocument.Parse(lines[2 + i]);
            Assert.Equal(expected[i], doc.RootElement.GetProperty("value").GetString());
        }
        // A lone half of a surrogate pair is escaped, so the line stays valid UTF-8 and one line.
        analytics.SetCustomDimension("a\ud800b");
        // Looks for the escape as literal text in the last line. A lone surrogate has no UTF-8
        // form and would otherwise be replaced on writing.
        Assert.Contains("\"a\\ud800b\"", File.ReadAllLines(file)[^1]);

        // A file where the folder should be.
        var blocked = new JsonLinesAnalytics(Path.Combine(file, "nested.jsonl"), Engine.Current.Log);
        // Both calls fail because the parent of the path is a file, but only the first failure may
        // be logged, so that a full session does not flood the log.
        blocked.Initialize();
        blocked.SetCustomDimension("x");
        Assert.Single(host.Warnings);
    }
}
