using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Logging;

namespace Game.Tests;

/// <summary>
/// A fresh headless engine for one test: a temporary persistent folder, a temporary resource folder
/// searched before the shipped assets, a fixed seed and no console output. Creating it resets every
/// static manager, so each test starts like a fresh program.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(float frameDelta = 1f / 60f, int seed = 12345)
    {
        Root = Path.Combine(Path.GetTempPath(), "pizza-runner-tests", Guid.NewGuid().ToString("N"));
        PersistentPath = Path.Combine(Root, "persistent");
        ResourcesPath = Path.Combine(Root, "resources");
        Directory.CreateDirectory(PersistentPath);
        Directory.CreateDirectory(ResourcesPath);

        var options = new EngineOptions
        {
            PersistentPath = PersistentPath,
            LogToConsole = false,
            Seed = seed,
        };
        options.ExtraResourceFolders.Add(ResourcesPath);
        Host = new HeadlessHost(options, frameDelta);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>Every log line of this engine.</summary>
    public CaptureLogSink Log => Host.Engine.Capture;

    public string Root { get; }

    public string PersistentPath { get; }

    /// <summary>A resource folder of this test, searched before the shipped assets.</summary>
    public string ResourcesPath { get; }

    /// <summary>The frame count: 0 before the first step, then the number of the frame being run.</summary>
    public long Frame => Host.Frame;

    public List<string> Errors => Log.Messages(LogLevel.Error);

    /// <summary>Writes a resource file, for example ("Pizza/Pizza.template.json", json).</summary>
    public string WriteResource(string relativePath, string content)
    {
        var file = Path.Combine(ResourcesPath, relativePath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, content);
        return file;
    }

    public void Step() => Host.Step();

    public void RunFrames(int count) => Host.RunFrames(count);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
