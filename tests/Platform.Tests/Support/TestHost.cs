/*
 * Builds a HeadlessHost with console logging off and a fixed seed, lets a test advance it by whole
 * frames, and exposes the captured log for checks.
 */
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Logging;

namespace Platform.Tests.Support;

/// <summary>A headless engine with its own temporary data folder, removed on dispose.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(string? dataPath = null, string? persistentPath = null, int seed = 1)
    {
        PersistentPath = persistentPath ?? Path.Combine(Path.GetTempPath(), "pr-tests-" + Guid.NewGuid().ToString("N"));
        // Only a folder whose path was made up here is deleted on dispose. A path passed in stays,
        // so a later host can open the same data.
        OwnsFolder = persistentPath is null;
        var options = new EngineOptions { PersistentPath = PersistentPath, LogToConsole = false, Seed = seed };
        if (dataPath is not null)
            options.DataPath = dataPath;
        Host = new HeadlessHost(options);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public CaptureLogSink Log => Host.Engine.Capture;
    public string PersistentPath { get; }
    private bool OwnsFolder { get; }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public IReadOnlyList<string> Errors => Log.Messages(LogLevel.Error);

    public void Dispose()
    {
        // The host closes first, so anything it still does with the folder happens before the
        // delete. A folder that was never created is no error.
        Host.Dispose();
        if (OwnsFolder)
        {
            try
            {
                Directory.Delete(PersistentPath, recursive: true);
            }
            catch (DirectoryNotFoundException)
            {
            }
        }
    }
}
