using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Logging;

namespace Game.Tests.Services;

/// <summary>
/// A headless engine whose data folder (Resources, StreamingAssets) and persistent folder are both
/// temporary, so the data store and the converter can write where the game would, without touching the
/// shipped assets.
/// </summary>
public sealed class ServiceTestHost : IDisposable
{
    public ServiceTestHost(int width = 750, int height = 1334, float frameDelta = 1f / 60f, string dataFolderName = "data")
    {
        Root = Path.Combine(Path.GetTempPath(), "pizza-runner-services", Guid.NewGuid().ToString("N"));
        DataPath = Path.Combine(Root, dataFolderName);
        PersistentPath = Path.Combine(Root, "persistent");
        Directory.CreateDirectory(Path.Combine(DataPath, "Resources"));
        Directory.CreateDirectory(Path.Combine(DataPath, "StreamingAssets"));
        Directory.CreateDirectory(PersistentPath);
        Host = new HeadlessHost(new EngineOptions
        {
            DataPath = DataPath,
            PersistentPath = PersistentPath,
            LogToConsole = false,
            Seed = 7,
            ScreenWidth = width,
            ScreenHeight = height,
        }, frameDelta);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public CaptureLogSink Log => Host.Engine.Capture;
    public string Root { get; }
    public string DataPath { get; }
    public string PersistentPath { get; }
    public string ResourcesPath => Path.Combine(DataPath, "Resources");
    public string StreamingPath => Path.Combine(DataPath, "StreamingAssets");

    public List<string> Errors => Log.Messages(LogLevel.Error);
    public List<string> Infos => Log.Messages(LogLevel.Info);
    public List<string> Warnings => Log.Messages(LogLevel.Warning);

    /// <summary>Writes a file below the resource folder ("Tables/Item.json").</summary>
    public string WriteResource(string relativePath, string content)
    {
        var file = Path.Combine(ResourcesPath, relativePath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, content);
        return file;
    }

    /// <summary>Every file below a folder, as paths relative to it with "/" separators, sorted.</summary>
    public static List<string> FilesBelow(string folder)
    {
        var list = new List<string>();
        if (!Directory.Exists(folder))
            return list;
        foreach (var f in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            list.Add(Path.GetRelativePath(folder, f).Replace(Path.DirectorySeparatorChar, '/'));
        list.Sort(StringComparer.Ordinal);
        return list;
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
