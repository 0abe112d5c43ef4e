/*
 * Plays short headless runs with a sound recording requested and checks what they leave on disk.
 * Settings, save data, recording and summary lie under one temporary folder; xUnit makes a new
 * instance for each case, so no case sees another's files. One test measures the recording against
 * the run's own summary, the other blocks the recording's path and checks the exit code, the
 * message and the summary.
 */
using System.Text.Json;
using PizzaRunner;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Audio;

namespace Game.Tests.Cli;

public sealed class RecordAudioRunTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pr-rec-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelOfTheBuiltInPlayerIsRecordedForItsWholeSimulatedTimeAndIsSilentWithTheSoundSwitchOff(bool soundOn)
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // Written before the run because the sound switch reaches the game only through its data
        // folder; the options below carry none.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"ints\": {\"soundIsOn\": " + (soundOn ? 1 : 0) + "}, \"floats\": {}, \"strings\": {}}");
        var wav = Path.Combine(_dir, "run.wav");
        var summaryFile = Path.Combine(_dir, "summary.json");
        var run = new RunOptions { Headless = true, Autoplay = true, Levels = 1, Seed = 3, DataDir = data, RecordAudioPath = wav, SummaryPath = summaryFile };
        var error = new StringWriter();
        Assert.True(GameRunner.RunHeadless(run, error) == 0, error.ToString());

        var bytes = File.ReadAllBytes(wav);
        var header = WavFileCheck.Read(bytes, out _, out _)!;
        double simulated = JsonDocument.Parse(File.ReadAllText(summaryFile)).RootElement.GetProperty("simulatedSeconds").GetDouble();
        // Both lengths are rounded to two decimals before they are compared.
        Assert.Equal(simulated, header.LengthSeconds, 2);
        var samples = WavFile.ReadMono(bytes, MixingAudioDevice.SampleRate)!;
        double energy = 0;
        foreach (var s in samples)
            energy += s * s;
        // Squaring keeps positive and negative samples from cancelling: 0.1 and -0.1 average to 0
        // but give an rms of 0.1.
        double rms = Math.Sqrt(energy / samples.Length);
        if (soundOn)
            Assert.True(rms > 0.01, $"rms {rms}");
        else
            Assert.Equal(0, rms);
    }

    [Fact]
    public void ASoundFileThatCannotBeWrittenFailsTheRunWithItsReasonAndStillLeavesTheSummary()
    {
        // A folder stands where the file should go.
        var wav = Path.Combine(_dir, "taken.wav");
        // This also creates the parent folder, so the summary has somewhere to go.
        Directory.CreateDirectory(wav);
        var summaryFile = Path.Combine(_dir, "summary.json");
        var run = new RunOptions { Headless = true, Frames = 30, DataDir = Path.Combine(_dir, "data"), RecordAudioPath = wav, SummaryPath = summaryFile };
        var error = new StringWriter();
        Assert.Equal(1, GameRunner.RunHeadless(run, error));
        Assert.Contains($"The sound recording {wav} could not be written", error.ToString());
        Assert.True(File.Exists(summaryFile));
    }
}
