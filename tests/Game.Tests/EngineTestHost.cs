using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Logging;

namespace Game.Tests;

/// <summary>
/// What every test host shares: a headless engine that logs only to its capture, over a temporary root
/// folder (with the persistent folder inside) that is deleted with the host. Subclasses lay out their
/// own resource folders and then call <see cref="Start"/>.
/// </summary>
public abstract class EngineTestHost : IDisposable
{
    protected EngineTestHost(string tempFolderName)
    {
        Root = Path.Combine(Path.GetTempPath(), tempFolderName, Guid.NewGuid().ToString("N"));
        PersistentPath = Path.Combine(Root, "persistent");
        Directory.CreateDirectory(PersistentPath);
    }

    public HeadlessHost Host { get; private set; } = null!;

    public Engine Engine => Host.Engine;

    /// <summary>Every log line of this engine.</summary>
    public CaptureLogSink Log => Host.Engine.Capture;

    public string Root { get; }

    public string PersistentPath { get; }

    /// <summary>The folder <see cref="WriteResource"/> writes to.</summary>
    public abstract string ResourcesPath { get; }

    /// <summary>The frame count: 0 before the first step, then the number of the frame being run.</summary>
    public long Frame => Host.Frame;

    public List<string> Errors => Log.Messages(LogLevel.Error);

    /// <summary>Starts the engine on <paramref name="options"/>, with this host's persistent folder and no console output.</summary>
    protected void Start(EngineOptions options, float frameDelta)
    {
        options.PersistentPath = PersistentPath;
        options.LogToConsole = false;
        Host = new HeadlessHost(options, frameDelta);
    }

    /// <summary>Writes a file below the resource folder, for example ("Pizza/Pizza.template.json", json).</summary>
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
